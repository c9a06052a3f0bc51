namespace TileTrio.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _targetValue;
    // Multiplying by it keeps a division off every frame's path.
    private readonly double _inverseDuration;
    /// <summary>The value at the start, read when the tween starts.</summary>
    protected T startValue;
    /// <summary>The value at the end.</summary>
    protected T endValue;

    /// <summary>A tween of a value through a getter and a setter.</summary>
    protected Tweener(Func<T> getter, Action<T> setter, T targetValue, float duration, Ease defaultEase = Ease.OutQuad)
        : base(duration, defaultEase)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _targetValue = targetValue;
        _inverseDuration = this.duration > 0 ? 1.0 / this.duration : 0;
    }

    /// <summary>Reads the start value and works out the end.</summary>
    protected override void OnStart()
    {
        startValue = _getter();
        endValue = ResolveEnd(startValue, _targetValue);
    }

    internal override void ApplyAt(int loop, double local)
    {
        float fraction = duration > 0 ? (float)(local * _inverseDuration) : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        int cycles = InheritedCycles() + (loopType == LoopType.Incremental ? loop : 0);
        _setter(Evaluate(Eases.Evaluate(ease, fraction), cycles));
    }

    /// <summary>The absolute end value for a given start: relative mode adds the target to the start.</summary>
    protected virtual T ResolveEnd(T start, T targetValue) => isRelative ? Add(start, targetValue) : targetValue;

    /// <summary>The value at eased progress <paramref name="eased"/> after <paramref name="cycles"/> incremental cycles.</summary>
    protected virtual T Evaluate(float eased, int cycles)
    {
        // The ends are returned as captured, free of rounding.
        if (cycles == 0 && eased == 0f) return startValue;
        if (cycles == 0 && eased == 1f) return endValue;
        return LerpUnclamped(startValue, endValue, eased + cycles);
    }

    /// <summary>The sum of two values (relative tweens, incremental loops).</summary>
    protected abstract T Add(T a, T b);

    /// <summary>The value a fraction t of the way from a to b, t not clamped.</summary>
    protected abstract T LerpUnclamped(T a, T b, float t);
}
