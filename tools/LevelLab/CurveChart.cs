using SkiaSharp;
using TileTrio.LevelLab.Generation;

namespace TileTrio.LevelLab;

/// <summary>
/// Draws the ratings as a PNG: win rate by level for each bot and the solved share, over the plan's target band,
/// once for the whole campaign and once zoomed on its first levels, where the bands of ten can be read one by one.
/// </summary>
public static class CurveChart
{
    public const int Width = 1800, PanelHeight = 560, Margin = 70;
    public const int ZoomTo = 140;

    private static readonly SKColor Greedy = new(40, 110, 220), Helped = new(40, 170, 90), Random = new(150, 150, 150),
        Solved = new(235, 140, 30), Hurried = new(150, 60, 190), Casual = new(20, 150, 160), Careful = new(110, 80, 40), Band = new(40, 110, 220, 45), Hard = new(210, 40, 60), Grid = new(225, 225, 225);

    public static void Write(IReadOnlyList<LevelRating> ratings, string path)
    {
        using var typeface = LoadFont();
        var info = new SKImageInfo(Width, PanelHeight * 3 + Margin);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        int last = ratings.Max(r => r.level);
        Panel(c, typeface, ratings, 1, last, 0, $"Win rate by level, levels 1-{last} ({ratings[0].seeds} deals each)");
        Panel(c, typeface, ratings, 1, Math.Min(ZoomTo, last), PanelHeight + Margin / 2, $"Levels 1-{Math.Min(ZoomTo, last)}: bands of ten, a rest at each start, Hard levels (red) at each end");
        if (ratings.All(r => !double.IsNaN(r.casual)))
            Panel(c, typeface, BandMeans(ratings), 1, last, PanelHeight * 2 + Margin / 2, "The panel and the greedy player, mean over each band of ten levels", bandsOnly: true);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    internal static SKTypeface LoadFont()
    {
        using var stream = typeof(CurveChart).Assembly.GetManifestResourceStream("chart-font.ttf")
            ?? throw new InvalidOperationException("The chart font is not embedded in the lab.");
        return SKTypeface.FromStream(stream) ?? throw new InvalidOperationException("The chart font cannot be read.");
    }

    /// <summary>One rating a band of ten, its rates the band's means, placed at the band's middle.</summary>
    private static List<LevelRating> BandMeans(IReadOnlyList<LevelRating> ratings) => ratings
        .GroupBy(r => (r.level - 1) / 10)
        .Select(g => g.First() with
        {
            level = g.Key * 10 + 5, difficulty = nameof(LevelDifficulty.Normal),
            greedy = g.Average(r => r.greedy), helped = g.Average(r => r.helped), random = g.Average(r => r.random),
            solved = g.Average(r => r.solved), hurried = g.Average(r => r.hurried), casual = g.Average(r => r.casual),
            careful = g.Average(r => r.careful), casualStocked = g.Average(r => r.casualStocked),
        }).ToList();

    private static void Panel(SKCanvas c, SKTypeface typeface, IReadOnlyList<LevelRating> all, int from, int to, float top, string title, bool bandsOnly = false)
    {
        var ratings = all.Where(r => r.level >= from && r.level <= to).ToList();
        var area = new SKRect(Margin, top + Margin, Width - Margin / 2f, top + PanelHeight - Margin / 2f);
        float X(double level) => area.Left + (float)((level - from) / Math.Max(1, to - from)) * area.Width;
        float Y(double rate) => area.Bottom - (float)rate * area.Height;
        using var font = new SKFont(typeface, 22);
        using var small = new SKFont(typeface, 17);
        using var ink = new SKPaint { Color = new SKColor(50, 50, 50), IsAntialias = true };
        c.DrawText(title, area.Left, top + Margin - 24, font, ink);
        using (var grid = new SKPaint { Color = Grid, StrokeWidth = 1 })
            for (int p = 0; p <= 100; p += 25)
            {
                c.DrawLine(area.Left, Y(p / 100.0), area.Right, Y(p / 100.0), grid);
                c.DrawText(p + "%", area.Left - 58, Y(p / 100.0) + 6, small, ink);
            }
        int step = to - from > 500 ? 100 : 10;
        for (int l = (from / step + 1) * step; l <= to; l += step) c.DrawText(l.ToString(), X(l) - 14, area.Bottom + 24, small, ink);
        if (!bandsOnly) DrawBand(c, ratings, X, Y);
        if (!bandsOnly) Line(c, ratings, r => r.random, Random, 1.5f, X, Y);
        if (!bandsOnly && ratings.All(r => !double.IsNaN(r.solved))) Line(c, ratings, r => r.solved, Solved, 1.5f, X, Y);
        if (!bandsOnly) Line(c, ratings, r => r.helped, Helped, 1.8f, X, Y);
        Line(c, ratings, r => r.greedy, Greedy, bandsOnly ? 1.5f : 1f, X, Y);
        if (ratings.All(r => !double.IsNaN(r.casual)))
        {
            Line(c, ratings, r => r.hurried, Hurried, 1.5f, X, Y);
            Line(c, ratings, r => r.careful, Careful, 1.5f, X, Y);
            Line(c, ratings, r => r.casual, Casual, 2.2f, X, Y);
        }
        using (var hard = new SKPaint { Color = Hard, IsAntialias = true })
            foreach (var r in ratings)
                if (r.difficulty != nameof(LevelDifficulty.Normal)) c.DrawCircle(X(r.level), Y(double.IsNaN(r.casual) ? r.greedy : r.casual), to - from > 500 ? 2.5f : 4.5f, hard);
        Legend(c, small, new SKPoint(area.Right - 470, area.Top + 10));
    }

    private static void DrawBand(SKCanvas c, List<LevelRating> ratings, Func<double, float> X, Func<double, float> Y)
    {
        var planned = ratings.Where(r => r.level >= DifficultyPlan.FirstTuned).ToList();
        if (planned.Count < 2) return;
        using var path = new SKPath();
        path.MoveTo(X(planned[0].level), Y(Math.Min(1, DifficultyPlan.Target(planned[0].level) + DifficultyPlan.Tolerance)));
        foreach (var r in planned) path.LineTo(X(r.level), Y(Math.Min(1, DifficultyPlan.Target(r.level) + DifficultyPlan.Tolerance)));
        for (int i = planned.Count - 1; i >= 0; i--) path.LineTo(X(planned[i].level), Y(Math.Max(0, DifficultyPlan.Target(planned[i].level) - DifficultyPlan.Tolerance)));
        path.Close();
        using var fill = new SKPaint { Color = Band, IsAntialias = true };
        c.DrawPath(path, fill);
    }

    private static void Line(SKCanvas c, List<LevelRating> ratings, Func<LevelRating, double> value, SKColor color, float width,
        Func<double, float> X, Func<double, float> Y)
    {
        using var path = new SKPath();
        for (int i = 0; i < ratings.Count; i++)
        {
            var p = new SKPoint(X(ratings[i].level), Y(value(ratings[i])));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        using var stroke = new SKPaint { Color = color, StrokeWidth = width, IsStroke = true, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        c.DrawPath(path, stroke);
    }

    private static void Legend(SKCanvas c, SKFont font, SKPoint at)
    {
        var entries = new (string, SKColor)[]
        {
            ("greedy player", Greedy), ("helped player", Helped), ("random player", Random), ("deals the solver wins", Solved),
            ("hurried person", Hurried), ("casual person", Casual), ("careful person", Careful),
            ("target band (casual)", Band), ("Hard / Super Hard level", Hard),
        };
        using var back = new SKPaint { Color = new SKColor(255, 255, 255, 230) };
        c.DrawRect(at.X - 10, at.Y - 4, 470, entries.Length * 24 + 10, back);
        using var ink = new SKPaint { Color = new SKColor(50, 50, 50), IsAntialias = true };
        for (int i = 0; i < entries.Length; i++)
        {
            using var swatch = new SKPaint { Color = entries[i].Item2 };
            float y = at.Y + i * 24;
            c.DrawRect(at.X, y + 6, 28, 10, swatch);
            c.DrawText(entries[i].Item1, at.X + 40, y + 18, font, ink);
        }
    }
}
