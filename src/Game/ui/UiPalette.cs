using TileTrio.Engine;

namespace TileTrio;

/// <summary>The one palette of the screens, matching the painted art.</summary>
public static class UiPalette
{
    public static readonly Color Ink = Color.Hex("#1B2440");
    public static readonly Color Cream = Color.Hex("#FFF6E3");
    public static readonly Color CreamDark = Color.Hex("#F2DDB6");
    public static readonly Color DeepBlue = Color.Hex("#2B4C9B");
    public static readonly Color Navy = Color.Hex("#1E2F66");
    public static readonly Color Sky = Color.Hex("#5EC8FF");
    public static readonly Color Turquoise = Color.Hex("#3EDBCB");
    public static readonly Color Peach = Color.Hex("#FFD2B0");
    public static readonly Color Pink = Color.Hex("#FFB3C7");
    public static readonly Color Green = Color.Hex("#5CC93B");
    public static readonly Color Blue = Color.Hex("#3A9BF0");
    public static readonly Color Orange = Color.Hex("#FF9A2E");
    public static readonly Color Red = Color.Hex("#F0483E");
    public static readonly Color Purple = Color.Hex("#A45CE8");
    public static readonly Color Grey = Color.Hex("#A3ABBD");
    public static readonly Color Gold = Color.Hex("#FFC531");
    /// <summary>Amounts on cream panels: deep enough to read at a glance, still gold.</summary>
    public static readonly Color GoldDark = Color.Hex("#CC7000");
    public static readonly Color White = Color.white;

    /// <summary>The veil behind popups and lessons.</summary>
    public static readonly Color Dim = new(0.06f, 0.08f, 0.16f, 0.72f);

    /// <summary>Outline of white text on buttons and ribbons.</summary>
    public static readonly Color TextEdge = new(0.12f, 0.18f, 0.4f, 0.9f);
}
