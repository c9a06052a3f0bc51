using System.Numerics;

namespace TileTrio.Engine.Tweening;

public sealed class Vector2Tweener : Tweener<Vector2>
{
    public Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) : base(getter, setter, to, duration) { }

    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}
