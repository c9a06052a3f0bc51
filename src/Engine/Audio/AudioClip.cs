namespace TileTrio.Engine;

/// <summary>A sound as 16-bit PCM samples (interleaved when stereo), held at once or read when first asked for.</summary>
public sealed class AudioClip
{
    private static int _nextId;

    /// <summary>Unique per clip, so hosts can cache what they built from it.</summary>
    public readonly int id = Interlocked.Increment(ref _nextId);
    /// <summary>The asset name the clip was registered or loaded under.</summary>
    public readonly string name;
    /// <summary>Samples per second per channel.</summary>
    public readonly int sampleRate;
    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public readonly int channels;
    private readonly int _sampleCount;
    private readonly Func<short[]>? _load;
    private readonly object _gate = new();
    private short[]? _samples;

    /// <summary>A clip over samples already in memory.</summary>
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1) : this(name, samples.Length, sampleRate, channels, null)
    {
        _samples = samples;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="load"/> reads on first use.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, int channels, Func<short[]>? load)
    {
        if (channels is < 1 or > 2) throw new ArgumentException($"Clip '{name}': {channels} channels; only mono and stereo are played.");
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = channels;
        _sampleCount = sampleCount;
        _load = load;
    }

    /// <summary>The 16-bit PCM samples, interleaved by channel (decoded on first use when the clip was made lazily).</summary>
    public short[] samples
    {
        get
        {
            lock (_gate) return _samples ??= _load!();
        }
    }

    /// <summary>Duration in seconds.</summary>
    public float length => _sampleCount / (float)(sampleRate * channels);

    /// <inheritdoc/>
    public override string ToString() => name;
}
