/*
 * Holds the named colours and the arithmetic that derives others from them. Mix blends channel by
 * channel, and Tint is Mix toward white at the colour's own alpha. Shade works in hue, saturation
 * and value instead, so the hue is kept while it darkens.
 */
using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>The game's colours (listed in docs/art.md) and the two ways every painter darkens or lightens them.</summary>
static class Palette
{
    public static readonly SKColor Ink = Hex("#1B2440");        // shadows, dark text
    public static readonly SKColor Cream = Hex("#FFF6E3");
    public static readonly SKColor CreamShade = Hex("#F2DDB6");
    public static readonly SKColor Wood = Hex("#C98A4B");
    public static readonly SKColor DeepBlue = Hex("#2B4C9B");
    public static readonly SKColor Navy = Hex("#1E2F66");
    public static readonly SKColor Sky = Hex("#5EC8FF");
    public static readonly SKColor Turquoise = Hex("#3EDBCB");
    public static readonly SKColor Peach = Hex("#FFD2B0");
    public static readonly SKColor Pink = Hex("#FFB3C7");
    public static readonly SKColor Green = Hex("#5CC93B");
    public static readonly SKColor Blue = Hex("#3A9BF0");
    public static readonly SKColor Orange = Hex("#FF9A2E");
    public static readonly SKColor Red = Hex("#F0483E");
    public static readonly SKColor Purple = Hex("#A45CE8");
    public static readonly SKColor Grey = Hex("#A3ABBD");
    public static readonly SKColor Gold = Hex("#FFC531");
    public static readonly SKColor GoldDeep = Hex("#E8951C");
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Throws on text that is not a colour; for the fields above, that surfaces as a type
    /// initialisation error.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Darker and a little more saturated, so shading never turns muddy grey.</summary>
    public static SKColor Shade(SKColor c, float amount)
    {
        c.ToHsv(out float h, out float s, out float v);
        // An amount of 0.2 adds 5 points of saturation, capped at 100, and keeps 80% of the
        // brightness. FromHsv returns an opaque colour, so the alpha is put back.
        return SKColor.FromHsv(h, Math.Min(100, s + amount * 25), v * (1 - amount)).WithAlpha(c.Alpha);
    }

    /// <summary>Mixed toward white.</summary>
    public static SKColor Tint(SKColor c, float amount) => Mix(c, SKColors.White.WithAlpha(c.Alpha), amount);

    /// <summary>
    /// Expects t from 0 (gives a) to 1 (gives b). The casts drop fractions: 72 mixed toward 255 by
    /// 0.08 is 86.64 and becomes 86.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
