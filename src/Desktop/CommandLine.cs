using System.Globalization;
using System.Reflection;
using TileTrio.Engine;

namespace TileTrio.Desktop;

/// <summary>Turns the executable's arguments into <see cref="LaunchOptions"/>; pure, so it is tested without a window.</summary>
public static class CommandLine
{
    /// <summary>The popups <c>--show</c> can open.</summary>

    public const string Usage =
        "Usage: TileTrio [options]\n" +
        "  --data-dir DIR       folder for the profile and the log (default: the per-user data folder)\n" +
        "  --seed N             fixed random seed\n" +
        "  --level N            after loading, start level N (1 to 1000) once instead of showing the menu\n" +
        "  --screenshot FILE    write the picture as PNG after --frames frames (default 60), say when the\n" +
        "                       first frame was shown, and exit\n" +
        "  --frames N           frames to run before the screenshot or the draw benchmark\n" +
        "  --windowed WxH       window size in pixels, at least 360x640 (default 540x960)\n" +
        "  --show NAME          open a popup once its screen is up (for screenshots): win, lose, pause,\n" +
        "                       spin, buy, free (with --level); levels, settings, rate, quit, howto, about,\n" +
        "                       stats, daily (menu); shop, chest, reward (either);\n" +
        "                       or play a few taps to show an effect: triple, combo, warning, full (with --level);\n" +
        "                       gift (menu); or the rewarded video stand-in: video (with --level)\n" +
        "  --verbose            print every log line, not only warnings and errors\n" +
        "  --bench-draw N       after --frames frames (default 300), time N frames of drawing, print the figures and exit\n" +
        "  --version            print the version\n" +
        "  --help               show this text";

    public static bool AsksForHelp(IReadOnlyList<string> args) => args.Contains("--help") || args.Contains("-h");

    public static bool AsksForVersion(IReadOnlyList<string> args) => args.Contains("--version");

    /// <summary>"TileTrio 1.2.3": the project file's version, without the build's source revision.</summary>
    public static string VersionLine => "TileTrio " + Version;

    /// <summary>"1.2.3": the project file's version, which the game shows on its About page.</summary>
    public static string Version
    {
        get
        {
            var info = typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            int plus = info.IndexOf('+');
            return plus < 0 ? info : info[..plus];
        }
    }

    public const int DefaultScreenshotFrames = 60;
    /// <summary>Enough for the start-up to reach the menu, so the benchmark draws a real screen.</summary>
    public const int DefaultBenchFrames = 300;
    private const int MaxWindowSide = 16384;

    /// <summary>Parses the arguments; false with a one-line reason when any of them is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        options = new LaunchOptions { version = Version };
        error = "";
        bool framesGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            if (name == "--verbose")
            {
                options.verbose = true;
                continue;
            }
            if (!IsKnown(name))
            {
                error = $"unknown option '{name}'";
                return false;
            }
            // An option in the value's place means the value was left out; it must not be swallowed as one.
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value";
                return false;
            }
            string value = args[++i];
            if (!Apply(options, name, value, out error)) return false;
            framesGiven |= name == "--frames";
        }
        return Validate(options, framesGiven, out error);
    }

    private static bool IsKnown(string name) =>
        name is "--data-dir" or "--seed" or "--level" or "--screenshot" or "--frames" or "--windowed" or "--bench-draw" or "--show";

    private static bool Apply(LaunchOptions o, string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--data-dir":
                if (string.IsNullOrWhiteSpace(value)) { error = "--data-dir needs a folder"; return false; }
                o.dataDir = value;
                return true;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                {
                    error = $"--seed must be a whole number, not '{value}'";
                    return false;
                }
                o.seed = seed;
                return true;
            case "--level":
                // A number past the last level is refused rather than quietly played as the last one.
                if (!TryPositive(value, out int level) || level > Config.MAX_LEVEL)
                {
                    error = $"--level must be a whole number from 1 to {Config.MAX_LEVEL}, not '{value}'";
                    return false;
                }
                o.level = level;
                return true;
            case "--screenshot":
                if (string.IsNullOrWhiteSpace(value)) { error = "--screenshot needs a file name"; return false; }
                o.screenshot = value;
                return true;
            case "--frames":
                if (!TryPositive(value, out int frames)) { error = $"--frames must be a positive whole number, not '{value}'"; return false; }
                o.frames = frames;
                return true;
            case "--show":
                if (!LaunchShow.IsKnown(value)) { error = $"--show must be one of {string.Join(", ", LaunchShow.Names)}, not '{value}'"; return false; }
                o.show = value;
                return true;
            case "--bench-draw":
                if (!TryPositive(value, out int bench)) { error = $"--bench-draw must be a positive whole number, not '{value}'"; return false; }
                o.benchDrawFrames = bench;
                return true;
            default:
                return TryWindow(o, value, out error);
        }
    }

    private static bool TryWindow(LaunchOptions o, string value, out string error)
    {
        error = "";
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 && TryPositive(parts[0], out int w) && TryPositive(parts[1], out int h)
            && w is >= WindowMinimum.Width and <= MaxWindowSide && h is >= WindowMinimum.Height and <= MaxWindowSide)
        {
            o.windowWidth = w;
            o.windowHeight = h;
            return true;
        }
        // Smaller than the window may be made, the smallest text could not be read.
        error = $"--windowed must be WIDTHxHEIGHT from {WindowMinimum.Width}x{WindowMinimum.Height} to {MaxWindowSide}x{MaxWindowSide}, like 540x960, not '{value}'";
        return false;
    }

    private static bool Validate(LaunchOptions o, bool framesGiven, out string error)
    {
        error = "";
        if (framesGiven && o.screenshot == null && o.benchDrawFrames == 0)
        {
            error = "--frames only counts with --screenshot FILE or --bench-draw N";
            return false;
        }
        if (o.screenshot != null && o.benchDrawFrames > 0)
        {
            error = "--screenshot and --bench-draw cannot be combined";
            return false;
        }
        if (!framesGiven) o.frames = o.screenshot != null ? DefaultScreenshotFrames : o.benchDrawFrames > 0 ? DefaultBenchFrames : 0;
        return true;
    }

    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
