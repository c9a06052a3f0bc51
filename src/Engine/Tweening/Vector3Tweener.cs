using System.Numerics;

namespace TileTrio.Engine.Tweening;

/// <summary>A tween of a <see cref="Vector3"/>; for euler angles it can take the shortest way round.</summary>
public sealed class Vector3Tweener : Tweener<Vector3>
{
    private readonly bool _shortestAngles;

    /// <summary>A tween from the getter's value to <paramref name="to"/>.</summary>
    public Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) : this(getter, setter, to, duration, false) { }

    internal Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, bool shortestAngles)
        : base(getter, setter, to, duration)
    {
        _shortestAngles = shortestAngles;
    }

    /// <inheritdoc/>
    protected override Vector3 ResolveEnd(Vector3 start, Vector3 targetValue)
    {
        if (isRelative || !_shortestAngles) return base.ResolveEnd(start, targetValue);
        return new Vector3(start.X + DeltaAngle(start.X, targetValue.X), start.Y + DeltaAngle(start.Y, targetValue.Y),
            start.Z + DeltaAngle(start.Z, targetValue.Z));
    }

    /// <inheritdoc/>
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <inheritdoc/>
    protected override Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/>, in (−180, 180].</summary>
    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
