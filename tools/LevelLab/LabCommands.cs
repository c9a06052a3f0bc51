using System.Diagnostics;
using System.Globalization;

namespace TileTrio.LevelLab;

/// <summary>The lab's command line: rate the levels (CSV and chart), or search the generated campaign.</summary>
public static class LabCommands
{
    public const string Usage =
        "usage: LevelLab rate [--dir DIR] [--seeds N] [--first-seed S] [--budget NODES] [--from A] [--to B] [--csv FILE] [--chart FILE]\n" +
        "       LevelLab search --out DIR [--from A] [--to B] [--reroll N]\n" +
        "       LevelLab tune --out DIR\n" +
        "       LevelLab economy [--dir DIR] [--to B] [--seed S] [--chart FILE]\n" +
        "       LevelLab sheet --out FILE.png [--dir DIR] [--levels N,N,...]";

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
                "search" => SearchCommand(options),
                "tune" => TuneCommand(options),
                "sheet" => SheetCommand(options),
                "economy" => EconomyCommand(options),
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

    /// <summary>A level from <paramref name="dir"/> when it holds the level's file (a search's output), else the game's own.</summary>
    public static LevelData Load(string? dir, int n) => LevelReader.Parse($"Level{n}.txt", Text(dir, n));

    /// <summary>The text of the level's file, from <paramref name="dir"/> when it holds one, else the game's own.</summary>
    public static string Text(string? dir, int n)
    {
        var path = dir == null ? null : Path.Combine(dir, $"Level{n}.txt");
        return path != null && File.Exists(path) ? File.ReadAllText(path)
            : LevelAssets.FileText(n) ?? throw new FormatException($"level {n} has no file");
    }

