using System.Diagnostics;

namespace TileTrio.Bench;

/// <summary>
/// The engine frame and the bare loop of <see cref="FrameBenchmarks"/> timed in one process, side by side: each
/// round times a batch of engine frames and a batch of bare frames back to back (which goes first alternates), so
/// both see the same machine load, and the ratio is taken per round. Prints the median ratio and its spread.
/// </summary>
public static class FrameAlternation
{
    private const int Rounds = 61;
    private const int FramesPerBatch = 2000;
    private const double WarmSeconds = 3;

    public static void Run()
    {
        var bench = new FrameBenchmarks();
        bench.Setup();
        try
        {
            Console.WriteLine($"{FrameBenchmarks.SpriteCount} sprites, {FrameBenchmarks.TweenCount} tweens; {Rounds} rounds of {FramesPerBatch} frames a side, alternating");
            Report("orders unchanged", bench.EngineFrame, bench.BareLoop);
            Report("orders change every frame", bench.EngineFrameReordered, bench.BareLoopReordered);
        }
        finally { bench.Cleanup(); }
    }

    private static void Report(string scene, Func<int> engine, Func<int> bare)
    {
        // Long enough for the runtime's tiered compiler to settle both sides on their final code.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < WarmSeconds)
        {
            Batch(engine);
            Batch(bare);
        }
        var engineTimes = new double[Rounds];
        var bareTimes = new double[Rounds];
        var ratios = new double[Rounds];
        long allocated = 0;
        for (int r = 0; r < Rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (r % 2 == 0)
            {
                engineTimes[r] = Batch(engine);
                bareTimes[r] = Batch(bare);
            }
            else
            {
                bareTimes[r] = Batch(bare);
                engineTimes[r] = Batch(engine);
            }
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            ratios[r] = engineTimes[r] / bareTimes[r];
        }
        Array.Sort(engineTimes);
        Array.Sort(bareTimes);
        Array.Sort(ratios);
        Console.WriteLine($"{scene}: engine {Median(engineTimes):F1} µs, bare {Median(bareTimes):F1} µs (medians); " +
            $"ratio median {Median(ratios):F2}, middle half {Quantile(ratios, 0.25):F2}-{Quantile(ratios, 0.75):F2}, " +
            $"range {ratios[0]:F2}-{ratios[^1]:F2}; allocated {allocated / (2.0 * Rounds * FramesPerBatch):F1} B a frame");
    }

    /// <summary>Microseconds a frame over one batch.</summary>
    private static double Batch(Func<int> frame)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerBatch; i++) frame();
        return clock.Elapsed.TotalMicroseconds / FramesPerBatch;
    }

    private static double Median(double[] sorted) => Quantile(sorted, 0.5);

    private static double Quantile(double[] sorted, double q) => sorted[(int)Math.Round(q * (sorted.Length - 1))];
}
