/*
 * Paints the title picture and passes it to the art writer as ui/logo. The tile trio goes down
 * first, then one thick border around the whole word, then the coloured letters one at a time on
 * top. Border and letters are laid out from the same origin, which is what keeps the letters
 * inside their border.
 */
using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>The title logo: three little tiles over "TileTrio" in chunky, outlined letters.</summary>
static class Logo
{
    public const int W = 800, H = 320;

    static readonly SKColor[] LetterColors =
    [
        Palette.Hex("#FF5A5F"), Palette.Hex("#FF9A2E"), Palette.Hex("#FFD23F"), Palette.Hex("#6FD34A"),
        Palette.Hex("#3A9BF0"), Palette.Hex("#A45CE8"), Palette.Hex("#FF7BB0"), Palette.Hex("#2FD0C0"),
    ];

    public static void PaintAll(ArtWriter art) => art.Save("ui/logo", W, H, Paint);

    static void Paint(SKCanvas c)
    {
        Tiles(c);
        const string word = "TileTrio";
        const float size = 190;
        using var font = new SKFont(Fonts.Fredoka, size);
        using var whole = font.GetTextPath(word, new SKPoint(0, 0));
        var b = whole.Bounds;
        // Centres the word by its drawn bounds, at x 400 and y 212. The bounds must be read before
        // the offset, because the letters reuse this origin as their baseline start.
        var origin = new SKPoint(W / 2f - b.MidX, 212 - b.MidY);
        whole.Offset(origin.X, origin.Y);

        using (Draw.Shadow(c, 8, 5, 110))
        {
            // A stroke straddles the edge, so widths 40 and 22 reach 20 and 11 outward and leave 9
            // of navy showing beyond the white.
            Draw.Trace(c, whole, Palette.Navy, 40);
            Draw.Trace(c, whole, SKColors.White, 22);
        }
        float x = origin.X;
        for (int i = 0; i < word.Length; i++)
        {
            using var letter = font.GetTextPath(word[i].ToString(), new SKPoint(x, origin.Y));
            // Steps by the letter's advance width, so the next letter lands where the whole-word
            // path has it.
            x += font.MeasureText(word[i].ToString());
            var col = LetterColors[i % LetterColors.Length];
            var lb = letter.Bounds;
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, lb.Top), new SKPoint(0, lb.Bottom),
                [Palette.Tint(col, 0.3f), col, Palette.Shade(col, 0.2f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            using var p = Draw.Shader(g);
            c.DrawPath(letter, p);
            Draw.Gloss(c, letter, SKRect.Create(lb.Left + 4, lb.Top + 2, lb.Width - 8, Math.Min(30, lb.Height * 0.3f)), 0, 120);
        }
    }

    /// <summary>Three tilted tiles with fruits, like a matched trio, centred above the word.</summary>
    static void Tiles(SKCanvas c)
    {
        (float x, float angle, Action<SKCanvas> fruit)[] trio =
        [
            (W / 2f - 96, -12, OrchardFruits.Apple), (W / 2f, 0, TropicalFruits.Banana), (W / 2f + 96, 12, BerryFruits.Grapes),
        ];
        foreach (var (x, angle, fruit) in trio)
        {
            c.Save();
            c.Translate(x, 58);
            c.RotateDegrees(angle);
            c.Scale(0.56f);
            // The last transform acts on the points first: the tile's middle moves to the origin,
            // so the scaling and tilt above happen around its centre.
            c.Translate(-BoardArt.TileW / 2f, -BoardArt.TileH / 2f);
            using (Draw.Shadow(c, 6, 4, 90)) BoardArt.Tile(c);
            c.Translate(12, 12);
            // Fits the fruit's 256-unit space into 126 tile units, about 71 pixels after the 0.56
            // scale.
            c.Scale(126 / 256f);
            fruit(c);
            c.Restore();
        }
    }
}