    internal static int Int(Dictionary<string, string> o, string key, int fallback, int min, int max)
    {
        if (!o.TryGetValue(key, out var text)) return fallback;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max) return v;
        throw new FormatException($"--{key} expects a whole number from {min} to {max}; found \"{text}\"");
    }

    private static int SearchCommand(Dictionary<string, string> o)
    {
        if (!o.TryGetValue("out", out var dir) || !Directory.Exists(dir)) return Fail("search needs --out DIR, an existing folder");
        int from = Int(o, "from", Generation.DifficultyPlan.FirstPlanned, Generation.DifficultyPlan.FirstPlanned, Config.MAX_LEVEL);
        int to = Int(o, "to", Config.MAX_LEVEL, from, Config.MAX_LEVEL);
        var clock = Stopwatch.StartNew();
        var kept = new List<string>();
        for (int n = 1; n < from; n++)
            if (LevelAssets.HasFile(n)) kept.Add(Generation.CampaignSearch.Layout(LevelWriter.Write(LevelAssets.Load(n), "")));
        int reroll = Int(o, "reroll", 0, 0, 1000);
        var chosen = Generation.CampaignSearch.Run(from, to, kept, Console.WriteLine, reroll);
        for (int i = 0; i < chosen.Count; i++) File.WriteAllText(Path.Combine(dir, $"Level{from + i}.txt"), chosen[i].text);
        int off = chosen.Count(c => Math.Abs(c.rating.casual - Generation.DifficultyPlan.Target(c.rating.level)) > Generation.DifficultyPlan.Tolerance);
        Console.WriteLine($"wrote {chosen.Count} levels to {dir} in {clock.Elapsed.TotalSeconds:0} s; {off} lie outside the target band");
        return 0;
    }

    /// <summary>The panel's economy runs from level 1: their figures, their broken limits, and optionally their chart.</summary>
    private static int EconomyCommand(Dictionary<string, string> o)
    {
        var dir = o.GetValueOrDefault("dir");
        int to = Int(o, "to", Config.MAX_LEVEL, 1, Config.MAX_LEVEL);
        var clock = Stopwatch.StartNew();
        int seed = Int(o, "seed", Economy.EconomyRun.CampaignSeed, 1, int.MaxValue);
        var report = new Economy.EconomyReport(n => Load(dir, n), to, seed);
        Console.WriteLine($"{report.runs.Count} economy runs to level {to} in {clock.Elapsed.TotalSeconds:0.0} s");
        foreach (var f in report.figures) Console.WriteLine(f);
        foreach (var p in report.problems) Console.WriteLine(p);
        if (o.TryGetValue("chart", out var chart))
        {
            Economy.EconomyChart.Write(report, to, chart);
            Console.WriteLine("wrote " + chart);
        }
        return 0;
    }

    /// <summary>The contact sheet: by default 40 levels across the campaign, the Hard and Super Hard ones among them.</summary>
    private static int SheetCommand(Dictionary<string, string> o)
    {
        if (!o.TryGetValue("out", out var path)) return Fail("sheet needs --out FILE.png");
        var dir = o.GetValueOrDefault("dir");
        var levels = o.TryGetValue("levels", out var list)
            ? list.Split(',').Select(w => int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= Config.MAX_LEVEL
                ? n : throw new FormatException($"--levels expects level numbers from 1 to {Config.MAX_LEVEL}; found \"{w}\"")).ToList()
            : SheetLevels;
        ContactSheet.Write(levels.Select(n => (n, Load(dir, n), Title(Text(dir, n)))).ToList(), path);
        Console.WriteLine($"wrote {path} ({levels.Count} levels)");
        return 0;
    }

    /// <summary>Four levels of each hundred from 41: a band's rest, a band's middle, a Hard level and a Super Hard one, moving through the bands.</summary>
    private static readonly List<int> SheetLevels = Enumerable.Range(0, 10)
        .SelectMany(h => new[] { 41 + h * 100 + h % 3 * 10, 45 + h * 100 + h % 5 * 10, 70 + h * 100 + h % 3 * 10, h * 100 + (h % 2 == 0 ? 50 : 100) })
        .ToList();

    private static string Title(string text)
    {
        var names = BoardLook.Figures(text);
        return names.Length > 0 ? string.Join(", ", names) : (text.StartsWith("# ", StringComparison.Ordinal) ? text[2..text.IndexOf('\n')].Split(':')[^1].Trim() : "");
    }

    /// <summary>Writes the hand-made levels 31-40 as tuned to the plan, from their drawings.</summary>
    private static int TuneCommand(Dictionary<string, string> o)
    {
        if (!o.TryGetValue("out", out var dir) || !Directory.Exists(dir)) return Fail("tune needs --out DIR, an existing folder");
        var clock = Stopwatch.StartNew();
        var kept = new List<string>();
        for (int n = 1; n < Generation.DifficultyPlan.FirstTuned; n++) kept.Add(Generation.CampaignSearch.Layout(LevelWriter.Write(LevelAssets.Load(n), "")));
        var chosen = Generation.HandTuning.Run(Generation.HandTuning.LoadOriginal, kept);
        for (int i = 0; i < chosen.Count; i++)
        {
            var c = chosen[i];
            File.WriteAllText(Path.Combine(dir, $"Level{c.rating.level}.txt"), c.text);
            Console.WriteLine($"Level {c.rating.level}: {c.rating.tiles} tiles, {c.rating.floors} floors, {c.rating.kinds} kinds; casual {GoalReport.P(c.rating.casual)}, careful {GoalReport.P(c.rating.careful)} (plan {GoalReport.P(Generation.DifficultyPlan.Target(c.rating.level))})");
        }
        Console.WriteLine($"wrote {chosen.Count} levels to {dir} in {clock.Elapsed.TotalSeconds:0} s");
        return 0;
    }

    private static int RateCommand(Dictionary<string, string> o)
    {
        int seeds = Int(o, "seeds", 100, 1, 100000);
        int budget = Int(o, "budget", 0, 0, int.MaxValue);
        int from = Int(o, "from", 1, 1, Config.MAX_LEVEL), to = Int(o, "to", Config.MAX_LEVEL, from, Config.MAX_LEVEL);
        var clock = Stopwatch.StartNew();
        var dir = o.GetValueOrDefault("dir");
        int firstSeed = Int(o, "first-seed", 1, 1, int.MaxValue / 2);
        var ratings = Rater.RateAll(n => Load(dir, n), from, to, seeds, budget, firstSeed);
        clock.Stop();
        int levels = to - from + 1;
        long plays = (long)levels * seeds * 3;
        Console.WriteLine($"{levels} levels x {seeds} seeds x 3 bots{(budget > 0 ? $" + solver ({budget} nodes a deal)" : "")} in {clock.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores ({plays / clock.Elapsed.TotalSeconds:0} plays/s)");
        string csv = o.GetValueOrDefault("csv", "levels.csv");
        File.WriteAllText(csv, CsvReport.Write(ratings));
        Console.WriteLine("wrote " + csv);
        if (o.TryGetValue("chart", out var chart))
        {
            CurveChart.Write(ratings, chart);
            Console.WriteLine("wrote " + chart);
        }
        if (levels != Config.MAX_LEVEL) return 0;
        var layouts = Enumerable.Range(1, Config.MAX_LEVEL).Select(n => Generation.CampaignSearch.Layout(LevelWriter.Write(Load(dir, n), ""))).ToList();
        var looks = Enumerable.Range(1, Config.MAX_LEVEL).Select(n => BoardLook.Of(n, Load(dir, n), Text(dir, n))).ToList();
        var goals = new GoalReport(ratings, layouts, looks);
        foreach (var f in goals.figures) Console.WriteLine(f);
        foreach (var p in goals.problems) Console.WriteLine(p);
        return 0;
    }
}
