namespace TileTrio.Engine;

/// <summary>
/// Live trigger areas binned by the square cells of a uniform grid, so a search looks only at the areas sharing
/// a cell. An area stays in its cells until its bounds leave them; areas too big or too far out for cells sit on
/// a short list that every search also reads.
/// A pass also skips the areas that, like every area in their cells, neither moved, came nor went since the pass
/// before: their overlaps were all begun then and none has ended, so a search there could only find pairs
/// already begun. A show or hide during the pass turns the skipping off until the next.
/// </summary>
internal sealed class TriggerGrid : BroadPhase
{
    /// <summary>About one typical area across: each cell holds a few areas and each area spans a few cells.</summary>
    internal const float CellSize = 1.25f;
    private const int MaxCellsPerArea = 16;
    // Past this the cell numbers stop being exact; such areas go on the wide list.
    private const float MaxCoordinate = 1e6f;

    // Cells are kept once made, empty or not: the few a board passes over are made in its first frames.
    private readonly Dictionary<long, TriggerCell> _cells = new();
    private readonly List<TriggerArea> _wide = new();
    private readonly List<TriggerArea> _moved = new();
    private int _stamp;
    private int _wideChangedPass;
    // Shows and hides so far, and their number when the pass finished measuring.
    private long _comings, _comingsMeasured;

    internal override void Insert(TriggerArea area)
    {
        _comings++;
        area.changedSinceMeasured = true;
        Place(area, area.worldBounds);
    }

    internal override void Remove(TriggerArea area)
    {
        _comings++;
        area.changedSinceMeasured = true;
        if (!area.indexed) return;
        Unbin(area);
        area.indexed = false;
    }

    internal override void Measure(TriggerArea area)
    {
        bool changed = area.movedSinceMeasured || area.changedSinceMeasured || area.gridPass != area.pass - 1;
        area.movedSinceMeasured = area.changedSinceMeasured = false;
        area.gridPass = area.pass;
        area.changedInPass = changed;
        // Unmoved since the last pass measured it: the bounds are those of then.
        if (changed) area.cachedBounds = area.worldBounds;
        Place(area, area.cachedBounds);
        if (changed)
        {
            if (area.wide) _wideChangedPass = area.pass;
            for (int c = 0; c < area.cellCount; c++) area.cells[c].changedPass = area.pass;
        }
        _comingsMeasured = _comings;
    }

    internal override void Moved(TriggerArea area)
    {
        area.movedSinceMeasured = true;
        if (area.stale || !area.indexed) return;
        area.stale = true;
        _moved.Add(area);
    }

    internal override int Later(int i, TriggerArea[] live, int count, ref int[] into)
    {
        var a = live[i];
        if (Unchanged(a)) return 0;
        var bounds = a.cachedBounds;
        int found = 0;
        if (a.wide)
        {
            // Already in pass order.
            for (int j = i + 1; j < count; j++)
                if (bounds.Overlaps(live[j].cachedBounds)) Append(ref into, found++, j);
            return found;
        }
        int stamp = ++_stamp;
        for (int c = 0; c < a.cellCount; c++) found = LaterIn(a.cells[c].areas, a, i, stamp, found, ref into);
        found = LaterIn(_wide, a, i, stamp, found, ref into);
        SortAscending(into, found);
        return found;
    }

    // Its overlaps were all still touching at the last pass, and neither it nor any area near it moved since.
    internal override bool MayHaveSeparated(TriggerArea area) => !Unchanged(area);

    private bool Unchanged(TriggerArea a)
    {
        if (a.changedInPass || a.wide || _comings != _comingsMeasured || _wideChangedPass == a.pass) return false;
        for (int c = 0; c < a.cellCount; c++)
            if (a.cells[c].changedPass == a.pass) return false;
        return true;
    }

    private static int LaterIn(List<TriggerArea> areas, TriggerArea a, int i, int stamp, int found, ref int[] into)
    {
        for (int k = 0; k < areas.Count; k++)
        {
            var b = areas[k];
            if (b.queryStamp == stamp) continue;
            b.queryStamp = stamp;
            // Only areas measured in the same pass, and later in it, as the pass pairs each couple once.
            if (b.pass != a.pass || b.passIndex <= i) continue;
            if (a.cachedBounds.Overlaps(b.cachedBounds)) Append(ref into, found++, b.passIndex);
        }
        return found;
    }

