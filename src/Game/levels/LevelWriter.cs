using System.Globalization;
using System.Text;

namespace TileTrio;

/// <summary>Writes a level in the text format that <see cref="LevelReader"/> reads, so generated levels are ordinary level files.</summary>
public static class LevelWriter
{
    public static string Write(LevelData level, string title)
    {
        var sb = new StringBuilder();
        sb.Append("# ").Append(title).Append('\n');
        sb.Append("items");
        foreach (int k in level.items) sb.Append(' ').Append(k);
        sb.Append('\n');
        var c = level.config;
        sb.Append("timeA ").Append(F(c.timeA)).Append('\n');
        sb.Append("stars");
        foreach (float s in c.listScrore_Stars) sb.Append(' ').Append(F(s));
        sb.Append('\n');
        Ints(sb, "coins", c.listRewards_CoinValue);
        Ints(sb, "xvalue", c.listXReward_Value);
        Ints(sb, "xpercent", c.listXReward_Percent);
        sb.Append("board ").Append(F(level.boardPosition.X)).Append(' ').Append(F(level.boardPosition.Y)).Append('\n');
        sb.Append("difficulty ").Append(DifficultyWord(level.difficulty)).Append('\n');
        foreach (var floor in level.floors) WriteFloor(sb, floor);
        return sb.ToString();
    }

    public static string DifficultyWord(LevelDifficulty d) => d switch
    {
        LevelDifficulty.Hard => "hard",
        LevelDifficulty.SuperHard => "superhard",
        _ => "normal",
    };

    private static void WriteFloor(StringBuilder sb, FloorData floor)
    {
        var b = floor.bounds;
        sb.Append("\nfloor offset ").Append(F(floor.offset.X)).Append(' ').Append(F(floor.offset.Y))
          .Append(" origin ").Append(b.x).Append(' ').Append(b.y).Append('\n');
        for (int y = b.yMax - 1; y >= b.y; y--)
        {
            for (int x = b.x; x < b.xMax; x++) sb.Append(floor.Has(x, y) ? 'X' : '.');
            sb.Append('\n');
        }
        sb.Append("end\n");
    }

    private static void Ints(StringBuilder sb, string key, List<int> values)
    {
        sb.Append(key);
        foreach (int v in values) sb.Append(' ').Append(v);
        sb.Append('\n');
    }

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
