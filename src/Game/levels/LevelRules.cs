namespace TileTrio;

/// <summary>What every level must satisfy to be playable and to fit the screen above the slot bar.</summary>
public static class LevelRules
{
    /// <summary>World width the camera shows in portrait.</summary>
    public const float VisibleWidth = 12.42f;
    /// <summary>Vertical room for the board between the header (the star meter and the tiles-left count under it) and the bar, in world units.</summary>
    public const float BoardTop = 7.35f;
    public const float BoardBottom = -5.2f;

    /// <summary>Null when the level is fine; otherwise the first rule it breaks, in words.</summary>
    public static string? Check(LevelData level, int number)
    {
        int n = level.tileCount;
        if (n == 0) return "it has no tiles";
        if (n % 3 != 0) return $"its {n} tiles are not a multiple of 3";
        if (number == 1)
        {
            if (level.floors.Count < 2) return "level 1 needs a second floor for its lesson tiles";
            for (int x = -2; x <= 0; x++)
            {
                if (level.floors[1].Has(x, 0)) return $"floor 2 of level 1 has a tile at cell ({x}, 0), where a lesson tile goes";
                var lesson = Fits(level, level.floors[1], x, 0);
                if (lesson != null) return "a lesson tile " + lesson;
            }
        }
        foreach (var f in level.floors)
            for (int y = f.bounds.y; y < f.bounds.yMax; y++)
                for (int x = f.bounds.x; x < f.bounds.xMax; x++)
                {
                    if (!f.Has(x, y)) continue;
                    var broken = Fits(level, f, x, y);
                    if (broken != null) return "a tile " + broken;
                }
        return null;
    }

    private static string? Fits(LevelData level, FloorData f, int x, int y)
    {
        float half = VisibleWidth / 2, cell = ItemTile.TILE_SIZE, r = cell / 2;
        float wx = level.boardPosition.X + f.offset.X + x * cell, wy = level.boardPosition.Y + f.offset.Y + y * cell;
        if (wx - r < -half || wx + r > half) return $"at cell ({x}, {y}) reaches past the visible width";
        if (wy + r > BoardTop || wy - r < BoardBottom) return $"at cell ({x}, {y}) leaves the board's room above the bar";
        return null;
    }
}
