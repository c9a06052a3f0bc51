namespace TileTrio.Engine;

/// <summary>An integer rectangle (x, y, width, height).</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    /// <summary>The column just past the right edge.</summary>
    public int xMax => x + width;
    /// <summary>The row just past the far edge.</summary>
    public int yMax => y + height;
}
