namespace TileTrio.Engine.Tweening;

/// <summary>One entry of a sequence's timeline: a tween spanning start..end, or a callback at start.</summary>
internal readonly struct SequenceElement
{
    public readonly double start;
    public readonly double end;
    public readonly Tween? tween;
    public readonly Action? callback;

    public SequenceElement(double start, double end, Tween? tween, Action? callback)
    {
        this.start = start;
        this.end = end;
        this.tween = tween;
        this.callback = callback;
    }
}
