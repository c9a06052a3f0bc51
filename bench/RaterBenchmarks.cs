using BenchmarkDotNet.Attributes;
using TileTrio.LevelLab;

namespace TileTrio.Bench;

/// <summary>
/// The level lab's throughput on one core: one play of a late level (a new deal each time) by each bot, and the
/// solver on a deal the greedy player loses. Plays per second per core are 1 / mean; the rater runs one level per core.
/// </summary>
[MemoryDiagnoser]
public class RaterBenchmarks
{
    [Params(45, 500, 1000)]
    public int level;

    private BoardPlay _play = null!;
    private Solver _solver = null!;
    private int[] _lost = Array.Empty<int>();
    private int _seed;

    [GlobalSetup]
    public void Setup()
    {
        var shape = new BoardShape(LevelAssets.Load(level), level);
        _play = new BoardPlay(shape);
        _solver = new Solver(shape);
        for (int s = 1; ; s++)
            if (GreedyBot.Play(_play, s).outcome != PlayOutcome.Won)
            {
                _lost = (int[])_play.item.Clone();
                break;
            }
    }

    [Benchmark(Baseline = true, Description = "greedy play")]
    public PlayOutcome Greedy() => GreedyBot.Play(_play, ++_seed).outcome;

    [Benchmark(Description = "helped play")]
    public PlayOutcome Helped() => HelpedBot.Play(_play, ++_seed, level).outcome;

    [Benchmark(Description = "random play")]
    public PlayOutcome Random() => RandomBot.Play(_play, ++_seed).outcome;

    [Benchmark(Description = "solver, a deal greedy loses")]
    public SolveOutcome Solve() => _solver.Solve(_lost, 100000);
}
