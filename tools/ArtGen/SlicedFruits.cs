/*
 * Paints three fruits cut open, as nested layers from skin to flesh to seeds, at fixed
 * coordinates. Seeds are shaped around the origin and then turned and moved into place. Radial
 * gradients colour the kiwi and avocado flesh, while the watermelon uses nested wedges.
 */
using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>Fruits shown cut open: watermelon, kiwi, avocado.</summary>
static class SlicedFruits
{
    public static void Watermelon(SKCanvas c)
    {
        // A wedge pointing up; the rind is the curved bottom.
        using var rind = Shapes.Rounded(Shapes.Svg("M128 28 L232 168 Q128 270 24 168 Z"), 10);
        // The wedges shrink inward; at the middle their lower edges lie near y 219, 205 and 195,
        // leaving about 14 of green and 10 of pale pith.
        using var pith = Shapes.Rounded(Shapes.Svg("M128 34 L220 164 Q128 246 36 164 Z"), 10);
        using var flesh = Shapes.Rounded(Shapes.Svg("M128 38 L212 160 Q128 230 44 160 Z"), 10);
        var green = Palette.Hex("#2F9E44");
        Draw.RimFill(c, rind, green, 0.25f, 0.3f);
        Draw.Solid(c, pith, Palette.Hex("#D9F5A8"));
        var red = Palette.Hex("#FF4560");
        Draw.RimFill(c, flesh, red, 0.3f, 0.2f);
        using (var seed = Draw.Fill(Palette.Hex("#2B1A1E")))
        {
            (float x, float y, float a)[] seeds = [(128, 92, 0), (104, 130, -20), (152, 130, 20), (84, 168, -30), (128, 160, 0), (172, 168, 30)];
            foreach (var (x, y, a) in seeds)
            {
                using var s = Shapes.Svg("M0 -9 C6 -3 6 6 0 9 C-6 6 -6 -3 0 -9 Z", a, x, y);
                c.DrawPath(s, seed);
            }
        }
        Draw.Gloss(c, flesh, SKRect.Create(96, 62, 22, 40), -35, 160);
        Draw.Trace(c, rind, Palette.Shade(green, 0.5f), Draw.Line);
    }

    public static void Kiwi(SKCanvas c)
    {
        var skin = Palette.Hex("#9A6A3A");
        // The uncut kiwi sits behind and to the right, and the slice drawn next partly covers it.
        using var whole = Shapes.Oval(160, 104, 70, 60, -25);
        Draw.Matte(c, whole, skin);
        using var slice = Shapes.Oval(110, 152, 86, 80);
        Draw.Matte(c, slice, skin);
        // Radii 12 smaller than the slice's leave an even rim of skin.
        using var flesh = Shapes.Oval(110, 152, 74, 68);
        using (var g = SKShader.CreateRadialGradient(new SKPoint(110, 152), 74,
                   [Palette.Hex("#E4F59A"), Palette.Hex("#8FD044"), Palette.Hex("#5FA832")], [0.2f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawPath(flesh, p);
        using (var ray = Draw.Stroke(Palette.Hex("#F2FBD0").WithAlpha(140), 3))
        using (var seed = Draw.Fill(Palette.Hex("#231A12")))
        {
            for (int i = 0; i < 16; i++)
            {
                // Sixteen steps of 22.5 degrees close the full circle.
                float a = i * 22.5f;
                c.DrawLine(Shapes.Polar(110, 152, 30, a), Shapes.Polar(110, 152, 62, a), ray);
                using var s = Shapes.Svg("M0 -6 C4 -2 4 3 0 6 C-4 3 -4 -2 0 -6 Z", a, 0, 0);
                // Adding 11 degrees, about half a step, puts the seeds between the rays. The path
                // is already turned around the origin, so it only needs the offset.
                var at = Shapes.Polar(110, 152, 38, a + 11);
                s.Offset(at.X, at.Y);
                c.DrawPath(s, seed);
            }
        }
        using var core = Shapes.Oval(110, 152, 20, 16);
        Draw.Solid(c, core, Palette.Hex("#FBF7DA"));
        Draw.Gloss(c, slice, SKRect.Create(52, 102, 40, 22), -35, 150);
        Draw.Trace(c, flesh, Palette.Hex("#4E8A2A"), 3);
    }

    public static void Avocado(SKCanvas c)
    {
        const string outline = "M0 -104 C40 -104 54 -60 64 -22 C78 30 76 100 0 100 C-76 100 -78 30 -64 -22 C-54 -60 -40 -104 0 -104 Z";
        using var skin = Shapes.Svg(outline, 28, 128, 132);
        Draw.RimFill(c, skin, Palette.Hex("#2E6B2E"), 0.2f, 0.3f);
        Draw.Trace(c, skin, Palette.Hex("#173A19"), Draw.Line);
        using var flesh = Shapes.Svg(outline, 28, 0, 0);
        // Scaling must come before the offset, so the flesh shrinks toward its own centre; the
        // other way round, the centre would slide to about 108, 114.
        flesh.Transform(SKMatrix.CreateScale(0.84f, 0.86f));
        flesh.Offset(128, 132);
        using (var g = SKShader.CreateRadialGradient(new SKPoint(118, 150), 104,
                   [Palette.Hex("#F4F3A0"), Palette.Hex("#D6EC7A"), Palette.Hex("#86C23E")], [0.3f, 0.65f, 1f], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawPath(flesh, p);
        // The 28 matches the tilt of the outline, and 180 turns toward its wide end, so the stone
        // sits on the fruit's axis near 113, 160. Change the three angles together.
        var stone = Shapes.Polar(128, 132, 32, 180 + 28);
        using var seed = Shapes.Circle(stone.X, stone.Y, 40);
        Draw.Body(c, seed, Palette.Hex("#935A2E"), 5, gloss: SKRect.Create(stone.X - 28, stone.Y - 26, 24, 16));
    }
}
