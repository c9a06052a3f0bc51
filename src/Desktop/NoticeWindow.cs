using System.Runtime.InteropServices;

namespace TileTrio.Desktop;

/// <summary>
/// A small message window from the window library, for a refusal a player who started the game from a desktop
/// menu would otherwise never see: there is no console there to read the line.
/// </summary>
internal static class NoticeWindow
{
    private const uint SDL_MESSAGEBOX_WARNING = 0x20;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ShowSimpleMessageBox(uint flags,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);

    /// <summary>Shows the message and waits for OK; does nothing without a display or without the window library.</summary>
    public static void Show(string title, string message)
    {
        if (VideoDriver.noDisplayNamed || !TryLoad(out var library)) return;
        try
        {
            if (NativeLibrary.TryGetExport(library, "SDL_ShowSimpleMessageBox", out var entry))
                Marshal.GetDelegateForFunctionPointer<ShowSimpleMessageBox>(entry)(SDL_MESSAGEBOX_WARNING, title, message, IntPtr.Zero);
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    // Beside the executable in a release; under runtimes/ in a build from source.
    private static bool TryLoad(out IntPtr library)
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        string root = AppContext.BaseDirectory;
        foreach (var candidate in new[] { Path.Combine(root, file), Path.Combine(root, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", file) })
            if (NativeLibrary.TryLoad(candidate, out library)) return true;
        library = IntPtr.Zero;
        return false;
    }
}
