namespace TileTrio;

/// <summary>One entry of the level list: the level number (from 1) and the stars earned on it (0 to 3).</summary>
public sealed class InfoLevel
{
    public int level;
    public int star;

    public InfoLevel() { }

    public InfoLevel(int _level, int _star)
    {
        level = _level;
        star = _star;
    }
}
