namespace TileTrio.Engine;

/// <summary>
/// The player's key-value store: integers and strings by key, one JSON file (profile.json) in the data folder.
/// Loaded on first use. <see cref="Save"/> takes the values as they are and returns at once; the store's writer
/// thread writes them within a quarter of a second to a temporary file, flushes it to disk and renames it over the
/// old one, so a crash at any instant leaves the old profile or the new one, never a mix, and a kill loses at most
/// the last quarter second. <see cref="Flush"/> waits for the writes asked for; the world's end does too.
/// A file that cannot be parsed is moved aside and the store starts empty; a value of the wrong type reads as
/// the default and is kept as it is until it is overwritten.
/// The store is the thread's world's: a new world reads the file afresh and forgets what was never saved.
/// </summary>
public static class Preferences
{
    /// <summary>The profile's file name in the data folder.</summary>
    public const string FileName = "profile.json";

    /// <summary>The key under which every save records the file's format; a file without it is format 1.</summary>
    public const string FormatKey = "format";

    /// <summary>The format this build writes. A file of a higher one came from a newer build and is never saved over.</summary>
    public const int Format = 1;

    /// <summary>The ending of the temporary file a save writes before it renames it over the profile.</summary>
    internal const string TempSuffix = ".tmp";

    private static PreferenceStore Store => World.current.preferences;

    /// <summary>
    /// Why saving does not work, in a few words a player can act on ("profile.json is a folder"), or null while
    /// it does. Set by a write that failed and by a load that already knows saves will; cleared by a write that worked.
    /// </summary>
    public static string? saveProblem => Store.saveProblem;

    /// <summary>Raised on the world's thread, on the frame after a write, when <see cref="saveProblem"/> changed.</summary>
    public static event Action? saveProblemChanged { add => Store.problemChanged += value; remove => Store.problemChanged -= value; }

    /// <summary>Full path of the profile file in the current data folder.</summary>
    public static string filePath => Store.filePath;

    /// <summary>Starts reading the profile on a worker thread; the first use waits for it instead of reading it.</summary>
    public static Task LoadInBackground() => Store.LoadInBackground();

    /// <summary>The integer at a key, or <paramref name="def"/> when absent or not an integer.</summary>
    public static int GetInt(string key, int def = 0) => Store.GetInt(key, def);

    /// <summary>True when the key holds an integer: absent keys and values of another type, such as a hand-edited text, do not.</summary>
    public static bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);

    /// <summary>Sets an integer; written to disk on the next <see cref="Save"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The string at a key, or <paramref name="def"/> when absent or not a string.</summary>
    public static string GetString(string key, string def = "") => Store.GetString(key, def);

    /// <summary>Sets a string; written to disk on the next <see cref="Save"/>.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>True when the key holds any value, also one of a type this store cannot read.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes a key; written to disk on the next <see cref="Save"/>.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Empties the store in memory; <see cref="Save"/> makes it permanent.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Takes the values as they are now for the writer thread, which writes them atomically within a quarter of a
    /// second, and returns at once. Returns false when saving is known not to work now (<see cref="saveProblem"/>
    /// says why); a write that fails later sets it, with an error line. The values stay in memory and the next save
    /// tries again.
    /// </summary>
    public static bool Save() => Store.Save();

    /// <summary>
    /// Waits until every save asked for so far is written or has failed; false when saving does not work
    /// (<see cref="saveProblem"/> says why). For quitting, and for whatever must read the file back.
    /// </summary>
    public static bool Flush() => Store.Flush();

    /// <summary>
    /// Removes temporary files that writers killed mid-save left beside the profile. Only for the holder of the
    /// folder's <see cref="DataFolderLock"/>: then no other writer can be using one.
    /// </summary>
    public static void RemoveLeftoverTemporaryFiles() => Store.RemoveLeftoverTemporaryFiles();

    /// <summary>Waits for the saves asked for, drops the values in memory and reads the file anew (tests, a changed data folder).</summary>
    public static void Reload() => Store.Reload();
}
