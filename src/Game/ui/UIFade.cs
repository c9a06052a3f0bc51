namespace TileTrio;

/// <summary>
/// The fade channel, on the alpha of the element's whole subtree: show fades from <see cref="from"/> to the
/// start alpha, hide from the start alpha to <see cref="to"/>; a state changes the alpha by <see cref="by"/>.
/// </summary>
public sealed class UIFade : UIChannel
{
    public float from;
    public float to;
    public float by;

    public UIFade Copy()
    {
        var c = new UIFade { from = from, to = to, by = by };
        CopyTimingTo(c);
        return c;
    }
}
