using SkiaSharp;
using static TileTrio.ArtGen.FruitSprites;

namespace TileTrio.ArtGen;

/// <summary>Orange and lemon.</summary>
static class CitrusFruits
{
    public static void Orange(SKCanvas c)
    {
        var orange = Palette.Hex("#FF961C");
        using var body = Shapes.Circle(128, 142, 90);
        Draw.RimFill(c, body, orange, 0.3f, 0.25f);
        // Peel pores: a loose scatter of darker dots, kept off the highlight.
        using (var dot = Draw.Fill(Palette.Shade(orange, 0.25f).WithAlpha(150)))
        {
            var rng = new Random(4);
            for (int i = 0; i < 38; i++)
            {
                float a = (float)(rng.NextDouble() * Math.PI * 2), r = 78 * MathF.Sqrt((float)rng.NextDouble());
                float x = 128 + r * MathF.Cos(a), y = 142 + r * MathF.Sin(a);
                if (x < 120 && y < 130) continue;
                c.DrawCircle(x, y, 3.8f, dot);
            }
        }
        Draw.Gloss(c, body, SKRect.Create(62, 80, 54, 32));
        Draw.Trace(c, body, Palette.Shade(orange, 0.5f), Draw.Line);
        using var nub = Shapes.Star(128, 56, 5, 12, 6, 2);
        Draw.Matte(c, nub, Hex.Leaf, 4);
        LeafAt(c, new(134, 54), new(194, 30), 20, -6);
    }

    public static void Lemon(SKCanvas c)
    {
        // Lying nearly flat with a nub at each end: the mango stands on the diagonal instead.
        LeafAt(c, new(196, 98), new(204, 40), 15, 6);
        using var body = Shapes.Svg("M-106 0 C-92 -10 -82 -68 0 -68 C82 -68 92 -10 106 0 C92 10 82 68 0 68 C-82 68 -92 10 -106 0 Z",
            -12, 124, 144);
        Draw.Body(c, body, Palette.Hex("#FFDD2E"), gloss: SKRect.Create(62, 94, 64, 24), glossAngle: -12, light: 0.5f);
    }
}
