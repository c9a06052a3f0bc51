namespace TileTrio.LevelLab.Generation;

/// <summary>
/// Tunes the hand-made levels 31-40 to the plan without redrawing them: each keeps its figure, and may lose top
/// floors (a smaller, easier board) and change its kind count (fewer kinds are easier, more are harder). The band is then chosen as the search
/// chooses one (its Hard level 40 the hardest for the casual and the careful player), so the hand-made ramp runs
/// into level 41 without a cliff, and every hand-made board keeps between <see cref="MinTiles"/> and
/// <see cref="MaxTiles"/> tiles, so the boards grow with the campaign rather than peak at 40.
/// </summary>
public static class HandTuning
{
    public const int MaxTiles = 150, MinTiles = 90;
    public const int MinKinds = 4, MinFloors = 3;

    public static List<Candidate> Run(Func<int, LevelData> load, IReadOnlyCollection<string> takenLayouts)
    {
        var work = new List<(int level, LevelData original, int first, int last, int kinds)>();
        for (int level = DifficultyPlan.FirstTuned; level < DifficultyPlan.FirstPlanned; level++)
        {
            var original = load(level);
            // Any run of floors that follow each other, at least MinFloors of them where the board has as many: the lowest
            // ones make a flatter board, the upper ones a smaller and deeper one; fewer would leave a flat sheet, not a stack.
            int least = Math.Min(MinFloors, original.floors.Count) - 1;
            for (int first = 0; first + least < original.floors.Count; first++)
                for (int last = first + Math.Max(1, least); last < original.floors.Count; last++)
                    for (int kinds = MinKinds; kinds <= LevelReader.MaxItemKind; kinds += 2) work.Add((level, original, first, last, kinds));
        }
        var pools = Enumerable.Range(DifficultyPlan.FirstTuned, DifficultyPlan.FirstPlanned - DifficultyPlan.FirstTuned)
            .ToDictionary(l => l, _ => new List<Candidate>());
        Parallel.ForEach(work, w =>
        {
            var c = Variant(w.level, w.original, w.first, w.last, w.kinds);
            if (c != null) lock (pools) pools[w.level].Add(c);
        });
        // The same pools in the same order on every run, whichever core finished first.
        foreach (var pool in pools.Values) pool.Sort((a, b) => string.CompareOrdinal(a.text, b.text));
        return CampaignSearch.Choose(DifficultyPlan.FirstTuned, DifficultyPlan.FirstPlanned - 1, pools, takenLayouts);
    }

    /// <summary>The level's floors <paramref name="first"/> to <paramref name="last"/> with <paramref name="kinds"/> kinds, its own first, rated; null when it breaks a rule.</summary>
    private static Candidate? Variant(int level, LevelData original, int first, int last, int kinds)
    {
        var data = new LevelData { boardPosition = original.boardPosition, difficulty = DifficultyPlan.Difficulty(level) };
        var kept = original.floors.Skip(first).Take(last - first + 1).ToList();
        data.floors.AddRange(kept.Take(kept.Count - 1));
        data.floors.Add(Trimmed(kept[^1], kept.Sum(f => f.count) % 3));
        data.items.AddRange(original.items.Concat(Enumerable.Range(1, LevelReader.MaxItemKind).Except(original.items)).Take(kinds));
        CopyConfig(original, data);
        string text = LevelWriter.Write(data, TitleOf(level));
        var back = LevelReader.Parse($"Level{level}", text);
        if (LevelRules.Check(back, level) != null || back.tileCount / 3 < kinds) return null;
        var rating = Rater.Rate(back, level, CampaignSearch.Seeds, CampaignSearch.Budget);
        var more = Rater.Rate(back, level, CampaignSearch.WideSeeds - CampaignSearch.Seeds, CampaignSearch.Budget, CampaignSearch.Seeds + 1);
        // A board too big, or too small to stay in the ramp of sizes, counts as a miss of the plan.
        double size = back.tileCount > MaxTiles || back.tileCount < MinTiles ? 1 : 0;
        var wide = CampaignSearch.Mean(rating, more);
        return new Candidate(text, CampaignSearch.Layout(text), rating, wide, CampaignSearch.Deep(back, level, wide), size);
    }

    /// <summary>
    /// A copy of the top floor kept with <paramref name="extra"/> cells fewer, so the tiles come in triples: the
    /// corners of its top row first, alternating sides, so the figure loses as little as it can.
    /// </summary>
    private static FloorData Trimmed(FloorData top, int extra)
    {
        var copy = new FloorData { offset = top.offset, bounds = top.bounds, cells = (bool[])top.cells.Clone() };
        int w = top.bounds.width;
        for (int i = 0; i < copy.cells.Length && extra > 0; i++)
        {
            // Rows from the top down; within a row, the outermost cells first, left then right.
            int row = copy.cells.Length / w - 1 - i / w, k = i % w;
            int x = k % 2 == 0 ? k / 2 : w - 1 - k / 2;
            int at = row * w + x;
            if (copy.cells[at]) { copy.cells[at] = false; extra--; }
        }
        return copy;
    }

    private static void CopyConfig(LevelData from, LevelData to)
    {
        to.config.timeA = from.config.timeA;
        to.config.listScrore_Stars = from.config.listScrore_Stars;
        to.config.listRewards_CoinValue = from.config.listRewards_CoinValue;
        to.config.listXReward_Value = from.config.listXReward_Value;
        to.config.listXReward_Percent = from.config.listXReward_Percent;
    }

    /// <summary>
    /// The hand-made board of a level from 31 to 40 as it was drawn, before any tuning (`handmade/` in the lab): the
    /// game's own file is the tuned one, so tuning again starts from the drawing, not from an earlier tune.
    /// </summary>
    public static string Original(int level)
    {
        using var stream = typeof(HandTuning).Assembly.GetManifestResourceStream($"handmade/Level{level}.txt")
            ?? throw new InvalidOperationException($"The lab holds no hand-made board for level {level}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static LevelData LoadOriginal(int level) => LevelReader.Parse($"handmade/Level{level}.txt", Original(level));

    /// <summary>The level's own title, from its drawing's first line.</summary>
    private static string TitleOf(int level)
    {
        string text = Original(level);
        return text.StartsWith("# ", StringComparison.Ordinal) ? text[2..text.IndexOf('\n')].TrimEnd() : $"Level {level}";
    }
}
