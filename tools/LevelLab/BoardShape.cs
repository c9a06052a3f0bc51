using System.Numerics;

namespace TileTrio.LevelLab;

/// <summary>
/// The fixed part of a board: its tiles in the order the game creates them, and who covers whom, worked out from the
/// same cell size and detector size the game's tiles use. Level 1 gets its lesson triple as the game adds it.
/// </summary>
public sealed class BoardShape
{
    public readonly int count;
    public readonly int floorCount;
    public readonly int kindCount;
    public readonly int[] floor;
    public readonly Vector2[] position;
    /// <summary>For each tile, the lower tiles its detector overlaps.</summary>
    public readonly int[][] covers;
    /// <summary>For each tile, the higher tiles whose detectors overlap it.</summary>
    public readonly int[][] coveredBy;
    /// <summary>
    /// Parallel to <see cref="covers"/>: whether the lower tile's picture still shows when this tile is the last one
    /// over it, enough of it for a person to tell the fruit (see <see cref="RecognisedShare"/>).
    /// </summary>
    public readonly bool[][] shows;
    /// <summary>The share of a fruit that must show for a person to tell which it is.</summary>
    public const float RecognisedShare = 0.3f;
    /// <summary>The level's item kinds in file order (the game's definitions list).</summary>
    public readonly int[] kinds;
    /// <summary>How many tiles come from the floors; the rest is level 1's lesson triple.</summary>
    public readonly int layoutCount;

    public BoardShape(LevelData level, int number)
    {
        var floors = new List<int>();
        var cells = new List<Vector2>();
        for (int f = 0; f < level.floors.Count; f++)
        {
            var data = level.floors[f];
            var b = data.bounds;
            for (int y = b.y; y < b.yMax; y++)
                for (int x = b.x; x < b.xMax; x++)
                    if (data.Has(x, y)) { floors.Add(f); cells.Add(Place(level, f, x, y)); }
        }
        layoutCount = cells.Count;
        if (number == 1 && level.floors.Count > 1)
            for (int k = 0; k < 3; k++) { floors.Add(1); cells.Add(Place(level, 1, -k, 0)); }
        count = cells.Count;
        floorCount = level.floors.Count;
        kinds = level.items.ToArray();
        kindCount = kinds.Length;
        floor = floors.ToArray();
        position = cells.ToArray();
        (covers, coveredBy) = Overlaps();
        shows = covers.Select((lows, t) => lows.Select(low => Shows(position[t] - position[low])).ToArray()).ToArray();
    }

    /// <summary>Whether a fruit shows enough past one tile lying <paramref name="d"/> off it, face over picture.</summary>
    private static bool Shows(Vector2 d)
    {
        float face = 150 / 100f * ItemTileLayout.FaceScale, icon = 192 / 100f * ItemTileLayout.IconScale;
        // The part of the picture's square under the upper tile's face, along each axis.
        float hx = Math.Clamp(icon / 2 - (Math.Abs(d.X) - face / 2), 0, icon) / icon;
        float hy = Math.Clamp(icon / 2 - (Math.Abs(d.Y) - face / 2), 0, icon) / icon;
        return 1 - hx * hy >= RecognisedShare;
    }

    /// <summary>Where the game puts the tile: board node, floor node, then the cell times the tile size.</summary>
    private static Vector2 Place(LevelData level, int f, int x, int y) =>
        level.boardPosition + level.floors[f].offset + new Vector2(x * ItemTile.TILE_SIZE, y * ItemTile.TILE_SIZE);

    private (int[][], int[][]) Overlaps()
    {
        var down = new List<int>[count];
        var up = new List<int>[count];
        for (int i = 0; i < count; i++) { down[i] = new List<int>(); up[i] = new List<int>(); }
        var half = ItemTileLayout.DetectorSize / 2;
        for (int a = 0; a < count; a++)
            for (int b = 0; b < count; b++)
            {
                if (floor[b] <= floor[a]) continue;
                var d = Vector2.Abs(position[a] - position[b]);
                // The engine's overlap test is strict: areas that only touch do not overlap.
                if (d.X < half.X * 2 && d.Y < half.Y * 2) { up[a].Add(b); down[b].Add(a); }
            }
        return (down.Select(l => l.ToArray()).ToArray(), up.Select(l => l.ToArray()).ToArray());
    }

    /// <summary>Tiles nothing covers at the start.</summary>
    public int OpenAtStart()
    {
        int n = 0;
        foreach (var c in coveredBy) if (c.Length == 0) n++;
        return n;
    }
}
