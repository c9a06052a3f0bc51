/*
 * Paints six whole fruits, each by one method that takes a canvas and draws at fixed coordinates.
 * Stalks, leaves and the crown are drawn before the body, so the body hides their lower ends. Most
 * bodies go through Draw.Body; Peach and Plum do the fill, crease, gloss and outline as separate
 * steps, because the crease has to lie between fill and outline. Callers scale the canvas to get
 * another size, as the logo does.
 */
using SkiaSharp;
using static TileTrio.ArtGen.FruitSprites;

namespace TileTrio.ArtGen;

/// <summary>Apple, pear, peach, plum, cherries and pomegranate, in a 256-unit design space.</summary>
static class OrchardFruits
{
    public static void Apple(SKCanvas c)
    {
        // The stalk starts at y 86, just under the dip in the body's top at 82, so no gap shows
        // between them.
        Stalk(c, "M128 86 C128 66 132 50 142 34", Hex.Stalk);
        LeafAt(c, new(140, 62), new(204, 40), 20, -6);
        using var body = Shapes.Svg("M128 82 C150 56 226 58 226 132 C228 188 190 230 158 230 C144 230 138 222 128 222 " +
                                    "C118 222 112 230 98 230 C66 230 28 188 30 132 C30 58 106 56 128 82 Z");
        Draw.Body(c, body, Palette.Hex("#E8302F"), gloss: SKRect.Create(50, 90, 48, 30));
    }

    public static void Pear(SKCanvas c)
    {
        // Starts 8 units below the pear's top edge, which then covers the stalk's end.
        Stalk(c, "M128 58 C128 46 132 36 140 24", Hex.Stalk, 9);
        LeafAt(c, new(136, 44), new(186, 26), 15, -4);
        using var body = Shapes.Svg("M128 50 C154 50 162 76 166 100 C172 130 214 142 214 182 C214 218 178 236 128 236 " +
                                    "C78 236 42 218 42 182 C42 142 84 130 90 100 C94 76 102 50 128 50 Z");
        Draw.Body(c, body, Palette.Hex("#B7D936"), gloss: SKRect.Create(62, 138, 38, 44), glossAngle: 15);
    }

    public static void Peach(SKCanvas c)
    {
        // The leaves point to opposite sides, so their bends have opposite signs.
        LeafAt(c, new(124, 74), new(72, 34), 19, 6);
        LeafAt(c, new(132, 74), new(186, 40), 17, -6);
        using var body = Shapes.Svg("M128 78 C104 52 34 64 34 142 C34 200 82 232 132 232 C178 230 222 198 222 142 " +
                                    "C222 64 152 52 128 78 Z");
        var peach = Palette.Hex("#FFAE6A");
        Draw.RimFill(c, body, peach, 0.4f, 0.2f);
        // Rosy cheek on the right, where the sun hit it.
        using (Draw.Clip(c, body))
        {
            // The blush fades from alpha 220 at its centre to nothing 86 units away, so it leaves
            // no visible edge on the peach's left side.
            using var blush = SKShader.CreateRadialGradient(new SKPoint(176, 168), 86,
                [Palette.Hex("#FF5E73").WithAlpha(220), Palette.Hex("#FF5E73").WithAlpha(0)], SKShaderTileMode.Clamp);
            using var p = Draw.Shader(blush);
            c.DrawPath(body, p);
        }
        Draw.Gloss(c, body, SKRect.Create(56, 96, 34, 46), 20);
        using var crease = Shapes.Svg("M130 82 C110 112 108 168 128 220");
        Draw.Trace(c, crease, Palette.Hex("#D9534F").WithAlpha(200), 6);
        // The outline comes last, over the blush and the ends of the crease.
        Draw.Trace(c, body, Palette.Hex("#B8432F"), Draw.Line);
    }

    public static void Plum(SKCanvas c)
    {
        Stalk(c, "M136 60 C136 48 140 38 148 28", Hex.Stalk, 8);
        LeafAt(c, new(146, 46), new(196, 50), 14, -4);
        // Tilting the oval 18 degrees clockwise moves its highest point to the right, toward the
        // stalk's base at x 136.
        using var body = Shapes.Oval(126, 146, 76, 88, 18);
        var plum = Palette.Hex("#6C2FB0");
        Draw.RimFill(c, body, plum, 0.35f, 0.35f);
        using var crease = Shapes.Svg("M146 62 C176 96 176 170 150 226");
        Draw.Trace(c, crease, Palette.Shade(plum, 0.4f), 6);
        Draw.Gloss(c, body, SKRect.Create(64, 92, 30, 62), 20, 170);
        Draw.Trace(c, body, Palette.Shade(plum, 0.55f), Draw.Line);
    }

    public static void Cherries(SKCanvas c)
    {
        var stalk = Palette.Hex("#6E8E2A");
        // Both stalks end at 152, 38, where the leaf also starts, and begin 6 units inside their
        // cherries. Moving a cherry means moving its stalk's start as well.
        Stalk(c, "M86 140 C96 96 124 60 152 38", stalk, 8);
        Stalk(c, "M172 128 C170 96 162 62 152 38", stalk, 8);
        LeafAt(c, new(152, 40), new(212, 54), 18, -6);
        var red = Palette.Hex("#D5173C");
        using var left = Shapes.Circle(84, 182, 48);
        using var right = Shapes.Circle(172, 170, 48);
        // The circles overlap by about 7 units, since their centres are some 89 apart and the
        // radii add up to 96; drawing the right one first puts the left one in front.
        Draw.Body(c, right, red, gloss: SKRect.Create(140, 138, 26, 18));
        Draw.Body(c, left, red, gloss: SKRect.Create(52, 150, 26, 18));
    }

    public static void Pomegranate(SKCanvas c)
    {
        var red = Palette.Hex("#B51E3A");
        // The crown's base lies at y 90 to 92, well below the body's top at 66, so only the spikes
        // remain visible.
        using var crown = Shapes.Rounded(Shapes.Svg("M94 90 L82 30 L108 52 L122 20 L136 52 L154 22 L158 54 L178 32 L164 92 Z"), 5);
        Draw.Matte(c, crown, Palette.Shade(red, 0.1f));
        using var body = Shapes.Rounded(Shapes.Svg("M128 66 C176 62 220 94 222 148 C224 200 184 236 128 236 " +
                                                   "C72 236 32 200 34 148 C36 94 80 62 128 66 Z"), 8);
        Draw.Body(c, body, red, gloss: SKRect.Create(58, 100, 44, 28), light: 0.4f);
    }
}
