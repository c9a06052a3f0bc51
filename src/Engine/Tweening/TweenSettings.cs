namespace TileTrio.Engine.Tweening;

/// <summary>Chainable settings of a tween; each returns the tween itself, keeping its type.</summary>
public static class TweenSettings
{
    /// <summary>Sets the ease curve.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before starting (and before capturing the start value).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        CheckTimingOpen(tween, "delay");
        tween.delay = seconds > 0 && float.IsFinite(seconds) ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> cycles (−1 = forever, 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        CheckTimingOpen(tween, "loops");
        tween.loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>Treats the target value as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.isRelative = relative;
        return tween;
    }

    /// <summary>With <paramref name="realTime"/> the tween ignores <see cref="Time.timeScale"/>.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.isRealTime = realTime;
        return tween;
    }

    /// <summary>Sets what <see cref="Tweens.KillTweensOf"/> matches; a destroyed component target also kills the tween.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.tweenTarget = target;
        return tween;
    }

    /// <summary>Fires once when the tween reaches its end (also through Complete or Kill(true)), never when killed.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Fires after every update of the tween, once its delay has passed.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    private static void CheckTimingOpen(Tween tween, string what)
    {
        if (tween.owner != null)
            throw new InvalidOperationException($"Set the {what} of a tween before adding it to a sequence: the sequence has already placed it on its timeline.");
    }
}
