using System.Globalization;

namespace TileTrio.FrameBudget;

/// <summary>Every frame's work time by phase; prints the frames over budget and the worst frame of each phase.</summary>
public sealed class FrameReport
{
    /// <summary>One frame at 60 Hz.</summary>
    public const double BudgetMs = 1000.0 / 60.0;

    private readonly record struct Late(int frame, double ms, double busyMs, SessionPhase phase, string doing);

    private readonly List<Late> _late = new();
    private readonly List<double>[] _byPhase = new List<double>[Enum.GetValues<SessionPhase>().Length];
    private readonly int[] _busyOver = new int[Enum.GetValues<SessionPhase>().Length];

    /// <summary>The frame in which the level was won, late or not; null until then.</summary>
    public string? winningFrame;

    public FrameReport()
    {
        for (int i = 0; i < _byPhase.Length; i++) _byPhase[i] = new List<double>();
    }

    /// <param name="busyMs">The main thread's own processor time in the frame.</param>
    public void Add(int frame, double ms, double busyMs, SessionPhase phase, Func<string> doing)
    {
        _byPhase[(int)phase].Add(ms);
        if (ms <= BudgetMs) return;
        _late.Add(new Late(frame, ms, busyMs, phase, doing()));
        if (busyMs > BudgetMs) _busyOver[(int)phase]++;
    }

    public void Print(TextWriter o)
    {
        var c = CultureInfo.InvariantCulture;
        int total = 0;
        foreach (var list in _byPhase) total += list.Count;
        o.WriteLine(string.Format(c, "frame-budget: {0} frames, {1} over {2:0.0} ms (frame, its time, the main thread's own part of it, the phase, what it did)", total, _late.Count, BudgetMs));
        foreach (var l in _late)
            o.WriteLine(string.Format(c, "  frame {0,5}  {1,6:0.0} ms  busy {2,5:0.0}  {3,-9} {4}", l.frame, l.ms, l.busyMs, l.phase, l.doing));
        o.WriteLine("the winning frame: " + (winningFrame ?? "none, the level was not won"));
        o.WriteLine();
        o.WriteLine("| Phase | Frames | Median ms | Worst ms | Over budget | Of them, main thread busy over budget |");
        o.WriteLine("|---|---:|---:|---:|---:|---:|");
        foreach (var phase in Enum.GetValues<SessionPhase>())
        {
            var list = _byPhase[(int)phase];
            if (list.Count == 0) continue;
            list.Sort();
            int over = list.FindAll(ms => ms > BudgetMs).Count;
            o.WriteLine(string.Format(c, "| {0} | {1} | {2:0.0} | {3:0.0} | {4} | {5} |", phase, list.Count, list[list.Count / 2], list[^1], over, _busyOver[(int)phase]));
        }
    }
}
