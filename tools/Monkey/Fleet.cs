using System.Diagnostics;

namespace TileTrio.Monkey;

/// <summary>Spreads the seeds over child processes (the engine is one main loop per process) and adds up.</summary>
internal static class Fleet
{
    public static string FaultLine(int seed, int frame, string message, int frames) =>
        $"FAULT seed {seed} frame {frame}: {message}\n  replay: dotnet run --project tools/Monkey -- --seed {seed} --frames {Math.Min(frame, frames)} --trace";

    public static int Run(MonkeyOptions o)
    {
        var watch = Stopwatch.StartNew();
        int seeds = (o.last - o.first) / o.stride + 1;
        int jobs = Math.Min(o.jobs, seeds);
        var children = new List<Process>();
        var lines = new List<string>();
        for (int j = 0; j < jobs; j++)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Fleet).Assembly.Location);
            foreach (var a in new[] { "--seeds", $"{o.first + j * o.stride}..{o.last}", "--stride", $"{o.stride * jobs}", "--frames", $"{o.frames}", "--jobs", "1" })
                start.ArgumentList.Add(a);
            var child = Process.Start(start)!;
            child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
            child.BeginOutputReadLine();
            children.Add(child);
        }
        int failedChildren = 0;
        foreach (var child in children)
        {
            child.WaitForExit();
            if (child.ExitCode is not (0 or 1)) failedChildren++;
        }
        int ok = lines.Count(l => l.StartsWith("ok ", StringComparison.Ordinal));
        var faults = lines.Where(l => !l.StartsWith("ok ", StringComparison.Ordinal)).ToList();
        foreach (var line in faults) Console.WriteLine(line);
        int faultCount = faults.Count(l => l.StartsWith("FAULT", StringComparison.Ordinal));
        Console.WriteLine($"{seeds} seeds x {o.frames} frames on {jobs} processes in {watch.Elapsed.TotalSeconds:0.0} s: {ok} ran clean, {faultCount} faults");
        return faultCount == 0 && failedChildren == 0 && ok == seeds ? 0 : 1;
    }
}
