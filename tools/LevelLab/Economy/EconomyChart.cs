using SkiaSharp;

namespace TileTrio.LevelLab.Economy;

/// <summary>
/// Draws the economy runs as a PNG in three panels over the campaign: attempts a level (the mean over each ten
/// levels), coins held, and power-ups held; one colour per panel player, solid for the player who watches every
/// video and dashed for the one who watches none. Coins are drawn on a logarithmic scale: a video watcher ends with
/// thousands of times what a player who watches none holds, and both must read.
/// </summary>
public static class EconomyChart
{
    public const int Width = 1800, PanelHeight = 420, Margin = 70;

    private static readonly SKColor[] Colours = { new(150, 60, 190), new(20, 150, 160), new(110, 80, 40) };

    public static void Write(EconomyReport report, int to, string path)
    {
        using var typeface = CurveChart.LoadFont();
        using var surface = SKSurface.Create(new SKImageInfo(Width, PanelHeight * 3 + Margin));
        var c = surface.Canvas;
        c.Clear(SKColors.White);
        Panel(c, typeface, report, to, 0, "Attempts a level (mean over each ten levels)", (r, l) => TenMean(r, l, to));
        Panel(c, typeface, report, to, PanelHeight, "Coins held after each level (logarithmic)", (r, l) => r.coins[l], logarithmic: true);
        Panel(c, typeface, report, to, PanelHeight * 2, "Power-ups held after each level (undo + hint + shuffle)", (r, l) => r.stock[l]);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static double TenMean(EconomyRun r, int level, int to)
    {
        int from = (level - 1) / 10 * 10 + 1, end = Math.Min(to, from + 9);
        double sum = 0;
        for (int l = from; l <= end; l++) sum += r.attempts[l];
        return sum / (end - from + 1);
    }

    private static void Panel(SKCanvas c, SKTypeface typeface, EconomyReport report, int to, float top, string title, Func<EconomyRun, int, double> value,
        bool logarithmic = false)
    {
        var area = new SKRect(Margin + 20, top + Margin, Width - Margin / 2f, top + PanelHeight - Margin / 2f);
        double max = Math.Max(1, report.runs.Max(r => Enumerable.Range(1, to).Max(l => value(r, l))));
        double Scale(double v) => logarithmic ? Math.Log10(1 + Math.Max(0, v)) : v;
        float X(int level) => area.Left + (level - 1) / (float)Math.Max(1, to - 1) * area.Width;
        float Y(double v) => area.Bottom - (float)(Scale(v) / Scale(max)) * area.Height;
        using var font = new SKFont(typeface, 22);
        using var small = new SKFont(typeface, 17);
        using var ink = new SKPaint { Color = new SKColor(50, 50, 50), IsAntialias = true };
        c.DrawText(title, area.Left, top + Margin - 24, font, ink);
        using (var grid = new SKPaint { Color = new SKColor(225, 225, 225), StrokeWidth = 1 })
            for (int i = 0; i <= 4; i++)
            {
                double v = logarithmic ? Math.Pow(10, Scale(max) * i / 4) - 1 : max * i / 4;
                c.DrawLine(area.Left, Y(v), area.Right, Y(v), grid);
                c.DrawText(v.ToString(max < 20 ? "0.#" : "0", System.Globalization.CultureInfo.InvariantCulture), area.Left - 78, Y(v) + 6, small, ink);
            }
        for (int l = 100; l <= to; l += 100) c.DrawText(l.ToString(System.Globalization.CultureInfo.InvariantCulture), X(l) - 14, area.Bottom + 24, small, ink);
        for (int i = 0; i < report.runs.Count; i++)
        {
            var r = report.runs[i];
            using var path = new SKPath();
            for (int l = 1; l <= Math.Max(1, r.reached); l++)
            {
                var p = new SKPoint(X(l), Y(value(r, l)));
                if (l == 1) path.MoveTo(p); else path.LineTo(p);
            }
            using var stroke = new SKPaint { Color = Colours[Array.IndexOf(Persona.Panel, r.persona)], StrokeWidth = 2, IsStroke = true, IsAntialias = true };
            if (!r.watchesVideos) stroke.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0);
            c.DrawPath(path, stroke);
            float ly = area.Top + 10 + i * 22;
            c.DrawLine(area.Right - 330, ly + 8, area.Right - 300, ly + 8, stroke);
            c.DrawText($"{r.persona.name}, {(r.watchesVideos ? "every video" : "no video")}", area.Right - 290, ly + 14, small, ink);
        }
    }
}
