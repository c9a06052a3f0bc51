/*
 * Paints the small object icons, from a table in PaintAll that pairs a file name with a paint
 * method. PaintAll wraps the chosen method in a shared drop shadow, so the methods draw just the
 * object itself. They use fixed coordinates around a centre near 64, build paths with Shapes and
 * layer them with Draw, back to front. Coin, Star and SpinWheel are public so that other painters
 * can reuse them; Coin and SpinWheel also take a position and radius, and CoinPile and Spin build
 * on them.
 */
using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>Icons that are little coloured objects: coins, stars, gift, lock, bulb and the rest.</summary>
static class ObjectIcons
{
    const int Size = Icons.Size;
    static readonly SKColor GoldEdge = Palette.Hex("#A85E0C");

    public static void PaintAll(ArtWriter art)
    {
        (string name, Action<SKCanvas> paint)[] icons =
        [
            ("hint", Hint), ("lock", Lock), ("coin", c => Coin(c, 64, 64, 52)), ("coin_pile", CoinPile),
            ("star", c => Star(c, true)), ("star_empty", c => Star(c, false)), ("video", Video), ("gift", Gift),
            ("plus", Plus), ("heart", Heart), ("spin", Spin), ("chest", SmallChest), ("shop", Shop),
            ("like", Like), ("check", Check),
        ];
        // The shadow is disposed after paint returns, so overlapping parts of an icon are shadowed
        // as one object.
        foreach (var (name, paint) in icons)
            art.Save($"ui/icon_{name}", Size, Size, c => { using (Draw.Shadow(c, 3, 2, 75)) paint(c); });
    }

    /// <summary>
    /// Outline width shared by the main shapes; smaller details pass their own thinner value.
    /// </summary>
    const float Line = 4.5f;

    static void Hint(SKCanvas c)
    {
        using var glass = Shapes.Svg("M64 10 C92 10 108 32 108 54 C108 72 96 82 88 92 L40 92 C32 82 20 72 20 54 C20 32 36 10 64 10 Z");
        Draw.Body(c, glass, Palette.Hex("#FFD93B"), Line, GoldEdge, SKRect.Create(36, 22, 26, 18), light: 0.6f);
        using var filament = Shapes.Svg("M50 80 L50 62 L58 54 L64 62 L70 54 L78 62 L78 80");
        Draw.Trace(c, filament, Palette.Hex("#E07A10"), 4);
        // The screw cap starts at y 92, exactly where the glass ends, and is drawn after it to
        // cover the lower half of the glass outline.
        using var screw = Shapes.RoundRect(40, 92, 48, 26, 8);
        Draw.Matte(c, screw, Palette.Hex("#AEB7C8"), Line, Palette.Hex("#4E5870"));
        using var threads = Shapes.Svg("M42 101 L86 101 M42 110 L86 110");
        Draw.Trace(c, threads, Palette.Hex("#6D7890"), 3);
    }

    static void Lock(SKCanvas c)
    {
        using var shackle = Shapes.Svg("M38 62 L38 42 C38 24 50 12 64 12 C78 12 90 24 90 42 L90 62");
        // Two strokes along one open path make an outlined tube: 22 dark under 13 light leaves 4.5
        // of edge on both sides, the same as Line. The ends run down to y 62 and are hidden by the
        // body, which starts at 56.
        Draw.Trace(c, shackle, Palette.Hex("#4E5870"), 22);
        Draw.Trace(c, shackle, Palette.Hex("#C6CEDC"), 13);
        using var body = Shapes.RoundRect(20, 56, 88, 62, 16);
        Draw.Body(c, body, Palette.Gold, Line, GoldEdge, SKRect.Create(28, 60, 40, 14), 0);
        using var hole = Shapes.Svg("M64 72 C72 72 76 78 76 83 C76 88 72 90 69 92 L72 106 L56 106 L59 92 C56 90 52 88 52 83 C52 78 56 72 64 72 Z");
        Draw.Solid(c, hole, Palette.Hex("#7A3E06"));
    }

