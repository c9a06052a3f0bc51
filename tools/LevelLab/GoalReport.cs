using System.Globalization;
using TileTrio.LevelLab.Generation;

namespace TileTrio.LevelLab;

/// <summary>
/// The campaign's goals checked on a full rating: the first ten levels near-certain; a helped win rate and a solved
/// share under every level; the casual player's curve (hundreds falling gently from about 85-90% to about 50-60%,
/// none easier than an earlier one by more than a little), jumps between neighbours only where the plan puts them;
/// each band's Hard level its hardest for the casual and the careful player, a Super Hard one harder than the Hard
/// level before it; boards growing over the campaign; layouts of their own; and, given the boards' looks, figures
/// that read as designed. <see cref="problems"/> holds one line per broken goal and level. A goal the committed
/// campaign is not yet chosen for is listed in <see cref="Pending"/>: its lines are still printed, but only the held
/// goals' lines fail the check (<see cref="failing"/>), so the gate can be switched on goal by goal as the levels get there.
/// </summary>
public sealed class GoalReport
{
    public const double EarlyGreedy = 0.95;
    public const int EarlyLevels = 10;
    public const double UniqueShare = 0.95;
    /// <summary>The casual player's mean over levels 41-100 and over 901-1000: the ends of the curve.</summary>
    public const double FirstHundredLow = 0.83, FirstHundredHigh = 0.92, LastHundredLow = 0.48, LastHundredHigh = 0.62;
    /// <summary>How much easier than an earlier hundred a later one may be.</summary>
    public const double HundredSlack = 0.03;
    /// <summary>How far the hand-made band 31-40 may lie under levels 41-100 on average: a ramp, not a cliff.</summary>
    public const double HandBandSlack = 0.10;
    public const double MirroredShare = 0.70, RectangleShare = 0.10;
    public const int MaxFigures = 2, FigureGap = 20, MaxLooseTop = 1;

    /// <summary>What the goals are about, so each can be held or left pending on its own. The attempts a level takes are the economy run's (<see cref="Economy.EconomyReport"/>).</summary>
    public enum Goal { Early, Floors, Steps, Curve, Hard, HardHeldOut, Sizes, Layouts, Looks }

    /// <summary>
    /// The deals no search ever sees, on which each band's order is checked again (<see cref="HardLead.HeldOutZ"/>):
    /// what a player who gets a deal of their own meets.
    /// </summary>
    public const int HeldOutSeeds = 1000, HeldOutFirstSeed = 100001;

    /// <summary>The goals the committed levels were not yet chosen for: measured and printed, but not failing the check.</summary>
    public static readonly IReadOnlySet<Goal> Pending = new HashSet<Goal>();

    /// <summary>Every broken goal, one line per goal and level.</summary>
    public readonly List<string> problems = new();
    /// <summary>The lines of <see cref="problems"/> that break a held goal, and those that break a pending one.</summary>
    public readonly List<string> failing = new(), pending = new();
    public readonly List<string> figures = new();

    private readonly IReadOnlySet<Goal> _pending;

    public GoalReport(IReadOnlyList<LevelRating> ratings, IReadOnlyList<string> layouts, IReadOnlyList<LevelLook>? looks = null,
        IReadOnlySet<Goal>? pending = null, IReadOnlyList<LevelRating>? heldOut = null)
    {
        _pending = pending ?? Pending;
        var byLevel = ratings.ToDictionary(r => r.level);
        CheckEarly(ratings);
        CheckFloors(ratings);
        CheckSteps(byLevel);
        CheckHundreds(ratings);
        CheckHard(byLevel);
        if (heldOut != null) CheckHardHeldOut(heldOut.ToDictionary(r => r.level));
        CheckSizes(ratings);
        CheckLayouts(ratings, layouts);
        if (looks != null) CheckLooks(looks);
        CheckTargets(ratings);
    }

    public bool passed => failing.Count == 0;

    private void Break(Goal goal, string line)
    {
        problems.Add(line);
        (_pending.Contains(goal) ? this.pending : failing).Add(line);
    }

    private void CheckEarly(IReadOnlyList<LevelRating> ratings)
    {
        var early = ratings.Where(r => r.level <= EarlyLevels).ToList();
        foreach (var r in early)
            if (r.greedy < EarlyGreedy) Break(Goal.Early, $"Level {r.level}: greedy win rate {P(r.greedy)} is under {P(EarlyGreedy)}");
        if (early.Count > 0) figures.Add($"levels 1-{EarlyLevels}: lowest greedy win rate {P(early.Min(r => r.greedy))} (goal {P(EarlyGreedy)})");
    }

