using TileTrio.LevelLab.Generation;

namespace TileTrio.LevelLab;

/// <summary>
/// What LevelCheck refuses in the level files, one line per problem: a broken format, the playing rules (triples,
/// the screen's room, level 1's lesson), a missing difficulty tag, and a layout an earlier level already has. Each
/// names the file's line where it can: the reader's own errors carry theirs, and a tile count off the triples points
/// at the top floor, where the generator and a hand both trim.
/// </summary>
public sealed class LevelFileCheck
{
    private readonly Dictionary<string, int> _firstWithLayout = new();

    /// <summary>Checks levels in rising order; a layout is reported against the first level that had it.</summary>
    public List<string> Problems(int number, string file, string? text, out LevelData? level)
    {
        var problems = new List<string>();
        level = null;
        if (text == null)
        {
            problems.Add($"Level {number}: {file}: the game has no file for this level");
            return problems;
        }
        try { level = LevelReader.Parse(file, text); }
        catch (LevelFormatException e)
        {
            problems.Add($"Level {number}: {e.Message}");
            return problems;
        }
        if (LevelRules.Check(level, number) is string rule)
        {
            bool triples = level.tileCount % 3 != 0;
            problems.Add($"Level {number}: " + (triples ? $"{file}, line {TopFloorLine(text)}: {rule} (the top floor begins on this line)" : rule));
        }
        if (!level.hasDifficulty)
            problems.Add($"Level {number}: its file names no difficulty (a \"difficulty normal\", \"difficulty hard\" or \"difficulty superhard\" line)");
        string layout = CampaignSearch.Layout(LevelWriter.Write(level, ""));
        if (_firstWithLayout.TryGetValue(layout, out int same)) problems.Add($"Level {number}: it has the same layout as level {same}");
        else _firstWithLayout[layout] = number;
        return problems;
    }

    /// <summary>The line of the last "floor" block, counting from 1.</summary>
    private static int TopFloorLine(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = lines.Length - 1; i >= 0; i--)
            if (lines[i].TrimStart().StartsWith("floor ", StringComparison.Ordinal)) return i + 1;
        return 1;
    }
}
