using SkiaSharp;
using static TileTrio.ArtGen.FruitSprites;

namespace TileTrio.ArtGen;

/// <summary>Banana, pineapple, mango, coconut, dragon fruit and star fruit.</summary>
static class TropicalFruits
{
    public static void Banana(SKCanvas c)
    {
        var yellow = Palette.Hex("#FFD52E");
        Stalk(c, "M184 52 L190 26", Palette.Hex("#8A6A2A"), 15);
        using var body = Shapes.Svg("M166 52 C174 42 198 42 206 52 C234 136 188 232 60 224 C38 223 32 206 48 198 " +
                                    "C126 180 160 130 166 52 Z");
        Draw.RimFill(c, body, yellow, 0.45f, 0.3f);
        // The ridge along the inner curve gives the banana its faceted look.
        using var ridge = Shapes.Svg("M194 70 C206 144 170 204 72 214");
        Draw.Trace(c, ridge, Palette.Hex("#E6A91A").WithAlpha(200), 5);
        Draw.Gloss(c, body, SKRect.Create(160, 96, 16, 60), 18, 170);
        using var tip = Shapes.Circle(44, 210, 11);
        using (Draw.Clip(c, body)) Draw.Solid(c, tip, Palette.Hex("#5A3A1A"));
        Draw.Trace(c, body, Palette.Hex("#B27A0E"), Draw.Line);
    }

    public static void Pineapple(SKCanvas c)
    {
        var crown = Palette.Hex("#2FA14A");
        (float ax, float ay, float bx, float by, float w)[] leaves =
        [
            (118, 112, 52, 62, 14), (138, 112, 204, 62, 14),
            (120, 110, 82, 30, 15), (136, 110, 174, 30, 15),
            (128, 110, 128, 16, 17),
        ];
        foreach (var (ax, ay, bx, by, w) in leaves)
        {
            using var leaf = Shapes.Leaf(new(ax, ay), new(bx, by), w);
            Draw.Matte(c, leaf, crown);
        }
        var gold = Palette.Hex("#F7B52A");
        using var body = Shapes.Oval(128, 168, 68, 70);
        Draw.RimFill(c, body, gold, 0.35f, 0.3f);
        using (Draw.Clip(c, body))
        using (var line = Draw.Stroke(Palette.Hex("#B86B10").WithAlpha(190), 4))
        using (var dot = Draw.Fill(Palette.Hex("#8A4B0A")))
        {
            for (int i = -6; i <= 6; i++)
            {
                c.DrawLine(128 + i * 26 - 100, 68, 128 + i * 26 + 100, 268, line);
                c.DrawLine(128 + i * 26 + 100, 68, 128 + i * 26 - 100, 268, line);
            }
            // A small pip in every diamond.
            for (int i = -6; i <= 6; i++)
            for (int j = -6; j <= 6; j++)
                c.DrawCircle(128 + i * 26 + (j % 2 == 0 ? 0 : 13), 168 + j * 13, 2.6f, dot);
        }
        Draw.Gloss(c, body, SKRect.Create(70, 116, 30, 40), 25, 170);
        Draw.Trace(c, body, Palette.Shade(gold, 0.55f), Draw.Line);
    }

