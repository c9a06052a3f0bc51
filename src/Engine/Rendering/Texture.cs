namespace TileTrio.Engine;

/// <summary>A page of pixels (straight RGBA, row-major from the top) that the host uploads once.</summary>
public sealed class Texture
{
    private static int _nextId;

    public readonly int id = Interlocked.Increment(ref _nextId);
    public readonly string name;
    public readonly int width;
    public readonly int height;
    public readonly byte[] pixels;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes of RGBA, got {pixels.Length}.");
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }
}
