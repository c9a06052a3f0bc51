using System.Numerics;

namespace TileTrio.LevelLab;

/// <summary>
/// How a board reads to the eye: whether its tiles mirror about the board's vertical middle, how much of its bounding
/// box the tiles fill (a board near 100% reads as a rectangle, not a figure), and how many tiles of the top floor
/// stand alone with no neighbour on their floor, which reads as scatter.
/// </summary>
public static class BoardLook
{
    /// <summary>A board whose tiles fill this share of their bounding box or more reads as a rectangle.</summary>
    public const double RectangleFill = 0.85;

    /// <summary>Everything the look goals read, for one level.</summary>
    public static LevelLook Of(int number, LevelData level, string text) =>
        new(number, IsMirrored(level), Fill(level), LooseTopTiles(level), Figures(text));

    public static bool IsMirrored(LevelData level)
    {
        var all = Tiles(level).ToList();
        if (all.Count == 0) return true;
        float axis = (all.Min(t => t.at.X) + all.Max(t => t.at.X)) / 2;
        var keys = new HashSet<(int, int, int)>(all.Select(t => Key(t.floor, t.at)));
        return all.All(t => keys.Contains(Key(t.floor, new Vector2(2 * axis - t.at.X, t.at.Y))));
    }

    /// <summary>The share of the tiles' bounding box that tiles cover, seen from above, on a grid of quarter cells.</summary>
    public static double Fill(LevelData level)
    {
        float q = ItemTile.TILE_SIZE / 4;
        var covered = new HashSet<(int, int)>();
        foreach (var (_, at) in Tiles(level))
        {
            int x0 = (int)MathF.Round(at.X / q) - 2, y0 = (int)MathF.Round(at.Y / q) - 2;
            for (int dy = 0; dy < 4; dy++)
                for (int dx = 0; dx < 4; dx++) covered.Add((x0 + dx, y0 + dy));
        }
        if (covered.Count == 0) return 0;
        int w = covered.Max(c => c.Item1) - covered.Min(c => c.Item1) + 1, h = covered.Max(c => c.Item2) - covered.Min(c => c.Item2) + 1;
        return covered.Count / (double)(w * h);
    }

    /// <summary>Tiles of the top floor with no other tile of that floor in the eight cells around them.</summary>
    public static int LooseTopTiles(LevelData level)
    {
        if (level.floors.Count == 0) return 0;
        var top = level.floors[^1];
        var b = top.bounds;
        int loose = 0;
        for (int y = b.y; y < b.yMax; y++)
            for (int x = b.x; x < b.xMax; x++)
            {
                if (!top.Has(x, y)) continue;
                bool alone = true;
                for (int dy = -1; dy <= 1 && alone; dy++)
                    for (int dx = -1; dx <= 1 && alone; dx++)
                        if ((dx != 0 || dy != 0) && top.Has(x + dx, y + dy)) alone = false;
                if (alone) loose++;
            }
        return loose;
    }

    /// <summary>The figures a level file's title names ("# Level 45: house, bird").</summary>
    public static string[] Figures(string text)
    {
        int colon = text.IndexOf(':');
        int end = text.IndexOf('\n');
        if (!text.StartsWith("# Level", StringComparison.Ordinal) || colon < 0 || end < colon) return Array.Empty<string>();
        return text[(colon + 1)..end].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
    }

    private static IEnumerable<(int floor, Vector2 at)> Tiles(LevelData level)
    {
        for (int f = 0; f < level.floors.Count; f++)
        {
            var data = level.floors[f];
            var b = data.bounds;
            for (int y = b.y; y < b.yMax; y++)
                for (int x = b.x; x < b.xMax; x++)
                    if (data.Has(x, y)) yield return (f, data.offset + new Vector2(x * ItemTile.TILE_SIZE, y * ItemTile.TILE_SIZE));
        }
    }

    private static (int, int, int) Key(int floor, Vector2 at) =>
        (floor, (int)MathF.Round(at.X / 0.15f), (int)MathF.Round(at.Y / 0.15f));
}
