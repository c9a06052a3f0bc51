namespace TileTrio.Engine.Tweening;

/// <summary>
/// The standard easing curves. After <see cref="Linear"/> they come in families of three (In, Out, InOut)
/// in a fixed order, which <see cref="Eases"/> relies on.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slowly and speeds up, following a sine curve.</summary>
    InSine,
    /// <summary>Starts fast and slows down, following a sine curve.</summary>
    OutSine,
    /// <summary>Slow at both ends, following a sine curve.</summary>
    InOutSine,
    /// <summary>Starts slowly and speeds up, following the square of time.</summary>
    InQuad,
    /// <summary>Starts fast and slows down, following the square of time.</summary>
    OutQuad,
    /// <summary>Slow at both ends, following the square of time.</summary>
    InOutQuad,
    /// <summary>Starts slowly and speeds up, following the cube of time.</summary>
    InCubic,
    /// <summary>Starts fast and slows down, following the cube of time.</summary>
    OutCubic,
    /// <summary>Slow at both ends, following the cube of time.</summary>
    InOutCubic,
    /// <summary>Starts slowly and speeds up, following the fourth power of time.</summary>
    InQuart,
    /// <summary>Starts fast and slows down, following the fourth power of time.</summary>
    OutQuart,
    /// <summary>Slow at both ends, following the fourth power of time.</summary>
    InOutQuart,
    /// <summary>Starts slowly and speeds up, following the fifth power of time.</summary>
    InQuint,
    /// <summary>Starts fast and slows down, following the fifth power of time.</summary>
    OutQuint,
    /// <summary>Slow at both ends, following the fifth power of time.</summary>
    InOutQuint,
    /// <summary>Starts slowly and speeds up, following an exponential curve.</summary>
    InExpo,
    /// <summary>Starts fast and slows down, following an exponential curve.</summary>
    OutExpo,
    /// <summary>Slow at both ends, following an exponential curve.</summary>
    InOutExpo,
    /// <summary>Starts slowly and speeds up, following a quarter circle.</summary>
    InCirc,
    /// <summary>Starts fast and slows down, following a quarter circle.</summary>
    OutCirc,
    /// <summary>Slow at both ends, following a quarter circle.</summary>
    InOutCirc,
    /// <summary>Starts slowly and speeds up, following a spring that overshoots back and forth.</summary>
    InElastic,
    /// <summary>Starts fast and slows down, following a spring that overshoots back and forth.</summary>
    OutElastic,
    /// <summary>Slow at both ends, following a spring that overshoots back and forth.</summary>
    InOutElastic,
    /// <summary>Starts slowly and speeds up, following a pull back past the start (or a push past the end).</summary>
    InBack,
    /// <summary>Starts fast and slows down, following a pull back past the start (or a push past the end).</summary>
    OutBack,
    /// <summary>Slow at both ends, following a pull back past the start (or a push past the end).</summary>
    InOutBack,
    /// <summary>Starts slowly and speeds up, following bounces.</summary>
    InBounce,
    /// <summary>Starts fast and slows down, following bounces.</summary>
    OutBounce,
    /// <summary>Slow at both ends, following bounces.</summary>
    InOutBounce,
}
