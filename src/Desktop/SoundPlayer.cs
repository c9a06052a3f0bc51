using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using TileTrio.Engine;

namespace TileTrio.Desktop;

/// <summary>
/// Plays the engine's sound requests. Without an audio device it logs one line and stays silent for the rest of the run;
/// the game never notices.
/// </summary>
public sealed class SoundPlayer : IDisposable
{
    private readonly Dictionary<int, SoundEffect> _effects = new();
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    private readonly Action<SoundRequest> _play;
    private static Task? _opening;
    private bool _opened;

    public SoundPlayer() { _play = Play; }

    /// <summary>
    /// Opens the sound device on a worker thread. Otherwise the first sound opens it, 15-30 ms on the main thread
    /// and on a frame the player sees; started with the program, the device is open before the music starts.
    /// </summary>
    public static Task OpenDevice() => _opening ??= Task.Run(static () =>
    {
        using var silence = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
    });

    public bool silent { get; private set; }

    /// <summary>The cached handler for <see cref="AudioOutput.Drain"/>, so draining allocates nothing.</summary>
    public Action<SoundRequest> handler => _play;

    public void Play(SoundRequest r)
    {
        if (silent) return;
        try
        {
            switch (r.kind)
            {
                case SoundRequestKind.OneShot:
                    // No voice is recorded here, so Stop and Volume requests cannot reach a
                    // one-shot.
                    if (r.clip != null) Effect(r.clip).Play(r.volume, r.pitch, 0f);
                    break;
                case SoundRequestKind.Play: Start(r); break;
                case SoundRequestKind.Stop: StopVoice(r.sourceId); break;
                case SoundRequestKind.Volume:
                    if (_voices.TryGetValue(r.sourceId, out var voice)) voice.Volume = r.volume;
                    break;
            }
        }
        catch (NoAudioHardwareException e) { GoSilent(e); }
        catch (InstancePlayLimitException) { /* too many overlapping one-shots: dropping one is inaudible */ }
        catch (Exception e) when (e is TypeInitializationException or DllNotFoundException) { GoSilent(e); }
    }

    private void Start(SoundRequest r)
    {
        if (r.clip == null) return;
        // The source's old voice must end first: overwriting its entry would drop the only
        // reference to it, and it could no longer be stopped.
        StopVoice(r.sourceId);
        var voice = Effect(r.clip).CreateInstance();
        voice.IsLooped = r.loop;
        voice.Volume = r.volume;
        voice.Play();
        _voices[r.sourceId] = voice;
    }

    /// <summary>
    /// An id without a voice is ignored, so stopping twice does no harm.
    /// </summary>
    private void StopVoice(int sourceId)
    {
        if (!_voices.Remove(sourceId, out var voice)) return;
        voice.Stop();
        voice.Dispose();
    }

    private SoundEffect Effect(AudioClip clip)
    {
        if (_effects.TryGetValue(clip.id, out var effect)) return effect;
        if (!_opened)
        {
            // A device that failed to open throws its reason here, and the player goes silent as before.
            _opened = true;
            OpenDevice().GetAwaiter().GetResult();
        }
        var bytes = MemoryMarshal.AsBytes(clip.samples.AsSpan()).ToArray();
        effect = new SoundEffect(bytes, clip.sampleRate, clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.name };
        _effects[clip.id] = effect;
        return effect;
    }

    /// <summary>
    /// Nothing resets the flag, so the warning is logged once and later requests stop at the check
    /// in Play.
    /// </summary>
    private void GoSilent(Exception reason)
    {
        silent = true;
        Log.Warning(MissingLibrary.NameIn(reason) is string library
            ? $"The sound library {library} is missing or cannot be loaded, so the game runs silent."
            : $"No audio device, so the game runs silent ({reason.Message.TrimEnd('.')}).");
    }

    public void Dispose()
    {
        try
        {
            // Voices go before the effects they were created from.
            foreach (var v in _voices.Values) v.Dispose();
            foreach (var e in _effects.Values) e.Dispose();
        }
        catch (NoAudioHardwareException) { /* nothing was playing */ }
        _voices.Clear();
        _effects.Clear();
    }
}
