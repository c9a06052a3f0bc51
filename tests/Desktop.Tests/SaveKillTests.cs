using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace TileTrio.Desktop.Tests;

/// <summary>
/// The game in its window, playing and saving level after level, killed at random moments and started again on the
/// same profile: after every kill the file is whole and no value that only ever rises has gone back.
/// </summary>
public sealed class SaveKillTests : IClassFixture<VirtualScreen>, IDisposable
{
    /// <summary>Sets the number of kills; the suite makes a few, a longer run (README, Performance) a hundred and more.</summary>
    public const string KillsVariable = "TILETRIO_KILLS";
    private const int SuiteKills = 5;

    // Values that play only ever raises: the probe's own frame count, saved every frame, and the game's progress.
    private static readonly string[] Rising = { "probe_frames", "CURR_LEVEL", "coin", "stats_plays", "stats_wins", "stats_seconds_played" };
    private static readonly TimeSpan LongestKillDelay = TimeSpan.FromSeconds(5);

    private readonly VirtualScreen _screen;
    private readonly ITestOutputHelper _output;
    private readonly string _dir = Directory.CreateTempSubdirectory("tiletrio-kills-").FullName;

    public SaveKillTests(VirtualScreen screen, ITestOutputHelper output)
    {
        _screen = screen;
        _output = output;
    }

    [SkippableFact]
    public void A_game_killed_at_random_moments_of_play_leaves_a_whole_profile_that_never_goes_back()
    {
        Skip.If(_screen.display == null, _screen.unavailableReason);
        int kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out int asked) && asked > 0 ? asked : SuiteKills;
        int seed = Environment.TickCount;
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        var last = new Dictionary<string, int>();
        int torn = 0, rolledBack = 0;
        var faults = new List<string>();
        for (int kill = 1; kill <= kills; kill++)
        {
            RunAndKill(TimeSpan.FromMilliseconds(random.Next(0, (int)LongestKillDelay.TotalMilliseconds)));
            if (!TryRead(out var values, out string why))
            {
                torn++;
                faults.Add($"kill {kill}: {why}");
                continue;
            }
            foreach (var key in Rising)
            {
                int now = values.GetValueOrDefault(key), before = last.GetValueOrDefault(key);
                if (now < before)
                {
                    rolledBack++;
                    faults.Add($"kill {kill}: {key} went back from {before} to {now}");
                }
                last[key] = now;
            }
        }
        string figures = $"{kills} kills in {clock.Elapsed.TotalSeconds:0} s (seed {seed}): {torn} torn, {rolledBack} rolled back; "
            + $"at the end level {last.GetValueOrDefault("CURR_LEVEL")}, {last.GetValueOrDefault("stats_wins")} wins, {last.GetValueOrDefault("probe_frames")} frames";
        _output.WriteLine(figures);
        Assert.True(faults.Count == 0, figures + "\n" + string.Join("\n", faults));
        Assert.True(last.GetValueOrDefault("probe_frames") > 0, "the game never saved: " + figures);
        Assert.Empty(Directory.GetFiles(_dir, "profile.json.damaged-*"));
    }

    private void RunAndKill(TimeSpan afterPlayBegins)
    {
        string probe = Path.Combine(AppContext.BaseDirectory, "PlayKillProbe.dll");
        Assert.True(File.Exists(probe), $"The probe was not built next to the tests: {probe}");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(probe);
        info.ArgumentList.Add(_dir);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["DISPLAY"] = _screen.display;
        using var p = Process.Start(info)!;
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            var line = p.StandardOutput.ReadLineAsync();
            bool playing = line.Wait(HostProcess.normalLimit) && line.Result == "playing";
            if (!playing)
            {
                p.Kill(entireProcessTree: true);
                p.WaitForExit();
                Assert.Fail($"The game never began to play: {(line.IsCompleted ? line.Result : "no line")}; {stderr.Result}");
            }
            Thread.Sleep(afterPlayBegins);
        }
        finally
        {
            // SIGKILL: nothing of the game's own runs on the way out.
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
    }

    private bool TryRead(out Dictionary<string, int> values, out string why)
    {
        values = new Dictionary<string, int>();
        why = "";
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "profile.json")));
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int n)) values[p.Name] = n;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            why = e.Message;
            return false;
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
