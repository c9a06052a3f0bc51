namespace TileTrio.Engine;

/// <summary>
/// The names under which a host reports the keys that move through lists and between controls
/// (<see cref="Input.PushKey"/>). A gamepad's controls arrive apart, as <see cref="PadButtons"/>.
/// </summary>
public static class KeyNames
{
    /// <summary>Arrow up.</summary>
    public const string Up = "Up";
    /// <summary>Arrow down.</summary>
    public const string Down = "Down";
    /// <summary>Arrow left.</summary>
    public const string Left = "Left";
    /// <summary>Arrow right.</summary>
    public const string Right = "Right";
    /// <summary>Page Up.</summary>
    public const string PageUp = "PageUp";
    /// <summary>Page Down.</summary>
    public const string PageDown = "PageDown";
    /// <summary>Home.</summary>
    public const string Home = "Home";
    /// <summary>End.</summary>
    public const string End = "End";
}
