using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.LevelLab.Generation;

/// <summary>
/// Makes one candidate board from a random source: a figure for the lowest floor, then floor after floor a variation
/// of it (shrunk, shifted by whole, half or quarter cells, cut to leave wings, stacked straight up, or another figure),
/// centred on the screen, trimmed to whole triples, with a kind count for the size.
/// </summary>
public static class LevelBuilder
{
    public const int MaxColumns = 10, MaxRows = 10;
    /// <summary>Board node height that centres a ten-row board between the header and the bar.</summary>
    public const float BoardY = 1.05f;

    public static LevelData? Build(Random rng, int minTiles, int maxTiles, int floors, int kinds, FigureSchedule.Figures figures, out string title)
    {
        var plans = new List<FloorPlan>();
        int w = rng.Next(6, MaxColumns + 1), h = rng.Next(6, MaxRows + 1);
        plans.Add(Fill(figures.main, w, h, 0, 0, 0, 0, figures.symmetric));
        for (int f = 1; f < floors; f++)
        {
            var next = Vary(rng, plans[^1], figures);
            if (next.count == 0) break;
            plans.Add(next);
        }
        while (Total(plans) > maxTiles && plans.Count > 2) plans.RemoveAt(plans.Count - 1);
        TrimToTriples(plans, rng, figures.symmetric);
        title = string.Join(", ", plans.Select(p => p.figure).Distinct());
        int tiles = Total(plans);
        if (tiles < minTiles || tiles > maxTiles || plans.Count < 2) return null;
        var level = ToLevel(plans);
        foreach (int k in PickKinds(rng, Math.Clamp(kinds, 1, Math.Min(LevelReader.MaxItemKind, tiles / 3)))) level.items.Add(k);
        return level;
    }

    private static int Total(List<FloorPlan> plans) => plans.Sum(p => p.count);

    private static FloorPlan Fill(Motif m, int w, int h, int x, int y, int qx, int qy, bool mirrored)
    {
        var p = new FloorPlan { w = w, h = h, x = x, y = y, qx = qx, qy = qy, figure = m.name, cells = new bool[w * h] };
        for (int cy = 0; cy < h; cy++)
            for (int cx = 0; cx < w; cx++)
                // Scaling by nearest cell can tip a symmetric figure off its axis; the left half decides both.
                p.cells[cy * w + cx] = mirrored && cx >= (w + 1) / 2 ? p.cells[cy * w + (w - 1 - cx)] : m.At(cx, cy, w, h);
        // A figure too thin for its size still leaves something to stand on.
        if (p.count == 0) Array.Fill(p.cells, true);
        return p;
    }

    /// <summary>
    /// The next floor up, a variation of <paramref name="below"/>. On a symmetric level every variation keeps the floor
    /// centred on the same axis (a floor a cell narrower sits half a cell over), so the board stays its own mirror image.
    /// </summary>
    private static FloorPlan Vary(Random rng, FloorPlan below, FigureSchedule.Figures figures)
    {
        var motif = MotifLibrary.Named(below.figure);
        bool sym = figures.symmetric;
        var other = figures.second ?? motif;
        int choice = sym ? Symmetric[rng.Next(Symmetric.Length)] : rng.Next(7);
        switch (choice)
        {
            case 0: // the same figure a cell smaller, on the gaps between the tiles below
                if (sym) return Centred(Fill(motif, Math.Max(2, below.w - 1), Math.Max(2, below.h - 1), 0, below.y, 0, (below.qy + 2) % 4, sym), below);
                return Fill(motif, Math.Max(2, below.w - 1), Math.Max(2, below.h - 1), below.x, below.y, (below.qx + 2) % 4, (below.qy + 2) % 4, sym);
            case 1: // the second figure over the same area, a quarter cell off (upwards only, on a symmetric level)
                return Fill(other, below.w, below.h, below.x, below.y, sym ? below.qx : (below.qx + 1) % 4, (below.qy + 1) % 4, sym);
            case 2: // the same cells straight up, every other row, so the rows left stay whole
                return Rows(Copy(below, below.qx, (below.qy + 2) % 4));
            case 3: // a cut: one half of the figure (the upper or lower one, on a symmetric level), the other half below stays open
                return Cut(rng, Copy(below, sym ? below.qx : (below.qx + 2) % 4, sym ? (below.qy + 2) % 4 : below.qy), sym);
            case 4: // wings: a frame wider than the floor below, its middle left open
                return Centred(Wings(below), below);
            case 5: // shifted sideways by whole cells, an asymmetric stack
                var s = Copy(below, below.qx, (below.qy + 2) % 4);
                s.x += rng.Next(2) == 0 ? -1 : 1;
                return Shrink(s, 1);
            default: // the second figure, smaller, in the middle, half a cell off
                int w = Math.Max(3, below.w - 2), h = Math.Max(3, below.h - 2);
                var middle = Fill(other, w, h, below.x + (below.w - w) / 2, below.y + (below.h - h) / 2, (below.qx + 2) % 4, (below.qy + 2) % 4, sym);
                return sym ? Centred(middle, below) : middle;
        }
    }

