namespace TileTrio.Engine;

/// <summary>
/// A page of premultiplied RGBA pixels (row-major from the top) that the host uploads once. A page read from a
/// file loads its pixels on first use, may start that early on another thread, and can let them go once uploaded.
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
    private readonly object _gate = new();
    private byte[]? _pixels;
    private Task? _preload;

    /// <summary>A texture over RGBA pixels already in memory.</summary>
    public Texture(string name, int width, int height, byte[] pixels) : this(name, width, height)
    {
        Check(pixels);
        _pixels = pixels;
    }

    /// <summary>A page whose pixels <paramref name="load"/> reads when they are first needed.</summary>
    public Texture(string name, int width, int height, Func<byte[]> load) : this(name, width, height)
    {
        _load = load;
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

    /// <summary>Starts loading the pixels on a worker thread, so they are ready when the host first asks.</summary>
    public void Preload()
    {
        lock (_gate)
        {
            if (_pixels != null || _preload != null) return;
            _preload = Task.Run(() => _ = pixels);
        }
    }

    /// <summary>Lets the pixels go (the host has uploaded them); a page read from a file reads them again if asked.</summary>
    public void ReleasePixels()
    {
        lock (_gate)
        {
            if (_load != null) _pixels = null;
        }
    }

    private void Check(byte[] data)
    {
        if (data.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes of RGBA, got {data.Length}.");
    }
}
