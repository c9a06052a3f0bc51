namespace TileTrio.Engine.Tweening;

/// <summary>
/// Evaluates the easing curves. Each family is written once as its In curve; Out and InOut are derived
/// from it, so all three stay consistent. Input is clamped to 0..1 and every curve maps 0 → 0 and 1 → 1.
/// </summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    private enum Family { Sine, Quad, Cubic, Quart, Quint, Expo, Circ, Elastic, Back, Bounce }

    /// <summary>The eased fraction for a fraction of the way, t clamped to [0, 1].</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0)) return 0f; // also catches NaN
        if (t >= 1) return 1f;
        if (ease == Ease.Linear) return t;
        int index = (int)ease - 1;
        var family = (Family)(index / 3);
        switch (index % 3)
        {
            case 0: return In(family, t);
            case 1: return 1f - In(family, 1f - t);
            default:
                return t < 0.5f ? In(family, 2f * t) * 0.5f : 1f - In(family, 2f - 2f * t) * 0.5f;
        }
    }

    private static float In(Family family, float t) => family switch
    {
        Family.Sine => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        Family.Quad => t * t,
        Family.Cubic => t * t * t,
        Family.Quart => t * t * t * t,
        Family.Quint => t * t * t * t * t,
        Family.Expo => t <= 0 ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        Family.Circ => 1f - MathF.Sqrt(1f - t * t),
        Family.Elastic => InElastic(t),
        Family.Back => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        _ => 1f - OutBounce(1f - t),
    };

    private static float InElastic(float t)
    {
        if (t <= 0 || t >= 1) return t;
        float s = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - s) * (2f * MathF.PI) / ElasticPeriod);
    }

    // Bounce is naturally described as a ball landing, so its Out curve is the base here.
    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
