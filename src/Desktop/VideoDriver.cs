using System.Reflection;
using System.Runtime.InteropServices;

namespace TileTrio.Desktop;

/// <summary>
/// Which video driver the window library started. Without a display it quietly falls back to an off-screen
/// driver, where an interactive game would run on unseen; the host asks here and refuses that case.
/// </summary>
internal static class VideoDriver
{
    private const string Library = "SDL2";

    /// <summary>Why the window was refused; the host prints it as the reason the window could not be opened.</summary>
    public const string NoDisplay = "no display was found";

    static VideoDriver() => NativeLibrary.SetDllImportResolver(typeof(VideoDriver).Assembly, Resolve);

    /// <summary>The driver's name ("x11", "wayland", "windows", "cocoa", "offscreen", ...), or null before start-up.</summary>
    public static string? current
    {
        get
        {
            try { return Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        }
    }

    /// <summary>
    /// On Linux, true when neither an X nor a Wayland display is named and no driver was chosen by hand: the window
    /// library could only fall back to drawing off-screen. Asked before it starts, so its own noise stays out.
    /// </summary>
    public static bool noDisplayNamed =>
        OperatingSystem.IsLinux() && Unset("DISPLAY") && Unset("WAYLAND_DISPLAY") && Unset("SDL_VIDEODRIVER");

    private static bool Unset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    /// <summary>True for the drivers that draw into memory only, with nothing shown to a player.</summary>
    public static bool IsOffScreen(string? name) => name is "offscreen" or "dummy";

    [DllImport(Library)]
    private static extern IntPtr SDL_GetCurrentVideoDriver();

    /// <summary>The same library file the window library loaded, from beside the executable.</summary>
    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library) return IntPtr.Zero;
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        foreach (var candidate in new[] { Path.Combine(AppContext.BaseDirectory, file), file })
            if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        return IntPtr.Zero;
    }
}
