namespace TileTrio.LevelLab.Generation;

/// <summary>
/// Which figures each level is built from, fixed before the search so that the campaign reads as designed: three
/// levels in four mirror-symmetric (a symmetric main figure), the fourth a deliberately asymmetric one; some levels
/// add a second figure for their upper floors, never a third; and a figure comes back only after the longest time
/// the library allows, which is well over twenty levels.
/// </summary>
public static class FigureSchedule
{
    /// <summary>Levels with a second figure: two in five.</summary>
    public const double SecondShare = 0.4;
    /// <summary>The fewest levels between two uses of one figure.</summary>
    public const int MinGap = 20;

    public readonly record struct Figures(Motif main, Motif? second, bool symmetric);

    private static readonly Lazy<Dictionary<int, Figures>> _plan = new(Build);

    public static Figures For(int level) => _plan.Value[level];

    /// <summary>Every fourth level is asymmetric, shifted so that it falls on no band's Hard level.</summary>
    public static bool IsSymmetric(int level) => level % 4 != 3;

    public static bool Symmetric(Motif m) => m.IsMirrored;

    private static Dictionary<int, Figures> Build()
    {
        var rng = new Random(CampaignSearch.SearchSeed);
        var figures = MotifLibrary.all.Where(m => m.name != "block").ToArray();
        var lastUse = figures.ToDictionary(m => m.name, _ => int.MinValue / 2);
        var plan = new Dictionary<int, Figures>();
        for (int level = DifficultyPlan.FirstPlanned; level <= Config.MAX_LEVEL; level++)
        {
            bool symmetric = IsSymmetric(level);
            var main = Oldest(figures.Where(m => Symmetric(m) == symmetric), lastUse, rng);
            lastUse[main.name] = level;
            Motif? second = null;
            if (rng.NextDouble() < SecondShare)
            {
                // A symmetric level keeps its symmetry only with a symmetric second figure.
                second = Oldest(figures.Where(m => !symmetric || Symmetric(m)), lastUse, rng);
                lastUse[second.name] = level;
            }
            plan[level] = new Figures(main, second, symmetric);
        }
        return plan;
    }

    /// <summary>The figure used longest ago (any of those, when several tie).</summary>
    private static Motif Oldest(IEnumerable<Motif> pool, Dictionary<string, int> lastUse, Random rng)
    {
        var list = pool.ToList();
        int oldest = list.Min(m => lastUse[m.name]);
        var ties = list.Where(m => lastUse[m.name] == oldest).ToList();
        return ties[rng.Next(ties.Count)];
    }
}
