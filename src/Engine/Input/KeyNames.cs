namespace TileTrio.Engine;

/// <summary>
/// The names under which a host reports every key the game reads (<see cref="Input.PushKey"/>): the one set the
/// desktop host sends and the game listens for. A gamepad's controls arrive apart, as <see cref="PadButtons"/>.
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
    /// <summary>Escape.</summary>
    public const string Escape = "Escape";
    /// <summary>Enter (without Alt, which belongs to the window).</summary>
    public const string Enter = "Enter";
    /// <summary>The space bar.</summary>
    public const string Space = "Space";
    /// <summary>F3.</summary>
    public const string F3 = "F3";
    /// <summary>The letter Z (Ctrl+Z arrives as Z).</summary>
    public const string Z = "Z";
    /// <summary>The letter H.</summary>
    public const string H = "H";
    /// <summary>The letter S.</summary>
    public const string S = "S";
    /// <summary>The letter P.</summary>
    public const string P = "P";
}
