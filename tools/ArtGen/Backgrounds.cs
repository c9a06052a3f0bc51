using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>Full-screen backdrops: calm gradients with a few large, faint shapes. The game stretches them.</summary>
static class Backgrounds
{
    const int W = 360, H = 640;

    public static void PaintAll(ArtWriter art)
    {
        art.Save("ui/bg_menu", W, H, c => Backdrop(c, Palette.Hex("#63CCFF"), Palette.Hex("#3ED8C6"), bubbles: true));
        art.Save("ui/bg_play", W, H, c => Backdrop(c, Palette.Hex("#FFE1C8"), Palette.Hex("#FFC2D4"), bubbles: false));
    }

    static void Backdrop(SKCanvas c, SKColor top, SKColor bottom, bool bubbles)
    {
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), [top, bottom], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawRect(0, 0, W, H, p);
        if (bubbles)
        {
            // Bubbles: soft-edged discs, each with a small bright rim on its upper left.
            (float x, float y, float r)[] at = [(40, 90, 70), (300, 180, 90), (90, 380, 50), (320, 470, 60), (60, 580, 95), (210, 300, 30), (230, 620, 40)];
            foreach (var (x, y, r) in at)
            {
                using var disc = Draw.Fill(SKColors.White.WithAlpha(34));
                c.DrawCircle(x, y, r, disc);
                using var rim = Draw.Stroke(SKColors.White.WithAlpha(60), Math.Max(3, r * 0.08f));
                c.DrawArc(SKRect.Create(x - r * 0.75f, y - r * 0.75f, r * 1.5f, r * 1.5f), 190, 70, false, rim);
            }
        }
        else
        {
            // Leaves drifting across the corners, kept pale so tiles stay the brightest thing.
            (float ax, float ay, float bx, float by, float w)[] leaves =
                [(-20, 70, 110, 10, 34), (380, 150, 250, 80, 40), (-10, 520, 120, 600, 38), (370, 560, 260, 640, 30), (300, 330, 380, 290, 22)];
            foreach (var (ax, ay, bx, by, w) in leaves)
            {
                using var leaf = Shapes.Leaf(new(ax, ay), new(bx, by), w, 8);
                Draw.Solid(c, leaf, SKColors.White.WithAlpha(46));
                using var vein = Shapes.LeafVein(new(ax, ay), new(bx, by), 8);
                Draw.Trace(c, vein, SKColors.White.WithAlpha(50), 3);
            }
            using var dot = Draw.Fill(SKColors.White.WithAlpha(40));
            (float x, float y, float r)[] dots = [(60, 250, 40), (310, 420, 54), (180, 40, 26), (150, 610, 20)];
            foreach (var (x, y, r) in dots) c.DrawCircle(x, y, r, dot);
        }
    }
}
