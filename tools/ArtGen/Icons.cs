using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// 128 px icons. Glyphs (arrows, gear, speaker…) are white with a navy edge so they read on any
/// button colour; objects (coin, star, gift…) carry their own colours. See <see cref="ObjectIcons"/>.
/// </summary>
static class Icons
{
    public const int Size = 128;

    public static void PaintAll(ArtWriter art)
    {
        (string name, Action<SKCanvas> paint)[] glyphs =
        [
            ("close", Close), ("home", Home), ("replay", Replay), ("pause", Pause), ("play", Play),
            ("settings", Settings), ("sound_on", c => Sound(c, true)), ("sound_off", c => Sound(c, false)),
            ("music_on", c => Music(c, true)), ("music_off", c => Music(c, false)), ("undo", Undo),
            ("shuffle", Shuffle), ("level", Level), ("stats", Stats),
        ];
        foreach (var (name, paint) in glyphs)
            art.Save($"ui/icon_{name}", Size, Size, c => { using (Draw.Shadow(c, 3, 2, 70)) paint(c); });
        ObjectIcons.PaintAll(art);
    }

    static readonly SKColor Edge = Palette.Hex("#1E2F66").WithAlpha(230);

    /// <summary>White glyph with a 5 px navy edge.</summary>
    static void Glyph(SKCanvas c, SKPath path)
    {
        Draw.Trace(c, path, Edge, 10);
        Draw.Solid(c, path, SKColors.White);
    }

    /// <summary>The filled outline of a stroked path, so strokes can be edged like shapes.</summary>
    public static SKPath Stroked(SKPath path, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        p.GetFillPath(path, result);
        return result.Simplify() ?? result;
    }

