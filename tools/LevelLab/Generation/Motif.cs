namespace TileTrio.LevelLab.Generation;

/// <summary>A figure drawn as rows of 'X' (filled) and '.', top row first, scaled to any floor size by nearest cell.</summary>
public sealed class Motif
{
    public readonly string name;
    private readonly string[] _rows;

    public Motif(string name, string rows)
    {
        this.name = name;
        _rows = rows.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (_rows.Any(r => r.Length != _rows[0].Length)) throw new ArgumentException($"motif {name} has rows of different lengths");
    }

    public int width => _rows[0].Length;

    /// <summary>Whether the figure is its own mirror image about the vertical axis.</summary>
    public bool IsMirrored => _rows.All(r => r.SequenceEqual(r.Reverse()));
    public int height => _rows.Length;

    /// <summary>Whether cell (x, y) of a w × h floor (y upwards) is filled.</summary>
    public bool At(int x, int y, int w, int h)
    {
        int mx = Math.Min(width - 1, (int)((x + 0.5f) * width / w));
        int my = Math.Min(height - 1, (int)((h - 1 - y + 0.5f) * height / h));
        return _rows[my][mx] == 'X';
    }
}
