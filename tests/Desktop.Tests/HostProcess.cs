using System.Diagnostics;

namespace TileTrio.Desktop.Tests;

/// <summary>Runs the built executable as a child process (one MonoGame window per process) and collects its output.</summary>
public static class HostProcess
{
    public readonly record struct Result(int exitCode, string stdout, string stderr);

    public static Result Run(IDictionary<string, string?> environment, params string[] args) =>
        RunFrom(AppContext.BaseDirectory, environment, args);

    /// <summary>Runs the executable found in <paramref name="folder"/>, such as a copy with a file taken out.</summary>
    public static Result RunFrom(string folder, IDictionary<string, string?> environment, params string[] args)
    {
        var exe = Path.Combine(folder, "TileTrio.dll");
        Assert.True(File.Exists(exe), $"The executable was not built next to the tests: {exe}");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(exe);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (k, v) in environment) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("The game did not exit within 90 s.");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
