namespace TileTrio.Engine;

/// <summary>One request of the frame for the host's audio output.</summary>
public readonly record struct SoundRequest(SoundRequestKind kind, int sourceId, AudioClip? clip, float volume, bool loop);
