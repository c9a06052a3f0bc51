namespace SoundGen;

/// A fixed-length buffer whose writes wrap around: a note still ringing at the end of the
/// loop sounds at its start, which is what the listener hears when the loop repeats.
public sealed class LoopMix(int length)
{
    public float[] Data { get; } = new float[length];

    public int Length => Data.Length;

    public void Add(float[] source, int start, double gain = 1)
    {
        int n = Data.Length;
        int offset = ((start % n) + n) % n;
        for (int i = 0; i < source.Length; i++) Data[(offset + i) % n] += (float)(source[i] * gain);
    }

    public void AddAll(LoopMix other, double gain = 1) => Add(other.Data, 0, gain);

    /// Runs a causal effect as if the loop had already been playing: the loop is fed twice
    /// and the second pass kept, so tails from the end carry on into the start.
    public static float[] Circular(float[] loop, Func<float[], float[]> effect)
    {
        int n = loop.Length;
        var twice = new float[2 * n];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, n);
        var processed = effect(twice);
        var result = new float[n];
        Array.Copy(processed, n, result, 0, n);
        return result;
    }
}
