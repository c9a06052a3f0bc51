namespace TileTrio.Engine;

/// <summary>
/// A grid layer of a layout: rectangular cell bounds (min inclusive, max exclusive) and, per cell,
/// whether something was placed there. What was placed is not kept; only occupancy is asked.
/// </summary>
public sealed class TileGrid : Component
{
    private bool[] _cells = Array.Empty<bool>();

    /// <summary>The cells that hold a tile, in grid coordinates.</summary>
    public RectInt cellBounds { get; private set; }

    /// <summary>Sets the bounds and the occupancy, row by row from yMin, each row from xMin.</summary>
    public void SetCells(RectInt bounds, bool[] occupied)
    {
        if (bounds.width < 0 || bounds.height < 0)
            throw new ArgumentException($"Grid bounds {bounds} have a negative size.");
        if (occupied.Length != bounds.width * bounds.height)
            throw new ArgumentException($"Grid bounds {bounds} need {bounds.width * bounds.height} cells, got {occupied.Length}.");
        cellBounds = bounds;
        _cells = occupied;
    }

    /// <summary>True when the cell lies inside the bounds and is occupied.</summary>
    public bool HasTile(int x, int y)
    {
        var b = cellBounds;
        if (x < b.x || x >= b.xMax || y < b.y || y >= b.yMax) return false;
        return _cells[(y - b.y) * b.width + (x - b.x)];
    }
}
