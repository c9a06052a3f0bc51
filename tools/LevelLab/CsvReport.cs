using System.Globalization;
using System.Text;

namespace TileTrio.LevelLab;

/// <summary>The ratings as one CSV row per level, rates as percentages.</summary>
public static class CsvReport
{
    public const string Header = "level,difficulty,tiles,floors,kinds,open_at_start,seeds,greedy_pct,helped_pct,random_pct,solvable_pct,undecided_pct,mean_bar,hurried_pct,casual_pct,careful_pct,casual_stocked_pct";

    public static string Write(IEnumerable<LevelRating> ratings)
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var r in ratings)
            sb.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.level},{r.difficulty},{r.tiles},{r.floors},{r.kinds},{r.openAtStart},{r.seeds},{Pct(r.greedy)},{Pct(r.helped)},{Pct(r.random)},{Pct(r.solved)},{Pct(r.undecided)},{r.meanBar:0.00},{Pct(r.hurried)},{Pct(r.casual)},{Pct(r.careful)},{Pct(r.casualStocked)}\n"));
        return sb.ToString();
    }

    private static string Pct(double v) => double.IsNaN(v) ? "" : (v * 100).ToString("0.#", CultureInfo.InvariantCulture);
}
