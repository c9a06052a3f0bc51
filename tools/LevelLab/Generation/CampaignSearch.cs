using System.Collections.Concurrent;

namespace TileTrio.LevelLab.Generation;

/// <summary>
/// Chooses levels 41 to the last against the casual player. For each level: rounds of candidates from the builder,
/// made of the level's scheduled figures (sizes growing over the campaign, the kind count steered towards the level's
/// target, more rounds while none keeps the floors), each rated on the deals the checks use and as many more. Then,
/// band by band: first the Hard level, the hardest of its ten for the casual and the careful player (a Super Hard one
/// also harder than the Hard level before it); then the band's other levels, each the candidate nearest the plan that
/// keeps the floors, keeps to the planned steps from the level before, stays easier than the band's Hard level for
/// both players (on the checked deals, and by a lead that outlasts the deals' luck on many more), looks designed, and
/// has a layout no other level has. Every source is seeded from the level number, so a run gives the same campaign on
/// any machine.
/// </summary>
public static class CampaignSearch
{
    public const int SearchSeed = 20261225;
    public const int Rounds = 5, HardRounds = 12, PerRound = 24, Seeds = 100;
    /// <summary>The deals the choice is made on: the checked ones and more, so the choice does not lean on their luck alone.</summary>
    public const int WideSeeds = 300;
    public const long Budget = 100000;
    /// <summary>Margins over the floors, so the chosen levels keep them on other deals too.</summary>
    public const double HelpedMargin = 0.10, SolvedMargin = 0.05;
    /// <summary>How far under every other level of its band a Hard level sits, for each player, on the checked deals.</summary>
    public const double HardMargin = 0.02;
    /// <summary>
    /// The deals that order a band: the wide ones and more from <see cref="DeepFirstSeed"/>, for the casual and the
    /// careful player only. A Hard level must lead each level of its band on them by <see cref="HardLead.SearchZ"/>
    /// standard errors, so the lead holds for a player who gets any other deal.
    /// </summary>
    public const int DeepSeeds = 1000, DeepFirstSeed = 10001;

