using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TileTrio.FloorWindow;

/// <summary>
/// The floor: opens the game's window, loads one picture file as its atlas and one font, and draws sprites from the
/// atlas and lines of text straight into the window each frame; after the frames it saves the window as PNG.
/// </summary>
sealed class FloorGame : Game
{
    const int Cell = 64;

    readonly GraphicsDeviceManager _graphics;
    readonly FloorOptions _options;
    SpriteBatch _batch = null!;
    Texture2D _atlas = null!;
    FontSystem _fonts = null!;
    int _frames;

    public FloorGame(FloorOptions options)
    {
        _options = options;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = options.width,
            PreferredBackBufferHeight = options.height,
        };
        IsFixedTimeStep = false;
        Window.Title = "FloorWindow";
    }

    /// <summary>When the first frame was presented.</summary>
    public DateTime firstFrameShownAt { get; private set; }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _atlas = Texture2D.FromFile(GraphicsDevice, _options.atlas);
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(_options.font));
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_frames == 1) firstFrameShownAt = DateTime.Now;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        int columns = Math.Max(1, _atlas.Width / Cell), rows = Math.Max(1, _atlas.Height / Cell);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (int i = 0; i < _options.sprites; i++)
        {
            var source = new Rectangle(i % columns * Cell, i / columns % rows * Cell, Cell, Cell);
            _batch.Draw(_atlas, new Vector2(i * 37 % _options.width, i * 53 % _options.height), source, Color.White);
        }
        var font = _fonts.GetFont(48);
        for (int i = 0; i < _options.strings; i++)
            font.DrawText(_batch, "Level " + (i + 1), new Vector2(20 + i * 97 % (_options.width - 200), 20 + i * 41 % (_options.height - 60)), Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (++_frames < _options.frames) return;
        if (_options.screenshot != null) Save(_options.screenshot);
        Exit();
    }

    void Save(string path)
    {
        var pixels = new byte[_options.width * _options.height * 4];
        GraphicsDevice.GetBackBufferData(pixels);
        using var file = File.Create(path);
        TileTrio.Desktop.PngFile.Write(file, _options.width, _options.height, pixels);
    }
}
