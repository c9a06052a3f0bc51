using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TileTrio.BareWindow;

/// <summary>
/// Opens a window as the game does (size, profile, no vsync, a picture the size of the window presented into
/// it), optionally uploads a page as large as the game's and draws that many sprites from it each frame, and after
/// the frames saves the picture as PNG and exits.
/// </summary>
sealed class BareGame : Game
{
    // The game's page: the packed pictures with the glyph rows below.
    const int PageWidth = 4096, PageHeight = 1456 + 256;

    readonly GraphicsDeviceManager _graphics;
    readonly Options _options;
    RenderTarget2D _picture = null!;
    SpriteBatch _batch = null!;
    Texture2D? _page;
    int _frames;

    public BareGame(Options options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = options.width,
            PreferredBackBufferHeight = options.height,
        };
        IsFixedTimeStep = false;
        Window.Title = "BareWindow";
    }

    protected override void LoadContent()
    {
        _picture = new RenderTarget2D(GraphicsDevice, _options.width, _options.height);
        _batch = new SpriteBatch(GraphicsDevice);
        if (_options.sprites <= 0) return;
        _page = new Texture2D(GraphicsDevice, PageWidth, PageHeight, false, SurfaceFormat.Color);
        const int BandRows = 64;
        var band = new byte[PageWidth * BandRows * 4];
        Array.Fill(band, (byte)0x80);
        // The page is not a whole number of bands tall; the last one is shorter.
        for (int y = 0; y < PageHeight; y += BandRows)
        {
            int rows = Math.Min(BandRows, PageHeight - y);
            _page.SetData(0, new Rectangle(0, y, PageWidth, rows), band, 0, PageWidth * rows * 4);
        }
    }

    /// <summary>When the first frame was presented.</summary>
    public DateTime firstFrameShownAt { get; private set; }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_frames == 1) firstFrameShownAt = DateTime.Now;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.SetRenderTarget(_picture);
        GraphicsDevice.Clear(Color.CornflowerBlue);
        if (_page != null)
        {
            _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            for (int i = 0; i < _options.sprites; i++)
                _batch.Draw(_page, new Vector2(i * 37 % _options.width, i * 53 % _options.height), new Rectangle(i % 20 * 150, 0, 150, 162), Color.White);
            _batch.End();
        }
        GraphicsDevice.SetRenderTarget(null);
        _batch.Begin();
        _batch.Draw(_picture, Vector2.Zero, Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (++_frames < _options.frames) return;
        if (_options.screenshot != null)
        {
            // Saved as the game saves its screenshots, so the two processes do the same work on the way out.
            var pixels = new byte[_picture.Width * _picture.Height * 4];
            _picture.GetData(pixels);
            using var file = File.Create(_options.screenshot);
            TileTrio.Desktop.PngFile.Write(file, _picture.Width, _picture.Height, pixels);
        }
        Exit();
    }
}
