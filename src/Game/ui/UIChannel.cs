using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// Timing shared by every channel of an animation description. Punch channels also read vibrato and
/// elasticity; the values they animate live in the concrete channel.
/// </summary>
public abstract class UIChannel
{
    public bool enabled;
    public float startDelay;
    public float duration = 0.3f;
    public Ease ease = Ease.OutQuad;
    public int vibrato = 10;
    public float elasticity = 1f;

    /// <summary>Seconds from the start of the animation until this channel ends.</summary>
    public float endTime => startDelay + duration;

    protected void CopyTimingTo(UIChannel other)
    {
        other.enabled = enabled;
        other.startDelay = startDelay;
        other.duration = duration;
        other.ease = ease;
        other.vibrato = vibrato;
        other.elasticity = elasticity;
    }
}
