using System.Diagnostics;

namespace TileTrio.Game.Tests;

/// <summary>The monkey's small budget: seeded random input on the real game with its invariants every frame.</summary>
public class MonkeyTests
{
    [Fact]
    public void Forty_seeds_of_random_input_break_no_invariant()
    {
        string monkey = Path.Combine(AppContext.BaseDirectory, "Monkey.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { monkey, "--seeds", "1..40", "--frames", "5000" }) start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        string output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, output);
        Assert.Contains("40 ran clean, 0 faults", output);
    }
}
