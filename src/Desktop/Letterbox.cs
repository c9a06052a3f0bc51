using System.Numerics;

namespace TileTrio.Desktop;

/// <summary>
/// Where the game's picture sits in the window. The picture takes the window's size while its shape stays between
/// a tall phone and the 9:16 the screens are laid out for; beyond that it keeps the nearest allowed shape and the rest
/// of the window is black bars. Wider than 9:16, the camera (which keeps the world's width) would show too little
/// height and a tall board would run under the header and the bar, so a portrait game gets side bars instead.
/// </summary>
public readonly record struct Letterbox(int windowWidth, int windowHeight, int width, int height, int offsetX, int offsetY)
{
    /// <summary>Tallest shape drawn without bars (9:21).</summary>
    public const float MinAspect = 9f / 21f;
    /// <summary>Widest shape drawn without bars (9:16).</summary>
    public const float MaxAspect = 9f / 16f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float aspect = windowWidth / (float)windowHeight;
        int w = windowWidth, h = windowHeight;
        if (aspect > MaxAspect) w = Math.Max(1, (int)MathF.Round(windowHeight * MaxAspect));
        else if (aspect < MinAspect) h = Math.Max(1, (int)MathF.Round(windowWidth / MinAspect));
        return new Letterbox(windowWidth, windowHeight, w, h, (windowWidth - w) / 2, (windowHeight - h) / 2);
    }

    /// <summary>A window pixel in the game's picture pixels (may fall outside it, over a bar).</summary>
    public Vector2 WindowToPicture(Vector2 window) => new(window.X - offsetX, window.Y - offsetY);
}
