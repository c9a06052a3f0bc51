using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using Texture = TileTrio.Engine.Texture;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace TileTrio.Desktop;

/// <summary>
/// Uploads each engine texture page once, band by band straight from its premultiplied pixels, and hands back
/// the GPU texture by id.
/// </summary>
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

    /// <summary>Frees a page that will not be drawn again.</summary>
    public void Release(Texture texture)
    {
        if (!_pages.Remove(texture.id, out var page)) return;
        page.Dispose();
        if (ReferenceEquals(texture, _lastSource))
        {
            _lastSource = null;
            _lastPage = null;
        }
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
        var page = new Texture2D(_device, texture.width, texture.height + extraRows, false, SurfaceFormat.Color) { Name = texture.name };
        int filled = 0;
        try
        {
            texture.StreamPixels((y, rows, data) =>
            {
                page.SetData(0, new XnaRectangle(0, y, texture.width, rows), data, 0, texture.width * rows * 4);
                filled = y + rows;
            });
        }
        catch (InvalidDataException e)
        {
            Log.Error($"Picture page '{texture.name}' cannot be read ({e.Message}); the rest of it draws empty.");
        }
        ClearRows(page, filled);
        return page;
    }

    /// <summary>A new texture's memory is undefined; the rows below the pictures start empty for the glyphs.</summary>
    private static void ClearRows(Texture2D page, int from)
    {
        const int Rows = 64;
        var zeros = new byte[page.Width * Rows * 4];
        for (int y = from; y < page.Height; y += Rows)
        {
            int rows = Math.Min(Rows, page.Height - y);
            page.SetData(0, new XnaRectangle(0, y, page.Width, rows), zeros, 0, page.Width * rows * 4);
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages.Values) page.Dispose();
        _pages.Clear();
        _lastSource = null;
        _lastPage = null;
    }
}
