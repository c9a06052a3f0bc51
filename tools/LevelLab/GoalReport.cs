using System.Globalization;
using TileTrio.LevelLab.Generation;

namespace TileTrio.LevelLab;

/// <summary>
/// The campaign's goals checked on a full rating: the first ten levels near-certain for the greedy player, a helped
/// win rate and a solved share under every level, jumps between neighbours only where the plan puts them (at most one
/// a band), and layouts of their own. <see cref="problems"/> holds one line per broken goal and level.
/// </summary>
public sealed class GoalReport
{
    public const double EarlyGreedy = 0.95;
    public const int EarlyLevels = 10;
    public const double UniqueShare = 0.95;

    public readonly List<string> problems = new();
    public readonly List<string> figures = new();

    public GoalReport(IReadOnlyList<LevelRating> ratings, IReadOnlyList<string> layouts)
    {
        var byLevel = ratings.ToDictionary(r => r.level);
        CheckEarly(ratings);
        CheckFloors(ratings);
        CheckSteps(byLevel);
        CheckLayouts(ratings, layouts);
        CheckTargets(ratings);
    }

    public bool passed => problems.Count == 0;

    private void CheckEarly(IReadOnlyList<LevelRating> ratings)
    {
        var early = ratings.Where(r => r.level <= EarlyLevels).ToList();
        foreach (var r in early)
            if (r.greedy < EarlyGreedy) problems.Add($"Level {r.level}: greedy win rate {P(r.greedy)} is under {P(EarlyGreedy)}");
        if (early.Count > 0) figures.Add($"levels 1-{EarlyLevels}: lowest greedy win rate {P(early.Min(r => r.greedy))} (goal {P(EarlyGreedy)})");
    }

    private void CheckFloors(IReadOnlyList<LevelRating> ratings)
    {
        foreach (var r in ratings)
        {
            if (r.helped < DifficultyPlan.MinHelped) problems.Add($"Level {r.level}: helped win rate {P(r.helped)} is under {P(DifficultyPlan.MinHelped)}");
            if (!double.IsNaN(r.solved) && r.solved < DifficultyPlan.MinSolved)
                problems.Add($"Level {r.level}: the solver won {P(r.solved)} of the deals ({P(r.undecided)} undecided), under {P(DifficultyPlan.MinSolved)}");
        }
        figures.Add($"lowest helped win rate {P(ratings.Min(r => r.helped))} (goal {P(DifficultyPlan.MinHelped)})");
        if (ratings.All(r => !double.IsNaN(r.solved)))
            figures.Add($"lowest solved share {P(ratings.Min(r => r.solved))} (goal {P(DifficultyPlan.MinSolved)})");
    }

    /// <summary>From the last hand-made level on: a big step only where the plan allows one, and one at most in each band of ten.</summary>
    private void CheckSteps(Dictionary<int, LevelRating> byLevel)
    {
        int jumps = 0, planned = 0;
        var perBand = new Dictionary<int, int>();
        for (int n = DifficultyPlan.FirstPlanned; n <= Config.MAX_LEVEL; n++)
        {
            if (!byLevel.TryGetValue(n, out var r) || !byLevel.TryGetValue(n - 1, out var before)) continue;
            double step = Math.Abs(r.greedy - before.greedy);
            if (step <= DifficultyPlan.MaxStep) continue;
            jumps++;
            if (!DifficultyPlan.AllowsJump(n))
            {
                problems.Add($"Level {n}: greedy win rate moves {P(step)} from level {n - 1}, where the plan puts no jump");
                continue;
            }
            planned++;
            int band = (n - 1) / 10;
            perBand[band] = perBand.GetValueOrDefault(band) + 1;
            if (perBand[band] > 1) problems.Add($"Level {n}: a second jump of more than {P(DifficultyPlan.MaxStep)} in levels {band * 10 + 1}-{band * 10 + 10}");
        }
        figures.Add($"jumps of more than {P(DifficultyPlan.MaxStep)} between neighbours from level {DifficultyPlan.FirstPlanned - 1} on: {jumps}, {planned} of them where the plan puts one");
    }

    private void CheckLayouts(IReadOnlyList<LevelRating> ratings, IReadOnlyList<string> layouts)
    {
        if (layouts.Count != ratings.Count) return;
        var counts = new Dictionary<string, int>();
        foreach (var l in layouts) counts[l] = counts.GetValueOrDefault(l) + 1;
        int planned = 0, unique = 0;
        for (int i = 0; i < ratings.Count; i++)
        {
            if (ratings[i].level < DifficultyPlan.FirstPlanned) continue;
            planned++;
            if (counts[layouts[i]] == 1) unique++;
        }
        if (planned == 0) return;
        double share = unique / (double)planned;
        figures.Add($"levels {DifficultyPlan.FirstPlanned}-{Config.MAX_LEVEL} with a layout of their own: {unique} of {planned} ({P(share)}, goal {P(UniqueShare)})");
        if (share < UniqueShare) problems.Add($"only {P(share)} of levels {DifficultyPlan.FirstPlanned}-{Config.MAX_LEVEL} have a layout of their own, under {P(UniqueShare)}");
    }

    /// <summary>Not a goal of its own: how closely the chosen levels follow the plan.</summary>
    private void CheckTargets(IReadOnlyList<LevelRating> ratings)
    {
        var planned = ratings.Where(r => r.level >= DifficultyPlan.FirstPlanned).ToList();
        if (planned.Count == 0) return;
        int inside = planned.Count(r => Math.Abs(r.greedy - DifficultyPlan.Target(r.level)) <= DifficultyPlan.Tolerance);
        figures.Add($"levels in the plan's band (target ± {P(DifficultyPlan.Tolerance)}): {inside} of {planned.Count}");
    }

    public static string P(double v) => (v * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
