using SkiaSharp;

namespace TileTrio.LevelLab;

/// <summary>
/// Draws levels as a PNG contact sheet, each board from above as the screen lays it out: every tile a rounded
/// square, higher floors lighter and drawn over lower ones, so the figure and its floors read at a glance.
/// </summary>
public static class ContactSheet
{
    public const int Columns = 8, Cell = 230, Label = 30;
    /// <summary>Pixels per world unit: the screen's visible width fills a cell.</summary>
    private const float Scale = (Cell - 16) / LevelRules.VisibleWidth;

    public static void Write(IReadOnlyList<(int level, LevelData data, string title)> levels, string path)
    {
        using var typeface = CurveChart.LoadFont();
        int rows = (levels.Count + Columns - 1) / Columns;
        var info = new SKImageInfo(Columns * Cell, rows * (Cell + Label));
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(new SKColor(250, 246, 240));
        using var font = new SKFont(typeface, 15);
        using var ink = new SKPaint { Color = new SKColor(60, 60, 60), IsAntialias = true };
        for (int i = 0; i < levels.Count; i++)
        {
            float left = i % Columns * Cell, top = i / Columns * (Cell + Label);
            var (level, data, title) = levels[i];
            string kind = data.difficulty switch { LevelDifficulty.Hard => " Hard", LevelDifficulty.SuperHard => " Super Hard", _ => "" };
            string label = $"{level}{kind}: {title}";
            c.DrawText(label.Length > 30 ? label[..29] + "…" : label, left + 8, top + 20, font, ink);
            Board(c, data, left + Cell / 2f, top + Label + Cell / 2f);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static void Board(SKCanvas c, LevelData data, float cx, float cy)
    {
        float size = ItemTile.TILE_SIZE * 0.95f * Scale;
        // The board's room is centred on the cell, as the screen centres it between the header and the bar.
        float midY = (LevelRules.BoardTop + LevelRules.BoardBottom) / 2;
        using var edge = new SKPaint { Color = new SKColor(90, 80, 70), IsStroke = true, StrokeWidth = 1, IsAntialias = true };
        for (int f = 0; f < data.floors.Count; f++)
        {
            byte shade = (byte)(150 + 100 * (f + 1) / data.floors.Count);
            using var fill = new SKPaint { Color = new SKColor(shade, (byte)(shade * 0.92), (byte)(shade * 0.8)), IsAntialias = true };
            var floor = data.floors[f];
            var b = floor.bounds;
            for (int y = b.y; y < b.yMax; y++)
                for (int x = b.x; x < b.xMax; x++)
                {
                    if (!floor.Has(x, y)) continue;
                    float wx = data.boardPosition.X + floor.offset.X + x * ItemTile.TILE_SIZE;
                    float wy = data.boardPosition.Y + floor.offset.Y + y * ItemTile.TILE_SIZE;
                    var r = SKRect.Create(cx + wx * Scale - size / 2, cy - (wy - midY) * Scale - size / 2, size, size);
                    c.DrawRoundRect(r, 2, 2, fill);
                    c.DrawRoundRect(r, 2, 2, edge);
                }
        }
    }
}
