using System.Collections.Concurrent;

namespace TileTrio.LevelLab;

/// <summary>Plays every level with the three bots (and the solver when it has a budget) over the same deals, using every core.</summary>
public static class Rater
{
    /// <summary>Rates one level over <paramref name="seeds"/> deals from seed <paramref name="firstSeed"/> on; a solver budget of 0 skips the solver.</summary>
    public static LevelRating Rate(LevelData data, int level, int seeds, long solverBudget, int firstSeed = 1)
    {
        var shape = new BoardShape(data, level);
        var play = new BoardPlay(shape);
        var solver = solverBudget > 0 ? new Solver(shape) : null;
        int greedy = 0, helped = 0, random = 0, solved = 0, undecided = 0, hurried = 0, casual = 0, careful = 0, stocked = 0;
        long bar = 0, taps = 0;
        for (int s = firstSeed; s < firstSeed + seeds; s++)
        {
            var g = GreedyBot.Play(play, s);
            if (g.outcome == PlayOutcome.Won) greedy++;
            bar += g.barSum;
            taps += g.taps;
            if (solver != null)
            {
                // The greedy line is the solver's first line anyway; a greedy win proves the deal.
                var verdict = g.outcome == PlayOutcome.Won ? SolveOutcome.Won : SolveDeal(play, solver, s, solverBudget);
                if (verdict == SolveOutcome.Won) solved++;
                else if (verdict == SolveOutcome.Undecided) undecided++;
            }
            if (HelpedBot.Play(play, s, level).outcome == PlayOutcome.Won) helped++;
            if (RandomBot.Play(play, s).outcome == PlayOutcome.Won) random++;
            if (PanelPlayer.Play(play, s, Persona.Hurried, PowerStock.None()).outcome == PlayOutcome.Won) hurried++;
            if (PanelPlayer.Play(play, s, Persona.Casual, PowerStock.None()).outcome == PlayOutcome.Won) casual++;
            if (PanelPlayer.Play(play, s, Persona.Careful, PowerStock.None()).outcome == PlayOutcome.Won) careful++;
            if (PanelPlayer.Play(play, s, Persona.Casual, PowerStock.NewPlayer(level)).outcome == PlayOutcome.Won) stocked++;
        }
        double per = 1.0 / seeds;
        return new LevelRating(level, LevelDifficultyName(data), shape.count, shape.floorCount, shape.kindCount,
            shape.OpenAtStart(), seeds, greedy * per, helped * per, random * per,
            solver != null ? solved * per : double.NaN, solver != null ? undecided * per : double.NaN,
            taps == 0 ? 0 : (double)bar / taps, hurried * per, casual * per, careful * per, stocked * per);
    }

    /// <summary>The casual player's win rate without power-ups alone, the quick first look the search takes at a candidate.</summary>
    public static double CasualRate(LevelData data, int level, int seeds)
    {
        var play = new BoardPlay(new BoardShape(data, level));
        int won = 0;
        for (int s = 1; s <= seeds; s++)
            if (PanelPlayer.Play(play, s, Persona.Casual, PowerStock.None()).outcome == PlayOutcome.Won) won++;
        return won / (double)seeds;
    }

    /// <summary>
    /// Only the casual and the careful player without power-ups, over <paramref name="seeds"/> deals from
    /// <paramref name="firstSeed"/> on: what orders a band, measured on many deals at a fraction of a full rating's
    /// cost. The other rates are left unknown (NaN).
    /// </summary>
    public static LevelRating RatePanel(LevelData data, int level, int seeds, int firstSeed)
    {
        var shape = new BoardShape(data, level);
        var play = new BoardPlay(shape);
        int casual = 0, careful = 0;
        for (int s = firstSeed; s < firstSeed + seeds; s++)
        {
            if (PanelPlayer.Play(play, s, Persona.Casual, PowerStock.None()).outcome == PlayOutcome.Won) casual++;
            if (PanelPlayer.Play(play, s, Persona.Careful, PowerStock.None()).outcome == PlayOutcome.Won) careful++;
        }
        return new LevelRating(level, LevelDifficultyName(data), shape.count, shape.floorCount, shape.kindCount, shape.OpenAtStart(), seeds,
            double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, casual: casual / (double)seeds, careful: careful / (double)seeds);
    }

    /// <summary>The panel's rates (<see cref="RatePanel"/>) of levels <paramref name="from"/> to <paramref name="to"/>, in parallel; results in level order.</summary>
    public static List<LevelRating> RatePanelAll(Func<int, LevelData> load, int from, int to, int seeds, int firstSeed)
    {
        var results = new ConcurrentDictionary<int, LevelRating>();
        var levels = Enumerable.Range(from, to - from + 1).ToArray();
        var datas = levels.ToDictionary(n => n, load);
        Array.Sort(levels, (a, b) => datas[b].tileCount.CompareTo(datas[a].tileCount));
        Parallel.ForEach(Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering),
            n => results[n] = RatePanel(datas[n], n, seeds, firstSeed));
        return results.Values.OrderBy(r => r.level).ToList();
    }

    private static SolveOutcome SolveDeal(BoardPlay play, Solver solver, int seed, long budget)
    {
        play.Deal(seed);
        return solver.Solve(play.item, budget);
    }

    public static string LevelDifficultyName(LevelData data) => data.difficulty.ToString();

    /// <summary>Rates levels <paramref name="from"/> to <paramref name="to"/> in parallel; results in level order.</summary>
    public static List<LevelRating> RateAll(Func<int, LevelData> load, int from, int to, int seeds, long solverBudget, int firstSeed = 1)
    {
        var results = new ConcurrentDictionary<int, LevelRating>();
        var levels = Enumerable.Range(from, to - from + 1).ToArray();
        // Big boards first, so the last workers are not left with the slowest levels.
        var datas = levels.ToDictionary(n => n, load);
        Array.Sort(levels, (a, b) => datas[b].tileCount.CompareTo(datas[a].tileCount));
        Parallel.ForEach(Partitioner.Create(levels, EnumerablePartitionerOptions.NoBuffering),
            n => results[n] = Rate(datas[n], n, seeds, solverBudget, firstSeed));
        return results.Values.OrderBy(r => r.level).ToList();
    }
}
