namespace TileTrio.Engine;

/// <summary>An audio output on an object: one clip that can loop, plus overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private static int _nextId;
    private float _volume = 1f;

    /// <summary>Unique per source, so a host can pair its Play and Stop requests.</summary>
    public readonly int sourceId = Interlocked.Increment(ref _nextId);
    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? clip;
    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool loop;
    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/>.</summary>
    public bool isPlaying { get; private set; }

    /// <summary>Loudness from 0 (silent) to 1, applied to what this source plays.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (isPlaying) AudioOutput.Add(new SoundRequest(SoundRequestKind.Volume, sourceId, clip, _volume, loop));
        }
    }

    /// <summary>Plays a clip once over whatever plays, shifted by <paramref name="pitch"/> octaves; a missing clip logs one warning.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f, float pitch = 0f)
    {
        if (oneShot == null)
        {
            Log.Warning($"PlayOneShot on '{name}': no clip assigned.");
            return;
        }
        AudioOutput.Add(new SoundRequest(SoundRequestKind.OneShot, sourceId, oneShot, _volume * volumeScale, false, Math.Clamp(pitch, -1f, 1f)));
    }

    /// <summary>Starts <see cref="clip"/> from its beginning.</summary>
    public void Play()
    {
        if (clip == null)
        {
            Log.Warning($"Play on '{name}': no clip assigned.");
            return;
        }
        isPlaying = true;
        AudioOutput.Add(new SoundRequest(SoundRequestKind.Play, sourceId, clip, _volume, loop));
    }

    /// <summary>Stops what <see cref="Play"/> started.</summary>
    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        AudioOutput.Add(new SoundRequest(SoundRequestKind.Stop, sourceId, clip, _volume, loop));
    }

    internal override void OnDestroyed() => Stop();
}
