using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TileTrio.Desktop;

/// <summary>
/// Hears the window library's mouse button events as they arrive. A touchpad tap, or any click quicker than a frame,
/// goes down and up between two polls of the mouse state and would be lost; this tells the pointer it happened.
/// </summary>
internal sealed class MouseButtonWatch : IDisposable
{
    private const int MouseButtonDown = 0x401;
    private const int LeftButton = 1;
    // Mouse events the library makes up from touches: the touch screen is read on its own.
    private const uint TouchMouse = uint.MaxValue;
    private const int WhichOffset = 12, ButtonOffset = 16;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userData, IntPtr sdlEvent);

    private readonly PointerInput _input;
    // Held for as long as the library may call it.
    private readonly EventFilter _filter;

    // The library's name is resolved by the video driver's loader, so it must be in place first.
    static MouseButtonWatch() => RuntimeHelpers.RunClassConstructor(typeof(VideoDriver).TypeHandle);

    public MouseButtonWatch(PointerInput input)
    {
        _input = input;
        _filter = OnEvent;
        try { SDL_AddEventWatch(_filter, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { /* polling alone still works */ }
    }

    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (Marshal.ReadInt32(sdlEvent) == MouseButtonDown && Marshal.ReadByte(sdlEvent, ButtonOffset) == LeftButton
            && (uint)Marshal.ReadInt32(sdlEvent, WhichOffset) != TouchMouse)
            _input.LeftButtonWentDown();
        return 1;
    }

    public void Dispose()
    {
        try { SDL_DelEventWatch(_filter, IntPtr.Zero); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { /* it was never added */ }
    }

    [DllImport("SDL2")]
    private static extern void SDL_AddEventWatch(EventFilter filter, IntPtr userData);

    [DllImport("SDL2")]
    private static extern void SDL_DelEventWatch(EventFilter filter, IntPtr userData);
}
