using System.Numerics;

namespace TileTrio;

/// <summary>
/// Makes the layout of a level that has no file, from its number alone: the same number always gives the same board.
/// Floors are centred figures of one family (block, diamond, ring, cross, hourglass, frame) shrinking upwards by one
/// cell, so each floor sits on the gaps of the one below; size, floors and kinds grow with the number.
/// </summary>
public static class LevelGenerator
{
    private const int MaxWidth = 9;
    private const int MaxHeight = 10;
    private const int Families = 6;

    public static string Generate(int number)
    {
        var level = Build(number);
        return LevelWriter.Write(level, $"Level {number}, generated");
    }

    internal static LevelData Build(int number)
    {
        // Our own source: the shared one is for play, and a layout must not depend on what was drawn before.
        var rng = new Random(number * 7919 + 104729);
        var level = new LevelData();
        int kinds = Math.Clamp(6 + number / 40, 6, LevelReader.MaxItemKind);
        foreach (int k in Shuffled(rng, LevelReader.MaxItemKind)) if (level.items.Count < kinds) level.items.Add(k);
        int floors = Math.Clamp(3 + number / 80 + rng.Next(0, 2), 3, 8);
        int width = Math.Clamp(6 + number / 100 + rng.Next(0, 2), 6, MaxWidth);
        int height = Math.Clamp(7 + number / 120 + rng.Next(0, 2), 7, MaxHeight);
        int family = rng.Next(0, Families);
        for (int f = 0; f < floors; f++)
        {
            int w = width - f, h = height - f;
            if (w < 2 || h < 2) break;
            // Odd floors sometimes fill in, so a figure reads as a solid cake with a patterned base.
            int shape = f % 2 == 1 && rng.Next(0, 3) == 0 ? 0 : family;
            level.floors.Add(Floor(w, h, shape));
        }
        TrimToTriples(level);
        level.config.timeA = 5f + Math.Min(10, number / 50);
        return level;
    }

    private static FloorData Floor(int w, int h, int family)
    {
        var cells = new bool[w * h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                cells[y * w + x] = Inside(family, Norm(x, w), Norm(y, h));
        var offset = new Vector2(-(w - 1) * ItemTile.TILE_SIZE / 2, -(h - 1) * ItemTile.TILE_SIZE / 2);
        var floor = new FloorData { offset = offset, bounds = new TileTrio.Engine.RectInt(0, 0, w, h), cells = cells };
        // A figure too thin for its floor falls back to the full block, so no floor ends empty.
        if (floor.count == 0) Array.Fill(cells, true);
        return floor;
    }

    /// <summary>Position across the floor from −1 to 1 (0 in the middle), so every figure is symmetric.</summary>
    private static float Norm(int i, int n) => n <= 1 ? 0f : 2f * i / (n - 1) - 1f;

    private static bool Inside(int family, float u, float v)
    {
        float au = MathF.Abs(u), av = MathF.Abs(v);
        return family switch
        {
            1 => au + av <= 1.25f,                   // diamond
            2 => MathF.Max(au, av) >= 0.45f,         // ring
            3 => au <= 0.4f || av <= 0.4f,           // cross
            4 => au <= av + 0.35f,                   // hourglass
            5 => au >= 0.7f || av >= 0.7f || (au <= 0.25f && av <= 0.25f), // frame with a centre
            _ => true,                               // block
        };
    }

    /// <summary>Takes cells off the top floor, nearest its middle first, until the tiles come in triples.</summary>
    private static void TrimToTriples(LevelData level)
    {
        while (level.tileCount % 3 != 0)
        {
            var top = level.floors[^1];
            int best = -1;
            float bestD = float.MaxValue;
            for (int i = 0; i < top.cells.Length; i++)
            {
                if (!top.cells[i]) continue;
                float d = MathF.Abs(Norm(i % top.bounds.width, top.bounds.width)) + MathF.Abs(Norm(i / top.bounds.width, top.bounds.height));
                if (d < bestD) { bestD = d; best = i; }
            }
            top.cells[best] = false;
            if (top.count == 0) level.floors.RemoveAt(level.floors.Count - 1);
        }
    }

    private static int[] Shuffled(Random rng, int n)
    {
        var a = new int[n];
        for (int i = 0; i < n; i++) a[i] = i + 1;
        for (int i = n - 1; i > 0; i--)
        {
            int j = rng.Next(0, i + 1);
            (a[i], a[j]) = (a[j], a[i]);
        }
        return a;
    }
}
