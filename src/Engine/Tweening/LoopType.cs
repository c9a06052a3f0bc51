namespace TileTrio.Engine.Tweening;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays forwards, then backwards, alternating.</summary>
    Yoyo,
    /// <summary>Each cycle starts where the previous one ended and adds the same change again.</summary>
    Incremental,
}
