namespace TileTrio.Engine;

/// <summary>
/// What the host was started with, so the game can honour a start level or a seed without knowing the command line.
/// The desktop host fills <see cref="current"/> before the first scene; headless tests start from the defaults.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>Profile and log folder chosen on the command line, or null for the default.</summary>
    public string? dataDir;
    /// <summary>Fixed random seed, or null for an unseeded run.</summary>
    public int? seed;
    /// <summary>Level to start once after loading, skipping the menu; null for the normal start.</summary>
    public int? level;
    /// <summary>PNG file to write after <see cref="frames"/> frames, then exit; null for a normal run.</summary>
    public string? screenshot;
    /// <summary>Frames to render before the screenshot.</summary>
    public int frames;
    /// <summary>Window size in pixels, or 0 for the host's default.</summary>
    public int windowWidth;
    /// <summary>Window height in pixels; 0 lets the host choose.</summary>
    public int windowHeight;
    /// <summary>Frames to time in the draw benchmark mode, or 0 for a normal run.</summary>
    public int benchDrawFrames;

    /// <summary>The build's version as the host names it ("1.0.0"); empty when the host names none.</summary>
    public string version = "";

    /// <summary>Every log line on the console, not only warnings and errors.</summary>
    public bool verbose;

    /// <summary>Rehearse the next screens on a background world while the loading screen is up, so their first loads
    /// fit in a frame. The window's host asks for it; headless runs leave it off and stay the same frame for frame.</summary>
    public bool rehearseScenes;

    /// <summary>Game-screen popup to open once play starts ("win", "lose" or "pause"), or null.</summary>
    public string? show;

    /// <summary>The options of the thread's world; a new world starts from the defaults.</summary>
    public static LaunchOptions current { get => World.current.launchOptions; set => World.current.launchOptions = value ?? throw new ArgumentNullException(nameof(value)); }
}
