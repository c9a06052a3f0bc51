namespace TileTrio.Engine;

/// <summary>An integer rectangle (x, y, width, height).</summary>
public readonly record struct RectInt(int x, int y, int width, int height)
{
    public int xMax => x + width;
    public int yMax => y + height;
}
