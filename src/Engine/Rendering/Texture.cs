namespace TileTrio.Engine;

/// <summary>
/// A page of premultiplied RGBA pixels (row-major from the top) that the host uploads once. A page read from a
/// file loads its pixels on first use, may start reading early on another thread, and can hand them to the host
/// in bands of rows, so that the whole page never needs to be held at once.
/// </summary>
public sealed class Texture
{
    private static int _nextId;

    /// <summary>Unique per texture, so hosts can cache what they uploaded.</summary>
    public readonly int id = Interlocked.Increment(ref _nextId);
    /// <summary>The asset name.</summary>
    public readonly string name;
    /// <summary>Width in pixels.</summary>
    public readonly int width;
    /// <summary>Height in pixels.</summary>
    public readonly int height;
    private readonly Func<byte[]>? _load;
    private readonly Action<Action<int, int, byte[]>>? _stream;
    private readonly Action? _prefetch;
    private readonly object _gate = new();
    private byte[]? _pixels;
    private Task? _preload;

    /// <summary>A texture over RGBA pixels already in memory.</summary>
    public Texture(string name, int width, int height, byte[] pixels) : this(name, width, height)
    {
        Check(pixels);
        _pixels = pixels;
    }

    /// <summary>A page whose pixels <paramref name="load"/> reads when they are first needed, which
    /// <paramref name="stream"/> hands over band by band, and whose reading <paramref name="prefetch"/> starts.</summary>
    public Texture(string name, int width, int height, Func<byte[]> load, Action<Action<int, int, byte[]>> stream, Action prefetch)
        : this(name, width, height)
    {
        _load = load;
        _stream = stream;
        _prefetch = prefetch;
    }

    private Texture(string name, int width, int height)
    {
        this.name = name;
        this.width = width;
        this.height = height;
    }

    /// <summary>RGBA bytes, row by row from the top (filled on first use when the texture was made lazily).</summary>
    public byte[] pixels
    {
        get
        {
            lock (_gate)
            {
                if (_pixels != null) return _pixels;
                var loaded = _load!();
                Check(loaded);
                return _pixels = loaded;
            }
        }
    }

    /// <summary>Starts reading the page on a worker thread, so it is at hand when the host first asks; the task
    /// ends when the reading has started (done when there is nothing to read ahead).</summary>
    public Task Preload()
    {
        lock (_gate)
        {
            if (_pixels != null || _prefetch == null) return Task.CompletedTask;
            return _preload ??= Task.Run(_prefetch);
        }
    }

    /// <summary>
    /// Hands the pixels over in bands of whole rows: (first row, rows, the band's bytes from index 0; the array may
    /// be reused for the next band). A page held whole is one band.
    /// </summary>
    public void StreamPixels(Action<int, int, byte[]> band)
    {
        if (_stream == null || _pixels != null) band(0, height, pixels);
        else _stream(band);
    }

    private void Check(byte[] data)
    {
        if (data.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes of RGBA, got {data.Length}.");
    }
}
