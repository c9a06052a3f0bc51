using TileTrio.Engine;

namespace lumen;

/// <summary>Weighted random choices on the engine's shared random source.</summary>
public static class RandomExtension
{
    /// <summary>
    /// Draws an entry by weight and returns its 1-based position. Intervals are closed, so a draw exactly on a
    /// boundary goes to the earlier entry; 0 means no interval matched. With one weight the result is 0 when the
    /// percentage (out of 100) was hit and 1 when it was missed.
    /// </summary>
    public static int RandomPercentage(IReadOnlyList<float> percentages)
    {
        ArgumentNullException.ThrowIfNull(percentages);
        if (percentages.Count == 1) return GameRandom.Range(0f, 100f) > percentages[0] ? 1 : 0;

        float r = GameRandom.Range(0f, MathUtils.Sum(percentages));
        float from = 0f;
        for (int i = 0; i < percentages.Count; i++)
        {
            float to = from + percentages[i];
            if (from <= r && r <= to) return i + 1;
            from = to;
        }
        return 0;
    }

    /// <summary>True with a chance of <paramref name="percent"/> out of 100; 100 or more always, 0 or less never.</summary>
    public static bool RandomPercentage(float percent)
    {
        if (percent >= 100f) return true;
        if (percent <= 0f) return false;
        return GameRandom.Range(0f, 1f) * 100f <= percent;
    }
}
