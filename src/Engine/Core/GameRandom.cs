namespace TileTrio.Engine;

/// <summary>The world's one shared uniform random source; unseeded unless a seed is given (tests, --seed).</summary>
public static class GameRandom
{
    private static Random _random { get => World.current.random; set => World.current.random = value; }

    // Scripted draws (tests) are world options: see WorldOptions.randomInts and randomFloats.
    private static Func<int, int, int>? intOverride => World.current.options.randomInts;
    private static Func<float, float, float>? floatOverride => World.current.options.randomFloats;

    /// <summary>Restarts the shared source at a seed, so a run can be repeated.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>
    /// Puts <paramref name="source"/> in the place of the shared source and returns the one it replaced, so a caller
    /// can draw from a source of its own for a while (a deal that must repeat) and then put the shared one back untouched.
    /// </summary>
    public static Random Swap(Random source)
    {
        var previous = _random;
        _random = source;
        return previous;
    }

    /// <summary>Uniform integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (intOverride != null) return intOverride(min, max);
        return max <= min ? min : _random.Next(min, max);
    }

    /// <summary>Uniform float in [min, max] (both ends included).</summary>
    public static float Range(float min, float max)
    {
        if (floatOverride != null) return floatOverride(min, max);
        // NextDouble never returns 1, so scale by a hair more than 1 and clamp to reach max.
        double t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float value => Range(0f, 1f);
}
