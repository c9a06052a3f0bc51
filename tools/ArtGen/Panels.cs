/*
 * Draws the popup panel, the inner box, the ribbon, the toast and the shop card, which PaintAll
 * passes to the art writer with a name and a pixel size. The paint methods use absolute
 * coordinates, so a size in PaintAll and the numbers in its method must change together. Layers
 * are painted back to front, with outlines and gloss toward the end.
 */
using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// Popup panels, boxes and banners. The 9-slice ones keep every corner detail inside their
/// border (see docs/art.md) so the middle strips stretch cleanly.
/// </summary>
static class Panels
{
    public static void PaintAll(ArtWriter art)
    {
        art.Save("ui/panel", 256, 256, Panel);
        art.Save("ui/panel_inner", 128, 128, Inner);
        art.Save("ui/ribbon", 700, 150, Ribbon);
        art.Save("ui/toast", 512, 96, Toast);
        art.Save("ui/shop_card", 480, 300, ShopCard);
    }

    static void Panel(SKCanvas c)
    {
        // Leaves 12 units free below but 4 on the other sides. With radius 50 the corners end 54
        // from the sides and top and 62 from the bottom; a narrower slice border would stretch
        // them.
        var outer = new SKRect(4, 4, 252, 244);
        using var rim = Draw.Slab(c, outer, 50, 6, Palette.Hex("#1F5FB0"), Palette.Hex("#5DB4FF"), Palette.Hex("#2F84E0"));
        Draw.Trace(c, rim, Palette.Hex("#1A4E9A"), 4);
        // SKRect is a struct, so this is a copy and shrinking it leaves outer intact for the gloss
        // below.
        var face = outer;
        face.Inflate(-16, -16);
        using var cream = Shapes.RoundRect(face, 36);
        Draw.VerticalGradient(c, cream, Palette.Hex("#FFFBF0"), Palette.Hex("#FBEBD0"));
        Draw.Trace(c, cream, Palette.Hex("#1A4E9A").WithAlpha(160), 3);
        // Gloss on the rim's top edge only, so it stays inside the top border when stretched.
        var gloss = SKRect.Create(outer.Left + 12, outer.Top + 4, outer.Width - 24, 10);
        using var g = Shapes.RoundRect(gloss, 5);
        Draw.Solid(c, g, SKColors.White.WithAlpha(110));
    }

    static void Inner(SKCanvas c)
    {
        // The 3-wide outline reaches 1.5 past this box and still fits the 128 canvas.
        var box = new SKRect(3, 3, 125, 125);
        using var shape = Shapes.RoundRect(box, 30);
        Draw.VerticalGradient(c, shape, Palette.Hex("#F4E3C4"), Palette.Hex("#FFF8EA"));
        // Inner shadow along the top: the box sits below the panel surface.
        Draw.InnerShadow(c, shape, Palette.Hex("#B48A55").WithAlpha(90), 10, 4, 4);
        Draw.Trace(c, shape, Palette.Hex("#E2C79A"), 3);
    }

    static void Ribbon(SKCanvas c)
    {
        var red = Palette.Hex("#F04A4A");
        var dark = Palette.Hex("#B3242E");
        using var tails = new SKPath();
        // Tails hang lower than the band and end in a V-notch.
        tails.AddPoly([new(8, 52), new(120, 52), new(120, 138), new(8, 138), new(40, 95)]);
        // Mirrors the left tail around x 350, so paired x values add up to 700; the folds follow
        // the same rule.
        tails.AddPoly([new(692, 52), new(580, 52), new(580, 138), new(692, 138), new(660, 95)]);
        using var tailsR = Shapes.Rounded(tails, 6);
        using var folds = new SKPath();
        // Small dark triangles below the band's ends, which read as cloth folding back to the
        // tails.
        folds.AddPoly([new(96, 112), new(130, 112), new(130, 138)]);
        folds.AddPoly([new(604, 112), new(570, 112), new(570, 138)]);
        using var bandPath = Shapes.Svg("M80 18 Q350 2 620 18 L620 112 Q350 96 80 112 Z");
        // Tails, folds and band share one shadow, so the ribbon casts it as a single piece.
        using (Draw.Shadow(c, 5, 4, 90))
        {
            Draw.VerticalGradient(c, tailsR, Palette.Shade(red, 0.15f), dark);
            Draw.Trace(c, tailsR, Palette.Hex("#7E1420"), 4);
            Draw.Solid(c, folds, Palette.Hex("#7E1420"));
            Draw.VerticalGradient(c, bandPath, Palette.Hex("#FF7064"), red);
        }
        // Keeps the shine and the stitches from spilling over the band's curved edges. The outline
        // waits until the clip is gone, or its outer half would be cut off.
        using (Draw.Clip(c, bandPath))
        {
            using var shine = Shapes.Svg("M80 18 Q350 2 620 18 L620 52 Q350 36 80 52 Z");
            // Starts at y 10, the highest point of the band's arched top, and has faded out by 52.
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 52),
                [SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            using var p = Draw.Shader(g);
            c.DrawPath(shine, p);
            // Stitching along both edges.
            using var stitch = Draw.Stroke(SKColors.White.WithAlpha(110), 3);
            stitch.PathEffect = SKPathEffect.CreateDash([12, 9], 0);
            // The stitch lines repeat the band's curves 10 units further in, so a change to the
            // band's arch must be repeated here.
            using var top = Shapes.Svg("M88 28 Q350 12 612 28");
            using var bottom = Shapes.Svg("M88 102 Q350 86 612 102");
            c.DrawPath(top, stitch);
            c.DrawPath(bottom, stitch);
        }
        Draw.Trace(c, bandPath, Palette.Hex("#7E1420"), 4);
    }

    static void Toast(SKCanvas c)
    {
        using var shape = Shapes.RoundRect(new SKRect(2, 2, 510, 94), 38);
        // Alpha 205 of 255 lets about a fifth of the background show through.
        Draw.Solid(c, shape, Palette.Ink.WithAlpha(205));
        Draw.Trace(c, shape, SKColors.White.WithAlpha(50), 3);
    }

    static void ShopCard(SKCanvas c)
    {
        var card = new SKRect(6, 6, 474, 286);
        using var face = Draw.Slab(c, card, 44, 7, Palette.Hex("#D9B98A"), Palette.Hex("#FFFFFF"), Palette.Hex("#FFF1DA"), 80);
        Draw.Trace(c, face, Palette.Hex("#C99E66"), 4);
        // Height 12 with radius 6 makes a pill, inset 16 from the card's sides.
        var gloss = SKRect.Create(card.Left + 16, card.Top + 6, card.Width - 32, 12);
        using var g = Shapes.RoundRect(gloss, 6);
        Draw.Solid(c, g, SKColors.White.WithAlpha(200));
    }
}
