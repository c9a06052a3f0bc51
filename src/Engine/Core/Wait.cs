namespace TileTrio.Engine;

/// <summary>What a routine can yield besides <c>null</c> (next frame) and another routine.</summary>
public static class Wait
{
    /// <summary>Wait in game time (scaled by <see cref="Time.timeScale"/>).</summary>
    public static Seconds ForSeconds(float seconds) => new(seconds, false);

    /// <summary>Wait in real time (unaffected by the time scale).</summary>
    public static Seconds ForRealSeconds(float seconds) => new(seconds, true);

    /// <summary>Waits until the condition holds, testing once a frame.</summary>
    public static Until ForCondition(Func<bool> condition) => new(condition);

    /// <summary>A wait of game or real seconds; see <see cref="Wait.ForSeconds"/>.</summary>
    public sealed class Seconds
    {
        // Absorbs float error of summing 1/60 steps, so 0.3 s resumes on frame 18, not 19.
        private const double Epsilon = 1e-5;
        private readonly float _seconds;
        private readonly bool _real;
        private double _end;

        internal Seconds(float seconds, bool real) { _seconds = seconds; _real = real; }

        internal void Begin() => _end = Now + _seconds;

        private double Now => _real ? Time.realtimeSinceStartupAsDouble : Time.timeAsDouble;

        internal bool IsDone => Now + Epsilon >= _end;
    }

    /// <summary>A wait for a condition; see <see cref="Wait.ForCondition"/>.</summary>
    public sealed class Until
    {
        internal readonly Func<bool> condition;
        internal Until(Func<bool> condition) { this.condition = condition; }
    }

    internal sealed class NextFrameMarker
    {
        internal static readonly NextFrameMarker Instance = new();
    }
}
