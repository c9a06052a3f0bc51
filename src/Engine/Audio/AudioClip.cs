namespace TileTrio.Engine;

/// <summary>A sound as 16-bit PCM samples (interleaved when stereo).</summary>
public sealed class AudioClip
{
    private static int _nextId;

    public readonly int id = Interlocked.Increment(ref _nextId);
    public readonly string name;
    public readonly short[] samples;
    public readonly int sampleRate;
    public readonly int channels;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentException($"Clip '{name}': {channels} channels; only mono and stereo are played.");
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
        this.channels = channels;
    }

    public float length => samples.Length / (float)(sampleRate * channels);

    public override string ToString() => name;
}
