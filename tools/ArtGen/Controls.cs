using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>Progress bar, switches, badge and the level-select cells.</summary>
static class Controls
{
    public static void PaintAll(ArtWriter art)
    {
        art.Save("ui/progress_bg", 512, 64, ProgressBack);
        art.Save("ui/progress_fill", 512, 64, ProgressFill);
        art.Save("ui/badge", 64, 64, Badge);
        art.Save("ui/switch_on", 180, 90, c => Switch(c, true));
        art.Save("ui/switch_off", 180, 90, c => Switch(c, false));
        art.Save("ui/level_cell", 200, 200, c => Cell(c, Palette.Blue, false));
        art.Save("ui/level_cell_locked", 200, 200, c => Cell(c, Palette.Hex("#9AA2B4"), false));
        art.Save("ui/level_cell_current", 200, 200, c => Cell(c, Palette.Orange, true));
    }

    static void ProgressBack(SKCanvas c)
    {
        using var track = Shapes.RoundRect(new SKRect(2, 4, 510, 60), 28);
        Draw.VerticalGradient(c, track, Palette.Hex("#15204A"), Palette.Hex("#2A3A78"));
        Draw.InnerShadow(c, track, SKColors.Black.WithAlpha(110), 10, 3, 4);
        Draw.Trace(c, track, Palette.Hex("#FFFFFF").WithAlpha(90), 3);
    }

    static void ProgressFill(SKCanvas c)
    {
        // Inset by the track's rim, so drawn at the same rectangle it sits inside the track.
        var r = new SKRect(7, 9, 505, 55);
        using var bar = Shapes.RoundRect(r, 23);
        Draw.VerticalGradient(c, bar, Palette.Hex("#8BE85A"), Palette.Hex("#3FA82A"));
        using var shine = Shapes.RoundRect(new SKRect(r.Left + 14, r.Top + 5, r.Right - 14, r.Top + 18), 6.5f);
        Draw.Solid(c, shine, SKColors.White.WithAlpha(120));
        Draw.Trace(c, bar, Palette.Hex("#2A7A1E"), 3);
    }

    static void Badge(SKCanvas c)
    {
        using (Draw.Shadow(c, 2, 1.5f, 90))
        {
            using var rim = Shapes.Circle(32, 31, 29);
            Draw.Solid(c, rim, SKColors.White);
        }
        using var disc = Shapes.Circle(32, 31, 24);
        Draw.Body(c, disc, Palette.Red, 0, gloss: SKRect.Create(16, 12, 22, 10), glossAngle: -20);
    }

    static void Switch(SKCanvas c, bool on)
    {
        var track = new SKRect(4, 8, 176, 82);
        using var shape = Shapes.RoundRect(track, 37);
        var col = on ? Palette.Green : Palette.Hex("#B5BCCB");
        using (Draw.Shadow(c, 2, 2, 70))
            Draw.VerticalGradient(c, shape, Palette.Shade(col, 0.2f), Palette.Tint(col, 0.1f));
        Draw.InnerShadow(c, shape, SKColors.Black.WithAlpha(70), 10, 3, 4);
        Draw.Trace(c, shape, Palette.Shade(col, 0.45f), 3);
        float x = on ? 139 : 41;
        using var knob = Shapes.Circle(x, 44, 32);
        using (Draw.Shadow(c, 3, 2, 90))
            Draw.Body(c, knob, Palette.Hex("#FAFBFF"), 3, Palette.Hex("#8A93A8"), SKRect.Create(x - 22, 20, 26, 14), -25, 255, 0.3f, 0.15f);
    }

    static void Cell(SKCanvas c, SKColor color, bool current)
    {
        var face = new SKRect(12, 10, 188, 178);
        if (current)
        {
            // A bright halo marks the level to play next.
            using var halo = Shapes.RoundRect(new SKRect(4, 2, 196, 196), 46);
            using var hp = Draw.Stroke(Palette.Hex("#FFF3A0"), 8);
            hp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(halo, hp);
        }
        Buttons.Pressable(c, face, 40, color, 10);
        if (current)
        {
            using var ring = Shapes.RoundRect(new SKRect(7, 5, 193, 193), 44);
            Draw.Trace(c, ring, SKColors.White, 5);
        }
    }
}
