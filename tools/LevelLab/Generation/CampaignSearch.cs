using System.Collections.Concurrent;

namespace TileTrio.LevelLab.Generation;

/// <summary>
/// Chooses levels 41 to the last. For each level: rounds of candidates from the builder (sizes growing over the
/// campaign, the kind count steered towards the level's target, more rounds while none keeps the floors), each rated
/// on the deals the checks use and as many more. Then, level by level: the candidate nearest the plan that keeps the
/// floors, keeps to the planned steps from the level before, and has a layout no other level has. Last, the picks
/// are weighed on further deals (<see cref="HoldCheck"/>). Every source is seeded from the level number, so a run
/// gives the same campaign on any machine.
/// </summary>
public static class CampaignSearch
{
    public const int SearchSeed = 20261225;
    public const int Rounds = 5, HardRounds = 12, PerRound = 24, Seeds = 100;
    /// <summary>The deals the choice is made on: the checked ones and more, so the choice does not lean on their luck alone.</summary>
    public const int WideSeeds = 300;
    public const long Budget = 100000;
    /// <summary>Margins over the floors, so the chosen levels keep them on other deals too.</summary>
    public const double HelpedMargin = 0.10, SolvedMargin = 0.04;

    public static List<Candidate> Run(int from, int to, IReadOnlyCollection<string> takenLayouts, Action<string> log)
    {
        var pools = new ConcurrentDictionary<int, List<Candidate>>();
        int done = 0;
        Parallel.For(from, to + 1, level =>
        {
            pools[level] = Candidates(level);
            int n = Interlocked.Increment(ref done);
            if (n % 100 == 0) log($"{n} levels searched");
        });
        var used = new HashSet<string>(takenLayouts);
        var chosen = new List<Candidate>();
        Candidate? previous = null;
        for (int level = from; level <= to; level++)
        {
            var pick = Choose(level, pools[level], used, previous);
            used.Add(pick.layout);
            chosen.Add(pick);
            previous = pick;
        }
        new HoldCheck(from, pools, used, log).Apply(chosen);
        return chosen;
    }

    /// <summary>What choosing costs: the distance from the plan and the <see cref="Penalty"/>.</summary>
    internal static double Cost(int level, Candidate c, Candidate? previous) =>
        Math.Abs(c.wide.greedy - DifficultyPlan.Target(level)) + Penalty(level, c, previous);

    /// <summary>0 for a candidate that keeps the floors (with margins) and takes no step the plan does not put there; large otherwise.</summary>
    internal static double Penalty(int level, Candidate c, Candidate? previous)
    {
        double cost = Shortfall(c.rating) + Shortfall(c.wide);
        if (previous != null && !DifficultyPlan.IsBandStart(level))
        {
            if (Math.Abs(c.rating.greedy - previous.rating.greedy) > DifficultyPlan.MaxStep - 0.03) cost += 5;
            if (Math.Abs(c.wide.greedy - previous.wide.greedy) > DifficultyPlan.MaxStep - 0.07) cost += 1;
        }
        return cost;
    }

    /// <summary>The nearest candidate that breaks nothing; failing that, the one that breaks the least.</summary>
    private static Candidate Choose(int level, List<Candidate> pool, HashSet<string> used, Candidate? previous)
    {
        Candidate? best = null;
        double bestCost = double.MaxValue;
        foreach (var c in pool)
        {
            if (used.Contains(c.layout)) continue;
            double cost = Cost(level, c, previous);
            if (cost < bestCost) { bestCost = cost; best = c; }
        }
        return best ?? throw new InvalidOperationException($"level {level}: no candidate with a layout of its own");
    }

    /// <summary>A large cost for a rating under the floors (with their margins), growing with how far under.</summary>
    private static double Shortfall(LevelRating r)
    {
        double cost = 0;
        if (r.helped < DifficultyPlan.MinHelped + HelpedMargin) cost += 10 + (DifficultyPlan.MinHelped + HelpedMargin - r.helped);
        if (r.solved < DifficultyPlan.MinSolved + SolvedMargin) cost += 10 + (DifficultyPlan.MinSolved + SolvedMargin - r.solved);
        return cost;
    }

