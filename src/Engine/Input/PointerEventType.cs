namespace TileTrio.Engine;

/// <summary>The kinds of pointer input a host pushes.</summary>
public enum PointerEventType : byte
{
    /// <summary>The pointer moved.</summary>
    Move,
    /// <summary>A button or finger went down.</summary>
    Down,
    /// <summary>A button or finger came up.</summary>
    Up,
    /// <summary>The wheel turned.</summary>
    Scroll,
}
