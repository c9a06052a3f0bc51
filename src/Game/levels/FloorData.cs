using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>One floor of a level file: where its node sits and which grid cells hold a tile.</summary>
public sealed class FloorData
{
    /// <summary>Local position of the floor node in the level, in world units.</summary>
    public Vector2 offset;
    public RectInt bounds;
    /// <summary>Occupancy row by row from bounds.y upwards, each row from bounds.x.</summary>
    public bool[] cells = Array.Empty<bool>();

    public bool Has(int x, int y) =>
        x >= bounds.x && x < bounds.xMax && y >= bounds.y && y < bounds.yMax && cells[(y - bounds.y) * bounds.width + (x - bounds.x)];

    public int count
    {
        get
        {
            int n = 0;
            foreach (bool c in cells) if (c) n++;
            return n;
        }
    }
}
