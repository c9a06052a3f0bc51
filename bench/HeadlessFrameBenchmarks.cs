using BenchmarkDotNet.Attributes;
using TileTrio.Engine;

namespace TileTrio.Bench;

/// <summary>
/// One frame of the headless host (update, routines, tweens, trigger pass, draw list, sound drain) on boards of
/// rising size, each at rest with its idle prompt showing: what bots, the level rater and the tests pay per frame.
/// Each level is the one whose tile count is nearest the figure named; its real count is printed at set-up.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmarks
{
    private static readonly Lazy<int[]> TileCounts = new(CountTiles);

    private GameRun _run = null!;

    [GlobalSetup(Target = nameof(Tiles48))]
    public void Setup48() => Setup(48);

    [GlobalSetup(Target = nameof(Tiles150))]
    public void Setup150() => Setup(150);

    [GlobalSetup(Target = nameof(Tiles252))]
    public void Setup252() => Setup(252);

    [GlobalSetup(Target = nameof(Tiles324))]
    public void Setup324() => Setup(324);

    private void Setup(int tiles)
    {
        int level = Nearest(tiles);
        Console.WriteLine($"// {tiles} tiles: level {level}, {TileCounts.Value[level]} tiles");
        _run = new GameRun();
        _run.Play(level);
        _run.host.StepSeconds(Config.AUTO_TIME_TO_SUGGEST_SHUFFLE + 2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    // The smallest board is the baseline. The cost grows linearly with the tiles, over a fixed part of the frame that
    // keeps the ratios under tiles / 48.
    [Benchmark(Baseline = true, Description = "48 tiles")]
    public void Tiles48() => _run.host.Step();

    [Benchmark(Description = "150 tiles")]
    public void Tiles150() => _run.host.Step();

    [Benchmark(Description = "252 tiles")]
    public void Tiles252() => _run.host.Step();

    [Benchmark(Description = "324 tiles")]
    public void Tiles324() => _run.host.Step();

    private static int Nearest(int tiles)
    {
        var counts = TileCounts.Value;
        int best = 1;
        for (int n = 1; n < counts.Length; n++)
            if (Math.Abs(counts[n] - tiles) < Math.Abs(counts[best] - tiles)) best = n;
        return best;
    }

    private static int[] CountTiles()
    {
        var counts = new int[Config.MAX_LEVEL + 1];
        for (int n = 1; n <= Config.MAX_LEVEL; n++) counts[n] = LevelAssets.Load(n).tileCount;
        return counts;
    }
}
