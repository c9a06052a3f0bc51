using System.Diagnostics;

namespace TileTrio.Desktop.Tests;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY, else a private Xvfb started for the test run.
/// Where neither exists, <see cref="unavailableReason"/> says why and the tests skip.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _xvfb;

    public string? display { get; }
    public string? unavailableReason { get; }

    public VirtualScreen()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given))
        {
            display = given;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            unavailableReason = "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        (_xvfb, display, unavailableReason) = Start(xvfb);
    }

    private static (Process?, string?, string?) Start(string xvfb)
    {
        // -displayfd makes Xvfb pick a free display number and print it once it accepts clients.
        var info = new ProcessStartInfo(xvfb, "-displayfd 1 -screen 0 1280x2048x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Stop(process);
            return (null, null, "Xvfb did not start within 20 s");
        }
        return (process, ":" + line.Result.Trim(), null);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit(5000);
        }
        catch (InvalidOperationException) { /* already gone */ }
        p.Dispose();
    }

    public void Dispose()
    {
        if (_xvfb != null) Stop(_xvfb);
    }
}
