namespace SoundGen;

/// Seeded xorshift generator, so every run writes byte-identical files.
public sealed class Rng
{
    ulong state;

    public Rng(ulong seed) => state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public double Range(double lo, double hi) => lo + (hi - lo) * NextDouble();

    public int Next(int count) => (int)(NextDouble() * count);

    /// White noise sample in -1..1.
    public float Noise() => (float)(NextDouble() * 2 - 1);
}
