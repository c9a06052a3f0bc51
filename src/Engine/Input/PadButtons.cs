namespace TileTrio.Engine;

/// <summary>
/// A gamepad's controls in the standard layout (A below, B right, X left, Y above), as a host reports them through
/// <see cref="Input.PushPad"/>. The directions stand for the d-pad and the left stick alike: the host turns a push of
/// the stick into one of them (and repeats it while the stick is held), so the game reads one kind of "move".
/// </summary>
[Flags]
public enum PadButtons
{
    /// <summary>Nothing pressed.</summary>
    None = 0,
    /// <summary>The lower face button.</summary>
    A = 1 << 0,
    /// <summary>The right face button.</summary>
    B = 1 << 1,
    /// <summary>The left face button.</summary>
    X = 1 << 2,
    /// <summary>The upper face button.</summary>
    Y = 1 << 3,
    /// <summary>The left bumper.</summary>
    LeftShoulder = 1 << 4,
    /// <summary>The right bumper.</summary>
    RightShoulder = 1 << 5,
    /// <summary>Start (Menu).</summary>
    Start = 1 << 6,
    /// <summary>Back (View, Select).</summary>
    Back = 1 << 7,
    /// <summary>The d-pad or the left stick pushed up.</summary>
    Up = 1 << 8,
    /// <summary>Pushed down.</summary>
    Down = 1 << 9,
    /// <summary>Pushed left.</summary>
    Left = 1 << 10,
    /// <summary>Pushed right.</summary>
    Right = 1 << 11,
}
