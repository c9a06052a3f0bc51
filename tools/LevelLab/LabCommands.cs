using System.Diagnostics;
using System.Globalization;

namespace TileTrio.LevelLab;

/// <summary>The lab's command line: rate the levels (CSV and chart), or search the generated campaign.</summary>
public static class LabCommands
{
    public const string Usage =
        "usage: LevelLab rate [--seeds N] [--budget NODES] [--from A] [--to B] [--csv FILE] [--chart FILE]\n" +
        "       LevelLab search --out DIR [--from A] [--to B]";

    public static int Run(string[] args)
    {
        if (args.Length == 0) return Fail("no command given");
        var options = new Dictionary<string, string>();
        for (int i = 1; i < args.Length; i += 2)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length) return Fail($"\"{args[i]}\" needs a value");
            options[args[i][2..]] = args[i + 1];
        }
        try
        {
            return args[0] switch
            {
                "rate" => RateCommand(options),
                _ => Fail($"unknown command \"{args[0]}\""),
            };
        }
        catch (FormatException e) { return Fail(e.Message); }
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine("LevelLab: " + why);
        Console.Error.WriteLine(Usage);
        return 2;
    }

    internal static int Int(Dictionary<string, string> o, string key, int fallback, int min, int max)
    {
        if (!o.TryGetValue(key, out var text)) return fallback;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        throw new FormatException($"--{key} expects a whole number from {min} to {max}; found \"{text}\"");
    }

    private static int RateCommand(Dictionary<string, string> o)
    {
        int seeds = Int(o, "seeds", 100, 1, 100000);
        int budget = Int(o, "budget", 0, 0, int.MaxValue);
        int from = Int(o, "from", 1, 1, Config.MAX_LEVEL), to = Int(o, "to", Config.MAX_LEVEL, from, Config.MAX_LEVEL);
        var clock = Stopwatch.StartNew();
        var ratings = Rater.RateAll(LevelAssets.Load, from, to, seeds, budget);
        clock.Stop();
        int levels = to - from + 1;
        long plays = (long)levels * seeds * 3;
        Console.WriteLine($"{levels} levels x {seeds} seeds x 3 bots{(budget > 0 ? $" + solver ({budget} nodes a deal)" : "")} in {clock.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores ({plays / clock.Elapsed.TotalSeconds:0} plays/s)");
        string csv = o.GetValueOrDefault("csv", "levels.csv");
        File.WriteAllText(csv, CsvReport.Write(ratings));
        Console.WriteLine("wrote " + csv);
        return 0;
    }
}
