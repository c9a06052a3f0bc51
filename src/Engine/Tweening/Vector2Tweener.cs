using System.Numerics;

namespace TileTrio.Engine.Tweening;

/// <summary>Tweens a 2D vector.</summary>
public sealed class Vector2Tweener : Tweener<Vector2>
{
    /// <summary>A tween from the getter's value to <paramref name="to"/>.</summary>
    public Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) : base(getter, setter, to, duration) { }

    /// <inheritdoc/>
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    /// <inheritdoc/>
    protected override Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}
