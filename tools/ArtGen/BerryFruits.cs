using SkiaSharp;
using static TileTrio.ArtGen.FruitSprites;

namespace TileTrio.ArtGen;

/// <summary>Grapes, strawberry and blueberries.</summary>
static class BerryFruits
{
    public static void Grapes(SKCanvas c)
    {
        Stalk(c, "M128 74 C128 56 132 42 142 28", Palette.Hex("#6E8E2A"), 9);
        LeafAt(c, new(136, 52), new(196, 30), 20, -6);
        var grape = Palette.Hex("#8D45D6");
        const float r = 27;
        // Back rows first so the lower grapes overlap the ones above, as a hanging bunch does.
        (float x, float y)[] at =
        [
            (58, 96), (104, 92), (152, 92), (198, 96),
            (80, 136), (128, 134), (176, 136),
            (102, 176), (154, 176),
            (128, 214),
        ];
        foreach (var (x, y) in at)
        {
            using var g = Shapes.Circle(x, y, r);
            Draw.Body(c, g, grape, 5.5f, gloss: SKRect.Create(x - 17, y - 19, 14, 10), light: 0.4f);
        }
    }

    public static void Strawberry(SKCanvas c)
    {
        var red = Palette.Hex("#F0304A");
        using var body = Shapes.Svg("M128 230 C80 224 34 154 38 104 C42 66 90 60 128 70 C166 60 214 66 218 104 " +
                                    "C222 154 176 224 128 230 Z");
        Draw.RimFill(c, body, red, 0.35f, 0.3f);
        using (Draw.Clip(c, body))
        using (var seed = Draw.Fill(Palette.Hex("#FFE58A")))
        using (var seedShade = Draw.Fill(Palette.Hex("#B3162E").WithAlpha(160)))
        {
            for (int row = 0; row < 6; row++)
            for (int col = -3; col <= 3; col++)
            {
                float x = 128 + col * 30 + (row % 2) * 15, y = 108 + row * 22;
                if (x < 96 && y < 130) continue; // leave room for the highlight
                c.DrawOval(x, y + 1.5f, 4.5f, 6.5f, seedShade);
                c.DrawOval(x, y, 3.5f, 5.5f, seed);
            }
        }
        Draw.Gloss(c, body, SKRect.Create(54, 96, 34, 44), 20);
        Draw.Trace(c, body, Palette.Shade(red, 0.5f), Draw.Line);
        // Leafy cap: a flattened star drooping over the shoulders.
        using var cap = Shapes.Star(0, 0, 6, 66, 24, 6);
        cap.Transform(SKMatrix.CreateScale(1, 0.5f).PostConcat(SKMatrix.CreateTranslation(128, 78)));
        Draw.Matte(c, cap, Hex.Leaf, 6);
        Stalk(c, "M128 76 C128 60 130 46 138 34", Palette.Hex("#3E9A2E"), 10);
    }

    public static void Blueberries(SKCanvas c)
    {
        var blue = Palette.Hex("#3A5BD9");
        LeafAt(c, new(150, 60), new(214, 34), 20, -6);
        (float x, float y, float r)[] at = [(128, 96, 52), (80, 168, 54), (176, 168, 54)];
        foreach (var (x, y, r) in at)
        {
            using var berry = Shapes.Circle(x, y, r);
            Draw.Body(c, berry, blue, gloss: SKRect.Create(x - r * 0.72f, y - r * 0.55f, r * 0.5f, r * 0.32f), light: 0.45f);
            // The five-pointed crown every blueberry carries.
            using var crown = Shapes.Star(x + r * 0.18f, y - r * 0.2f, 5, r * 0.3f, r * 0.13f, 2);
            Draw.Solid(c, crown, Palette.Hex("#1C2770"));
        }
    }
}
