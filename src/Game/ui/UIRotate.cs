using System.Numerics;

namespace TileTrio;

/// <summary>
/// The rotate channel, in euler degrees: show turns from <see cref="from"/> to the start rotation, hide from
/// the start rotation to <see cref="to"/>; punch and state turn by <see cref="by"/>.
/// </summary>
public sealed class UIRotate : UIChannel
{
    public Vector3 from;
    public Vector3 to;
    public Vector3 by;

    public UIRotate Copy()
    {
        var c = new UIRotate { from = from, to = to, by = by };
        CopyTimingTo(c);
        return c;
    }
}
