using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace TileTrio.Desktop;

/// <summary>
/// The window: feeds input to the engine, steps it once per update, paints its draw list into a picture of the
/// game's own size and shows that picture fitted in the window, plays its sounds, and takes the screenshot.
/// </summary>
public sealed class TileTrioGame : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    /// <summary>Displays taller than this get a window larger than the default.</summary>
    public const int TallDisplayHeight = 1200;
    /// <summary>Scripted runs (screenshots, benchmarks) advance the clock by exactly this much per frame.</summary>
    public const double FixedFrameSeconds = 1.0 / 60.0;

    private readonly LaunchOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly PointerInput _input = new();
    private readonly GamepadInput _pad = new();
    private readonly MouseButtonWatch _mouseWatch;
    private readonly DrawList _list = new();
    private readonly bool _scripted;
    private DrawListRenderer _renderer = null!;
    private SpriteBatch _present = null!;
    private LetterboxBackdrop _backdrop = null!;
    private SoundPlayer _sound = null!;
    private RenderTarget2D? _picture;
    private Letterbox _box;
    private bool _resizePending;
    private int _appliedFrameRate;
    private int _framesDrawn;
    private readonly IFrameWatch? _watch;
    private bool _frameOpen;
    private bool _stepped;

    public TileTrioGame(LaunchOptions options, IFrameWatch? watch = null)
    {
        _options = options;
        // The player's frames must not wait on code run for the first time: the loading screen readies the next screens.
        options.rehearseScenes = true;
        _watch = watch;
        _scripted = IsScripted(options);
        // Screenshots and benchmarks may draw off-screen; a player's game must not run where nobody can see it.
        if (!_scripted && VideoDriver.IsOffScreen(VideoDriver.current)) throw new InvalidOperationException(VideoDriver.NoDisplay);
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = !_scripted,
            PreferMultiSampling = false,
            // Atlas pages are 4096 wide.
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        var (w, h) = WindowSize(options);
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        IsMouseVisible = true;
        IsFixedTimeStep = !_scripted;
        Window.Title = "TileTrio";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => _resizePending = true;
        Window.KeyDown += (_, e) => _input.KeyDown(e.Key);
        Window.KeyUp += (_, e) => _input.KeyUp(e.Key);
        _mouseWatch = new MouseButtonWatch(_input);
    }

    /// <summary>Screenshot and benchmark runs: a fixed clock, no vsync, and allowed to draw off-screen.</summary>
    public static bool IsScripted(LaunchOptions o) => o.screenshot != null || o.benchDrawFrames > 0;

    /// <summary>The process exit code once the window has closed.</summary>
    public int exitCode { get; private set; }

    /// <summary>When the first frame was presented (default until then).</summary>
    public DateTime firstFrameShownAt { get; private set; }

    /// <summary>True once the device, the pictures and the first scene are ready.</summary>
    public bool started { get; private set; }

    /// <summary>The requested size, or the default for the display.</summary>
    private static (int, int) WindowSize(LaunchOptions o) =>
        o.windowWidth > 0 ? (o.windowWidth, o.windowHeight) : DefaultWindowSize(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height);

    /// <summary>
    /// The window a start opens with, in the screens' shape: 540×960, shrunk to fit a short display (not below the
    /// window's minimum), and on a tall one (a high-density display shows many pixels) about 85% of its height, as the
    /// game draws at the window's own size.
    /// </summary>
    internal static (int width, int height) DefaultWindowSize(int displayHeight)
    {
        if (displayHeight <= 0) return (DefaultWidth, DefaultHeight);
        int h = displayHeight > TallDisplayHeight ? (int)(displayHeight * 0.85f) : Math.Min(DefaultHeight, (int)(displayHeight * 0.9f));
        // Never below the smallest window the text reads in, even if a very short display then cuts it off.
        h = Math.Max(WindowMinimum.Height, h);
        return (h * DefaultWidth / DefaultHeight, h);
    }

    protected override void LoadContent()
    {
        GameApp.Initialize();
        var pages = GameAssets.textures;
        _renderer = new DrawListRenderer(GraphicsDevice, FontFile.Read(), pages.Count > 0 ? pages[0] : null, GameAssets.firstScreen);
        _renderer.BeginLoading();
        _present = new SpriteBatch(GraphicsDevice);
        _backdrop = new LetterboxBackdrop(GraphicsDevice);
        _sound = new SoundPlayer();
        ApplySize();
        SceneManager.LoadSceneNow(GameApp.FirstScene);
        started = true;
    }

    protected override void Update(GameTime gameTime)
    {
        if (!_frameOpen)
        {
            _frameOpen = true;
            _watch?.FrameStarting();
        }
        // MonoGame updates once before its loop starts and again before the loop's first draw. The engine steps once
        // before the first frame, so what a scene leaves for after it (the music's start, 20-25 ms) stays after it.
        if (_framesDrawn == 0 && _stepped)
        {
            base.Update(gameTime);
            return;
        }
        _stepped = true;
        if (_resizePending) ApplySize();
        // The first frame was drawn from the loading screen's small page; the whole atlas goes up behind it.
        if (_framesDrawn > 0) _renderer.ContinueLoading();
        _input.Poll(_box, IsActive);
        if (_input.fullScreenToggleRequested) _graphics.ToggleFullScreen();
        double delta = _scripted ? FixedFrameSeconds : gameTime.ElapsedGameTime.TotalSeconds;
        _pad.Poll((float)delta, IsActive);
        Runtime.Tick(delta);
        AudioOutput.Drain(_sound.handler);
        if (Application.quitRequested) Exit();
        FollowFrameRate();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        _watch?.DrawStarting();
        FrameRenderer.Build(_list);
        PaintPicture();
        Present();
        base.Draw(gameTime);
        _framesDrawn++;
        if (_options.screenshot != null && _framesDrawn >= _options.frames) FinishScreenshot();
        else if (_options.benchDrawFrames > 0 && _framesDrawn >= _options.frames) FinishBench();
    }

    protected override void EndDraw()
    {
        // The frame is on screen once the window library has presented it.
        base.EndDraw();
        if (_framesDrawn == 1) firstFrameShownAt = DateTime.Now;
        _frameOpen = false;
        _watch?.FrameShown();
    }

    /// <summary>Paints the frame's draw list into the game's picture.</summary>
    internal void PaintPicture()
    {
        GraphicsDevice.SetRenderTarget(_picture);
        _renderer.Draw(_list, _box.width, _box.height);
        GraphicsDevice.SetRenderTarget(null);
    }

    private void Present()
    {
        bool bars = _box.width != _box.windowWidth || _box.height != _box.windowHeight;
        if (bars) _backdrop.Prepare(_picture!);
        else _backdrop.Forget();
        GraphicsDevice.Clear(XnaColor.Black);
        bool exact = _box.width == _box.windowWidth || _box.height == _box.windowHeight;
        var picture = new Rectangle(_box.offsetX, _box.offsetY, _box.width, _box.height);
        if (bars) _backdrop.Draw(_present, new Rectangle(0, 0, _box.windowWidth, _box.windowHeight), picture);
        _present.Begin(SpriteSortMode.Deferred, BlendState.Opaque, exact ? SamplerState.PointClamp : SamplerState.LinearClamp);
        _present.Draw(_picture, picture, XnaColor.White);
        _present.End();
    }

    /// <summary>Follows the window's size: a new picture size, and the engine's screen with it.</summary>
    private void ApplySize()
    {
        _resizePending = false;
        // Set again with each size: setting up the device, like a switch of full screen, writes the size hints anew.
        WindowMinimum.Apply(Window.Handle);
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        _box = Letterbox.Fit(bounds.Width, bounds.Height);
        if (_picture == null || _picture.Width != _box.width || _picture.Height != _box.height)
        {
            _picture?.Dispose();
            _picture = new RenderTarget2D(GraphicsDevice, _box.width, _box.height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        Screen.SetSize(_box.width, _box.height);
    }

    /// <summary>The game sets its frame rate; interactive runs pace themselves to it.</summary>
    private void FollowFrameRate()
    {
        if (_scripted || Time.targetFrameRate == _appliedFrameRate) return;
        _appliedFrameRate = Time.targetFrameRate;
        IsFixedTimeStep = _appliedFrameRate > 0;
        if (IsFixedTimeStep) TargetElapsedTime = TimeSpan.FromSeconds(1.0 / _appliedFrameRate);
    }

    private void FinishScreenshot()
    {
        bool bars = _box.width != _box.windowWidth || _box.height != _box.windowHeight;
        // With bars the window is what a player sees; without, the picture is the window, read without a round trip.
        bool saved = bars ? Screenshot.SaveWindow(GraphicsDevice, _options.screenshot!) : Screenshot.Save(_picture!, _options.screenshot!);
        exitCode = saved ? 0 : 1;
        Exit();
    }

    /// <summary>A frame as the game loop runs it on the scripted clock, for the draw benchmark.</summary>
    private void WholeFrame()
    {
        Runtime.Tick(FixedFrameSeconds);
        AudioOutput.Drain(_sound.handler);
        FrameRenderer.Build(_list);
        PaintPicture();
        Present();
    }

    private void FinishBench()
    {
        DrawBench.Run(GraphicsDevice, _renderer, _list, _picture!, _options.benchDrawFrames, WholeFrame, Present);
        Exit();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The window's close button, like the game's own quit, never loses what is in memory: the last write is
        // waited for.
        if (started)
        {
            Preferences.Save();
            Preferences.Flush();
        }
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _present?.Dispose();
        _backdrop?.Dispose();
        _picture?.Dispose();
        _sound?.Dispose();
        _mouseWatch?.Dispose();
        base.UnloadContent();
    }
}