    public static void Mango(SKCanvas c)
    {
        // A bean: one long side full, the other dented, standing on the diagonal.
        using var body = Shapes.Svg("M-104 8 C-106 -46 -50 -74 10 -70 C76 -66 108 -28 106 14 C104 56 66 76 26 68 " +
                                    "C-4 62 -18 44 -46 50 C-78 56 -102 42 -104 8 Z", -50, 124, 140);
        var b = body.Bounds;
        using (var g = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top),
                   [Palette.Hex("#FF4E4A"), Palette.Hex("#FF9A2A"), Palette.Hex("#FFD23A"), Palette.Hex("#A8D83A")],
                   [0.05f, 0.45f, 0.75f, 1f], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawPath(body, p);
        using (Draw.Clip(c, body))
        using (var rim = SKShader.CreateRadialGradient(new SKPoint(112, 118), 130,
                   [SKColors.White.WithAlpha(60), SKColors.Transparent, Palette.Hex("#7A1E10").WithAlpha(90)], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(rim))
            c.DrawPath(body, p);
        Draw.Gloss(c, body, SKRect.Create(76, 110, 60, 24), -50, 170);
        Draw.Trace(c, body, Palette.Hex("#A4341C"), Draw.Line);
        Stalk(c, "M198 56 L212 38", Hex.Stalk, 8);
        LeafAt(c, new(208, 42), new(146, 22), 16, 6);
    }

    public static void Coconut(SKCanvas c)
    {
        var shell = Palette.Hex("#8A5632");
        using var bowl = Shapes.Svg("M30 118 A98 98 0 0 0 226 118 Z");
        Draw.RimFill(c, bowl, shell, 0.15f, 0.35f);
        using (Draw.Clip(c, bowl))
        using (var hair = Draw.Stroke(Palette.Hex("#5E3418").WithAlpha(200), 4))
        {
            var rng = new Random(14);
            for (int i = 0; i < 26; i++)
            {
                float x = 40 + (float)rng.NextDouble() * 176, y = 132 + (float)rng.NextDouble() * 80;
                c.DrawLine(x, y, x + 10 - (float)rng.NextDouble() * 20, y + 10, hair);
            }
        }
        Draw.Trace(c, bowl, Palette.Shade(shell, 0.5f), Draw.Line);
        using var rim = Shapes.Oval(128, 118, 98, 44);
        Draw.Matte(c, rim, Palette.Hex("#6E4024"));
        using var meat = Shapes.Oval(128, 119, 84, 35);
        Draw.Solid(c, meat, Palette.Hex("#FFFDF4"));
        using var hollow = Shapes.Oval(128, 122, 64, 24);
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, 98), new SKPoint(0, 146),
                   [Palette.Hex("#D9CDB6"), Palette.Hex("#F5EEDD")], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawPath(hollow, p);
        Draw.Gloss(c, bowl, SKRect.Create(48, 150, 40, 20), 30, 120);
    }

    public static void DragonFruit(SKCanvas c)
    {
        var pink = Palette.Hex("#F2368C");
        var tip = Palette.Hex("#86DB2A");
        const float cx = 128, cy = 140;
        using var body = Shapes.Oval(cx, cy, 66, 80, 12);
        // Scales behind the body flare out as green-tipped flames around the whole outline.
        for (int i = 0; i < 9; i++)
        {
            float a = i * 40 + 10;
            var root = Shapes.Polar(cx, cy, 50, a);
            var end = Shapes.Polar(cx, cy, 108, a + 26);
            Scale(c, root, end, 19, pink, tip);
        }
        Draw.Body(c, body, pink, gloss: SKRect.Create(74, 90, 28, 46), glossAngle: 20);
        // Scales lying on the skin, tips curling out.
        (float ax, float ay, float bx, float by)[] flat = [(92, 170, 126, 132), (138, 186, 174, 150), (130, 108, 166, 80)];
        foreach (var (ax, ay, bx, by) in flat) Scale(c, new(ax, ay), new(bx, by), 13, pink, tip);
    }

    static void Scale(SKCanvas c, SKPoint root, SKPoint end, float width, SKColor pink, SKColor tip)
    {
        using var scale = Shapes.Leaf(root, end, width, 7);
        using var g = SKShader.CreateLinearGradient(root, end, [pink, pink, tip], [0, 0.45f, 0.8f], SKShaderTileMode.Clamp);
        using var p = Draw.Shader(g);
        c.DrawPath(scale, p);
        Draw.Trace(c, scale, Palette.Hex("#8E1450"), 4.5f);
    }

    public static void StarFruit(SKCanvas c)
    {
        var yellow = Palette.Hex("#FFD23A");
        using var side = Shapes.Star(128, 144, 5, 106, 58, 16);
        Draw.Solid(c, side, Palette.Hex("#D99A12"));
        Draw.Trace(c, side, Palette.Hex("#9A6A08"), Draw.Line);
        using var face = Shapes.Star(128, 132, 5, 106, 58, 16);
        Draw.Body(c, face, yellow, gloss: SKRect.Create(58, 70, 40, 24), glossAngle: -20, light: 0.5f);
        using var heart = Shapes.Star(128, 134, 5, 30, 14, 4);
        Draw.Solid(c, heart, Palette.Hex("#FFF4B0"));
        Draw.Trace(c, heart, Palette.Hex("#E0A820"), 3);
        using var seed = Draw.Fill(Palette.Hex("#8A5A18"));
        for (int i = 0; i < 5; i++)
        {
            var at = Shapes.Polar(128, 134, 20, i * 72);
            c.DrawOval(at.X, at.Y, 3.5f, 3.5f, seed);
        }
    }
}
