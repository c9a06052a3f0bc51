using System.Numerics;

namespace TileTrio;

/// <summary>
/// The scale channel: show grows from <see cref="from"/> to the start scale, hide goes from the start scale
/// to <see cref="to"/>; punch and state change the scale by <see cref="by"/>.
/// </summary>
public sealed class UIScale : UIChannel
{
    public Vector3 from;
    public Vector3 to;
    public Vector3 by;

    public UIScale Copy()
    {
        var c = new UIScale { from = from, to = to, by = by };
        CopyTimingTo(c);
        return c;
    }
}
