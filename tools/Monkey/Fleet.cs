using System.Diagnostics;

namespace TileTrio.Monkey;

/// <summary>Spreads the seeds over child processes, or over threads of this one (a world per game), and adds up.</summary>
internal static class Fleet
{
    /// <summary>Plays one seed; "ok N" or the fault's line with its replay command.</summary>
    public static string RunSeed(int seed, int frames, TextWriter? trace)
    {
        using var run = new MonkeyRun(seed, trace);
        try
        {
            run.Run(frames);
            return $"ok {seed}";
        }
        catch (MonkeyFault fault)
        {
            return FaultLine(seed, fault.frame, fault.Message, frames);
        }
        catch (Exception e)
        {
            return FaultLine(seed, run.frame, "exception: " + e.ToString().ReplaceLineEndings(" | "), frames);
        }
    }

    /// <summary>The seeds on <see cref="MonkeyOptions.jobs"/> threads of this process: each game runs in its own world.</summary>
    public static int RunThreads(MonkeyOptions o)
    {
        var watch = Stopwatch.StartNew();
        int seeds = (o.last - o.first) / o.stride + 1;
        int jobs = Math.Min(o.jobs, seeds);
        var lines = new List<string>();
        var threads = new List<Thread>();
        for (int j = 0; j < jobs; j++)
        {
            int first = o.first + j * o.stride;
            var thread = new Thread(() =>
            {
                for (int seed = first; seed <= o.last; seed += o.stride * jobs)
                {
                    string line = RunSeed(seed, o.frames, null);
                    lock (lines) lines.Add(line);
                }
            }, 16 * 1024 * 1024) { Name = $"monkey {j}" };
            thread.Start();
            threads.Add(thread);
        }
        foreach (var thread in threads) thread.Join();
        return Summarise(lines, seeds, o.frames, $"{jobs} threads", watch.Elapsed);
    }

    private static int Summarise(List<string> lines, int seeds, int frames, string on, TimeSpan took, int failedChildren = 0)
    {
        int ok = lines.Count(l => l.StartsWith("ok ", StringComparison.Ordinal));
        var faults = lines.Where(l => !l.StartsWith("ok ", StringComparison.Ordinal)).ToList();
        foreach (var line in faults) Console.WriteLine(line);
        int faultCount = faults.Count(l => l.StartsWith("FAULT", StringComparison.Ordinal));
        Console.WriteLine($"{seeds} seeds x {frames} frames on {on} in {took.TotalSeconds:0.0} s: {ok} ran clean, {faultCount} faults");
        return faultCount == 0 && failedChildren == 0 && ok == seeds ? 0 : 1;
    }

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
        return Summarise(lines, seeds, o.frames, $"{jobs} processes", watch.Elapsed, failedChildren);
    }
}
