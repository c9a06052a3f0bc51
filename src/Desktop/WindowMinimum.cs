using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TileTrio.Desktop;

/// <summary>
/// Keeps the window from being made smaller than <see cref="Width"/> × <see cref="Height"/>. At a third of the
/// 1080 × 1920 layout the smallest labels ("0/15", "Tiles left") are about 11 px high and still read; below
/// that they blur into marks. The size also fits a display 720 px high, title bar included.
/// </summary>
internal static class WindowMinimum
{
    public const int Width = 360;
    public const int Height = 640;

    // The library's name is resolved by the video driver's loader, so it must be in place first.
    static WindowMinimum() => RuntimeHelpers.RunClassConstructor(typeof(VideoDriver).TypeHandle);

    /// <summary>Sets the limit on the window; the window system then refuses to shrink it further.</summary>
    public static void Apply(IntPtr window)
    {
        if (window == IntPtr.Zero) return;
        try { SDL_SetWindowMinimumSize(window, Width, Height); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { /* the window can still be used, only shrunk too far */ }
    }

    [DllImport("SDL2")]
    private static extern void SDL_SetWindowMinimumSize(IntPtr window, int minWidth, int minHeight);
}
