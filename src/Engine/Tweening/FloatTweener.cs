namespace TileTrio.Engine.Tweening;

public sealed class FloatTweener : Tweener<float>
{
    public FloatTweener(Func<float> getter, Action<float> setter, float to, float duration) : base(getter, setter, to, duration) { }

    protected override float Add(float a, float b) => a + b;

    protected override float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
}
