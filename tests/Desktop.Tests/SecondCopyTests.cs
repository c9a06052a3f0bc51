using System.Diagnostics;

namespace TileTrio.Desktop.Tests;

/// <summary>Two copies of the game on one data folder: the second is refused and the first one's progress stays.</summary>
public sealed class SecondCopyTests : IClassFixture<VirtualScreen>, IDisposable
{
    private const string Progress = """{"coin": 112, "CURR_LEVEL": 2, "levelStar": "[\"1_3\"]"}""";

    private readonly VirtualScreen _screen;
    private readonly string _dir = Directory.CreateTempSubdirectory("tiletrio-twice-").FullName;

    public SecondCopyTests(VirtualScreen screen) => _screen = screen;

    private string profile => Path.Combine(_dir, "profile.json");

    private Dictionary<string, string?> Screen() => new() { ["DISPLAY"] = _screen.display };

    [SkippableFact]
    public void A_second_start_on_a_folder_in_use_says_so_and_a_killed_game_blocks_nothing()
    {
        Skip.If(_screen.display == null, _screen.unavailableReason);
        File.WriteAllText(profile, Progress);
        using var first = StartPlayersGame();
        try
        {
            var lockFile = Path.Combine(_dir, "tiletrio.lock");
            var waited = Stopwatch.StartNew();
            while (!File.Exists(lockFile) && !first.HasExited && waited.Elapsed < TimeSpan.FromSeconds(20)) Thread.Sleep(50);
            Assert.False(first.HasExited, "the first copy ended by itself");

            var second = HostProcess.Run(Screen(), HostProcess.refusalLimit,
                "--data-dir", _dir, "--screenshot", Path.Combine(_dir, "second.png"), "--frames", "10");

            Assert.Equal(1, second.exitCode);
            var line = Assert.Single(second.stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("another copy of TileTrio is using the data folder", line);
            Assert.Contains(_dir, line);
            Assert.False(File.Exists(Path.Combine(_dir, "second.png")));
            Assert.Equal(Progress, File.ReadAllText(profile));
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        // Killed outright, the first copy had no chance to let go: the operating system did it.
        var next = HostProcess.Run(Screen(), "--data-dir", _dir, "--screenshot", Path.Combine(_dir, "next.png"), "--frames", "10");
        Assert.True(next.exitCode == 0, next.stderr);
        using var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllText(profile));
        Assert.Equal(112, kept.RootElement.GetProperty("coin").GetInt32());
        Assert.Equal(2, kept.RootElement.GetProperty("CURR_LEVEL").GetInt32());
    }

    /// <summary>A game as a player starts it: a window that stays open until it is closed.</summary>
    private Process StartPlayersGame()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TileTrio.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(_dir);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["DISPLAY"] = _screen.display;
        var game = Process.Start(info)!;
        // Read and dropped, so a full pipe never stalls the game.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