    /// <summary>
    /// Dimensions scale with r except the outline, so a very small coin would look heavy-edged.
    /// </summary>
    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        using var rim = Shapes.Circle(x, y, r);
        Draw.Body(c, rim, Palette.Gold, Line, GoldEdge, SKRect.Create(x - r * 0.7f, y - r * 0.75f, r * 0.7f, r * 0.4f));
        using var face = Shapes.Circle(x, y, r * 0.72f);
        // The ring is at least 3 wide: r 52 gives 4.16, while the pile's r 36 would give 2.88 and
        // is raised to 3.
        Draw.Trace(c, face, Palette.Hex("#E8951C"), Math.Max(3, r * 0.08f));
        // Nudged down by 3% of r because a five-pointed star reaches less far below its centre
        // than above it.
        using var star = Shapes.Star(x, y + r * 0.03f, 5, r * 0.46f, r * 0.2f, r * 0.05f);
        Draw.Solid(c, star, Palette.Hex("#F2A81E"));
    }

    static void CoinPile(SKCanvas c)
    {
        // A short stack lying flat, with one coin standing in front of it.
        for (int i = 0; i < 4; i++)
        {
            // Runs from the bottom coin up, at y 98, 85, 72 and 59, so that a higher coin covers
            // the one beneath. The darker oval 5 lower gives the coin its thickness.
            float y = 98 - i * 13;
            using var edge = Shapes.Oval(46, y + 5, 34, 14);
            Draw.Matte(c, edge, Palette.GoldDeep, Line, GoldEdge);
            using var top = Shapes.Oval(46, y, 34, 14);
            Draw.Matte(c, top, Palette.Gold, Line, GoldEdge);
        }
        Coin(c, 86, 76, 36);
    }

    public static void Star(SKCanvas c, bool full)
    {
        // Centred at y 68 because the top tip reaches 58 up but the lower tips only about 47 down;
        // before rounding, the star spans roughly y 10 to 115.
        using var star = Shapes.Star(64, 68, 5, 58, 27, 8);
        if (full)
        {
            Draw.Body(c, star, Palette.Gold, Line, GoldEdge, SKRect.Create(34, 30, 30, 16), -20, light: 0.5f);
            return;
        }
        // An empty slot: dark, sunken, with a faint lower rim catching the light.
        Draw.Solid(c, star, Palette.Hex("#3A4670"));
        // Goes between fill and outline, so the outline stays crisp over the shadow's edge.
        Draw.InnerShadow(c, star, Palette.Hex("#151C38").WithAlpha(200), 10, 3, 4);
        Draw.Trace(c, star, Palette.Hex("#1E2648"), Line);
    }

    static void Video(SKCanvas c)
    {
        using var screen = Shapes.RoundRect(10, 22, 108, 80, 16);
        Draw.Body(c, screen, Palette.Hex("#4A7CF0"), Line, Palette.Hex("#1E3A8A"), SKRect.Create(18, 26, 60, 14), 0, 150);
        using var holes = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Film holes start at x 20, 39, 58, 77 and 96; the last ends at 107, which leaves
            // nearly equal margins inside the screen's 10 to 118.
            holes.AddRoundRect(SKRect.Create(20 + i * 19, 28, 11, 8), 2, 2);
            holes.AddRoundRect(SKRect.Create(20 + i * 19, 88, 11, 8), 2, 2);
        }
        Draw.Solid(c, holes, Palette.Hex("#1E3A8A"));
        // The triangle's box is centred at x 67 but its centre of mass is at 62, so it looks
        // centred on the screen.
        using var play = Shapes.Rounded(Shapes.Svg("M52 46 L82 62 L52 78 Z"), 4);
        Draw.Solid(c, play, SKColors.White);
        using var stand = Shapes.RoundRect(44, 104, 40, 10, 5);
        Draw.Matte(c, stand, Palette.Hex("#2C4DB0"), 3);
    }

    static void Gift(SKCanvas c)
    {
        var red = Palette.Hex("#F0484E");
        var gold = Palette.Gold;
        using var bowL = Shapes.Svg("M64 40 C52 14 24 14 28 32 C30 42 48 42 64 40 Z");
        using var bowR = Shapes.Svg("M64 40 C76 14 104 14 100 32 C98 42 80 42 64 40 Z");
        // The bows go first because their knot at y 40 must disappear behind the lid, which in
        // turn overlaps the box by 6.
        Draw.Matte(c, bowL, gold, Line, GoldEdge);
        Draw.Matte(c, bowR, gold, Line, GoldEdge);
        using var box = Shapes.RoundRect(20, 60, 88, 58, 8);
        Draw.Matte(c, box, red, Line, Palette.Hex("#8E1A22"));
        using var lid = Shapes.RoundRect(12, 40, 104, 26, 8);
        Draw.Body(c, lid, Palette.Tint(red, 0.08f), Line, Palette.Hex("#8E1A22"), SKRect.Create(18, 42, 40, 8), 0, 150);
        using var band = Shapes.Svg("M56 42 L72 42 L72 116 L56 116 Z");
        Draw.Solid(c, band, gold);
        Draw.Trace(c, band, GoldEdge, 3);
    }

    static void Plus(SKCanvas c)
    {
        using var disc = Shapes.Circle(64, 64, 54);
        Draw.Body(c, disc, Palette.Green, Line, Palette.Hex("#2A7A1E"), SKRect.Create(28, 20, 46, 22));
        // Turns the two crossing lines into one closed outline 18 wide, which can then be both
        // traced and filled without a seam at the crossing.
        using var cross = Icons.Stroked(Shapes.Svg("M64 36 L64 92 M36 64 L92 64"), 18);
        // Traced before the white fill, which hides the inner half and leaves 3 of green around
        // the cross.
        Draw.Trace(c, cross, Palette.Hex("#2A7A1E"), 6);
        Draw.Solid(c, cross, SKColors.White);
    }

    static void Heart(SKCanvas c)
    {
        using var heart = Shapes.Svg("M64 112 C40 94 10 72 10 44 C10 24 26 12 42 12 C52 12 60 18 64 28 C68 18 76 12 86 12 C102 12 118 24 118 44 C118 72 88 94 64 112 Z");
        Draw.Body(c, heart, Palette.Hex("#FF4A5E"), Line, Palette.Hex("#9A1428"), SKRect.Create(22, 22, 28, 18), -30);
    }

    public static void SpinWheel(SKCanvas c, float cx, float cy, float r)
    {
        // Indexed directly by the wedge loop, so it needs one colour for each of the 8 wedges.
        SKColor[] colors = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange, Palette.Turquoise, Palette.Hex("#FF7BB0")];
        using var rim = Shapes.Circle(cx, cy, r);
        Draw.Solid(c, rim, Palette.Navy);
        // Leaves a navy ring of 0.18 r outside the wedges, about 9 units for r 52.
        var inner = r * 0.82f;
        for (int i = 0; i < 8; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(cx, cy);
            // Skia measures angles clockwise from the right, so wedge 0 runs from -112.5 to -67.5
            // degrees and is centred on the top. Passing false joins the arc to the centre point
            // with a line instead of starting a new contour.
            wedge.ArcTo(SKRect.Create(cx - inner, cy - inner, inner * 2, inner * 2), -90 - 22.5f + i * 45, 45, false);
            wedge.Close();
            Draw.Solid(c, wedge, colors[i]);
        }
        Draw.Gloss(c, rim, SKRect.Create(cx - r * 0.7f, cy - r * 0.8f, r * 1.0f, r * 0.5f), -20, 110);
        Draw.Trace(c, rim, Palette.Hex("#0E1840"), Line);
        // Drawn late to cover the point where the wedge tips meet.
        using var hub = Shapes.Circle(cx, cy, r * 0.2f);
        Draw.Matte(c, hub, Palette.Gold, 3, GoldEdge);
    }

    static void Spin(SKCanvas c)
    {
        SpinWheel(c, 64, 70, 52);
        // The wheel's top is at y 18 and its wedges begin near 27, so a tip at 30, slightly
        // shortened by the rounding, points at the top wedge.
        using var pointer = Shapes.Rounded(Shapes.Svg("M52 6 L76 6 L64 30 Z"), 3);
        Draw.Matte(c, pointer, Palette.Red, 4, Palette.Hex("#8E1A22"));
    }

    static void SmallChest(SKCanvas c)
    {
        c.Save();
        c.Translate(0, 10);
        // The chest is drawn in a 320-unit space and shrunk to icon size. The shift comes before
        // the scale, so its 10 counts in icon units.
        c.Scale(Size / 320f);
        Chest.Closed(c);
        c.Restore();
    }

    static void Shop(SKCanvas c)
    {
        var blue = Palette.Hex("#3A8FF0");
        using var handle = Shapes.Svg("M8 22 L24 22 L34 80 L100 80");
        // Handle and frame are one open line, with 3.5 of dark edge per side; the basket then
        // covers its upper part.
        Draw.Trace(c, handle, Palette.Hex("#1E3A8A"), 14);
        Draw.Trace(c, handle, Palette.Hex("#D8E2F5"), 7);
        using var basket = Shapes.Rounded(Shapes.Svg("M26 32 L118 32 L106 74 L36 74 Z"), 6);
        Draw.Body(c, basket, blue, Line, Palette.Hex("#1E3A8A"), SKRect.Create(30, 34, 50, 10), 0, 150);
        // The outer slats lean inward to follow the basket's narrowing sides.
        using var slats = Shapes.Svg("M54 38 L56 70 M76 38 L76 70 M98 38 L94 70");
        Draw.Trace(c, slats, Palette.Hex("#1E3A8A").WithAlpha(160), 4);
        foreach (float x in new[] { 44f, 94f })
        {
            using var wheel = Shapes.Circle(x, 100, 12);
            Draw.Matte(c, wheel, Palette.Hex("#4E5870"), Line, Palette.Hex("#1E2648"));
        }
    }

    static void Like(SKCanvas c)
    {
        var skin = Palette.Hex("#FFCC4D");
        using var cuff = Shapes.RoundRect(10, 56, 28, 58, 6);
        Draw.Matte(c, cuff, Palette.Blue, Line, Palette.Hex("#1E3A8A"));
        using var hand = Shapes.Svg("M42 60 L62 20 C66 12 80 14 80 26 L76 50 L104 50 C114 50 120 58 116 68 " +
                                    "L106 106 C104 112 98 116 92 116 L42 116 Z");
        Draw.Body(c, hand, skin, Line, GoldEdge, SKRect.Create(64, 18, 12, 26), 10);
        // The three lines divide the fist into four fingers, and each is 4 shorter than the one
        // above to follow the hand's slanted edge.
        using var fingers = Shapes.Svg("M80 70 L112 70 M80 86 L108 86 M80 102 L104 102");
        Draw.Trace(c, fingers, GoldEdge.WithAlpha(180), 4);
    }

    static void Check(SKCanvas c)
    {
        using var tick = Icons.Stroked(Shapes.Svg("M20 66 L50 96 L108 30"), 24);
        // The fill covers the inner half of this stroke, leaving 4.5 visible, equal to Line.
        Draw.Trace(c, tick, Palette.Hex("#1F6E1A"), 9);
        Draw.RimFill(c, tick, Palette.Green, 0.4f);
    }
}
