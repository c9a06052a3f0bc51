namespace TileTrio.Engine;

/// <summary>Where the thread's world keeps the profile and logs: --data-dir, else TILETRIO_DATA_DIR, else the per-user data folder.</summary>
public static class DataFolder
{
    /// <summary>The environment variable that overrides the data folder.</summary>
    public const string EnvironmentVariable = "TILETRIO_DATA_DIR";
    private static string? _override => World.current.options.dataFolder;

    /// <summary>Sets the thread's world's folder (from the command line, as <see cref="WorldOptions.dataFolder"/>);
    /// wins over the environment.</summary>
    public static void SetOverride(string? path) => World.current.options.dataFolder = string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path);

    /// <summary>The folder set by <see cref="SetOverride"/>, or null; lets a test put back what it found.</summary>
    public static string? overridePath => _override;

    /// <summary>The folder for the profile, the log and the analytics events, created on first use.</summary>
    public static string path
    {
        get
        {
            if (_override != null) return _override;
            var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
            if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
            return Path.Combine(PlatformDefault(), "TileTrio");
        }
    }

    private static string PlatformDefault()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }

    /// <summary>
    /// Makes sure the folder exists and takes files, before anything is read or saved; false with a one-line reason
    /// naming the folder when it is a file, cannot be created or cannot be written.
    /// </summary>
    public static bool TryPrepare(out string error)
    {
        error = "";
        string dir;
        try { dir = path; }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"the data folder is not a usable path: {e.Message}";
            return false;
        }
        if (System.IO.File.Exists(dir))
        {
            error = $"the data folder '{dir}' is a file, not a folder";
            return false;
        }
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder '{dir}' cannot be created: {e.Message}";
            return false;
        }
        return CanWrite(dir, out error);
    }

    /// <summary>A probe file written and removed at once: a read-only folder would otherwise lose every save quietly.</summary>
    private static bool CanWrite(string dir, out string error)
    {
        error = "";
        var probe = Path.Combine(dir, $".write-check-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"the data folder '{dir}' cannot be written: {e.Message}";
            return false;
        }
    }

    /// <summary>Creates the folder if needed and returns the full path of a file in it.</summary>
    public static string File(string fileName)
    {
        var dir = path;
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, fileName);
    }
}
