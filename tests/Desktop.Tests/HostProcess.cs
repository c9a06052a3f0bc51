using System.Diagnostics;

namespace TileTrio.Desktop.Tests;

/// <summary>Runs the built executable as a child process (one MonoGame window per process) and collects its output.</summary>
public static class HostProcess
{
    public readonly record struct Result(int exitCode, string stdout, string stderr);

    /// <summary>How long a run may take before the test gives up on it.</summary>
    public static readonly TimeSpan normalLimit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// For a start that must be refused within a second or two: a game that opened normally instead would only end
    /// when closed, so the test does not wait out <see cref="normalLimit"/> for it.
    /// </summary>
    public static readonly TimeSpan refusalLimit = TimeSpan.FromSeconds(20);

    public static Result Run(IDictionary<string, string?> environment, params string[] args) =>
        RunFrom(AppContext.BaseDirectory, environment, normalLimit, args);

    public static Result Run(IDictionary<string, string?> environment, TimeSpan limit, params string[] args) =>
        RunFrom(AppContext.BaseDirectory, environment, limit, args);

    /// <summary>Runs the executable found in <paramref name="folder"/>, such as a copy with a file taken out.</summary>
    public static Result RunFrom(string folder, IDictionary<string, string?> environment, TimeSpan limit, params string[] args) =>
        RunProgram(Path.Combine(folder, "TileTrio.dll"), environment, limit, args);

    /// <summary>Runs a program built next to the tests (the game, or a probe that hosts it).</summary>
    public static Result RunProgram(string exe, IDictionary<string, string?> environment, TimeSpan limit, params string[] args)
    {
        Assert.True(File.Exists(exe), $"The executable was not built next to the tests: {exe}");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(exe);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (k, v) in environment) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {limit.TotalSeconds:0} s.");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