    private void CheckFloors(IReadOnlyList<LevelRating> ratings)
    {
        foreach (var r in ratings)
        {
            if (r.helped < DifficultyPlan.MinHelped) Break(Goal.Floors, $"Level {r.level}: helped win rate {P(r.helped)} is under {P(DifficultyPlan.MinHelped)}");
            if (!double.IsNaN(r.solved) && r.solved < DifficultyPlan.MinSolved)
                Break(Goal.Floors, $"Level {r.level}: the solver won {P(r.solved)} of the deals ({P(r.undecided)} undecided), under {P(DifficultyPlan.MinSolved)}");
        }
        figures.Add($"lowest helped win rate {P(ratings.Min(r => r.helped))} (goal {P(DifficultyPlan.MinHelped)})");
        if (ratings.All(r => !double.IsNaN(r.solved)))
            figures.Add($"lowest solved share {P(ratings.Min(r => r.solved))} (goal {P(DifficultyPlan.MinSolved)})");
    }

    /// <summary>From the first tuned level on: a big step of the casual rate only where the plan allows one, and one at most in each band of ten.</summary>
    private void CheckSteps(Dictionary<int, LevelRating> byLevel)
    {
        int jumps = 0, planned = 0;
        var perBand = new Dictionary<int, int>();
        for (int n = DifficultyPlan.FirstTuned; n <= Config.MAX_LEVEL; n++)
        {
            if (!byLevel.TryGetValue(n, out var r) || !byLevel.TryGetValue(n - 1, out var before)) continue;
            double step = Math.Abs(r.casual - before.casual);
            if (step <= DifficultyPlan.MaxStep) continue;
            jumps++;
            if (!DifficultyPlan.AllowsJump(n))
            {
                Break(Goal.Steps, $"Level {n}: casual win rate moves {P(step)} from level {n - 1}, where the plan puts no jump");
                continue;
            }
            planned++;
            int band = (n - 1) / 10;
            perBand[band] = perBand.GetValueOrDefault(band) + 1;
            if (perBand[band] > 1) Break(Goal.Steps, $"Level {n}: a second jump of more than {P(DifficultyPlan.MaxStep)} in levels {band * 10 + 1}-{band * 10 + 10}");
        }
        figures.Add($"jumps of the casual rate of more than {P(DifficultyPlan.MaxStep)} between neighbours from level {DifficultyPlan.FirstTuned - 1} on: {jumps}, {planned} of them where the plan puts one");
    }

    /// <summary>The hundreds of the casual curve: 41-100, 101-200, ... 901-1000.</summary>
    private void CheckHundreds(IReadOnlyList<LevelRating> ratings)
    {
        var hundreds = new List<(int from, int to, double mean)>();
        for (int from = DifficultyPlan.FirstPlanned; from <= Config.MAX_LEVEL; from = from / 100 * 100 + 101)
        {
            int to = from / 100 * 100 + 100;
            var rs = ratings.Where(r => r.level >= from && r.level <= to).ToList();
            if (rs.Count > 0) hundreds.Add((from, to, rs.Average(r => r.casual)));
        }
        if (hundreds.Count == 0) return;
        figures.Add("casual win rate by hundred: " + string.Join(", ", hundreds.Select(h => $"{h.from}-{h.to} {P(h.mean)}")));
        var first = hundreds[0];
        if (first.from == DifficultyPlan.FirstPlanned && (first.mean < FirstHundredLow || first.mean > FirstHundredHigh))
            Break(Goal.Curve, $"levels {first.from}-{first.to}: casual win rate {P(first.mean)}, outside {P(FirstHundredLow)}-{P(FirstHundredHigh)}");
        var last = hundreds[^1];
        if (last.to == Config.MAX_LEVEL && (last.mean < LastHundredLow || last.mean > LastHundredHigh))
            Break(Goal.Curve, $"levels {last.from}-{last.to}: casual win rate {P(last.mean)}, outside {P(LastHundredLow)}-{P(LastHundredHigh)}");
        double hardest = 1;
        foreach (var h in hundreds)
        {
            if (h.mean > hardest + HundredSlack) Break(Goal.Curve, $"levels {h.from}-{h.to}: casual win rate {P(h.mean)} is easier than an earlier hundred's {P(hardest)} by more than {P(HundredSlack)}");
            hardest = Math.Min(hardest, h.mean);
        }
        var hand = ratings.Where(r => r.level >= DifficultyPlan.FirstTuned && r.level < DifficultyPlan.FirstPlanned).ToList();
        if (hand.Count > 0 && first.from == DifficultyPlan.FirstPlanned)
        {
            double m = hand.Average(r => r.casual);
            figures.Add($"levels {DifficultyPlan.FirstTuned}-{DifficultyPlan.FirstPlanned - 1}: casual win rate {P(m)}");
            if (m < first.mean - HandBandSlack) Break(Goal.Curve, $"levels {DifficultyPlan.FirstTuned}-{DifficultyPlan.FirstPlanned - 1}: casual win rate {P(m)} is a cliff under levels {first.from}-{first.to} ({P(first.mean)})");
        }
    }

