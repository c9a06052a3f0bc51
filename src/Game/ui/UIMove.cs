using System.Numerics;

namespace TileTrio;

/// <summary>
/// The move channel. Show and hide use <see cref="direction"/> (off-screen past an edge) or, with
/// <see cref="MoveDirection.CustomPosition"/>, the offsets <see cref="from"/>/<see cref="to"/> from the start
/// position. Punch and state move by <see cref="by"/>.
/// </summary>
public sealed class UIMove : UIChannel
{
    public MoveDirection direction = MoveDirection.Bottom;
    public Vector3 from;
    public Vector3 to;
    public Vector3 by;

    public UIMove Copy()
    {
        var c = new UIMove { direction = direction, from = from, to = to, by = by };
        CopyTimingTo(c);
        return c;
    }
}
