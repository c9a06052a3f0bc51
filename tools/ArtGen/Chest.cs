using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>The reward chest, closed and open (gold glowing inside), in a 320×280 picture.</summary>
static class Chest
{
    public const int W = 320, H = 280;

    static readonly SKColor Wood = Palette.Hex("#B8682E");
    static readonly SKColor WoodDark = Palette.Hex("#6E3614");
    static readonly SKColor Band = Palette.Gold;
    static readonly SKColor BandEdge = Palette.Hex("#A85E0C");
    const float Line = 6;

    public static void PaintAll(ArtWriter art)
    {
        art.Save("ui/chest_closed", W, H, Closed);
        art.Save("ui/chest_open", W, H, Open);
    }

    public static void Closed(SKCanvas c)
    {
        using (Draw.Shadow(c, 7, 5, 90))
        {
            Box(c);
            using var lid = Shapes.Svg("M26 136 L26 100 C26 62 70 40 160 40 C250 40 294 62 294 100 L294 136 Z");
            Draw.Body(c, lid, Wood, Line, WoodDark, SKRect.Create(50, 50, 110, 26), -8, 120);
            using (Draw.Clip(c, lid)) Straps(c, 30, 140);
            Draw.Trace(c, lid, WoodDark, Line);
            Seam(c);
            LockPlate(c);
        }
    }

    public static void Open(SKCanvas c)
    {
        // Glow from the gold spills over the whole chest.
        using (var g = SKShader.CreateRadialGradient(new SKPoint(160, 130), 150,
                   [Palette.Hex("#FFF4B0").WithAlpha(230), Palette.Hex("#FFD54A").WithAlpha(120), Palette.Hex("#FFD54A").WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawCircle(160, 130, 150, p);
        using (Draw.Shadow(c, 7, 5, 90))
        {
            // The lid tipped back: we see its dark inside above the box.
            using var lidInside = Shapes.Svg("M36 124 L22 46 C20 26 64 12 160 12 C256 12 300 26 298 46 L284 124 Z");
            Draw.Matte(c, lidInside, Palette.Hex("#7A3C16"), Line, WoodDark);
            using (Draw.Clip(c, lidInside)) Straps(c, 0, 130);
            Draw.Trace(c, lidInside, WoodDark, Line);
            using var mouth = Shapes.RoundRect(30, 112, 260, 40, 14);
            Draw.Solid(c, mouth, Palette.Hex("#5A2A0E"));
            InnerGlow(c, 150);
            Coins(c);
            InnerGlow(c, 90);
            Box(c);
            Seam(c);
            LockPlate(c);
        }
        // Bright rim of light along the opening.
        using var shine = Shapes.Svg("M44 134 Q160 108 276 134");
        using var sp = Draw.Stroke(Palette.Hex("#FFF6C8").WithAlpha(200), 8);
        sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawPath(shine, sp);
    }

    static void Box(SKCanvas c)
    {
        using var body = Shapes.RoundRect(30, 130, 260, 134, 18);
        Draw.Matte(c, body, Wood, Line, WoodDark, 0.25f);
        using (Draw.Clip(c, body))
        {
            using var planks = Shapes.Svg("M30 176 L290 176 M30 220 L290 220");
            Draw.Trace(c, planks, WoodDark.WithAlpha(150), 4);
            Straps(c, 130, 264);
        }
        Draw.Trace(c, body, WoodDark, Line);
    }

    static void Straps(SKCanvas c, float top, float bottom)
    {
        foreach (float x in new[] { 62f, 234f })
        {
            using var strap = Shapes.Svg($"M{x} {top} L{x + 26} {top} L{x + 26} {bottom} L{x} {bottom} Z");
            Draw.VerticalGradient(c, strap, Palette.Hex("#FFE07A"), Band);
            Draw.Trace(c, strap, BandEdge, 4);
            using var rivet = Draw.Fill(Palette.Hex("#FFF2B8"));
            for (float y = top + 18; y < bottom - 8; y += 30) c.DrawCircle(x + 13, y, 4, rivet);
        }
    }

    /// <summary>The gold band where lid meets box.</summary>
    static void Seam(SKCanvas c)
    {
        using var seam = Shapes.RoundRect(22, 126, 276, 22, 8);
        Draw.Body(c, seam, Band, 4, BandEdge, SKRect.Create(30, 128, 200, 6), 0, 160);
    }

    static void LockPlate(SKCanvas c)
    {
        using var plate = Shapes.Svg("M136 120 L184 120 L184 162 C184 176 172 186 160 190 C148 186 136 176 136 162 Z");
        Draw.Body(c, plate, Band, 5, BandEdge, SKRect.Create(140, 124, 20, 14), 0);
        using var hole = Shapes.Svg("M160 136 C166 136 170 141 170 146 C170 150 167 153 164 154 L166 170 L154 170 L156 154 C153 153 150 150 150 146 C150 141 154 136 160 136 Z");
        Draw.Solid(c, hole, Palette.Hex("#5A2A0E"));
    }

    /// <summary>Warm light welling up out of the open box.</summary>
    static void InnerGlow(SKCanvas c, byte alpha)
    {
        using var g = SKShader.CreateRadialGradient(new SKPoint(160, 118), 140,
            [Palette.Hex("#FFF6C0").WithAlpha(alpha), Palette.Hex("#FFD54A").WithAlpha((byte)(alpha / 2)), Palette.Hex("#FFD54A").WithAlpha(0)],
            [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using var p = Draw.Shader(g);
        c.Save();
        c.Scale(1, 0.55f, 160, 118);
        c.DrawCircle(160, 118, 140, p);
        c.Restore();
    }

    static void Coins(SKCanvas c)
    {
        (float x, float y, float r)[] heap = [(70, 124, 20), (108, 114, 22), (150, 106, 24), (196, 110, 22), (240, 122, 20), (128, 126, 20), (176, 124, 20), (92, 130, 18), (222, 132, 18)];
        foreach (var (x, y, r) in heap) ObjectIcons.Coin(c, x, y, r);
        using var gem = Shapes.Svg("M160 78 L178 92 L170 112 L150 112 L142 92 Z");
        Draw.Body(c, gem, Palette.Hex("#3EC6F0"), 4, Palette.Hex("#1A6E9A"), SKRect.Create(148, 84, 12, 8), 0);
    }
}