    static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var p in parts) result = result.Op(p, SKPathOp.Union) ?? result;
        return result;
    }

    /// <summary>A solid arrowhead with its tip at <paramref name="tip"/>, pointing along <paramref name="degrees"/> (0 = right, clockwise).</summary>
    static SKPath Arrowhead(SKPoint tip, float degrees, float length, float width)
    {
        var p = Shapes.Rounded(Shapes.Svg($"M0 0 L{-length} {-width / 2} L{-length} {width / 2} Z"), 3);
        p.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(tip.X, tip.Y)));
        return p;
    }

    static void Close(SKCanvas c)
    {
        using var x = Stroked(Shapes.Svg("M36 36 L92 92 M92 36 L36 92"), 22);
        Glyph(c, x);
    }

    static void Home(SKCanvas c)
    {
        using var house = Shapes.Rounded(Shapes.Svg("M64 14 L118 62 L102 62 L102 110 L26 110 L26 62 L10 62 Z"), 6);
        using var door = Shapes.RoundRect(52, 76, 24, 34, 6);
        using var shape = house.Op(door, SKPathOp.Difference)!;
        Glyph(c, shape);
    }

    static void Replay(SKCanvas c)
    {
        using var arc = new SKPath();
        arc.AddArc(SKRect.Create(26, 28, 76, 76), -60, 290);
        using var ring = Stroked(arc, 18, SKStrokeCap.Butt);
        var end = Shapes.Polar(64, 66, 38, 30);
        using var head = Arrowhead(new SKPoint(end.X + 6, end.Y + 16), 100, 30, 40);
        using var shape = Union(ring, head);
        Glyph(c, shape);
    }

    static void Pause(SKCanvas c)
    {
        using var bars = new SKPath();
        bars.AddRoundRect(SKRect.Create(30, 24, 24, 80), 9, 9);
        bars.AddRoundRect(SKRect.Create(74, 24, 24, 80), 9, 9);
        Glyph(c, bars);
    }

    static void Play(SKCanvas c)
    {
        using var tri = Shapes.Rounded(Shapes.Svg("M38 20 L104 64 L38 108 Z"), 10);
        Glyph(c, tri);
    }

    static void Settings(SKCanvas c)
    {
        using var teeth = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            using var t = Shapes.RoundRect(-11, -54, 22, 30, 5);
            t.Transform(SKMatrix.CreateRotationDegrees(i * 45).PostConcat(SKMatrix.CreateTranslation(64, 64)));
            teeth.AddPath(t);
        }
        using var disc = Shapes.Circle(64, 64, 38);
        using var hole = Shapes.Circle(64, 64, 15);
        using var gear = Union(disc, teeth);
        using var shape = gear.Op(hole, SKPathOp.Difference)!;
        Glyph(c, shape);
    }

    static SKPath Speaker() => Shapes.Rounded(Shapes.Svg("M14 48 L36 48 L66 22 L66 106 L36 80 L14 80 Z"), 5);

    static void Sound(SKCanvas c, bool on)
    {
        using var speaker = Speaker();
        if (on)
        {
            using var waves = new SKPath();
            waves.AddArc(SKRect.Create(50, 40, 44, 48), -50, 100);
            waves.AddArc(SKRect.Create(42, 22, 76, 84), -50, 100);
            using var w = Stroked(waves, 11);
            using var shape = Union(speaker, w);
            Glyph(c, shape);
        }
        else
        {
            using var x = Stroked(Shapes.Svg("M82 50 L110 78 M110 50 L82 78"), 13);
            using var shape = Union(speaker, x);
            Glyph(c, shape);
        }
    }

    static void Music(SKCanvas c, bool on)
    {
        using var note = new SKPath();
        note.AddOval(new SKRect(16, 80, 50, 106));
        note.AddOval(new SKRect(70, 70, 104, 96));
        using var stems = Stroked(Shapes.Svg("M44 92 L44 30 M98 82 L98 20"), 10, SKStrokeCap.Butt);
        using var beam = Shapes.Svg("M39 24 L103 12 L103 32 L39 44 Z");
        using var shape = Union(note, stems, beam);
        Glyph(c, shape);
        // Off: the same note struck through in red, so it reads at a glance.
        if (!on) StrikeThrough(c);
    }

    /// <summary>A red bar across the icon, edged white then navy so it parts from the glyph.</summary>
    public static void StrikeThrough(SKCanvas c)
    {
        using var bar = Shapes.Svg("M22 22 L106 106");
        Draw.Trace(c, bar, Edge, 26);
        Draw.Trace(c, bar, SKColors.White, 20);
        Draw.Trace(c, bar, Palette.Red, 12);
    }

    static void Undo(SKCanvas c)
    {
        // A hook that sweeps right and back over the top, ending in an arrowhead pointing left.
        using var curve = Shapes.Svg("M96 102 C118 74 108 36 66 36 L44 36");
        using var body = Stroked(curve, 18);
        using var head = Arrowhead(new SKPoint(14, 36), 180, 34, 46);
        using var shape = Union(body, head);
        Glyph(c, shape);
    }

    static void Shuffle(SKCanvas c)
    {
        using var a = Stroked(Shapes.Svg("M14 40 L36 40 C62 40 66 88 92 88 L96 88"), 14);
        using var b = Stroked(Shapes.Svg("M14 88 L36 88 C62 88 66 40 92 40 L96 40"), 14);
        using var h1 = Arrowhead(new SKPoint(118, 40), 0, 28, 36);
        using var h2 = Arrowhead(new SKPoint(118, 88), 0, 28, 36);
        using var shape = Union(a, b, h1, h2);
        Glyph(c, shape);
    }

    static void Level(SKCanvas c)
    {
        using var grid = new SKPath();
        for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            grid.AddRoundRect(SKRect.Create(18 + x * 32, 18 + y * 32, 26, 26), 7, 7);
        Glyph(c, grid);
    }

    /// <summary>Three bars rising to the right on a floor: the statistics page.</summary>
    static void Stats(SKCanvas c)
    {
        using var chart = new SKPath();
        chart.AddRoundRect(SKRect.Create(14, 98, 100, 14), 7, 7);
        float[] heights = { 34, 56, 80 };
        for (int i = 0; i < heights.Length; i++)
            chart.AddRoundRect(SKRect.Create(22 + i * 30, 90 - heights[i], 24, heights[i] + 8), 7, 7);
        using var shape = chart.Simplify() ?? new SKPath(chart);
        Glyph(c, shape);
    }
}
