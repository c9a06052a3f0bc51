namespace TileTrio.Engine;

/// <summary>
/// What a world is started with and what it answers with while it runs: the random source, the wall clock, the data
/// folder, the URL launcher, the overlap search and whether sound requests are kept. A host or a test passes them in
/// place of process-wide overrides; <see cref="World.options"/> is the running world's own copy, so a test may still
/// script the random source or stop the clock partway without reaching any other world.
/// </summary>
public sealed class WorldOptions
{
    /// <summary>Seed of the shared random source; null for an unseeded one.</summary>
    public int? seed;

    /// <summary>Scripted integer draws in place of the random source (tests pin a value); null uses the source.</summary>
    public Func<int, int, int>? randomInts;

    /// <summary>Scripted float draws in place of the random source; null uses the source.</summary>
    public Func<float, float, float>? randomFloats;

    /// <summary>A stopped wall clock at this UTC time (daily gifts, timers); null follows the system's clock.</summary>
    public DateTime? fixedUtc;

    /// <summary>The player's time zone for the calendar; null for the machine's.</summary>
    public TimeZoneInfo? timeZone;

    /// <summary>The profile and log folder; null for TILETRIO_DATA_DIR or the per-user data folder.</summary>
    public string? dataFolder;

    /// <summary>Opens an allowed https:// address in place of the system browser; null starts the browser.</summary>
    public Func<string, bool>? urlLauncher;

    /// <summary>How trigger areas find their overlaps; the grid unless a test compares it with every pair.</summary>
    public OverlapSearch overlapSearch = OverlapSearch.Grid;

    /// <summary>Keep every sound request for reading back (headless hosts); the game's window leaves it off.</summary>
    public bool recordSounds;

    /// <summary>A copy, so one world's changes never reach another started from the same options.</summary>
    public WorldOptions Copy() => (WorldOptions)MemberwiseClone();
}