    internal override int Touching(TriggerArea area, Rect bounds, ref TriggerArea[] into)
    {
        RefreshMoved();
        int stamp = ++_stamp;
        area.queryStamp = stamp;
        int found = 0;
        if (!CellRange(bounds, out int x0, out int y0, out int x1, out int y1))
        {
            // Already in the order the areas were added.
            var all = TriggerArea.all;
            for (int k = 0; k < all.Count; k++)
            {
                var b = all[k];
                if (b != null && b != area && b.indexed && bounds.Overlaps(b.indexedBounds)) Append(ref into, found++, b);
            }
            return found;
        }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (_cells.TryGetValue(Key(x, y), out var cell)) found = TouchingIn(cell.areas, bounds, stamp, found, ref into);
        found = TouchingIn(_wide, bounds, stamp, found, ref into);
        SortByAddition(into, found);
        return found;
    }

    private static int TouchingIn(List<TriggerArea> areas, Rect bounds, int stamp, int found, ref TriggerArea[] into)
    {
        for (int k = 0; k < areas.Count; k++)
        {
            var b = areas[k];
            if (b.queryStamp == stamp) continue;
            b.queryStamp = stamp;
            if (bounds.Overlaps(b.indexedBounds)) Append(ref into, found++, b);
        }
        return found;
    }

    internal override void Clear()
    {
        _cells.Clear();
        _wide.Clear();
        _moved.Clear();
    }

    /// <summary>Areas that moved since they were last placed are placed again from their bounds now.</summary>
    private void RefreshMoved()
    {
        for (int k = 0; k < _moved.Count; k++)
        {
            var a = _moved[k];
            if (!a.stale) continue;
            a.stale = false;
            if (a.indexed) Place(a, a.worldBounds);
        }
        _moved.Clear();
    }

    private void Place(TriggerArea area, Rect bounds)
    {
        area.indexedBounds = bounds;
        bool fits = CellRange(bounds, out int x0, out int y0, out int x1, out int y1);
        if (area.indexed)
        {
            if (!fits && area.wide) return;
            if (fits && !area.wide && x0 == area.cellX0 && y0 == area.cellY0 && x1 == area.cellX1 && y1 == area.cellY1) return;
            Unbin(area);
        }
        area.indexed = true;
        if (!fits)
        {
            area.wide = true;
            _wide.Add(area);
            return;
        }
        area.wide = false;
        (area.cellX0, area.cellY0, area.cellX1, area.cellY1) = (x0, y0, x1, y1);
        int needed = (x1 - x0 + 1) * (y1 - y0 + 1);
        if (area.cells.Length < needed) area.cells = new TriggerCell[Math.Max(needed, 4)];
        area.cellCount = 0;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var cell = Cell(x, y);
                cell.areas.Add(area);
                area.cells[area.cellCount++] = cell;
            }
    }

    private void Unbin(TriggerArea area)
    {
        if (area.wide)
        {
            _wide.Remove(area);
            return;
        }
        for (int c = 0; c < area.cellCount; c++)
        {
            area.cells[c].areas.Remove(area);
            area.cells[c] = null!;
        }
        area.cellCount = 0;
    }

    private TriggerCell Cell(int x, int y)
    {
        long key = Key(x, y);
        if (!_cells.TryGetValue(key, out var cell))
        {
            cell = new TriggerCell();
            _cells.Add(key, cell);
        }
        return cell;
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    /// <summary>The cells a rectangle touches, inclusive; false when it is too big or too far out for cells.</summary>
    private static bool CellRange(Rect r, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        // Written so that NaN fails too.
        if (!(MathF.Abs(r.x) < MaxCoordinate && MathF.Abs(r.y) < MaxCoordinate && r.width >= 0 && r.height >= 0
              && r.width < MaxCoordinate && r.height < MaxCoordinate)) return false;
        x0 = (int)MathF.Floor(r.x / CellSize);
        y0 = (int)MathF.Floor(r.y / CellSize);
        x1 = (int)MathF.Floor(r.xMax / CellSize);
        y1 = (int)MathF.Floor(r.yMax / CellSize);
        return (x1 - x0 + 1) * (y1 - y0 + 1) <= MaxCellsPerArea;
    }

    private static void SortAscending(int[] items, int count)
    {
        for (int i = 1; i < count; i++)
        {
            int v = items[i], j = i - 1;
            for (; j >= 0 && items[j] > v; j--) items[j + 1] = items[j];
            items[j + 1] = v;
        }
    }

    private static void SortByAddition(TriggerArea[] items, int count)
    {
        for (int i = 1; i < count; i++)
        {
            var v = items[i];
            int j = i - 1;
            for (; j >= 0 && items[j].sequence > v.sequence; j--) items[j + 1] = items[j];
            items[j + 1] = v;
        }
    }
}
