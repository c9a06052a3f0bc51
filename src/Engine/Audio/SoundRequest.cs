namespace TileTrio.Engine;

/// <summary>
/// One request of the frame for the host's audio output. <paramref name="pitch"/> shifts a one-shot up or down, in
/// octaves from −1 to 1 (0 = as recorded); the clip's length is the host's business.
/// </summary>
public readonly record struct SoundRequest(SoundRequestKind kind, int sourceId, AudioClip? clip, float volume, bool loop, float pitch = 0f);
