using System.Runtime.InteropServices;

namespace TileTrio.FrameBudget;

/// <summary>
/// The calling thread's own processor time (Linux). A frame that took long while its main thread was busy for
/// little of it waited: on the renderer's threads, or on a machine too busy to run them.
/// </summary>
public static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time this thread has used, or NaN where the system cannot say.</summary>
    public static double NowMs()
    {
        try
        {
            return ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.seconds * 1000.0 + t.nanoseconds / 1e6 : double.NaN;
        }
        catch (DllNotFoundException) { return double.NaN; }
        catch (EntryPointNotFoundException) { return double.NaN; }
    }
}
