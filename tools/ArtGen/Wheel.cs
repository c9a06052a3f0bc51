using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// The spin wheel: eight 45° segments, segment 0 centred at 12 o'clock and the rest following
/// clockwise; a rim of bulbs; no prizes (the game places reward pictures on it).
/// </summary>
static class Wheel
{
    public const int Size = 720, Segments = 8;
    const float C = Size / 2f, Outer = 352, RimInner = 300;

    public static readonly SKColor[] SegmentColors =
    [
        Palette.Hex("#FF5A5F"), Palette.Hex("#FFD23F"), Palette.Hex("#3A9BF0"), Palette.Hex("#6FD34A"),
        Palette.Hex("#A45CE8"), Palette.Hex("#FF9A2E"), Palette.Hex("#2FD0C0"), Palette.Hex("#FF7BB0"),
    ];

    public static void PaintAll(ArtWriter art)
    {
        art.Save("ui/wheel", Size, Size, Face);
        art.Save("ui/wheel_pointer", 120, 150, Pointer);
        art.Save("ui/wheel_center", 180, 180, Hub);
    }

    static void Face(SKCanvas c)
    {
        using var rim = Shapes.Circle(C, C, Outer);
        using (Draw.Shadow(c, 6, 4, 90))
        {
            using var g = SKShader.CreateRadialGradient(new SKPoint(C, C - 60), Outer + 40,
                [Palette.Hex("#3E5FC8"), Palette.Navy], SKShaderTileMode.Clamp);
            using var p = Draw.Shader(g);
            c.DrawPath(rim, p);
        }
        Draw.Trace(c, rim, Palette.Gold, 10);
        Draw.Trace(c, Shapes.Circle(C, C, Outer + 3), Palette.Hex("#A85E0C"), 3);

        var rect = SKRect.Create(C - RimInner, C - RimInner, RimInner * 2, RimInner * 2);
        for (int i = 0; i < Segments; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(C, C);
            // Angles in Skia start at 3 o'clock; −90 puts segment 0's middle at 12 o'clock.
            wedge.ArcTo(rect, -90 - 22.5f + i * 45, 45, false);
            wedge.Close();
            var col = SegmentColors[i];
            using var g = SKShader.CreateRadialGradient(new SKPoint(C, C), RimInner,
                [Palette.Tint(col, 0.25f), col, Palette.Shade(col, 0.12f)], [0.05f, 0.55f, 1], SKShaderTileMode.Clamp);
            using var p = Draw.Shader(g);
            c.DrawPath(wedge, p);
        }
        // White spokes between segments.
        using (var spoke = Draw.Stroke(SKColors.White, 8))
            for (int i = 0; i < Segments; i++)
                c.DrawLine(C, C, Shapes.Polar(C, C, RimInner, i * 45 + 22.5f).X, Shapes.Polar(C, C, RimInner, i * 45 + 22.5f).Y, spoke);
        using (var inner = Draw.Stroke(Palette.Hex("#0E1840").WithAlpha(120), 10))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            c.DrawCircle(C, C, RimInner + 2, inner);
        }
        Draw.Trace(c, Shapes.Circle(C, C, RimInner), Palette.Gold, 8);

        // Bulbs: one mid-segment and one over each spoke, alternating warm white and gold.
        for (int i = 0; i < 16; i++)
        {
            var at = Shapes.Polar(C, C, (Outer + RimInner) / 2 + 1, i * 22.5f);
            var bulb = i % 2 == 0 ? Palette.Hex("#FFF8D6") : Palette.Hex("#FFD23F");
            using (var glow = SKShader.CreateRadialGradient(at, 25, [bulb.WithAlpha(210), bulb.WithAlpha(0)], SKShaderTileMode.Clamp))
            using (var gp = Draw.Shader(glow))
                c.DrawCircle(at, 25, gp);
            using var b = Shapes.Circle(at.X, at.Y, 14);
            Draw.Body(c, b, bulb, 3, Palette.Hex("#A85E0C"), SKRect.Create(at.X - 10, at.Y - 10, 10, 6), 0, 230);
        }
        // One broad gloss over the upper half.
        using var gloss = Shapes.Circle(C, C, RimInner);
        using (Draw.Clip(c, gloss))
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, C - RimInner), new SKPoint(0, C),
                   [SKColors.White.WithAlpha(45), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawOval(SKRect.Create(C - RimInner * 0.9f, C - RimInner * 0.98f, RimInner * 1.8f, RimInner * 1.1f), p);
    }

    static void Pointer(SKCanvas c)
    {
        // A pin: round head at the top, point at the bottom centre.
        using var pin = Shapes.Svg("M60 144 C52 124 18 98 14 64 C10 30 34 8 60 8 C86 8 110 30 106 64 C102 98 68 124 60 144 Z");
        using (Draw.Shadow(c, 4, 3, 90))
            Draw.Body(c, pin, Palette.Red, 6, Palette.Hex("#8E1A22"), SKRect.Create(26, 18, 36, 20), -25);
        using var ring = Shapes.Circle(60, 58, 24);
        Draw.Matte(c, ring, Palette.Gold, 4, Palette.Hex("#A85E0C"));
        using var dot = Shapes.Circle(60, 58, 10);
        Draw.Solid(c, dot, Palette.Hex("#FFF4C8"));
    }

    static void Hub(SKCanvas c)
    {
        using var outer = Shapes.Circle(90, 88, 80);
        using (Draw.Shadow(c, 5, 4, 100))
            Draw.Matte(c, outer, Palette.Gold, 6, Palette.Hex("#A85E0C"), 0.5f);
        using var dome = Shapes.Circle(90, 88, 60);
        Draw.Body(c, dome, Palette.Red, 5, Palette.Hex("#8E1A22"), SKRect.Create(52, 44, 44, 22), -25);
        using var star = Shapes.Star(90, 92, 5, 30, 13, 3);
        Draw.Solid(c, star, Palette.Hex("#FFE27A"));
        Draw.Trace(c, star, Palette.Hex("#A85E0C"), 3);
    }
}
