using System.Globalization;
using System.Reflection;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Serves "NewLevel/Level&lt;n&gt;" for n from 1 to the last level from the level files the game ships (levels 1-40
/// made by hand, the rest chosen offline by tools/LevelLab). Each level is read once and its template kept; the
/// template is built by the layout that registers it (<see cref="Register"/>), so the levels know no scene.
/// </summary>
public static class LevelAssets
{
    public const string PathPrefix = "NewLevel/Level";

    private static readonly Dictionary<int, Template<GameLevelManager>> _templates = new();
    private static readonly object _gate = new();
    private static Func<int, LevelData, Template<GameLevelManager>>? _build;

    /// <summary>
    /// Lets the thread's world find the levels, each built into a template by <paramref name="build"/>; the
    /// templates themselves are read once per process.
    /// </summary>
    public static void Register(Func<int, LevelData, Template<GameLevelManager>> build)
    {
        lock (_gate) _build = build;
        Resources.AddResolver(Resolve);
    }

    private static object? Resolve(string path)
    {
        if (!path.StartsWith(PathPrefix, StringComparison.Ordinal)) return null;
        if (!int.TryParse(path.AsSpan(PathPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return null;
        if (n < 1 || n > Config.MAX_LEVEL) return null;
        try { return Template(n); }
        catch (LevelFormatException e)
        {
            Log.Error("Level " + n + " cannot be read: " + e.Message);
            return null;
        }
    }

    public static Template<GameLevelManager> Template(int number)
    {
        lock (_gate)
        {
            if (_templates.TryGetValue(number, out var t)) return t;
            var build = _build ?? throw new InvalidOperationException(
                "No layout builds the levels' templates yet: register one through LevelAssets.Register first.");
            t = build(number, Load(number));
            _templates[number] = t;
            return t;
        }
    }

    /// <summary>The level's data, read from its file.</summary>
    public static LevelData Load(int number)
    {
        string? text = FileText(number)
            ?? throw new LevelFormatException(FileName(number), 1, "expected the level's file; the game has none for this level.");
        return LevelReader.Parse(FileName(number), text);
    }

    /// <summary>The build's index of every level's difficulty and tile count (levels/LevelDifficultyIndex.targets).</summary>
    public const string DifficultyIndexName = "levels/difficulty-index.txt";

    private static LevelDifficulty[]? _difficulties;
    private static int[]? _tileCounts;

    /// <summary>
    /// The level's difficulty, from the index the build writes, so that neither start-up nor the level list nor the
    /// daily puzzle reads the level files for it. Read whole at the first call: scrolling the list allocates nothing.
    /// </summary>
    public static LevelDifficulty Difficulty(int number)
    {
        if (number < 1 || number > Config.MAX_LEVEL) return LevelDifficulty.Normal;
        lock (_gate)
        {
            if (_difficulties == null) ReadIndex();
            return _difficulties![number];
        }
    }

    /// <summary>How many tiles the level's file lays out; 0 for a broken file. From the same index.</summary>
    public static int TileCount(int number)
    {
        if (number < 1 || number > Config.MAX_LEVEL) return 0;
        lock (_gate)
        {
            if (_tileCounts == null) ReadIndex();
            return _tileCounts![number];
        }
    }

    /// <summary>Line one: a character a level (0 normal, 1 hard, 2 superhard); line two: the tile counts.</summary>
    private static void ReadIndex()
    {
        using var stream = typeof(LevelAssets).Assembly.GetManifestResourceStream(DifficultyIndexName)
            ?? throw new InvalidOperationException($"The level index {DifficultyIndexName} is missing from the build; check Game.csproj.");
        using var reader = new StreamReader(stream);
        string tags = reader.ReadLine() ?? "";
        var counts = (reader.ReadLine() ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var difficulties = new LevelDifficulty[Config.MAX_LEVEL + 1];
        var tiles = new int[Config.MAX_LEVEL + 1];
        for (int n = 1; n <= Config.MAX_LEVEL; n++)
        {
            if (n <= tags.Length)
                difficulties[n] = tags[n - 1] switch { '1' => LevelDifficulty.Hard, '2' => LevelDifficulty.SuperHard, _ => LevelDifficulty.Normal };
            if (n <= counts.Length) tiles[n] = int.Parse(counts[n - 1], NumberStyles.None, CultureInfo.InvariantCulture);
        }
        _difficulties = difficulties;
        _tileCounts = tiles;
    }

    public static string FileName(int number) => $"levels/Level{number}.txt";

    public static bool HasFile(int number) => typeof(LevelAssets).Assembly.GetManifestResourceInfo(FileName(number)) != null;

    /// <summary>The level's file as the game embeds it; null when it has none.</summary>
    public static string? FileText(int number)
    {
        using var stream = typeof(LevelAssets).Assembly.GetManifestResourceStream(FileName(number));
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
