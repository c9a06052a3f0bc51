using BenchmarkDotNet.Attributes;
using TileTrio.Engine;

namespace TileTrio.Bench;

/// <summary>
/// One frame of the headless host (update, routines, tweens, trigger pass, draw list, sound drain) on boards of
/// rising size, each at rest with its idle prompt showing: what bots, the level rater and the tests pay per frame.
/// The level is the one whose tile count is nearest the parameter; its real count is printed at set-up.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmarks
{
    private static readonly Lazy<int[]> TileCounts = new(CountTiles);

    private GameRun _run = null!;

    [Params(48, 150, 252, 327)]
    public int Tiles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        int level = Nearest(Tiles);
        Console.WriteLine($"// {Tiles} tiles: level {level}, {TileCounts.Value[level]} tiles");
        _run = new GameRun();
        _run.Play(level);
        _run.host.StepSeconds(Config.AUTO_TIME_TO_SUGGEST_SHUFFLE + 2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark(Description = "headless frame at rest")]
    public void Frame() => _run.host.Step();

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
