using System.Runtime.InteropServices;

namespace TileTrio.Desktop;

/// <summary>
/// On Windows the game is a window program, so a double click opens no console window; started from a console,
/// it borrows that console, and --help, --version and error lines still appear there.
/// </summary>
internal static class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    private static extern bool AttachConsole(int processId);
}
