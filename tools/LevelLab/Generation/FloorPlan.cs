namespace TileTrio.LevelLab.Generation;

/// <summary>One floor as the generator plans it: its cells on its own grid, and where that grid sits in cells and in quarter cells.</summary>
internal sealed class FloorPlan
{
    public int w, h;
    public bool[] cells = Array.Empty<bool>();
    /// <summary>Position of the floor's cell (0, 0) on the board, in whole cells.</summary>
    public int x, y;
    /// <summary>Extra shift in quarter cells (0 to 3), which decides how this floor lies on the ones below.</summary>
    public int qx, qy;
    public string figure = "";

    public bool Has(int cx, int cy) => cx >= 0 && cy >= 0 && cx < w && cy < h && cells[cy * w + cx];

    public int count => cells.Count(c => c);

    public float WorldX(int cx) => (x + cx + qx / 4f) * ItemTile.TILE_SIZE;
    public float WorldY(int cy) => (y + cy + qy / 4f) * ItemTile.TILE_SIZE;
}
