using System.Collections.Concurrent;

namespace TileTrio.LevelLab.Generation;

/// <summary>
/// The search's last pass. A pick chosen on 300 deals can still slip on others: a solved share near its floor, or a
/// neighbour a little too far off, which another hundred deals then turn into an unplanned jump. So every pick is
/// rated on <see cref="Seeds"/> further deals, and a pick that misses on all of them together is replaced by the
/// nearest the plan of the next candidates in the search's own order that hold.
/// </summary>
public sealed class HoldCheck
{
    public const int Seeds = 700;
    /// <summary>The solved share a pick keeps over all its deals: far enough over the floor that a hundred deals rarely fall under it.</summary>
    public const double MinSolved = 0.95;
    /// <summary>
    /// The largest step from the level before, where the plan puts no jump: a hundred deals of noise rarely carry it
    /// past the goal's limit. A Hard level may drop a little further, as the plan puts it 10 or 16 points under the
    /// level before; its band's opening jump is the one it is allowed.
    /// </summary>
    public const double MaxStep = 0.12, HardMaxStep = 0.14;
    public const double OffPlanWeight = 0.1;
    /// <summary>How many candidates a level that misses weighs.</summary>
    public const int TryCount = 12;

    private readonly int _from;
    private readonly IReadOnlyDictionary<int, List<Candidate>> _pools;
    private readonly HashSet<string> _used;
    private readonly Action<string> _log;
    private readonly ConcurrentDictionary<Candidate, LevelRating> _held = new(ReferenceEqualityComparer.Instance);

    /// <param name="used">The layouts of every pick and of the levels before <paramref name="from"/>; kept up to date.</param>
    public HoldCheck(int from, IReadOnlyDictionary<int, List<Candidate>> pools, HashSet<string> used, Action<string> log)
    {
        _from = from;
        _pools = pools;
        _used = used;
        _log = log;
    }

    /// <summary>Replaces, level by level, the picks in <paramref name="chosen"/> (level <c>from</c> first) that miss on the further deals.</summary>
    public void Apply(List<Candidate> chosen)
    {
        Parallel.For(0, chosen.Count, i => Held(_from + i, chosen[i]));
        Prefetch(chosen);
        int replaced = 0;
        var missing = new List<int>();
        Candidate? previous = null;
        for (int i = 0; i < chosen.Count; i++)
        {
            int level = _from + i;
            if (Miss(level, chosen[i], previous) > 0)
            {
                var better = Replace(level, chosen[i], previous);
                if (!ReferenceEquals(better, chosen[i])) replaced++;
                if (Miss(level, better, previous) > 0) missing.Add(level);
                _used.Remove(chosen[i].layout);
                _used.Add(better.layout);
                chosen[i] = better;
            }
            previous = chosen[i];
        }
        _log($"{replaced} picks replaced to hold on deals 1-{CampaignSearch.WideSeeds + Seeds}; " +
            (missing.Count == 0 ? "all hold" : $"{missing.Count} still miss: levels {string.Join(", ", missing)}"));
    }

    /// <summary>Rates up front, on every core at once, the candidates that the picks missing now will try.</summary>
    private void Prefetch(List<Candidate> chosen)
    {
        var work = new List<(int level, Candidate c)>();
        for (int i = 0; i < chosen.Count; i++)
        {
            int level = _from + i;
            var previous = i > 0 ? chosen[i - 1] : null;
            if (Miss(level, chosen[i], previous) > 0)
                foreach (var c in Tries(level, chosen[i], previous)) work.Add((level, c));
        }
        Parallel.ForEach(work, w => Held(w.level, w.c));
    }

    private Candidate Replace(int level, Candidate pick, Candidate? previous)
    {
        var tries = Tries(level, pick, previous);
        Parallel.ForEach(tries, c => Held(level, c));
        double target = DifficultyPlan.Target(level);
        var holding = tries.Where(c => Miss(level, c, previous) == 0).ToList();
        return holding.Count > 0
            ? holding.MinBy(c => Math.Abs(Held(level, c).greedy - target))!
            : tries.MinBy(c => Miss(level, c, previous))!;
    }

    /// <summary>The candidates a missing pick is weighed against, itself among them: the nearest by the search's cost that were rated on the wide deals.</summary>
    private List<Candidate> Tries(int level, Candidate pick, Candidate? previous) => _pools[level]
        .Where(c => c.wide.seeds > c.rating.seeds && (ReferenceEquals(c, pick) || !_used.Contains(c.layout)))
        .OrderBy(c => CampaignSearch.Cost(level, c, previous))
        .Take(TryCount)
        .ToList();

    /// <summary>
    /// How far a pick falls short of the floors and the step over all its deals, plus what the search itself holds
    /// against it (so a replacement never breaks what the first choice kept on the checked deals); 0 when it holds.
    /// </summary>
    private double Miss(int level, Candidate c, Candidate? previous)
    {
        var r = Held(level, c);
        double miss = CampaignSearch.Penalty(level, c, previous)
            + Math.Max(0, DifficultyPlan.MinHelped + CampaignSearch.HelpedMargin - r.helped) + Math.Max(0, MinSolved - r.solved);
        if (previous != null && !DifficultyPlan.IsBandStart(level))
            miss += Math.Max(0, Math.Abs(r.greedy - Held(level - 1, previous).greedy) - StepLimit(level));
        // Off the plan counts for little, so it never outweighs a floor or a step, but a pick off it looks for a nearer one.
        return miss + OffPlanWeight * Math.Max(0, Math.Abs(r.greedy - DifficultyPlan.Target(level)) - DifficultyPlan.Tolerance);
    }

    /// <summary>The candidate's rating on its 300 deals and the further ones together, measured once.</summary>
    private LevelRating Held(int level, Candidate c) => _held.GetOrAdd(c, k =>
        CampaignSearch.Mean(k.wide, Rater.Rate(LevelReader.Parse($"Level{level}", k.text), level, Seeds, CampaignSearch.Budget, CampaignSearch.WideSeeds + 1)));

    private static double StepLimit(int level) =>
        DifficultyPlan.Difficulty(level) == LevelDifficulty.Normal ? MaxStep : HardMaxStep;
}
