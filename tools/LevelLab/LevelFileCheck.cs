using TileTrio.LevelLab.Generation;

namespace TileTrio.LevelLab;

/// <summary>
/// What LevelCheck refuses in the level files, one line per problem: a broken format, the playing rules (triples,
/// the screen's room, level 1's lesson), a missing difficulty tag, and a layout an earlier level already has.
/// </summary>
public sealed class LevelFileCheck
{
    private readonly Dictionary<string, int> _firstWithLayout = new();

    /// <summary>Checks levels in rising order; a layout is reported against the first level that had it.</summary>
    public List<string> Problems(int number, Func<LevelData> load, out LevelData? level)
    {
        var problems = new List<string>();
        level = null;
        try { level = load(); }
        catch (LevelFormatException e)
        {
            problems.Add($"Level {number}: {e.Message}");
            return problems;
        }
        if (LevelRules.Check(level, number) is string rule) problems.Add($"Level {number}: {rule}");
        if (!level.hasDifficulty)
            problems.Add($"Level {number}: its file names no difficulty (a \"difficulty normal\", \"difficulty hard\" or \"difficulty superhard\" line)");
        string layout = CampaignSearch.Layout(LevelWriter.Write(level, ""));
        if (_firstWithLayout.TryGetValue(layout, out int same)) problems.Add($"Level {number}: it has the same layout as level {same}");
        else _firstWithLayout[layout] = number;
        return problems;
    }
}
