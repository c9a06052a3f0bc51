using TileTrio.Engine;

namespace TileTrio.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        return Run(args, null);
    }

    /// <summary>The whole program; <paramref name="watch"/> is told of every frame (the frame-budget tool).</summary>
    public static int Run(IReadOnlyList<string> args, IFrameWatch? watch)
    {
        if (CommandLine.AsksForHelp(args))
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (CommandLine.AsksForVersion(args))
        {
            Console.Out.WriteLine(CommandLine.VersionLine);
            return 0;
        }
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"TileTrio: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        // The window's game is this thread's world to the end of the program; its end gives every object its
        // OnDestroy, so anything that saves on the way out does.
        using var world = new World(host: "the desktop game");
        DataFolder.SetOverride(options.dataDir);
        if (!DataFolder.TryPrepare(out error))
        {
            Console.Error.WriteLine($"TileTrio: {error}");
            return 2;
        }
        using var folderLock = DataFolderLock.TryAcquire(DataFolder.path, out error);
        if (folderLock == null)
        {
            // Refused before the profile or the log is opened: the copy already running keeps both untouched.
            Console.Error.WriteLine($"TileTrio: {error}.");
            if (!TileTrioGame.IsScripted(options)) NoticeWindow.Show("TileTrio is already running", Capitalised(error).Replace(". ", ".\n\n", StringComparison.Ordinal) + ".");
            return 1;
        }
        Preferences.RemoveLeftoverTemporaryFiles();
        try
        {
            return Run(options, watch);
        }
        finally
        {
            // The world's last writes land while the folder is still ours: a copy started next never sees them late.
            world.Dispose();
        }
    }

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    private static int Run(LaunchOptions options, IFrameWatch? watch)
    {
        LaunchOptions.current = options;
        Log.toConsole = true;
        Log.verbose = options.verbose;
        if (options.seed.HasValue) GameRandom.Seed(options.seed.Value);
        TileTrioGame? game = null;
        // The pictures and the profile are read, and the sound device opened, on worker threads while the window and the
        // graphics device come up.
        GameAssets.PreloadPictures();
        Preferences.LoadInBackground();
        SoundPlayer.OpenDevice();
        try
        {
            if (!TileTrioGame.IsScripted(options) && VideoDriver.noDisplayNamed) throw new InvalidOperationException(VideoDriver.NoDisplay);
            game = new TileTrioGame(options, watch);
            game.Run();
            if (options.screenshot != null && StartupTime.FirstFrameLine(game.firstFrameShownAt) is string line) Console.Out.WriteLine(line);
            return game.exitCode;
        }
        catch (Exception e)
        {
            bool opened = game?.started ?? false;
            ReportFailure(e, opened);
            return 1;
        }
        finally
        {
            game?.Dispose();
            Log.CloseFile();
        }
    }

    /// <summary>One clear line on the console; the details go to the log file only.</summary>
    private static void ReportFailure(Exception e, bool opened)
    {
        Log.toConsole = false;
        Log.Error((opened ? "The game stopped: " : "The window could not be opened: ") + e);
        Console.Error.WriteLine(opened ? $"TileTrio stopped because of an error: {e.Message} (details in {Path.Combine(DataFolder.path, "tiletrio.log")})"
            : MissingLibrary.NameIn(e) is string library ? MissingLibraryLine(library)
            : $"TileTrio could not open its window: {e.Message.TrimEnd('.', '!')}. It needs a display with OpenGL (on Linux: a running X server and DISPLAY set, e.g. under Xvfb).");
    }

    internal static string MissingLibraryLine(string library) =>
        $"TileTrio could not open its window: the library {library} is missing or cannot be loaded. "
        + "The release keeps it beside the TileTrio executable: unpack the whole archive again.";
}
