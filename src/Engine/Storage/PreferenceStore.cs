using System.Diagnostics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace TileTrio.Engine;

/// <summary>
/// One world's key-value store behind <see cref="Preferences"/>: the values in memory and what is known of the file.
/// A worker thread may load it (<see cref="LoadInBackground"/>) and the store's writer thread writes it, so every use
/// takes the store's lock, and its log lines go to the store's world whichever thread writes them.
/// </summary>
internal sealed class PreferenceStore
{
    // Every change is on disk within a quarter of a second: the saves of a burst (a win stores a handful of values
    // in one frame) wait this long to go out as one write, which leaves the rest for the write and its flush to disk.
    private static readonly TimeSpan Gather = TimeSpan.FromSeconds(0.1);
    private static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(10);

    private readonly World _world;
    private readonly Action _raiseProblemChanged;

    internal PreferenceStore(World world)
    {
        _world = world;
        _raiseProblemChanged = RaiseProblemChanged;
    }

    private readonly object _gate = new();
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    // The file is never embedded in a web page, so only what JSON itself requires is escaped: a player editing
    // it sees "[\"1_3\"]", not \u0022 sequences.
    private static readonly JsonWriterOptions _writerOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private bool _loaded;
    // The file exists but could not be read: until it can, saving would overwrite progress this store never saw.
    private bool _unread;
    // The format of a file a newer build wrote, 0 for one this build can write: it keeps what it does not know.
    private int _newerFormat;
    private string? _saveProblem;

    // What the writer thread is owed: the latest values asked for (null once taken), where they go, and how many
    // saves were asked for and are written (or failed), so a flush knows when it is done. Only the latest values
    // wait, so an older state can never be written after a newer one.
    private KeyValuePair<string, Entry>[]? _pendingValues;
    private string _pendingTarget = "";
    private long _asked, _written;
    private long _batchStart;
    private bool _dirty, _lastWriteFailed, _closing;
    private int _flushers;
    private Thread? _writer;
    private Action? _problemChanged;

    /// <summary>
    /// Why saving does not work, in a few words a player can act on ("profile.json is a folder"), or null while
    /// it does. Set by a save that failed and by a load that already knows saves will; cleared by a save that worked.
    /// </summary>
    public string? saveProblem
    {
        get
        {
            lock (_gate)
            {
                EnsureLoaded();
                return _saveProblem;
            }
        }
    }

    /// <summary>Full path of the profile file in the current data folder.</summary>
    public string filePath => DataFolder.File(Preferences.FileName);

    /// <summary>Starts reading the profile on a worker thread; the first use waits for it instead of reading it.</summary>
    public Task LoadInBackground() => Task.Run(() =>
    {
        lock (_gate) EnsureLoaded();
    });

