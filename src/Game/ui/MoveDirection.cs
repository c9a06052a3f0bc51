namespace TileTrio;

/// <summary>
/// Where a move channel of a show animation comes from, or a hide animation goes to: just outside one edge
/// of the screen, or a custom offset from the element's start position.
/// </summary>
public enum MoveDirection
{
    Left,
    Right,
    Top,
    Bottom,
    CustomPosition,
}
