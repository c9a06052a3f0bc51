namespace TileTrio.Engine;

/// <summary>
/// Holds the data folder for one running game, so that a second copy started on the same folder cannot save over
/// the first one's progress. The lock is the operating system's lock on an open file, which ends with the process:
/// a game that was killed or crashed never blocks the next start, and no stale file has to be cleared by hand.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder. It stays there between runs; only the open handle counts.</summary>
    public const string FileName = "tiletrio.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>, or returns null with a one-line reason when another process
    /// holds it or the lock file cannot be opened.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string error)
    {
        ArgumentNullException.ThrowIfNull(folder);
        string path = Path.Combine(folder, FileName);
        try
        {
            // No sharing: on Windows that is the lock itself, elsewhere the runtime adds an exclusive advisory lock.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = "";
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            error = $"another copy of TileTrio is using the data folder '{folder}'. Close it first, or start this one with --data-dir and a folder of its own";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"the data folder '{folder}' cannot be locked for this game: {e.Message}";
            return null;
        }
    }

    /// <summary>Lets the folder go; the file stays for the next start to lock.</summary>
    public void Dispose() => _stream.Dispose();
}