    /// <summary>The integer at a key, or <paramref name="def"/> when absent or not an integer.</summary>
    public int GetInt(string key, int def = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var e) && e.kind == EntryKind.Int ? e.number : def;
        }
    }

    /// <summary>True when the key holds an integer: absent keys and values of another type, such as a hand-edited text, do not.</summary>
    public bool TryGetInt(string key, out int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            bool isInt = _values.TryGetValue(key, out var e) && e.kind == EntryKind.Int;
            value = isInt ? e.number : 0;
            return isInt;
        }
    }

    /// <summary>Sets an integer; written to disk on the next <see cref="Save"/>.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            _values[key] = Entry.Int(value);
            _dirty = true;
        }
    }

    /// <summary>The string at a key, or <paramref name="def"/> when absent or not a string.</summary>
    public string GetString(string key, string def = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            return _values.TryGetValue(key, out var e) && e.kind == EntryKind.String ? e.text! : def;
        }
    }

    /// <summary>Sets a string; written to disk on the next <see cref="Save"/>.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            EnsureLoaded();
            _values[key] = Entry.String(value);
            _dirty = true;
        }
    }

    /// <summary>True when the key holds any value, also one of a type this store cannot read.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            return _values.ContainsKey(key);
        }
    }

    /// <summary>Removes a key; written to disk on the next <see cref="Save"/>.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            EnsureLoaded();
            _dirty |= _values.Remove(key);
        }
    }

    /// <summary>Empties the store in memory; <see cref="Save"/> makes it permanent.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            EnsureLoaded();
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>
    /// Asks for the whole store to be written: the values as they are now are taken at once, and the store's writer
    /// thread writes them atomically within a quarter of a second, saves asked for meanwhile going out together.
    /// Returns false when saving is known not to work now (<see cref="saveProblem"/> says why); a write that fails
    /// later sets it, with an error line, and raises <see cref="problemChanged"/>. The values stay in memory and the
    /// next save tries again.
    /// </summary>
    public bool Save()
    {
        lock (_gate)
        {
            EnsureLoaded();
            if (_newerFormat > 0) return false;
            string target = filePath;
            if (_unread && !CatchUpUnread(target)) return false;
            // Nothing changed since a write that worked: writing it again would only cost the disk.
            if (_dirty || _lastWriteFailed) Queue(target);
            return _saveProblem == null;
        }
    }

    /// <summary>
    /// Waits until every save asked for so far has been written or has failed. Returns false when saving does not
    /// work (<see cref="saveProblem"/> says why). The host's exit and the tests that read the file wait here.
    /// </summary>
    public bool Flush()
    {
        lock (_gate)
        {
            long asked = _asked;
            _flushers++;
            Monitor.PulseAll(_gate);
            try
            {
                while (_written < asked) Monitor.Wait(_gate);
            }
            finally
            {
                _flushers--;
            }
            return _saveProblem == null;
        }
    }

    /// <summary>Writes what is still asked for and ends the writer thread; for the world's end.</summary>
    public void Close()
    {
        Thread? writer;
        lock (_gate)
        {
            _closing = true;
            Monitor.PulseAll(_gate);
            writer = _writer;
        }
        Flush();
        writer?.Join();
    }

    /// <summary>Raised on the world's thread, on the frame after a write, when <see cref="saveProblem"/> changed.</summary>
    public event Action? problemChanged
    {
        add { lock (_gate) _problemChanged += value; }
        remove { lock (_gate) _problemChanged -= value; }
    }

    private void Queue(string target)
    {
        if (_pendingValues == null) _batchStart = Stopwatch.GetTimestamp();
        var values = new KeyValuePair<string, Entry>[_values.Count];
        ((ICollection<KeyValuePair<string, Entry>>)_values).CopyTo(values, 0);
        _pendingValues = values;
        _pendingTarget = target;
        _dirty = false;
        _asked++;
        if (_writer == null)
        {
            _writer = new Thread(WriteLoop) { Name = "profile writer" };
            _writer.Start();
        }
        // A foreground thread while a write is owed: a program that ends normally waits for it.
        _writer.IsBackground = false;
        Monitor.PulseAll(_gate);
    }

    private void WriteLoop()
    {
        while (true)
        {
            KeyValuePair<string, Entry>[] values;
            string target;
            long asked;
            lock (_gate)
            {
                if (!WaitForWork()) return;
                values = _pendingValues!;
                target = _pendingTarget;
                asked = _asked;
                _pendingValues = null;
            }
            string? problem = Write(values, target);
            lock (_gate) Finish(asked, problem);
        }
    }

    /// <summary>Under the lock: true with a write to make, once its burst had time to gather; false when the thread ends.</summary>
    private bool WaitForWork()
    {
        while (_pendingValues == null)
        {
            Thread.CurrentThread.IsBackground = true;
            // An idle writer goes, so a store that was never closed holds no thread; the next save starts one.
            if (_closing || (!Monitor.Wait(_gate, IdleTimeout) && _pendingValues == null))
            {
                _writer = null;
                return false;
            }
        }
        while (_flushers == 0 && !_closing)
        {
            var left = Gather - Stopwatch.GetElapsedTime(_batchStart);
            if (left <= TimeSpan.Zero) break;
            Monitor.Wait(_gate, left);
        }
        return true;
    }

    private void Finish(long asked, string? problem)
    {
        _written = asked;
        _lastWriteFailed = problem != null;
        string? before = _saveProblem;
        // A newer file found meanwhile keeps its reason: no write of this build may go over it.
        if (_newerFormat == 0) _saveProblem = problem;
        if (!Equals(before, _saveProblem)) _world.Post(_raiseProblemChanged);
        Monitor.PulseAll(_gate);
    }

    private void RaiseProblemChanged()
    {
        Action? handlers;
        lock (_gate) handlers = _problemChanged;
        handlers?.Invoke();
    }

    /// <summary>On the writer thread: the values to a temporary file of this writer's own, flushed, renamed over the profile.</summary>
    private string? Write(KeyValuePair<string, Entry>[] values, string target)
    {
        // A name of this writer's own: a second process saving at the same moment never writes into our file.
        string temp = $"{target}.{Environment.ProcessId}-{Random.Shared.Next():x8}{Preferences.TempSuffix}";
        try
        {
            WriteFileDurably(temp, Serialise(values));
            File.Move(temp, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error($"Could not save the profile to {target}: {e.Message}. Progress is kept in memory and saved with the next change.");
            TryDelete(temp);
            return Directory.Exists(target) ? $"{Preferences.FileName} is a folder"
                : e is UnauthorizedAccessException ? "writing there is not allowed"
                : "the disk refused to write it";
        }
    }

    /// <summary>
    /// Removes temporary files that writers killed mid-save left beside the profile. Only for the holder of the
    /// folder's <see cref="DataFolderLock"/>: then no other writer can be using one.
    /// </summary>
    public void RemoveLeftoverTemporaryFiles()
    {
        string folder = DataFolder.path;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, Preferences.FileName + ".*" + Preferences.TempSuffix)) TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Waits for the saves asked for, drops the values in memory and reads the file anew (tests, a changed data folder).</summary>
    public void Reload()
    {
        lock (_gate)
        {
            Flush();
            _values.Clear();
            _loaded = false;
            EnsureLoaded();
        }
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        // The first save after a load writes, whatever it finds: the file may lack the format or be gone.
        _dirty = true;
        _unread = false;
        _newerFormat = 0;
        _saveProblem = null;
        string path = filePath;
        if (Directory.Exists(path))
        {
            // Known before the first save: the player can be told at once instead of after a level won for nothing.
            _saveProblem = $"{Preferences.FileName} is a folder";
            Error($"The profile {path} is a folder, so progress cannot be saved; starting from defaults.");
            return;
        }
        if (!File.Exists(path)) return;
        if (!TryRead(path, out string text))
        {
            _unread = true;
            Error($"Starting from defaults; the profile {path} is left as it is until it can be read.");
            return;
        }
        ParseOrMoveAside(path, text, overwrite: true);
        TakeFormat(path);
    }

    /// <summary>
    /// Takes the format key out of the values. A newer format is read as far as this build understands it, a copy
    /// is kept beside it, and the file is never saved over: an older build would drop what it cannot read.
    /// </summary>
    private void TakeFormat(string path)
    {
        if (!_values.Remove(Preferences.FormatKey, out var entry) || entry.kind != EntryKind.Int || entry.number <= Preferences.Format) return;
        _newerFormat = entry.number;
        _saveProblem = "it is from a newer TileTrio";
        string copy = $"{path}.format-{_newerFormat}";
        try
        {
            if (!File.Exists(copy)) File.Copy(path, copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            copy = $"none ({e.Message})";
        }
        Warning($"The profile {path} was written by a newer version of TileTrio (format {_newerFormat}; this one writes format {Preferences.Format}). "
            + $"It is kept as it is, with a copy: {copy}. Progress made in this version is not saved.");
    }

    /// <summary>
    /// Reads the file that could not be read at load. What it holds comes back under this session's changes;
    /// while it still cannot be read, nothing is written over it.
    /// </summary>
    private bool CatchUpUnread(string path)
    {
        if (File.Exists(path))
        {
            if (!TryRead(path, out string text))
            {
                Error($"The profile {path} still cannot be read; not saving over it. Progress is kept in memory.");
                _saveProblem = "another program holds the file";
                return false;
            }
            ParseOrMoveAside(path, text, overwrite: false);
            _dirty = true;
            TakeFormat(path);
            if (_newerFormat > 0) return false;
        }
        _unread = false;
        return true;
    }

    private bool TryRead(string path, out string text)
    {
        try
        {
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error($"Could not read the profile {path}: {e.Message}.");
            text = "";
            return false;
        }
    }

    private void ParseOrMoveAside(string path, string text, bool overwrite)
    {
        Dictionary<string, Entry> read;
        try
        {
            read = Parse(text);
        }
        catch (JsonException e)
        {
            MoveAside(path, e.Message);
            return;
        }
        foreach (var (key, entry) in read)
            if (overwrite || !_values.ContainsKey(key)) _values[key] = entry;
    }

    private static Dictionary<string, Entry> Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"the file holds a JSON {root.ValueKind}, not an object of values");
        var read = new Dictionary<string, Entry>(StringComparer.Ordinal);
        foreach (var prop in root.EnumerateObject())
            read[prop.Name] = Entry.From(prop.Value);
        return read;
    }

    private void MoveAside(string path, string reason)
    {
        string aside = FreeName($"{path}.damaged-{_world.utcNow:yyyyMMdd-HHmmss}");
        try
        {
            File.Move(path, aside);
            Error($"The profile {path} is damaged ({reason}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error($"The profile {path} is damaged ({reason}) and could not be moved aside ({e.Message}); starting from defaults.");
        }
    }

    private static string FreeName(string baseName)
    {
        string name = baseName;
        for (int n = 2; File.Exists(name); n++) name = $"{baseName}-{n}";
        return name;
    }

    private static byte[] Serialise(KeyValuePair<string, Entry>[] values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, _writerOptions))
        {
            w.WriteStartObject();
            w.WriteNumber(Preferences.FormatKey, Preferences.Format);
            foreach (var (key, e) in values)
            {
                if (key == Preferences.FormatKey) continue;
                w.WritePropertyName(key);
                e.Write(w);
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void WriteFileDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        // Past the OS cache onto the disk, so the rename below never publishes a file that a power cut could empty.
        fs.Flush(flushToDisk: true);
    }

    private void Error(string message) => Log.Write(_world, "ERROR", message);

    private void Warning(string message) => Log.Write(_world, "WARN", message);

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private enum EntryKind { Int, String, Other }

    /// <summary>One stored value; <see cref="EntryKind.Other"/> keeps foreign JSON verbatim so a save does not drop it.</summary>
    private readonly struct Entry
    {
        public readonly EntryKind kind;
        public readonly int number;
        public readonly string? text;

        private Entry(EntryKind kind, int number, string? text)
        {
            this.kind = kind;
            this.number = number;
            this.text = text;
        }

        public static Entry Int(int value) => new(EntryKind.Int, value, null);
        public static Entry String(string value) => new(EntryKind.String, 0, value);

        public static Entry From(JsonElement value)
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n)) return Int(n);
            if (value.ValueKind == JsonValueKind.String) return String(value.GetString()!);
            return new Entry(EntryKind.Other, 0, value.GetRawText());
        }

        public void Write(Utf8JsonWriter w)
        {
            switch (kind)
            {
                case EntryKind.Int: w.WriteNumberValue(number); break;
                case EntryKind.String: w.WriteStringValue(text); break;
                default: w.WriteRawValue(text!, skipInputValidation: true); break;
            }
        }
    }
}
