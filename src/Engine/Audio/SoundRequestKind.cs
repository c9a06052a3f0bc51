namespace TileTrio.Engine;

/// <summary>What the host is asked to do with a sound.</summary>
public enum SoundRequestKind : byte
{
    /// <summary>Play a clip once, overlapping whatever plays.</summary>
    OneShot,
    /// <summary>Start the source's clip from its beginning (looping if the source loops).</summary>
    Play,
    /// <summary>Stop the source's clip at once.</summary>
    Stop,
    /// <summary>Change the source's volume while it plays.</summary>
    Volume,
}
