namespace TileTrio.Engine;

/// <summary>
/// Debug, diagnostic, warning and error lines to tiletrio.log in the data folder, and to the console. The file keeps
/// every line; the console shows only warnings and errors unless <see cref="verbose"/> is on, so a player's terminal
/// stays quiet in normal play.
/// </summary>
public static class Log
{

    /// <summary>The game's switch for debug lines; errors and warnings are always written.</summary>
    public static bool debugEnabled { get => World.current.debugEnabled; set => World.current.debugEnabled = value; }

    /// <summary>Mirror lines to the console (the host turns it on; tests keep the output quiet).</summary>
    public static bool toConsole { get => World.current.logToConsole; set => World.current.logToConsole = value; }

    /// <summary>Mirror every line to the console, not only warnings and errors.</summary>
    public static bool verbose { get => World.current.logVerbose; set => World.current.logVerbose = value; }

    /// <summary>Every line written, for tests that check what was logged; a worker thread's line comes on the next frame.</summary>
    public static event Action<string, string>? written { add => World.current.logWritten += value; remove => World.current.logWritten -= value; }

    /// <summary>A debug line, written only while <see cref="debugEnabled"/> is on.</summary>
    public static void Debug(string message)
    {
        var world = World.currentOrNull;
        if (world is { debugEnabled: true }) Write(world, "DEBUG", message);
    }

    /// <summary>A label and a value, joined only when debug lines are on: callers in hot paths build no string.</summary>
    public static void Debug<T>(string label, T value)
    {
        var world = World.currentOrNull;
        if (world is { debugEnabled: true }) Write(world, "DEBUG", label + value);
    }

    /// <summary>
    /// One of the game's own diagnostic lines that its design writes at error level ("GAME WIN", "Touch Undo"). It is
    /// always written, but marked DIAG rather than ERROR: it reports nothing wrong, and an ERROR line must mean a failure.
    /// </summary>
    public static void Diagnostic(string message) => Write("DIAG", message);

    /// <summary>A warning line, always written.</summary>
    public static void Warning(string message) => Write("WARN", message);

    /// <summary>An error line, always written.</summary>
    public static void Error(string message) => Write("ERROR", message);

    private static void Write(string level, string message) => Write(World.currentOrNull, level, message);

    /// <summary>A line into <paramref name="world"/>'s log; a worker thread passes the world it works for. Without
    /// one (a worker that knows none), warnings and errors still reach the console.</summary>
    internal static void Write(World? world, string level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {level} {message}";
        bool failure = level is "WARN" or "ERROR";
        if (world == null)
        {
            if (failure) Console.Error.WriteLine(line);
            return;
        }
        if (world.threadId == Environment.CurrentManagedThreadId) world.logWritten?.Invoke(level, message);
        // The listeners belong to the world's thread: a worker's line reaches them on the next frame.
        else if (world.logWritten != null) world.Post(() => world.logWritten?.Invoke(level, message));
        lock (world.logGate)
        {
            if (world.logToConsole && (failure || world.logVerbose))
            {
                if (failure) Console.Error.WriteLine(line);
                else Console.Out.WriteLine(line);
            }
            WriteFile(world, line);
        }
    }

    private static void WriteFile(World world, string line)
    {
        if (world.logFileFailed) return;
        try
        {
            world.logFile ??= new StreamWriter(new FileStream(DataFolder.File("tiletrio.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            world.logFile.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.logFileFailed = true;
            Console.Error.WriteLine($"Log file unavailable ({e.Message}); logging to the console only.");
        }
    }

    /// <summary>Closes the log file so the next line opens it anew (a changed data folder).</summary>
    public static void CloseFile()
    {
        var world = World.current;
        lock (world.logGate)
        {
            world.logFile?.Dispose();
            world.logFile = null;
            world.logFileFailed = false;
        }
    }
}
