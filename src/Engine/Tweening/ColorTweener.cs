namespace TileTrio.Engine.Tweening;

/// <summary>Tweens a colour, channel by channel.</summary>
public sealed class ColorTweener : Tweener<Color>
{
    /// <summary>A tween from the getter's value to <paramref name="to"/>.</summary>
    public ColorTweener(Func<Color> getter, Action<Color> setter, Color to, float duration) : base(getter, setter, to, duration) { }

    /// <inheritdoc/>
    protected override Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);

    /// <inheritdoc/>
    protected override Color LerpUnclamped(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