    /// <summary>
    /// Levels <paramref name="from"/> to <paramref name="to"/>. A <paramref name="reroll"/> other than 0 draws other
    /// candidates for the same figures, for a band whose picks break a goal; the figure schedule stays as it is.
    /// </summary>
    public static List<Candidate> Run(int from, int to, IReadOnlyCollection<string> takenLayouts, Action<string> log, int reroll = 0)
    {
        var pools = new ConcurrentDictionary<int, List<Candidate>>();
        int done = 0;
        // Hard levels search longest; starting them first keeps every core busy to the end.
        var order = Enumerable.Range(from, to - from + 1).OrderByDescending(l => DifficultyPlan.Difficulty(l)).ToArray();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), level =>
        {
            pools[level] = Candidates(level, reroll);
            int n = Interlocked.Increment(ref done);
            if (n % 100 == 0) log($"{n} levels searched");
        });
        return Choose(from, to, pools, takenLayouts);
    }

    /// <summary>Band by band, its Hard level first: the picks for levels <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static List<Candidate> Choose(int from, int to, IReadOnlyDictionary<int, List<Candidate>> pools, IReadOnlyCollection<string> takenLayouts)
    {
        var used = new HashSet<string>(takenLayouts);
        var picks = new Dictionary<int, Candidate>();
        for (int start = from; start <= to; start = (start - 1) / 10 * 10 + 11)
        {
            int end = Math.Min(to, (start - 1) / 10 * 10 + 10);
            var band = ChooseBand(start, end, pools, used, picks);
            foreach (var (level, pick) in band)
            {
                used.Add(pick.layout);
                picks[level] = pick;
            }
        }
        return Enumerable.Range(from, to - from + 1).Select(l => picks[l]).ToList();
    }

    /// <summary>How many tries a band gets, each with another Hard level, when the one before leaves it breaking its goals.</summary>
    public const int BandTries = 16;

    /// <summary>
    /// One band, its Hard level picked first. When the band then breaks a goal on the checked deals (its Hard level
    /// not its hardest, a second jump), it is chosen again around the next Hard candidate; the try that breaks least wins.
    /// </summary>
    private static Dictionary<int, Candidate> ChooseBand(int start, int end, IReadOnlyDictionary<int, List<Candidate>> pools,
        HashSet<string> used, Dictionary<int, Candidate> picks)
    {
        var hard = Enumerable.Range(start, end - start + 1).Where(l => DifficultyPlan.Difficulty(l) != LevelDifficulty.Normal).ToList();
        var order = hard.Concat(Enumerable.Range(start, end - start + 1).Except(hard)).ToList();
        var passedOver = new HashSet<Candidate>(ReferenceEqualityComparer.Instance);
        Dictionary<int, Candidate>? best = null;
        int bestBroken = int.MaxValue;
        for (int attempt = 0; attempt < BandTries && bestBroken > 0; attempt++)
        {
            var band = new Dictionary<int, Candidate>();
            var seen = new Dictionary<int, Candidate>(picks);
            var taken = new HashSet<string>(used);
            foreach (int level in order)
            {
                var pool = hard.Contains(level) ? pools[level].Where(c => !passedOver.Contains(c)).ToList() : pools[level];
                if (pool.Count == 0) pool = pools[level];
                var pick = Pick(level, pool, taken, seen);
                taken.Add(pick.layout);
                band[level] = seen[level] = pick;
            }
            int broken = Broken(start, end, seen);
            if (broken < bestBroken) { bestBroken = broken; best = band; }
            foreach (int level in hard) passedOver.Add(band[level]);
            if (hard.Count == 0) break;
        }
        return best!;
    }

    /// <summary>
    /// The goals a chosen band breaks: Hard levels not the hardest on the checked deals or without their lead on the
    /// deep ones, jumps past the first, top floors with loose tiles.
    /// </summary>
    private static int Broken(int start, int end, Dictionary<int, Candidate> picks)
    {
        int broken = 0, jumps = 0;
        for (int level = start; level <= end; level++)
        {
            var c = picks[level].rating;
            if (picks[level].look >= BrokenLook) broken++;
            if (picks.TryGetValue(level - 1, out var before) && Math.Abs(c.casual - before.rating.casual) > DifficultyPlan.MaxStep)
                broken += DifficultyPlan.AllowsJump(level) && ++jumps == 1 ? 0 : 1;
            if (DifficultyPlan.Difficulty(level) == LevelDifficulty.Normal) continue;
            for (int n = start; n < level; n++) broken += Behind(picks[n], picks[level]);
            if (DifficultyPlan.Difficulty(level) == LevelDifficulty.SuperHard && picks.TryGetValue(level - 10, out var lastHard))
                broken += Behind(lastHard, picks[level]);
        }
        return broken;
    }

    /// <summary>How many of the four orders <paramref name="easier"/> breaks: for each player, on the checked deals and with its lead on the deep ones.</summary>
    private static int Behind(Candidate easier, Candidate harder)
    {
        int broken = 0;
        if (easier.rating.casual <= harder.rating.casual) broken++;
        if (easier.rating.careful <= harder.rating.careful) broken++;
        if (!HardLead.Holds(easier.deep.casual, harder.deep.casual, DeepSeeds, HardLead.SearchZ)) broken++;
        if (!HardLead.Holds(easier.deep.careful, harder.deep.careful, DeepSeeds, HardLead.SearchZ)) broken++;
        return broken;
    }

    private static Candidate Pick(int level, List<Candidate> pool, HashSet<string> used, IReadOnlyDictionary<int, Candidate> picks)
    {
        Candidate? best = null;
        double bestCost = double.MaxValue;
        foreach (var c in pool)
        {
            if (used.Contains(c.layout) || c.wide.seeds == c.rating.seeds) continue;
            double cost = Cost(level, c, picks);
            if (cost < bestCost) { bestCost = cost; best = c; }
        }
        // No candidate came near enough to be rated in full: the nearest by the quick look, so the level still exists.
        return best ?? pool.Where(c => !used.Contains(c.layout)).MinBy(c => Math.Abs(c.rating.casual - DifficultyPlan.Target(level)))
            ?? throw new InvalidOperationException($"level {level}: no candidate with a layout of its own");
    }

    /// <summary>What choosing costs: the distance from the plan, and large sums for what the candidate would break.</summary>
    internal static double Cost(int level, Candidate c, IReadOnlyDictionary<int, Candidate> picks)
    {
        double cost = Math.Abs(c.wide.casual - DifficultyPlan.Target(level)) + Shortfall(c.rating) + Shortfall(c.wide) + c.look;
        if (!DifficultyPlan.IsBandStart(level) && DifficultyPlan.Difficulty(level) == LevelDifficulty.Normal
            && picks.TryGetValue(level - 1, out var previous))
        {
            if (Math.Abs(c.rating.casual - previous.rating.casual) > DifficultyPlan.MaxStep - 0.03) cost += 5;
            if (Math.Abs(c.wide.casual - previous.wide.casual) > DifficultyPlan.MaxStep - 0.07) cost += 1;
        }
        int bandEnd = (level - 1) / 10 * 10 + 10;
        if (DifficultyPlan.Difficulty(level) == LevelDifficulty.Normal)
        {
            if (picks.TryGetValue(bandEnd, out var hard))
            {
                cost += Above(c, hard, 5);
                // The band opened with its jump already: the drop into its Hard level must stay a step.
                if (level == bandEnd - 1 && Math.Abs(c.rating.casual - hard.rating.casual) > DifficultyPlan.MaxStep - 0.03) cost += 5;
            }
        }
        else
        {
            // A Hard level is picked before the rest of its band: it keeps the careful player low, so the others can stay above it.
            cost += 0.5 * Math.Max(0, c.deep.careful - c.deep.casual - 0.10);
            if (DifficultyPlan.Difficulty(level) == LevelDifficulty.SuperHard && picks.TryGetValue(level - 10, out var before))
                cost += Above(before, c, 5);
        }
        return cost;
    }

    /// <summary>
    /// 0 when <paramref name="easier"/> is easier than <paramref name="harder"/> for the casual and the careful player,
    /// on the checked deals and with a lead on the deep ones; <paramref name="weight"/> and more for each order it breaks.
    /// </summary>
    private static double Above(Candidate easier, Candidate harder, double weight)
    {
        double cost = 0;
        if (easier.rating.casual < harder.rating.casual + HardMargin) cost += weight + (harder.rating.casual - easier.rating.casual);
        if (easier.rating.careful < harder.rating.careful + HardMargin) cost += weight + (harder.rating.careful - easier.rating.careful);
        cost += Short(easier.deep.casual, harder.deep.casual, weight) + Short(easier.deep.careful, harder.deep.careful, weight);
        return cost;
    }

    /// <summary>0 when the lead on the deep deals holds; <paramref name="weight"/> and more, growing as it falls short, when not.</summary>
    private static double Short(double easier, double harder, double weight)
    {
        if (HardLead.Holds(easier, harder, DeepSeeds, HardLead.SearchZ)) return 0;
        return weight + HardLead.SearchZ * HardLead.StandardError(easier, harder, DeepSeeds) - (easier - harder);
    }

    /// <summary>A large cost for a rating under the floors (with their margins), growing with how far under.</summary>
    private static double Shortfall(LevelRating r)
    {
        double cost = 0;
        if (r.helped < DifficultyPlan.MinHelped + HelpedMargin) cost += 10 + (DifficultyPlan.MinHelped + HelpedMargin - r.helped);
        if (r.solved < DifficultyPlan.MinSolved + SolvedMargin) cost += 10 + (DifficultyPlan.MinSolved + SolvedMargin - r.solved);
        return cost;
    }

    /// <summary>The look cost of a board that breaks a held goal of the looks.</summary>
    private const double BrokenLook = 5;

    /// <summary>
    /// What a board's look costs: a symmetric level that came out off its axis, a board that reads as a rectangle,
    /// loose tiles on the top floor. Each weighs about as much as a few points off the plan, so the search takes a
    /// well-drawn board over one slightly nearer the target.
    /// </summary>
    public static double LookCost(int level, LevelData data)
    {
        double cost = 0;
        if (FigureSchedule.For(level).symmetric && !BoardLook.IsMirrored(data)) cost += 0.08;
        if (BoardLook.Fill(data) >= BoardLook.RectangleFill) cost += 0.06;
        int loose = BoardLook.LooseTopTiles(data);
        // More than one loose tile breaks a held goal: it weighs as much as a band out of order, so it is taken only when all else fails.
        cost += 0.02 * Math.Min(5, loose) + (loose > GoalReport.MaxLooseTop ? BrokenLook : 0);
        return cost;
    }

    private static List<Candidate> Candidates(int level, int reroll)
    {
        double target = DifficultyPlan.Target(level);
        double progress = Math.Clamp((level - DifficultyPlan.FirstPlanned) / (double)(Config.MAX_LEVEL - DifficultyPlan.FirstPlanned), 0, 1);
        int minTiles = (int)(90 + 120 * progress), maxTiles = (int)(150 + 200 * progress);
        int minFloors = 3 + (int)Math.Round(2 * progress), maxFloors = 5 + (int)Math.Round(3 * progress);
        double kLow = 5 + 6 * progress, kHigh = 9 + 8 * progress;
        var figures = FigureSchedule.For(level);
        var all = new List<Candidate>();
        int rounds = DifficultyPlan.Difficulty(level) == LevelDifficulty.Normal ? Rounds : HardRounds;
        for (int round = 0; round < HardRounds || (all.Count == 0 && round < 3 * HardRounds); round++)
        {
            var rng = new Random(SearchSeed + level * 1009 + round * 7919 + reroll * 104729);
            int above = 0, below = 0, built = 0;
            for (int i = 0; i < PerRound; i++)
            {
                int floors = rng.Next(minFloors, maxFloors + 1);
                int kinds = (int)Math.Round(kLow + rng.NextDouble() * (kHigh - kLow));
                var data = LevelBuilder.Build(rng, minTiles, maxTiles, floors, Math.Clamp(kinds, 3, LevelReader.MaxItemKind), figures, out string title);
                if (data == null) continue;
                built++;
                var c = Rate(level, data, title);
                if (c == null) continue;
                all.Add(c);
                if (c.wide.casual > target + DifficultyPlan.Tolerance) above++;
                else if (c.wide.casual < target - DifficultyPlan.Tolerance) below++;
            }
            if (all.Count(c => Near(c, target, DifficultyPlan.Tolerance / 2)) >= (round >= rounds - 1 ? 1 : 3)) break;
            // Past its rounds a level stops once some candidate near enough keeps the floors; until then it searches on.
            if (round >= rounds - 1 && all.Any(c => Near(c, target, DifficultyPlan.Tolerance))) break;
            // A thin figure may never reach the size: the next round lets it be smaller, and as many floors as the room takes.
            if (built == 0) { minTiles = minTiles * 3 / 4; maxFloors = Math.Min(8, maxFloors + 1); }
            // Steer the kind count: more kinds make a board harder for every player.
            if (above > below) { kLow += 2; kHigh += 2; }
            else if (below > above) { kLow -= 2; kHigh -= 1; }
            kLow = Math.Clamp(kLow, 3, 19);
            kHigh = Math.Clamp(kHigh, kLow + 1, 20);
        }
        return all;
    }

    /// <summary>Rated on the wide deals, near the target, keeping the floors and drawn well.</summary>
    private static bool Near(Candidate c, double target, double within) =>
        c.wide.seeds > c.rating.seeds && Math.Abs(c.wide.casual - target) < within && Keeps(c.rating) && Keeps(c.wide) && c.look == 0;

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
        double look = LookCost(level, back);
        double casual = Rater.CasualRate(back, level, Seeds);
        if (Math.Abs(casual - DifficultyPlan.Target(level)) > 2 * DifficultyPlan.Tolerance) return Far(text, back, level, casual, look);
        var rating = Rater.Rate(back, level, Seeds, Budget);
        var more = Rater.Rate(back, level, WideSeeds - Seeds, Budget, Seeds + 1);
        var wide = Mean(rating, more);
        return new Candidate(text, Layout(text), rating, wide, Deep(back, level, wide), look);
    }

    /// <summary>The casual and the careful player's rates on the wide deals and the deep ones after them.</summary>
    public static LevelRating Deep(LevelData data, int level, LevelRating wide)
    {
        var more = Rater.RatePanel(data, level, DeepSeeds - wide.seeds, DeepFirstSeed);
        double w = wide.seeds / (double)DeepSeeds;
        return more with
        {
            seeds = DeepSeeds,
            casual = wide.casual * w + more.casual * (1 - w),
            careful = wide.careful * w + more.careful * (1 - w),
        };
    }

    /// <summary>A candidate too far from the target to be chosen: only its casual rate is known, and it steers the next round.</summary>
    private static Candidate Far(string text, LevelData back, int level, double casual, double look)
    {
        var r = new LevelRating(level, back.difficulty.ToString(), back.tileCount, back.floors.Count, back.items.Count, 0, Seeds,
            double.NaN, 0, 0, 0, 0, 0, casual: casual);
        return new Candidate(text, Layout(text), r, r, r, look);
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
            hurried = a.hurried * wa + b.hurried * wb,
            casual = a.casual * wa + b.casual * wb,
            careful = a.careful * wa + b.careful * wb,
            casualStocked = a.casualStocked * wa + b.casualStocked * wb,
        };
    }

    /// <summary>The part of a level file that says where the tiles lie, for telling layouts apart.</summary>
    public static string Layout(string text)
    {
        int at = text.IndexOf("\nfloor ", StringComparison.Ordinal);
        return at < 0 ? text : text[at..];
    }
}
