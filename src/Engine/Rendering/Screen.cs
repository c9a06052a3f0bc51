namespace TileTrio.Engine;

/// <summary>The size of the window's drawing surface in pixels, set by the host of the thread's world.</summary>
public static class Screen
{
    /// <summary>Width in pixels.</summary>
    public static int width { get => World.current.screenWidth; private set => World.current.screenWidth = value; }
    /// <summary>Height in pixels.</summary>
    public static int height { get => World.current.screenHeight; private set => World.current.screenHeight = value; }
    /// <summary>Changes with every resize; fitting components compare it to re-fit.</summary>
    public static int version { get => World.current.screenVersion; private set => World.current.screenVersion = value; }

    /// <summary>On the desktop the safe area is the whole window.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    /// <summary>Raised when the size changes.</summary>
    public static event Action? resized { add => World.current.screenResized += value; remove => World.current.screenResized -= value; }

    /// <summary>Sets the size, as the host does when the window changes.</summary>
    public static void SetSize(int w, int h)
    {
        if (w <= 0 || h <= 0 || (w == width && h == height)) return;
        width = w;
        height = h;
        version++;
        World.current.screenResized?.Invoke();
    }
}
