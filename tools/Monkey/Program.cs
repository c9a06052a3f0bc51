using System.Diagnostics;
using TileTrio.Monkey;

// Usage: Monkey [--seeds A..B | --seed N] [--frames N] [--jobs N] [--trace]
//   Runs each seed for N frames (default seeds 1..40, 5000 frames, one process per core) and prints one line per
//   fault with the command that replays it; --trace prints every input and every change of screen state.
var options = MonkeyOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine("usage: Monkey [--seeds A..B | --seed N] [--frames N] [--jobs N] [--trace]");
    return 2;
}
if (options.jobs > 1 && options.last > options.first) return Fleet.Run(options);

int faults = 0;
for (int seed = options.first; seed <= options.last; seed += options.stride)
{
    using var run = new MonkeyRun(seed, options.trace ? Console.Out : null);
    try
    {
        run.Run(options.frames);
        Console.WriteLine($"ok {seed}");
    }
    catch (MonkeyFault fault)
    {
        faults++;
        Console.WriteLine(Fleet.FaultLine(seed, fault.frame, fault.Message, options.frames));
    }
    catch (Exception e)
    {
        faults++;
        Console.WriteLine(Fleet.FaultLine(seed, run.frame, "exception: " + e.ToString().ReplaceLineEndings(" | "), options.frames));
    }
}
return faults == 0 ? 0 : 1;

/// <summary>The command line.</summary>
internal sealed class MonkeyOptions
{
    public int first = 1, last = 40, stride = 1, frames = 5000, jobs = Environment.ProcessorCount;
    public bool trace;

    public static MonkeyOptions? Parse(string[] args)
    {
        var o = new MonkeyOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--trace": o.trace = true; o.jobs = 1; continue;
                case "--seed" when int.TryParse(value, out int s): o.first = o.last = s; break;
                case "--seeds" when value != null && TryRange(value, out o.first, out o.last): break;
                case "--stride" when int.TryParse(value, out o.stride) && o.stride > 0: break;
                case "--frames" when int.TryParse(value, out o.frames) && o.frames > 0: break;
                case "--jobs" when int.TryParse(value, out o.jobs) && o.jobs > 0: break;
                default: return null;
            }
            i++;
        }
        return o.last >= o.first ? o : null;
    }

    private static bool TryRange(string text, out int first, out int last)
    {
        first = last = 0;
        var parts = text.Split("..");
        return parts.Length == 2 && int.TryParse(parts[0], out first) && int.TryParse(parts[1], out last);
    }
}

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
