namespace TileTrio.Engine;

/// <summary>A cell of an integer grid (x to the right, y upwards).</summary>
public readonly record struct Vector2Int(int x, int y)
{
    /// <inheritdoc/>
    public override string ToString() => $"({x}, {y})";
}
