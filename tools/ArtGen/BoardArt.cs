using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>The tile, its covered-tile shade, and the bar that holds picked tiles.</summary>
static class BoardArt
{
    public const int TileW = 150, TileH = 162, FaceH = 150;
    public const int BarW = 1000, BarH = 190, BarCells = 7, CellW = 130, CellH = 136, CellPitch = 136, CellCentreY = 94;

    public static void PaintAll(ArtWriter art)
    {
        art.Save("board/tile_bg", TileW, TileH, Tile);
        art.Save("board/tile_shadow", TileW, TileH, c =>
        {
            using var shape = Silhouette();
            Draw.Solid(c, shape, Palette.Ink.WithAlpha(140));
        });
        art.Save("board/slot_bar", BarW, BarH, SlotBar);
        art.Save("board/slot_bar_warning", BarW + 2 * WarnPad, BarH + 2 * WarnPad, SlotBarWarning);
    }

    /// <summary>How far the warning glow reaches beyond the bar picture on every side.</summary>
    const int WarnPad = 22;

    /// <summary>A soft white ring around the bar's outline, tinted and pulsed by the game when the bar is nearly full.</summary>
    static void SlotBarWarning(SKCanvas c)
    {
        var panel = new SKRect(6 + WarnPad, 6 + WarnPad, BarW - 6 + WarnPad, BarH - 7 + WarnPad);
        panel.Inflate(7, 7);
        using var ring = Shapes.RoundRect(panel, 50);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = SKColors.White.WithAlpha(170),
                   MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) })
            c.DrawPath(ring, glow);
        Draw.Trace(c, ring, SKColors.White, 7);
    }

    static SKRect Face => new(3, 2, TileW - 3, FaceH - 1);
    const float Corner = 26;

    /// <summary>Face plus the lower edge beneath it: the whole tile outline.</summary>
    static SKPath Silhouette()
    {
        using var face = Shapes.RoundRect(Face, Corner);
        var f = Face;
        f.Offset(0, TileH - 2 - f.Bottom);
        using var edge = Shapes.RoundRect(f, Corner);
        return face.Op(edge, SKPathOp.Union)!;
    }

    public static void Tile(SKCanvas c)
    {
        using var whole = Silhouette();
        // Shadow: the game packs tiles tightly, so it stays inside the picture, just under the edge.
        using (var soft = new SKPaint { IsAntialias = true, Color = Palette.Ink.WithAlpha(60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) })
        {
            c.Save();
            c.Translate(0, 1.5f);
            c.DrawPath(whole, soft);
            c.Restore();
        }
        Draw.VerticalGradient(c, whole, Palette.Hex("#E3B77E"), Palette.Hex("#C48B4E"));
        using var face = Shapes.RoundRect(Face, Corner);
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, Face.Top), new SKPoint(0, Face.Bottom),
                   [Palette.Hex("#FFFDF5"), Palette.Cream, Palette.Hex("#F6E6C6")], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawPath(face, p);
        // Soft sheen across the top of the face.
        var sheen = SKRect.Create(Face.Left + 10, Face.Top + 6, Face.Width - 20, 40);
        using (var s = Shapes.RoundRect(sheen, 20))
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, sheen.Top), new SKPoint(0, sheen.Bottom),
                   [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawPath(s, p);
        Draw.Trace(c, face, Palette.Hex("#E9CFA2"), 3);
        Draw.Trace(c, whole, Palette.Hex("#9E6A36"), 3);
    }

    /// <summary>Centre x of bar cell <paramref name="i"/> (0…6).</summary>
    public static float CellX(int i) => BarW / 2f + (i - 3) * CellPitch;

    static void SlotBar(SKCanvas c)
    {
        var panel = new SKRect(6, 6, BarW - 6, BarH - 16);
        using var body = Shapes.RoundRect(panel, 44);
        var lipRect = panel;
        lipRect.Offset(0, 9);
        using var lip = Shapes.RoundRect(lipRect, 44);
        using (Draw.Shadow(c, 5, 4, 90))
        {
            Draw.Solid(c, lip, Palette.Navy);
            Draw.VerticalGradient(c, body, Palette.Hex("#4C74D6"), Palette.DeepBlue);
        }
        // Light rim along the top edge.
        var rimRect = panel;
        rimRect.Inflate(-5, -5);
        using (var rim = Shapes.RoundRect(rimRect, 40))
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, rimRect.Top), new SKPoint(0, rimRect.Top + 40),
                   [SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var p = Draw.Stroke(SKColors.White, 4))
        {
            p.Shader = g;
            c.DrawPath(rim, p);
        }
        Draw.Trace(c, body, Palette.Hex("#14245A"), 4);

        for (int i = 0; i < BarCells; i++)
        {
            var cell = SKRect.Create(CellX(i) - CellW / 2f, CellCentreY - CellH / 2f, CellW, CellH);
            using var well = Shapes.RoundRect(cell, 24);
            Draw.VerticalGradient(c, well, Palette.Hex("#14245A"), Palette.Hex("#223C86"));
            // Inner shadow from the top edge, a bright lip along the bottom: reads as sunk in.
            Draw.InnerShadow(c, well, Palette.Hex("#0B1438").WithAlpha(150), 14, 5, 5);
            var lipLine = cell;
            lipLine.Inflate(1.5f, 1.5f);
            using var edge = Shapes.RoundRect(lipLine, 25);
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, cell.Top), new SKPoint(0, cell.Bottom),
                [Palette.Hex("#0B1438").WithAlpha(200), Palette.Hex("#8FB0FF").WithAlpha(200)], SKShaderTileMode.Clamp);
            using var p = Draw.Stroke(SKColors.White, 3);
            p.Shader = g;
            c.DrawPath(edge, p);
        }
    }
}
