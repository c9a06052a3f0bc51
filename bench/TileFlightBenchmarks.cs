using BenchmarkDotNet.Attributes;
using TileTrio.Engine;

namespace TileTrio.Bench;

/// <summary>
/// Frames of the largest board while a tapped tile flies to the bar. Each iteration taps a tile (the tap, which builds
/// the bar cell and its tweens, is not measured), then measures the frames of its flight up to just before it lands;
/// afterwards an undo puts the tile back for the next iteration.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FlightFrames, 1)]
public class TileFlightBenchmarks
{
    /// <summary>Frames measured per flight: it lasts 18 frames, the first spent by the tap and the last by the landing.</summary>
    public const int FlightFrames = 16;

    private GameRun _run = null!;
    private ItemTile _tile = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = new GameRun();
        _run.Play(GameRun.LargestLevel);
        _tile = GameRun.FreeTile();
    }

    [IterationSetup]
    public void Tap()
    {
        _run.host.Tap(GameRun.ScreenOf(_tile));
        GameRun.Require(_tile.itemTileState == Config.ITEMTILE_STATE.MOVE_TO_SLOT, "the tapped tile did not take off");
        // The bar's cells start sliding in this frame.
        _run.host.Step();
    }

    [IterationCleanup]
    public void Undo()
    {
        GameRun.Require(_run.host.StepUntil(() => _tile.itemTileState == Config.ITEMTILE_STATE.SLOT, 1f), "the tile never landed");
        GameRun.board.SetUndo();
        GameRun.Require(_run.host.StepUntil(() => _tile.GetTouch_Avaiable(), 2f), "the undone tile never came back");
        _run.host.StepSeconds(0.5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark(Description = "Play, the largest board, a tile flying")]
    public int FlightFrame()
    {
        _run.host.Step();
        return _run.host.drawList.Count;
    }
}
