namespace TileTrio.Engine;

/// <summary>
/// Plays a script once on a headless world of its own, on a background thread, while the world that started it goes
/// on with its frames. A game rehearses screens it will soon show, so that code run for the first time (compiled,
/// its types loaded, its statics made) is ready before a frame the player sees needs it. The world shares nothing
/// with the caller's: it keeps no sounds, and its data folder is one the caller names for it, emptied first (of what
/// a run that was killed left) and removed afterwards.
/// </summary>
public sealed class Rehearsal
{
    private readonly ManualResetEventSlim _ended = new();
    private readonly string _folder;

    private Rehearsal(string folder) { _folder = folder; }

    /// <summary>True once the script has ended, finished or not, and its world is gone.</summary>
    public bool isDone => _ended.IsSet;

    /// <summary>What went wrong: the exception that stopped the script, or the first error its world logged; null
    /// when nothing did (read it once <see cref="isDone"/>).</summary>
    public string? failure { get; private set; }

    /// <summary>Starts <paramref name="script"/> on a new background thread, on a host with that screen size and its
    /// data in <paramref name="folder"/>, which no other world may use meanwhile.</summary>
    public static Rehearsal Start(Action<HeadlessHost> script, int screenWidth, int screenHeight, string folder)
    {
        var rehearsal = new Rehearsal(Path.GetFullPath(folder));
        var thread = new Thread(() => rehearsal.Run(script, screenWidth, screenHeight)) { IsBackground = true, Name = "Rehearsal" };
        // The caller's world would otherwise flow into the thread with its execution context.
        using (ExecutionContext.SuppressFlow()) thread.Start();
        return rehearsal;
    }

    /// <summary>Blocks until the rehearsal has ended or <paramref name="limit"/> has passed; true when it ended.</summary>
    public bool Wait(TimeSpan limit) => _ended.Wait(limit);

    private void Run(Action<HeadlessHost> script, int screenWidth, int screenHeight)
    {
        // A quit while the script still runs leaves no folder behind.
        AppDomain.CurrentDomain.ProcessExit += RemoveFolder;
        try
        {
            RemoveFolder(null, EventArgs.Empty);
            Directory.CreateDirectory(_folder);
            using var host = new HeadlessHost(screenWidth, screenHeight, seed: null,
                options: new WorldOptions { dataFolder = _folder }, recordSounds: false);
            Log.written += (level, message) =>
            {
                if (level == "ERROR") failure ??= message;
            };
            script(host);
        }
        catch (Exception e)
        {
            failure = $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            RemoveFolder(null, EventArgs.Empty);
            AppDomain.CurrentDomain.ProcessExit -= RemoveFolder;
            _ended.Set();
        }
    }

    private void RemoveFolder(object? sender, EventArgs e)
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
