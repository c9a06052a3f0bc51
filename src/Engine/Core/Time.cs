namespace TileTrio.Engine;

/// <summary>Frame timing, advanced by the host once per frame.</summary>
public static class Time
{
    /// <summary>A stall longer than this never moves game time further in one frame.</summary>
    public const float maximumDeltaTime = 0.1f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static double timeAsDouble { get; private set; }
    public static double unscaledTimeAsDouble { get; private set; }
    public static double realtimeSinceStartupAsDouble { get; private set; }
    public static float time => (float)timeAsDouble;
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    public static float timeScale { get; set; } = 1f;
    public static int frameCount { get; private set; }
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>
    /// True while something holds game time (a full-screen ad): <see cref="deltaTime"/> is 0, so routines, tweens and
    /// timers on game time stand still; real time runs on.
    /// </summary>
    public static bool isGamePaused => _holds > 0;

    private static int _holds;

    internal static void HoldGameTime() => _holds++;

    internal static void ReleaseGameTime()
    {
        if (_holds > 0) _holds--;
    }

    internal static void Advance(double realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        realtimeSinceStartupAsDouble += realDelta;
        unscaledDeltaTime = (float)Math.Min(realDelta, maximumDeltaTime);
        deltaTime = isGamePaused ? 0f : unscaledDeltaTime * timeScale;
        unscaledTimeAsDouble += unscaledDeltaTime;
        timeAsDouble += deltaTime;
        frameCount++;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = 0;
        timeAsDouble = unscaledTimeAsDouble = realtimeSinceStartupAsDouble = 0;
        timeScale = 1f;
        _holds = 0;
        frameCount = 0;
        targetFrameRate = 60;
    }
}
