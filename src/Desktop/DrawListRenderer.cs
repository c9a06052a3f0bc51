using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using Texture = TileTrio.Engine.Texture;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace TileTrio.Desktop;

/// <summary>
/// Paints the engine's draw list into the current render target with one deferred sprite batch, which stays open
/// across sprites and text and is only ended where a clip or a radial fill changes the device state.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private static readonly RasterizerState Unclipped = new() { CullMode = CullMode.None, Name = "Unclipped" };
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true, Name = "Clipped" };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TexturePages _pages;
    private readonly byte[] _font;
    private readonly Texture? _glyphPage;
    private TextDrawer _text;
    private PageExcerpt? _firstScreen;
    private readonly RadialFillDrawer _radial;
    private readonly Stack<XnaRectangle> _clips = new();
    private bool _open;
    private int _width, _height;

    /// <summary>
    /// Rows added below the shared page for glyphs: every screen's text at four sizes took at most 121 of them in a
    /// window 2160 high (63 at 540×960), and each row of a page this wide costs 16 KB. Should they ever fill, the font
    /// system opens a page of its own for the rest.
    /// </summary>
    public const int GlyphRows = 256;
    /// <summary>Rows below the loading screen's small page, for its caption.</summary>
    public const int FirstScreenGlyphRows = 256;

    /// <param name="glyphPage">The sprite page that also takes the font's glyphs (one texture for a whole frame), or null.</param>
    /// <param name="firstScreen">The loading screen's pictures copied from <paramref name="glyphPage"/>: frames are drawn
    /// from that small page while <paramref name="glyphPage"/> goes up over frames (<see cref="ContinueLoading"/>), or at
    /// once when a frame needs a picture the small page lacks.</param>
    public DrawListRenderer(GraphicsDevice device, byte[] fontFile, Texture? glyphPage, PageExcerpt? firstScreen = null)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _pages = new TexturePages(device);
        _font = fontFile;
        _glyphPage = glyphPage;
        if (glyphPage != null && firstScreen != null && ReferenceEquals(firstScreen.source, glyphPage))
        {
            _firstScreen = firstScreen;
            _text = SharedText(firstScreen.page, FirstScreenGlyphRows);
        }
        else _text = glyphPage == null ? new TextDrawer(fontFile) : SharedText(glyphPage, GlyphRows);
        _radial = new RadialFillDrawer(device);
    }

    public TexturePages pages => _pages;

    /// <summary>Bands of the shared page uploaded a frame while the loading screen shows: about 2 ms here.</summary>
    public const int BandsPerFrame = 4;

    /// <summary>
    /// Creates the shared page, empty, before the first frame: making a texture this large costs a software renderer
    /// about 30 ms (it clears the whole of it), more than a frame the player sees can spare.
    /// </summary>
    public void BeginLoading()
    {
        if (_firstScreen != null && _glyphPage != null) _pages.ContinueUpload(_glyphPage, GlyphRows, 0);
    }

    /// <summary>
    /// Called each frame after the first: the shared page goes up a few bands a frame behind the loading screen,
    /// and once it is whole, text moves onto it and the small page is let go.
    /// </summary>
    public void ContinueLoading()
    {
        if (_firstScreen == null || _glyphPage == null) return;
        if (_pages.ContinueUpload(_glyphPage, GlyphRows, BandsPerFrame)) MoveOntoSharedPage();
    }

    /// <summary>Uploads what is left of the shared page now and moves text onto it. Once only.</summary>
    public void FinishLoading()
    {
        if (_firstScreen == null || _glyphPage == null) return;
        MoveOntoSharedPage();
    }

    private void MoveOntoSharedPage()
    {
        End();
        var text = SharedText(_glyphPage!, GlyphRows);
        _text.Dispose();
        _text = text;
        _pages.Release(_firstScreen!.page);
        _firstScreen = null;
        // The page's unpacked bands are garbage now. A background collection hands their memory back before the
        // menu and play take theirs, without the pause of a blocking one on a frame the player sees.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private TextDrawer SharedText(Texture page, int glyphRows) =>
        new(_font, _pages.Preload(page, glyphRows), new XnaRectangle(0, 0, page.width, page.height));

    /// <summary>The uploaded page to draw a rectangle of a texture from, and the rectangle on it: the small page's copy
    /// while it lasts, or the texture itself (loading finishes first when the small page lacks the picture).</summary>
    private Texture2D PageFor(Texture texture, ref RectInt source)
    {
        if (_firstScreen != null && ReferenceEquals(texture, _firstScreen.source))
        {
            if (_firstScreen.TryMap(texture, source, out var onPage))
            {
                source = onPage;
                return _pages.Get(_firstScreen.page);
            }
            FinishLoading();
        }
        return _pages.Get(texture);
    }

    /// <summary>Clears to the list's colour and paints every command, in order, into a target of the given size.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        _width = width;
        _height = height;
        _clips.Clear();
        _device.Clear(HostColor.Opaque(list.clearColor));
        var commands = list.AsSpan();
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.kind)
            {
                case DrawKind.Sprite: DrawSprite(c); break;
                case DrawKind.Text: Begin(); _text.Draw(_batch, c); break;
                case DrawKind.RadialFill: DrawRadial(c); break;
                case DrawKind.PushClip: PushClip(c.clip); break;
                case DrawKind.PopClip: PopClip(); break;
            }
        }
        End();
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (c.sprite == null || c.color.a <= 0f) return;
        var src = c.source;
        var page = PageFor(c.sprite.texture, ref src);
        Begin();
        _batch.Draw(page, new XnaVector2(c.position.X, c.position.Y),
            new XnaRectangle(src.x, src.y, src.width, src.height), HostColor.Premultiplied(c.color), c.rotation,
            new XnaVector2(c.origin.X, c.origin.Y), new XnaVector2(c.scale.X, c.scale.Y), SpriteEffects.None, 0f);
    }

    private void DrawRadial(in DrawCommand c)
    {
        if (c.sprite == null || c.color.a <= 0f) return;
        End();
        // The fan reads the sprite's own rectangle, so it draws from the shared page.
        if (_firstScreen != null && ReferenceEquals(c.sprite.texture, _firstScreen.source)) FinishLoading();
        _radial.Draw(c, _pages.Get(c.sprite.texture), _width, _height, _clips.Count > 0 ? Clipped : Unclipped);
    }

    private void PushClip(Rect clip)
    {
        End();
        var r = ToPixels(clip);
        if (_clips.Count > 0) r = XnaRectangle.Intersect(r, _clips.Peek());
        _clips.Push(r);
        _device.ScissorRectangle = r;
    }

    private void PopClip()
    {
        End();
        if (_clips.Count > 0) _clips.Pop();
        if (_clips.Count > 0) _device.ScissorRectangle = _clips.Peek();
    }

    private XnaRectangle ToPixels(Rect clip)
    {
        int x0 = Math.Clamp((int)MathF.Floor(clip.xMin), 0, _width), y0 = Math.Clamp((int)MathF.Floor(clip.yMin), 0, _height);
        int x1 = Math.Clamp((int)MathF.Ceiling(clip.xMax), 0, _width), y1 = Math.Clamp((int)MathF.Ceiling(clip.yMax), 0, _height);
        return new XnaRectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private void Begin()
    {
        if (_open) return;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            _clips.Count > 0 ? Clipped : Unclipped);
        _open = true;
    }

    private void End()
    {
        if (!_open) return;
        _batch.End();
        _open = false;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _pages.Dispose();
        _text.Dispose();
        _radial.Dispose();
    }
}
