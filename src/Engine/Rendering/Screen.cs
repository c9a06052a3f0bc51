namespace TileTrio.Engine;

/// <summary>The size of the window's drawing surface in pixels, set by the host.</summary>
public static class Screen
{
    public static int width { get; private set; } = 1080;
    public static int height { get; private set; } = 1920;
    /// <summary>Changes with every resize; fitting components compare it to re-fit.</summary>
    public static int version { get; private set; }

    /// <summary>On the desktop the safe area is the whole window.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    public static event Action? resized;

    public static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0 || (w == width && h == height)) return;
        width = w;
        height = h;
        version++;
        resized?.Invoke();
    }
}
