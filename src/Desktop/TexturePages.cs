using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using Texture = TileTrio.Engine.Texture;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace TileTrio.Desktop;

/// <summary>
/// Uploads each engine texture page once, band by band straight from its premultiplied pixels, at once or a few
/// bands a frame, and hands back the GPU texture by id.
/// </summary>
public sealed class TexturePages : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<int, Texture2D> _pages = new();
    private readonly Dictionary<int, PageUpload> _uploads = new();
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

    /// <summary>
    /// Goes on uploading a page over frames: the first call creates it empty, each later one uploads up to
    /// <paramref name="bands"/> bands. True once the page is whole.
    /// </summary>
    public bool ContinueUpload(Texture texture, int extraRows, int bands)
    {
        if (_pages.ContainsKey(texture.id)) return true;
        if (!_uploads.TryGetValue(texture.id, out var upload))
        {
            _uploads[texture.id] = new PageUpload(_device, texture, extraRows);
            return false;
        }
        if (!upload.Continue(bands)) return false;
        _uploads.Remove(texture.id);
        _pages[texture.id] = upload.page;
        return true;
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

    /// <summary>The page whole, now; one whose upload was spread over frames is finished first.</summary>
    private Texture2D Upload(Texture texture, int extraRows)
    {
        if (_uploads.Remove(texture.id, out var upload))
        {
            upload.Finish();
            return upload.page;
        }
        upload = new PageUpload(_device, texture, extraRows);
        upload.Finish();
        return upload.page;
    }

    public void Dispose()
    {
        foreach (var page in _pages.Values) page.Dispose();
        _pages.Clear();
        foreach (var upload in _uploads.Values)
        {
            upload.Finish();
            upload.page.Dispose();
        }
        _uploads.Clear();
        _lastSource = null;
        _lastPage = null;
    }
}
