namespace TileTrio.Engine;

/// <summary>Frame timing, advanced by the host once per frame.</summary>
public static class Time
{
    /// <summary>A stall longer than this never moves game time further in one frame.</summary>
    public const float maximumDeltaTime = 0.1f;

    /// <summary>Game seconds since the last frame: scaled, clamped, zero while game time is held.</summary>
    public static float deltaTime { get; private set; }
    /// <summary>Real seconds since the last frame, clamped, whatever the time scale.</summary>
    public static float unscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the start, as a double.</summary>
    public static double timeAsDouble { get; private set; }
    /// <summary>Real seconds since the start as counted by the frames, as a double.</summary>
    public static double unscaledTimeAsDouble { get; private set; }
    /// <summary>Real seconds since the start, as a double.</summary>
    public static double realtimeSinceStartupAsDouble { get; private set; }
    /// <summary>Game seconds since the start.</summary>
    public static float time => (float)timeAsDouble;
    /// <summary>Real seconds since the start as counted by the frames.</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    /// <summary>Real seconds since the start.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    /// <summary>How fast game time runs against real time; 0 stops it.</summary>
    public static float timeScale { get; set; } = 1f;
    /// <summary>Frames run since the start.</summary>
    public static int frameCount { get; private set; }
    /// <summary>The frame rate the game asks the host for.</summary>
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
