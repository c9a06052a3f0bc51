namespace TileTrio.Engine.Tweening;

/// <summary>Tweens a number.</summary>
public sealed class FloatTweener : Tweener<float>
{
    /// <summary>A tween from the getter's value to <paramref name="to"/>.</summary>
    public FloatTweener(Func<float> getter, Action<float> setter, float to, float duration) : base(getter, setter, to, duration) { }

    /// <inheritdoc/>
    protected override float Add(float a, float b) => a + b;

    /// <inheritdoc/>
    protected override float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
}
