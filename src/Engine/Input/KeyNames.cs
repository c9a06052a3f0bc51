namespace TileTrio.Engine;

/// <summary>The names under which a host reports the keys that move through lists (<see cref="Input.PushKey"/>).</summary>
public static class KeyNames
{
    /// <summary>Page Up.</summary>
    public const string PageUp = "PageUp";
    /// <summary>Page Down.</summary>
    public const string PageDown = "PageDown";
    /// <summary>Home.</summary>
    public const string Home = "Home";
    /// <summary>End.</summary>
    public const string End = "End";
}