    /// <summary>Each band's Hard level the hardest of its ten for the casual and the careful player; a Super Hard one also under the Hard level before it.</summary>
    private void CheckHard(Dictionary<int, LevelRating> byLevel)
    {
        int bands = 0, held = 0;
        for (int end = DifficultyPlan.FirstTuned + 9; end <= Config.MAX_LEVEL; end += 10)
        {
            if (!byLevel.TryGetValue(end, out var hard) || hard.difficulty == nameof(LevelDifficulty.Normal)) continue;
            bands++;
            int before = problems.Count;
            string label = hard.difficulty == nameof(LevelDifficulty.SuperHard) ? "Super Hard" : "Hard";
            foreach (var (name, rate) in new (string, Func<LevelRating, double>)[] { ("casual", r => r.casual), ("careful", r => r.careful) })
            {
                for (int n = end - 9; n < end; n++)
                    if (byLevel.TryGetValue(n, out var r) && rate(r) <= rate(hard))
                        Break(Goal.Hard, $"Level {end}: {label} but the {name} player wins it {P(rate(hard))}, level {n} only {P(rate(r))}");
                if (hard.difficulty == nameof(LevelDifficulty.SuperHard) && byLevel.TryGetValue(end - 10, out var lastHard) && rate(lastHard) <= rate(hard))
                    Break(Goal.Hard, $"Level {end}: Super Hard but the {name} player wins it {P(rate(hard))}, the Hard level {end - 10} only {P(rate(lastHard))}");
            }
            if (problems.Count == before) held++;
        }
        if (bands > 0) figures.Add($"bands whose Hard level is the hardest for the casual and the careful player: {held} of {bands}");
    }

    /// <summary>
    /// On the held-out deals, the panel's casual and careful rates only: each band's Hard level lies under every other
    /// level of its band (a Super Hard one also under the Hard level before it) by <see cref="HardLead.HeldOutZ"/>
    /// standard errors of the difference, so the order is no luck of the deals.
    /// </summary>
    private void CheckHardHeldOut(Dictionary<int, LevelRating> byLevel)
    {
        int bands = 0, held = 0;
        double least = double.PositiveInfinity;
        string leastAt = "";
        for (int end = DifficultyPlan.FirstTuned + 9; end <= Config.MAX_LEVEL; end += 10)
        {
            if (!byLevel.TryGetValue(end, out var hard) || hard.difficulty == nameof(LevelDifficulty.Normal)) continue;
            bands++;
            bool holds = true;
            string label = hard.difficulty == nameof(LevelDifficulty.SuperHard) ? "Super Hard" : "Hard";
            var others = Enumerable.Range(end - 9, 9).ToList();
            if (hard.difficulty == nameof(LevelDifficulty.SuperHard)) others.Add(end - 10);
            foreach (var (name, rate) in new (string, Func<LevelRating, double>)[] { ("casual", r => r.casual), ("careful", r => r.careful) })
                foreach (int n in others)
                {
                    if (!byLevel.TryGetValue(n, out var r)) continue;
                    double lead = HardLead.Lead(rate(r), rate(hard), hard.seeds);
                    if (lead < least) { least = lead; leastAt = $"level {end} under level {n}, {name}"; }
                    if (HardLead.Holds(rate(r), rate(hard), hard.seeds, HardLead.HeldOutZ)) continue;
                    holds = false;
                    Break(Goal.HardHeldOut, string.Create(CultureInfo.InvariantCulture,
                        $"Level {end}: {label} but on {hard.seeds} held-out deals the {name} player wins it {P(rate(hard))}, level {n} {P(rate(r))}: a lead of {lead:0.0} standard errors, under {HardLead.HeldOutZ}"));
                }
            if (holds) held++;
        }
        if (bands > 0) figures.Add(string.Create(CultureInfo.InvariantCulture,
            $"bands whose Hard level leads every other level of its band by {HardLead.HeldOutZ} standard errors for the casual and the careful player on {byLevel.Values.First().seeds} held-out deals: {held} of {bands}; the smallest lead {least:0.0} ({leastAt})"));
    }