    /// <summary>Moves <paramref name="p"/> across so that its middle lies over the middle of <paramref name="below"/>, to the quarter cell.</summary>
    private static FloorPlan Centred(FloorPlan p, FloorPlan below)
    {
        int quarters = 4 * below.x + below.qx + 2 * (below.w - p.w);
        p.x = (int)Math.Floor(quarters / 4.0);
        p.qx = quarters - 4 * p.x;
        return p;
    }

    /// <summary>The variations that keep a floor on the axis of the one below.</summary>
    private static readonly int[] Symmetric = { 0, 1, 2, 3, 4, 6 };

    private static FloorPlan Copy(FloorPlan p, int qx, int qy) =>
        new() { w = p.w, h = p.h, x = p.x, y = p.y, qx = qx, qy = qy, figure = p.figure, cells = (bool[])p.cells.Clone() };

    private static FloorPlan Rows(FloorPlan p)
    {
        for (int cy = 1; cy < p.h; cy += 2)
            for (int cx = 0; cx < p.w; cx++) p.cells[cy * p.w + cx] = false;
        return p;
    }

    private static FloorPlan Cut(Random rng, FloorPlan p, bool keepAxis)
    {
        int side = keepAxis ? 2 + rng.Next(2) : rng.Next(4);
        for (int cy = 0; cy < p.h; cy++)
            for (int cx = 0; cx < p.w; cx++)
            {
                bool drop = side switch { 0 => cx < p.w / 2, 1 => cx >= (p.w + 1) / 2, 2 => cy < p.h / 2, _ => cy >= (p.h + 1) / 2 };
                if (drop) p.cells[cy * p.w + cx] = false;
            }
        return p;
    }

    private static FloorPlan Shrink(FloorPlan p, int by)
    {
        int w = Math.Max(2, p.w - by), h = Math.Max(2, p.h - by);
        var cells = new bool[w * h];
        for (int cy = 0; cy < h; cy++)
            for (int cx = 0; cx < w; cx++) cells[cy * w + cx] = p.Has(cx, cy);
        p.w = w;
        p.h = h;
        p.cells = cells;
        return p;
    }

    private static FloorPlan Wings(FloorPlan below)
    {
        int w = Math.Min(MaxColumns - 1, below.w + 1), h = Math.Max(3, below.h - 1);
        var p = new FloorPlan { w = w, h = h, x = below.x - 1, y = below.y, qx = (below.qx + 2) % 4, qy = (below.qy + 2) % 4, figure = below.figure, cells = new bool[w * h] };
        int wing = Math.Max(1, w / 4);
        for (int cy = 0; cy < h; cy++)
            for (int cx = 0; cx < w; cx++)
                p.cells[cy * w + cx] = cx < wing || cx >= w - wing;
        return p;
    }

