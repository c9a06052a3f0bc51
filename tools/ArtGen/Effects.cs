using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>White pictures the game tints and animates: rays, glow, sparkle, confetti and plain shapes.</summary>
static class Effects
{
    public static void PaintAll(ArtWriter art)
    {
        art.Save("ui/white", 8, 8, c => c.Clear(SKColors.White));
        art.Save("ui/circle", 64, 64, c => { using var p = Draw.Fill(SKColors.White); c.DrawCircle(32, 32, 31, p); });
        art.Save("ui/confetti", 32, 16, c => { using var p = Draw.Fill(SKColors.White); c.DrawRoundRect(1, 1, 30, 14, 5, 5, p); });
        art.Save("ui/sparkle", 64, 64, Sparkle);
        art.Save("ui/glow", 256, 256, Glow);
        art.Save("ui/light_rays", 512, 512, Rays);
        art.Save("ui/focus_ring", 128, 128, FocusRing);
    }

    /// <summary>
    /// The keyboard's focus: a rounded gold band with a bright inner edge and a soft halo, stretched (9-sliced)
    /// around whatever has the focus; its middle is empty so the focused thing shows through.
    /// </summary>
    static void FocusRing(SKCanvas c)
    {
        var band = new SKRect(22, 22, 106, 106);
        using (var halo = Draw.Stroke(Palette.Gold.WithAlpha(150), 14))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
            c.DrawRoundRect(band, 30, 30, halo);
        }
        using (var edge = Draw.Stroke(Palette.GoldDeep, 11))
            c.DrawRoundRect(band, 30, 30, edge);
        using (var face = Draw.Stroke(Palette.Gold, 7))
            c.DrawRoundRect(band, 30, 30, face);
        var inner = band;
        inner.Inflate(-2, -2);
        using var shine = Draw.Stroke(SKColors.White.WithAlpha(220), 2.5f);
        c.DrawRoundRect(inner, 28, 28, shine);
    }

    static void Sparkle(SKCanvas c)
    {
        using (var g = SKShader.CreateRadialGradient(new SKPoint(32, 32), 30, [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawCircle(32, 32, 30, p);
        // Four points with inward-curving sides.
        using var star = Shapes.Svg("M32 1 Q35 29 63 32 Q35 35 32 63 Q29 35 1 32 Q29 29 32 1 Z");
        Draw.Solid(c, star, SKColors.White);
    }

    static void Glow(SKCanvas c)
    {
        // Smooth falloff (roughly Gaussian), so additive use never shows a ring.
        var stops = Enumerable.Range(0, 9).Select(i => i / 8f).ToArray();
        var colors = stops.Select(t => SKColors.White.WithAlpha((byte)(255 * MathF.Exp(-4.5f * t * t) * (1 - t)))).ToArray();
        using var g = SKShader.CreateRadialGradient(new SKPoint(128, 128), 127, colors, stops, SKShaderTileMode.Clamp);
        using var p = Draw.Shader(g);
        c.DrawCircle(128, 128, 127, p);
    }

    static void Rays(SKCanvas c)
    {
        const int rays = 14;
        using var wedges = new SKPath();
        for (int i = 0; i < rays; i++)
        {
            float a0 = i * 360f / rays, half = 360f / rays * 0.28f;
            wedges.MoveTo(256, 256);
            wedges.LineTo(Shapes.Polar(256, 256, 300, a0 - half));
            wedges.LineTo(Shapes.Polar(256, 256, 300, a0 + half));
            wedges.Close();
        }
        using var g = SKShader.CreateRadialGradient(new SKPoint(256, 256), 255,
            [SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var p = Draw.Shader(g);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using (Draw.Clip(c, Shapes.Circle(256, 256, 255)))
            c.DrawPath(wedges, p);
    }
}
