using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using Texture = TileTrio.Engine.Texture;

namespace TileTrio.Desktop;

/// <summary>Uploads each engine texture page once, premultiplied, and hands back its GPU texture by id.</summary>
public sealed class TexturePages : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<int, Texture2D> _pages = new();
    private Texture? _lastSource;
    private Texture2D? _lastPage;

    public TexturePages(GraphicsDevice device) { _device = device; }

    public int count => _pages.Count;

    /// <summary>Uploads a page now with <paramref name="extraRows"/> empty rows below it (room for glyphs).</summary>
    public Texture2D Preload(Texture texture, int extraRows)
    {
        if (_pages.TryGetValue(texture.id, out var page)) return page;
        page = Upload(texture, extraRows);
        _pages[texture.id] = page;
        return page;
    }

    public Texture2D Get(Texture texture)
    {
        // Consecutive sprites nearly always share a page; skip the lookup for them.
        if (ReferenceEquals(texture, _lastSource)) return _lastPage!;
        if (!_pages.TryGetValue(texture.id, out var page))
        {
            page = Upload(texture, 0);
            _pages[texture.id] = page;
        }
        _lastSource = texture;
        _lastPage = page;
        return page;
    }

    private Texture2D Upload(Texture texture, int extraRows)
    {
        var data = new byte[texture.width * (texture.height + extraRows) * 4];
        var src = texture.pixels;
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            data[i] = (byte)((src[i] * a + 127) / 255);
            data[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            data[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            data[i + 3] = (byte)a;
        }
        var page = new Texture2D(_device, texture.width, texture.height + extraRows, false, SurfaceFormat.Color) { Name = texture.name };
        page.SetData(data);
        return page;
    }

    public void Dispose()
    {
        foreach (var page in _pages.Values) page.Dispose();
        _pages.Clear();
        _lastSource = null;
        _lastPage = null;
    }
}
