using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// The twenty tile fruits. Order matters: the first ones are what early levels show, so they
/// are the most familiar. Every fruit has its own outline shape as well as its own colour,
/// so players who confuse red and green can still tell any two apart.
/// </summary>
static class FruitSprites
{
    public const int Size = 192;

    static readonly Action<SKCanvas>[] Painters =
    [
        OrchardFruits.Apple,         // 1 red, round, stem and one leaf
        TropicalFruits.Banana,       // 2 yellow crescent
        BerryFruits.Grapes,          // 3 purple bunch
        CitrusFruits.Orange,         // 4 orange ball, dimpled
        BerryFruits.Strawberry,      // 5 red heart with seeds and a leafy crown
        SlicedFruits.Watermelon,     // 6 triangle slice
        OrchardFruits.Cherries,      // 7 two balls on stalks
        OrchardFruits.Pear,          // 8 green bulb
        TropicalFruits.Pineapple,    // 9 tall, spiky crown
        CitrusFruits.Lemon,          // 10 pointed oval, tilted
        OrchardFruits.Peach,         // 11 light, creased, two leaves
        SlicedFruits.Kiwi,           // 12 cut face with seed ring
        BerryFruits.Blueberries,     // 13 three blue berries
        TropicalFruits.Coconut,      // 14 half shell bowl
        TropicalFruits.Mango,        // 15 long kidney, diagonal
        SlicedFruits.Avocado,        // 16 cut half with a big stone
        TropicalFruits.DragonFruit,  // 17 pink with flame scales
        OrchardFruits.Pomegranate,   // 18 crowned crimson ball
        TropicalFruits.StarFruit,    // 19 five-point star
        OrchardFruits.Plum,          // 20 dark violet egg
    ];

    public static int Count => Painters.Length;

    public static void PaintAll(ArtWriter art)
    {
        for (int i = 0; i < Painters.Length; i++)
        {
            var painter = Painters[i];
            art.Save($"fruits/{i + 1}", Size, Size, c =>
            {
                using (Draw.Shadow(c, dy: 7, blur: 5, alpha: 85)) painter(c);
            }, design: 256);
        }
    }

    // Parts several fruits share.

    public static void Stalk(SKCanvas c, string d, SKColor color, float width = 10)
    {
        using var path = Shapes.Svg(d);
        Draw.Trace(c, path, Palette.Shade(color, 0.45f), width + Draw.Line * 2 * 0.75f);
        Draw.Trace(c, path, color, width);
    }

    public static void LeafAt(SKCanvas c, SKPoint a, SKPoint b, float width, float bend = 0, SKColor? color = null)
    {
        var col = color ?? Hex.Leaf;
        using var leaf = Shapes.Leaf(a, b, width, bend);
        Draw.Matte(c, leaf, col, light: 0.35f);
        using var vein = Shapes.LeafVein(a, b, bend);
        Draw.Trace(c, vein, Palette.Shade(col, 0.35f), 3.5f);
    }

    public static class Hex
    {
        public static readonly SKColor Leaf = Palette.Hex("#4DBE3A");
        public static readonly SKColor Stalk = Palette.Hex("#7A4A26");
    }
}
