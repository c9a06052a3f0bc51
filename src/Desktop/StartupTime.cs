using System.Diagnostics;

namespace TileTrio.Desktop;

/// <summary>
/// The start-up figure scripted runs print: how long after the process started its first frame was shown.
/// The system keeps a process's start in ticks of its scheduler clock (10 ms on Linux), so the figure may run up
/// to one tick long, never short.
/// </summary>
public static class StartupTime
{
    /// <summary>"First frame shown 312 ms after the process started.", or null when the system does not say
    /// when this process started.</summary>
    public static string? FirstFrameLine(DateTime shownAt)
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            double ms = (shownAt - self.StartTime).TotalMilliseconds;
            return $"First frame shown {ms:F0} ms after the process started.";
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