    /// <summary>
    /// Boards grow with the campaign: the tuned hand-made band 31-40, then each hundred, each mean board at least the
    /// one before, so the campaign does not peak at 40; and no hand-made board above the tuned size.
    /// </summary>
    private void CheckSizes(IReadOnlyList<LevelRating> ratings)
    {
        double previous = 0;
        var means = new List<string>();
        for (int from = DifficultyPlan.FirstTuned; from <= Config.MAX_LEVEL; from = from < DifficultyPlan.FirstPlanned ? DifficultyPlan.FirstPlanned : from / 100 * 100 + 101)
        {
            int to = from < DifficultyPlan.FirstPlanned ? DifficultyPlan.FirstPlanned - 1 : from / 100 * 100 + 100;
            var rs = ratings.Where(r => r.level >= from && r.level <= to).ToList();
            if (rs.Count == 0) continue;
            double mean = rs.Average(r => r.tiles);
            means.Add($"{from}-{to} {mean:0}");
            if (mean < previous) Break(Goal.Sizes, $"levels {from}-{to}: boards of {mean:0} tiles on average, smaller than the levels before ({previous:0})");
            previous = mean;
        }
        foreach (var r in ratings)
            if (r.level < DifficultyPlan.FirstPlanned && r.tiles > HandTuning.MaxTiles)
                Break(Goal.Sizes, $"Level {r.level}: {r.tiles} tiles, more than the {HandTuning.MaxTiles} a hand-made level may hold");
        if (means.Count > 0) figures.Add($"mean tiles: {string.Join(", ", means)}; largest board: level {ratings.MaxBy(r => r.tiles)!.level} ({ratings.Max(r => r.tiles)} tiles)");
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
        if (share < UniqueShare) Break(Goal.Layouts, $"only {P(share)} of levels {DifficultyPlan.FirstPlanned}-{Config.MAX_LEVEL} have a layout of their own, under {P(UniqueShare)}");
    }

    /// <summary>The generated boards read as figures: mostly mirrored, few rectangles, two figures at most, none again soon, no loose top tiles.</summary>
    private void CheckLooks(IReadOnlyList<LevelLook> looks)
    {
        var planned = looks.Where(l => l.level >= DifficultyPlan.FirstPlanned).OrderBy(l => l.level).ToList();
        if (planned.Count == 0) return;
        double mirrored = planned.Count(l => l.mirrored) / (double)planned.Count;
        double rectangles = planned.Count(l => l.fill >= BoardLook.RectangleFill) / (double)planned.Count;
        figures.Add($"levels {planned[0].level}-{planned[^1].level}: mirror-symmetric {P(mirrored)} (goal {P(MirroredShare)}), near-rectangles {P(rectangles)} (goal at most {P(RectangleShare)})");
        if (mirrored < MirroredShare) Break(Goal.Looks, $"only {P(mirrored)} of the generated levels are mirror-symmetric, under {P(MirroredShare)}");
        if (rectangles > RectangleShare) Break(Goal.Looks, $"{P(rectangles)} of the generated levels read as rectangles, over {P(RectangleShare)}");
        var lastSeen = new Dictionary<string, int>();
        int loose = 0;
        foreach (var l in planned)
        {
            if (l.figures.Length > MaxFigures) Break(Goal.Looks, $"Level {l.level}: {l.figures.Length} figures ({string.Join(", ", l.figures)}), more than {MaxFigures}");
            foreach (var f in l.figures)
            {
                if (lastSeen.TryGetValue(f, out int seen) && l.level - seen < FigureGap)
                    Break(Goal.Looks, $"Level {l.level}: the {f} again, {l.level - seen} levels after level {seen}");
                lastSeen[f] = l.level;
            }
            if (l.looseTop > MaxLooseTop) Break(Goal.Looks, $"Level {l.level}: {l.looseTop} loose tiles on the top floor");
            if (l.looseTop > 0) loose++;
        }
        figures.Add($"levels with a loose tile on the top floor: {loose} of {planned.Count}; most figures in a level: {planned.Max(l => l.figures.Length)}");
    }

    /// <summary>Not a goal of its own: how closely the chosen levels follow the plan.</summary>
    private void CheckTargets(IReadOnlyList<LevelRating> ratings)
    {
        var planned = ratings.Where(r => r.level >= DifficultyPlan.FirstPlanned).ToList();
        if (planned.Count == 0) return;
        int inside = planned.Count(r => Math.Abs(r.casual - DifficultyPlan.Target(r.level)) <= DifficultyPlan.Tolerance);
        figures.Add($"levels in the plan's band (casual target ± {P(DifficultyPlan.Tolerance)}): {inside} of {planned.Count}");
    }

    public static string P(double v) => (v * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