    private static List<Candidate> Candidates(int level)
    {
        double target = DifficultyPlan.Target(level);
        double progress = Math.Clamp((level - DifficultyPlan.FirstPlanned) / (double)(Config.MAX_LEVEL - DifficultyPlan.FirstPlanned), 0, 1);
        int minTiles = (int)(60 + 120 * progress), maxTiles = (int)(165 + 165 * progress);
        int minFloors = 3 + (int)Math.Round(2 * progress), maxFloors = 5 + (int)Math.Round(3 * progress);
        double kLow = 7 + 6 * progress, kHigh = 11 + 9 * progress;
        var all = new List<Candidate>();
        int rounds = DifficultyPlan.Difficulty(level) == LevelDifficulty.Normal ? Rounds : HardRounds;
        for (int round = 0; round < HardRounds; round++)
        {
            var rng = new Random(SearchSeed + level * 1009 + round * 7919);
            int above = 0, below = 0;
            for (int i = 0; i < PerRound; i++)
            {
                int floors = rng.Next(minFloors, maxFloors + 1);
                int kinds = (int)Math.Round(kLow + rng.NextDouble() * (kHigh - kLow));
                var data = LevelBuilder.Build(rng, minTiles, maxTiles, floors, Math.Clamp(kinds, 3, LevelReader.MaxItemKind), out string title);
                if (data == null) continue;
                var c = Rate(level, data, title);
                if (c == null) continue;
                all.Add(c);
                if (c.wide.greedy > target + DifficultyPlan.Tolerance) above++;
                else if (c.wide.greedy < target - DifficultyPlan.Tolerance) below++;
            }
            if (all.Any(c => Math.Abs(c.wide.greedy - target) < DifficultyPlan.Tolerance / 2 && Keeps(c.rating) && Keeps(c.wide))) break;
            // Past its rounds a level stops once some candidate near enough keeps the floors; until then it searches on.
            if (round >= rounds - 1 && all.Any(c => Math.Abs(c.wide.greedy - target) < DifficultyPlan.Tolerance && Keeps(c.rating) && Keeps(c.wide))) break;
            // Steer the kind count: more kinds make a board harder for every player.
            if (above > below) { kLow += 2; kHigh += 2; }
            else if (below > above) { kLow -= 2; kHigh -= 1; }
            kLow = Math.Clamp(kLow, 3, 19);
            kHigh = Math.Clamp(kHigh, kLow + 1, 20);
        }
        return all;
    }

    private static bool Keeps(LevelRating r) =>
        r.helped >= DifficultyPlan.MinHelped + HelpedMargin && r.solved >= DifficultyPlan.MinSolved + SolvedMargin;

    /// <summary>Writes the candidate as its file, reads it back and rates that: the file is what the game will play.</summary>
    private static Candidate? Rate(int level, LevelData data, string title)
    {
        data.difficulty = DifficultyPlan.Difficulty(level);
        data.config.timeA = 5f + Math.Min(10, level / 50);
        string text = LevelWriter.Write(data, $"Level {level}: {title}");
        var back = LevelReader.Parse($"Level{level}", text);
        if (LevelRules.Check(back, level) != null) return null;
        double greedy = Rater.GreedyRate(back, level, Seeds);
        if (Math.Abs(greedy - DifficultyPlan.Target(level)) > 2 * DifficultyPlan.Tolerance) return Far(text, back, level, greedy);
        var rating = Rater.Rate(back, level, Seeds, Budget);
        var more = Rater.Rate(back, level, WideSeeds - Seeds, Budget, Seeds + 1);
        return new Candidate(text, Layout(text), rating, Mean(rating, more));
    }

    /// <summary>A candidate too far from the target to be chosen: only its greedy rate is known, and it steers the next round.</summary>
    private static Candidate Far(string text, LevelData back, int level, double g)
    {
        var r = new LevelRating(level, back.difficulty.ToString(), back.tileCount, back.floors.Count, back.items.Count, 0, Seeds, g, 0, 0, 0, 0, 0);
        return new Candidate(text, Layout(text), r, r);
    }

    internal static LevelRating Mean(LevelRating a, LevelRating b)
    {
        double wa = a.seeds / (double)(a.seeds + b.seeds), wb = 1 - wa;
        return a with
        {
            seeds = a.seeds + b.seeds,
            greedy = a.greedy * wa + b.greedy * wb,
            helped = a.helped * wa + b.helped * wb,
            random = a.random * wa + b.random * wb,
            solved = a.solved * wa + b.solved * wb,
            undecided = a.undecided * wa + b.undecided * wb,
            meanBar = a.meanBar * wa + b.meanBar * wb,
        };
    }

    /// <summary>The part of a level file that says where the tiles lie, for telling layouts apart.</summary>
    public static string Layout(string text)
    {
        int at = text.IndexOf("\nfloor ", StringComparison.Ordinal);
        return at < 0 ? text : text[at..];
    }
}
