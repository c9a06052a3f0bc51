namespace TileTrio.Engine;

/// <summary>
/// Calendar time for the game (daily gifts, the spin timer). Everything reads the wall clock here,
/// so tests can pin it to a date and a time zone and step across midnight or a whole day.
/// </summary>
public static class Clock
{
    // The stopped time and the zone are the world's options, so a host may start the world with them.
    private static DateTime? _fixedUtc { get => World.current.options.fixedUtc; set => World.current.options.fixedUtc = value; }
    private static TimeZoneInfo? _zone { get => World.current.options.timeZone; set => World.current.options.timeZone = value; }

    /// <summary>The wall clock in UTC: the fixed time while one is set, else the system's.</summary>
    public static DateTime UtcNow => World.current.utcNow;

    /// <summary>The local date and time in the player's time zone (or the zone a test set).</summary>
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, _zone ?? TimeZoneInfo.Local);

    /// <summary>Stops the clock at <paramref name="utc"/> (a UTC time) until it is set again or restored.</summary>
    public static void Set(DateTime utc, TimeZoneInfo? zone = null)
    {
        if (utc.Kind == DateTimeKind.Local)
            throw new ArgumentException("Clock.Set takes a UTC time; pass DateTimeKind.Utc or Unspecified.", nameof(utc));
        _fixedUtc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        if (zone != null) _zone = zone;
    }

    /// <summary>Moves a stopped clock forward (or back, for a negative span).</summary>
    public static void Advance(TimeSpan span)
    {
        if (_fixedUtc == null)
            throw new InvalidOperationException("Clock.Advance needs a stopped clock: call Clock.Set first.");
        _fixedUtc = _fixedUtc.Value + span;
    }

    /// <summary>Back to the real clock and the machine's time zone.</summary>
    public static void Restore()
    {
        _fixedUtc = null;
        _zone = null;
    }
}
