namespace TileTrio;

/// <summary>An animation description: four channels (move, rotate, scale, fade) and the kind it is for.</summary>
public sealed class UIAnimation
{
    public UIAnimationType animationType;
    public UIMove move = new();
    public UIRotate rotate = new();
    public UIScale scale = new();
    public UIFade fade = new();

    public UIAnimation(UIAnimationType animationType)
    {
        this.animationType = animationType;
    }

    /// <summary>At least one channel is enabled.</summary>
    public bool isEnabled => move.enabled || rotate.enabled || scale.enabled || fade.enabled;

    /// <summary>The smallest start delay of the enabled channels (0 when none is).</summary>
    public float startDelay
    {
        get
        {
            float d = float.MaxValue;
            if (move.enabled) d = Math.Min(d, move.startDelay);
            if (rotate.enabled) d = Math.Min(d, rotate.startDelay);
            if (scale.enabled) d = Math.Min(d, scale.startDelay);
            if (fade.enabled) d = Math.Min(d, fade.startDelay);
            return d == float.MaxValue ? 0f : d;
        }
    }

    /// <summary>The latest end (start delay + duration) of the enabled channels (0 when none is).</summary>
    public float totalDuration
    {
        get
        {
            float t = 0f;
            if (move.enabled) t = Math.Max(t, move.endTime);
            if (rotate.enabled) t = Math.Max(t, rotate.endTime);
            if (scale.enabled) t = Math.Max(t, scale.endTime);
            if (fade.enabled) t = Math.Max(t, fade.endTime);
            return t;
        }
    }

    public UIAnimation Copy() => new(animationType)
    {
        move = move.Copy(),
        rotate = rotate.Copy(),
        scale = scale.Copy(),
        fade = fade.Copy(),
    };
}
