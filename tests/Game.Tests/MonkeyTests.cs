using System.Diagnostics;

namespace TileTrio.Game.Tests;

/// <summary>The monkey's small budget: seeded random input on the real game with its invariants every frame, its
/// seeds spread over processes, or over threads of one process with a world each.</summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(40, false)]
    [InlineData(20, true)]
    public void Seeds_of_random_input_break_no_invariant(int seeds, bool threads)
    {
        string monkey = Path.Combine(AppContext.BaseDirectory, "Monkey.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { monkey, "--seeds", $"1..{seeds}", "--frames", "5000" }) start.ArgumentList.Add(a);
        if (threads) start.ArgumentList.Add("--threads");
        using var run = Process.Start(start)!;
        string output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, output);
        Assert.Contains($"{seeds} ran clean, 0 faults", output);
        Assert.Contains(threads ? "threads" : "processes", output);
    }
}
