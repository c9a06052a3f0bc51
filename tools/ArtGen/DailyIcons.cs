using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>The daily puzzle's pictures: the calendar on its menu button, the streak's flame, the month's trophy and the day medals.</summary>
static class DailyIcons
{
    const int Size = Icons.Size;
    const float Line = 4.5f;
    static readonly SKColor GoldEdge = Palette.Hex("#A85E0C");

    /// <summary>Gold for three stars, silver for two, bronze for fewer: each with its own rim and ribbon.</summary>
    static readonly (string name, SKColor face, SKColor edge, SKColor ribbon)[] Medals =
    [
        ("gold", Palette.Gold, GoldEdge, Palette.Red),
        ("silver", Palette.Hex("#D9E1EE"), Palette.Hex("#56627C"), Palette.Blue),
        ("bronze", Palette.Hex("#E09A5B"), Palette.Hex("#7A3E16"), Palette.Green),
    ];

    public static void PaintAll(ArtWriter art)
    {
        (string name, Action<SKCanvas> paint)[] icons = [("calendar", Calendar), ("flame", Flame), ("trophy", Trophy)];
        foreach (var (name, paint) in icons)
            art.Save($"ui/icon_{name}", Size, Size, c => { using (Draw.Shadow(c, 3, 2, 75)) paint(c); });
        foreach (var (name, face, edge, ribbon) in Medals)
            art.Save($"ui/medal_{name}", Size, Size, c => { using (Draw.Shadow(c, 3, 2, 75)) Medal(c, face, edge, ribbon); });
    }

    /// <summary>A desk calendar: red header with two rings, a cream page with a grid of days, one day ticked off.</summary>
    static void Calendar(SKCanvas c)
    {
        using var page = Shapes.RoundRect(14, 22, 100, 94, 16);
        Draw.Matte(c, page, Palette.Cream, Line, Palette.Navy);
        using var header = Shapes.RoundRect(14, 22, 100, 30, 14);
        using var headerBody = header.Op(Shapes.RoundRect(14, 40, 100, 12, 0), SKPathOp.Union)!;
        Draw.Body(c, headerBody, Palette.Red, Line, Palette.Navy, SKRect.Create(24, 26, 50, 8), 0, 150);
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 4; col++)
        {
            using var day = Shapes.RoundRect(26 + col * 21, 62 + row * 16, 14, 10, 3);
            Draw.Solid(c, day, row == 1 && col == 2 ? Palette.Orange : Palette.Hex("#9FB0D6"));
        }
        foreach (float x in new[] { 40f, 88f })
        {
            using var ring = Shapes.RoundRect(x - 6, 10, 12, 26, 6);
            Draw.Matte(c, ring, Palette.Hex("#C6CEDC"), Line, Palette.Navy);
        }
    }

    /// <summary>A two-tongued flame, orange outside and gold at its heart.</summary>
    static void Flame(SKCanvas c)
    {
        using var outer = Shapes.Svg("M64 8 C70 30 98 44 102 76 C106 102 88 120 64 120 C40 120 22 102 26 78 C28 62 38 52 44 40 " +
                                     "C48 54 52 60 58 62 C56 44 58 24 64 8 Z");
        Draw.Body(c, outer, Palette.Orange, Line, Palette.Hex("#9A2A0C"), SKRect.Create(40, 40, 20, 26), -30, 120);
        using var inner = Shapes.Svg("M66 56 C72 72 86 80 86 96 C86 110 76 118 64 118 C52 118 42 110 42 98 C42 86 52 80 56 70 " +
                                     "C60 78 62 80 64 80 C62 72 62 64 66 56 Z");
        Draw.Body(c, inner, Palette.Gold, 0, null, SKRect.Create(50, 84, 14, 14), -30, 150, light: 0.6f);
    }

    /// <summary>A gold cup on a navy plinth with a star on its bowl.</summary>
    static void Trophy(SKCanvas c)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var arc = new SKPath();
            arc.AddArc(SKRect.Create(64 + side * 34 - 18, 22, 36, 40), side < 0 ? 90 : -90, 180);
            using var handle = Icons.Stroked(arc, 10);
            Draw.Trace(c, handle, GoldEdge, 5);
            Draw.Solid(c, handle, Palette.GoldDeep);
        }
        using var bowl = Shapes.Svg("M26 16 L102 16 C102 56 88 76 64 78 C40 76 26 56 26 16 Z");
        Draw.Body(c, bowl, Palette.Gold, Line, GoldEdge, SKRect.Create(36, 22, 20, 24), -20, light: 0.5f);
        using var stem = Shapes.RoundRect(56, 76, 16, 18, 4);
        Draw.Matte(c, stem, Palette.GoldDeep, Line, GoldEdge);
        using var plinth = Shapes.RoundRect(32, 92, 64, 26, 7);
        Draw.Body(c, plinth, Palette.Navy, Line, Palette.Ink, SKRect.Create(38, 95, 40, 6), 0, 110);
        using var star = Shapes.Star(64, 44, 5, 17, 8, 2);
        Draw.Solid(c, star, SKColors.White.WithAlpha(235));
    }

    /// <summary>A round medal hanging from a folded ribbon, a star struck into its face.</summary>
    static void Medal(SKCanvas c, SKColor face, SKColor edge, SKColor ribbon)
    {
        using var left = Shapes.Rounded(Shapes.Svg("M30 6 L56 6 L72 58 L52 64 Z"), 3);
        Draw.Matte(c, left, ribbon, Line, Palette.Shade(ribbon, 0.55f));
        using var right = Shapes.Rounded(Shapes.Svg("M98 6 L72 6 L56 58 L76 64 Z"), 3);
        Draw.Matte(c, right, Palette.Shade(ribbon, 0.18f), Line, Palette.Shade(ribbon, 0.55f));
        using var disc = Shapes.Circle(64, 84, 38);
        Draw.Body(c, disc, face, Line, edge, SKRect.Create(38, 54, 30, 16), -25, light: 0.5f);
        using var rim = Shapes.Circle(64, 84, 28);
        Draw.Trace(c, rim, Palette.Shade(face, 0.22f), 4);
        using var star = Shapes.Star(64, 86, 5, 20, 9, 2);
        Draw.Solid(c, star, Palette.Shade(face, 0.28f));
    }
}
