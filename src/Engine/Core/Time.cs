namespace TileTrio.Engine;

/// <summary>Frame timing of the thread's world, advanced by its host once per frame.</summary>
public static class Time
{
    /// <summary>A stall longer than this never moves game time further in one frame.</summary>
    public const float maximumDeltaTime = 0.1f;

    /// <summary>Game seconds since the last frame: scaled, clamped, zero while game time is held.</summary>
    public static float deltaTime { get => W.deltaTime; private set => W.deltaTime = value; }
    /// <summary>Real seconds since the last frame, clamped, whatever the time scale.</summary>
    public static float unscaledDeltaTime { get => W.unscaledDeltaTime; private set => W.unscaledDeltaTime = value; }
    /// <summary>Game seconds since the start, as a double.</summary>
    public static double timeAsDouble { get => W.timeAsDouble; private set => W.timeAsDouble = value; }
    /// <summary>Real seconds since the start as counted by the frames, as a double.</summary>
    public static double unscaledTimeAsDouble { get => W.unscaledTimeAsDouble; private set => W.unscaledTimeAsDouble = value; }
    /// <summary>Real seconds since the start, as a double.</summary>
    public static double realtimeSinceStartupAsDouble { get => W.realtimeSinceStartupAsDouble; private set => W.realtimeSinceStartupAsDouble = value; }
    /// <summary>Game seconds since the start.</summary>
    public static float time => (float)timeAsDouble;
    /// <summary>Real seconds since the start as counted by the frames.</summary>
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    /// <summary>Real seconds since the start.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;
    /// <summary>How fast game time runs against real time; 0 stops it.</summary>
    public static float timeScale { get => W.timeScale; set => W.timeScale = value; }
    /// <summary>Frames run since the start.</summary>
    public static int frameCount { get => W.frameCount; private set => W.frameCount = value; }
    /// <summary>The frame rate the game asks the host for.</summary>
    public static int targetFrameRate { get => W.targetFrameRate; set => W.targetFrameRate = value; }

    /// <summary>
    /// True while something holds game time (a full-screen ad): <see cref="deltaTime"/> is 0, so routines, tweens and
    /// timers on game time stand still; real time runs on.
    /// </summary>
    public static bool isGamePaused => _holds > 0;

    private static int _holds { get => W.gameTimeHolds; set => W.gameTimeHolds = value; }

    private static World W => World.current;

    internal static void HoldGameTime() => _holds++;

    internal static void ReleaseGameTime()
    {
        if (_holds > 0) _holds--;
    }

    internal static void Advance(double realDelta)
    {
        var w = W;
        if (realDelta < 0) realDelta = 0;
        w.realtimeSinceStartupAsDouble += realDelta;
        w.unscaledDeltaTime = (float)Math.Min(realDelta, maximumDeltaTime);
        w.deltaTime = w.gameTimeHolds > 0 ? 0f : w.unscaledDeltaTime * w.timeScale;
        w.unscaledTimeAsDouble += w.unscaledDeltaTime;
        w.timeAsDouble += w.deltaTime;
        w.frameCount++;
    }
}
