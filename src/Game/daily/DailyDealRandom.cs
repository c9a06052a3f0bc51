namespace TileTrio;

/// <summary>
/// A small random source whose numbers are fixed by its seed on every machine and every .NET version (a SplitMix64
/// stream), so a daily puzzle deals the same board for every player of that day.
/// </summary>
public sealed class DailyDealRandom : Random
{
    private ulong _state;

    public DailyDealRandom(ulong seed) => _state = seed;

    /// <summary>The SplitMix64 finaliser: spreads every bit of the input over the whole output.</summary>
    public static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public ulong NextUInt64()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>Uniform in [minValue, maxValue): the top 32 bits scaled onto the range.</summary>
    public override int Next(int minValue, int maxValue)
    {
        long range = (long)maxValue - minValue;
        if (range <= 0) return minValue;
        return (int)(minValue + (long)(((NextUInt64() >> 32) * (ulong)range) >> 32));
    }

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => Next(0, int.MaxValue);

    /// <summary>Uniform in [0, 1): the top 53 bits as a fraction.</summary>
    public override double NextDouble() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    protected override double Sample() => NextDouble();
}