    /// <summary>
    /// Takes cells off the top floor until the tiles come in triples: on a symmetric level a cell on the middle column
    /// or a mirrored pair, so the figure keeps its axis.
    /// </summary>
    private static void TrimToTriples(List<FloorPlan> plans, Random rng, bool symmetric)
    {
        while (Total(plans) % 3 != 0)
        {
            var top = plans[^1];
            var filled = Enumerable.Range(0, top.cells.Length).Where(i => top.cells[i]).ToList();
            if (symmetric)
            {
                var middle = filled.Where(i => 2 * (i % top.w) == top.w - 1).ToList();
                var pairs = filled.Where(i => 2 * (i % top.w) < top.w - 1 && top.cells[i - i % top.w + top.w - 1 - i % top.w]).ToList();
                bool one = Total(plans) % 3 == 1;
                if ((one || pairs.Count == 0) && middle.Count > 0) top.cells[middle[rng.Next(middle.Count)]] = false;
                else if (pairs.Count > 0)
                {
                    int i = pairs[rng.Next(pairs.Count)];
                    top.cells[i] = false;
                    top.cells[i - i % top.w + top.w - 1 - i % top.w] = false;
                }
                else top.cells[filled[rng.Next(filled.Count)]] = false;
            }
            else top.cells[filled[rng.Next(filled.Count)]] = false;
            if (top.count == 0) plans.RemoveAt(plans.Count - 1);
        }
    }

    /// <summary>The floors as level data, the whole board centred across and in the room above the bar.</summary>
    private static LevelData ToLevel(List<FloorPlan> plans)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in plans)
            for (int cy = 0; cy < p.h; cy++)
                for (int cx = 0; cx < p.w; cx++)
                {
                    if (!p.Has(cx, cy)) continue;
                    minX = Math.Min(minX, p.WorldX(cx)); maxX = Math.Max(maxX, p.WorldX(cx));
                    minY = Math.Min(minY, p.WorldY(cy)); maxY = Math.Max(maxY, p.WorldY(cy));
                }
        // Centre on a multiple of a quarter cell, so the offsets stay short numbers.
        float q = ItemTile.TILE_SIZE / 4;
        float sx = MathF.Round((minX + maxX) / 2 / q) * q, sy = MathF.Round((minY + maxY) / 2 / q) * q;
        var level = new LevelData { boardPosition = new Vector2(0f, BoardY) };
        foreach (var p in plans)
        {
            // The floor's grid starts at its first column and row that hold a tile.
            int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
            for (int cy = 0; cy < p.h; cy++)
                for (int cx = 0; cx < p.w; cx++)
                    if (p.Has(cx, cy)) { x0 = Math.Min(x0, cx); y0 = Math.Min(y0, cy); x1 = Math.Max(x1, cx); y1 = Math.Max(y1, cy); }
            int fw = x1 - x0 + 1, fh = y1 - y0 + 1;
            var cells = new bool[fw * fh];
            for (int cy = 0; cy < fh; cy++)
                for (int cx = 0; cx < fw; cx++) cells[cy * fw + cx] = p.Has(cx + x0, cy + y0);
            var offset = new Vector2(Snap(p.WorldX(x0) - sx), Snap(p.WorldY(y0) - sy));
            level.floors.Add(new FloorData { offset = offset, bounds = new RectInt(0, 0, fw, fh), cells = cells });
        }
        return level;
    }

    /// <summary>Rounds to the 0.3 grid the offsets live on, so the file holds 1.5 rather than 1.4999999.</summary>
    private static float Snap(float v) => MathF.Round(v / 0.3f) * 0.3f;

    private static IEnumerable<int> PickKinds(Random rng, int count)
    {
        var all = Enumerable.Range(1, LevelReader.MaxItemKind).ToArray();
        rng.Shuffle(all);
        return all.Take(count);
    }
}
