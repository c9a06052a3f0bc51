namespace SoundGen;

/// A growing buffer that layers sounds at given times; the effects are built on it.
public sealed class Mix
{
    float[] data = [];

    public void Add(float[] source, double atSeconds, double gain = 1)
    {
        int start = Synth.Samples(atSeconds);
        if (start + source.Length > data.Length) Array.Resize(ref data, start + source.Length);
        for (int i = 0; i < source.Length; i++) data[start + i] += (float)(source[i] * gain);
    }

    public float[] ToArray() => (float[])data.Clone();
}
