using System.Numerics;

namespace TileTrio.Engine.Tweening;

/// <summary>
/// Shakes a value away from its start along the punch vector and back, in a decaying oscillation, and ends
/// exactly on the start value. Vibrato is the number of swings; elasticity (0..1) scales the swings to the
/// opposite side, so 0 only ever moves towards the punch.
/// </summary>
public sealed class PunchTweener : Tweener<Vector3>
{
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;

    /// <summary>A punch of <paramref name="punch"/> that shakes <paramref name="vibrato"/> times and settles back.</summary>
    public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(getter, setter, punch, duration)
    {
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    /// <inheritdoc/>
    protected override Vector3 ResolveEnd(Vector3 start, Vector3 targetValue) => start;

    /// <inheritdoc/>
    protected override Vector3 Evaluate(float eased, int cycles)
    {
        if (eased <= 0f || eased >= 1f) return startValue;
        float swing = MathF.Sin(MathF.PI * _vibrato * eased) * (1f - eased);
        if (swing < 0f) swing *= _elasticity;
        return startValue + _punch * swing;
    }

    /// <inheritdoc/>
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <inheritdoc/>
    protected override Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
}
