using System.Numerics;

namespace TileTrio;

/// <summary>A level as read from its file: the item kinds it may use, its tuning and its floors (lowest first).</summary>
public sealed class LevelData
{
    public readonly List<int> items = new();
    public readonly ConfigLevelGame config = new();
    /// <summary>Local position of the board node, so a board can sit where it reads best above the bar.</summary>
    public Vector2 boardPosition = new(0f, LevelReader.DefaultBoardY);
    public readonly List<FloorData> floors = new();
    public LevelDifficulty difficulty;
    /// <summary>Whether the file names its difficulty; files written before the tag existed read as normal.</summary>
    public bool hasDifficulty;

    public int tileCount
    {
        get
        {
            int n = 0;
            foreach (var f in floors) n += f.count;
            return n;
        }
    }
}
