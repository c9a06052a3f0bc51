namespace TileTrio.Engine;

/// <summary>
/// Debug, diagnostic, warning and error lines to tiletrio.log in the data folder, and to the console. The file keeps
/// every line; the console shows only warnings and errors unless <see cref="verbose"/> is on, so a player's terminal
/// stays quiet in normal play.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static StreamWriter? _file;
    private static bool _fileFailed;

    /// <summary>The game's switch for debug lines; errors and warnings are always written.</summary>
    public static bool debugEnabled { get; set; } = true;

    /// <summary>Mirror lines to the console (the host turns it on; tests keep the output quiet).</summary>
    public static bool toConsole { get; set; }

    /// <summary>Mirror every line to the console, not only warnings and errors.</summary>
    public static bool verbose { get; set; }

    /// <summary>Every line written, for tests that check what was logged.</summary>
    public static event Action<string, string>? written;

    /// <summary>A debug line, written only while <see cref="debugEnabled"/> is on.</summary>
    public static void Debug(string message)
    {
        if (debugEnabled) Write("DEBUG", message);
    }

    /// <summary>A label and a value, joined only when debug lines are on: callers in hot paths build no string.</summary>
    public static void Debug<T>(string label, T value)
    {
        if (debugEnabled) Write("DEBUG", label + value);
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

    private static void Write(string level, string message)
    {
        written?.Invoke(level, message);
        var line = $"{DateTime.Now:HH:mm:ss.fff} {level} {message}";
        lock (_gate)
        {
            bool failure = level is "WARN" or "ERROR";
            if (toConsole && (failure || verbose))
            {
                if (failure) Console.Error.WriteLine(line);
                else Console.Out.WriteLine(line);
            }
            WriteFile(line);
        }
    }

    private static void WriteFile(string line)
    {
        if (_fileFailed) return;
        try
        {
            _file ??= new StreamWriter(new FileStream(DataFolder.File("tiletrio.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            _file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _fileFailed = true;
            Console.Error.WriteLine($"Log file unavailable ({e.Message}); logging to the console only.");
        }
    }

    /// <summary>Closes the log file so the next line opens it anew (a changed data folder).</summary>
    public static void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
            _fileFailed = false;
        }
    }
}
