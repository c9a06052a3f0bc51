using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Drives the engine without a window: a fake clock stepped by a fixed frame time, pointer events injected
/// through the same path as the desktop's, and the frame's draw list and sound requests kept for assertions.
/// The host owns a <see cref="World"/> on the thread that made it: hosts on other threads run beside it, and a
/// second host on the same thread is refused while this one runs.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The default frame step: 60 frames a second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>The fake clock's step per frame, in seconds.</summary>
    public float frameTime = DefaultFrameTime;
    /// <summary>The draw commands of the last frame.</summary>
    public readonly DrawList drawList = new();

    [ThreadStatic] private static HeadlessHost? _running;

    /// <summary>The host running on the calling thread, or null.</summary>
    public static HeadlessHost? running => _running is { _disposed: false } host ? host : null;

    private World _world;
    private readonly int _screenWidth, _screenHeight;
    private readonly WorldOptions _options;

    /// <summary>
    /// Starts a fresh world with the screen size, the random seed (none leaves the source unseeded; a seed in
    /// <paramref name="options"/> wins) and the options; sound requests are kept for reading back unless
    /// <paramref name="recordSounds"/> is off (a long benchmark would only grow them).
    /// </summary>
    public HeadlessHost(int screenWidth = 1080, int screenHeight = 1920, int? seed = 1, WorldOptions? options = null, bool recordSounds = true)
    {
        _screenWidth = screenWidth;
        _screenHeight = screenHeight;
        _options = options?.Copy() ?? new WorldOptions();
        _options.seed ??= seed;
        _options.recordSounds = recordSounds;
        _world = Start(_options);
        _running = this;
    }

    /// <summary>The world this host runs.</summary>
    public World world
    {
        get
        {
            CheckLive("HeadlessHost.world");
            return _world;
        }
    }

    private World Start(WorldOptions options)
    {
        var w = new World(options, "a HeadlessHost");
        Screen.SetSize(_screenWidth, _screenHeight);
        return w;
    }

    /// <summary>
    /// Ends the world and starts a fresh one on the host's options, as quitting and starting the game again on the
    /// same profile: what was saved stays in the world's data folder, everything in memory goes.
    /// </summary>
    public void Relaunch()
    {
        CheckLive("HeadlessHost.Relaunch");
        var options = _options.Copy();
        options.dataFolder = _world.options.dataFolder;
        _world.host = null;
        _world.Dispose();
        _world = Start(options);
    }

    private void CheckLive(string what)
    {
        if (_disposed) throw new ObjectDisposedException(nameof(HeadlessHost), $"{what} was used after the host was disposed; start a new host.");
        _world.CheckThread(what);
    }

    /// <summary>Sound requests since the host started or <see cref="ClearSounds"/>.</summary>
    public IReadOnlyList<SoundRequest> sounds
    {
        get
        {
            CheckLive("HeadlessHost.sounds");
            return AudioOutput.history;
        }
    }

    /// <summary>Forgets the sound requests recorded so far.</summary>
    public void ClearSounds()
    {
        CheckLive("HeadlessHost.ClearSounds");
        AudioOutput.ClearHistory();
    }

    /// <summary>Builds a registered scene at once.</summary>
    public void Boot(string scene)
    {
        CheckLive("HeadlessHost.Boot");
        SceneManager.LoadSceneNow(scene);
        FrameRenderer.Build(drawList);
    }

    /// <summary>Runs frames on the fake clock and rebuilds the draw list after each.</summary>
    public void Step(int frames = 1)
    {
        CheckLive("HeadlessHost.Step");
        for (int i = 0; i < frames; i++)
        {
            Runtime.Tick(frameTime);
            FrameRenderer.Build(drawList);
            AudioOutput.Drain(static _ => { });
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)Math.Ceiling(seconds / frameTime - 1e-4);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)Math.Ceiling(maxSeconds / frameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Queues a pointer move to a screen point.</summary>
    public void PointerMove(Vector2 screen) => Push(new PointerEvent(PointerEventType.Move, screen));
    /// <summary>Queues a press at a screen point.</summary>
    public void PointerDown(Vector2 screen) => Push(new PointerEvent(PointerEventType.Down, screen));
    /// <summary>Queues a release at a screen point.</summary>
    public void PointerUp(Vector2 screen) => Push(new PointerEvent(PointerEventType.Up, screen));
    /// <summary>Queues a wheel turn of some notches at a screen point.</summary>
    public void Scroll(Vector2 screen, float notches) => Push(new PointerEvent(PointerEventType.Scroll, screen, notches));

    /// <summary>Queues a key press by name.</summary>
    public void Key(string key)
    {
        CheckLive("HeadlessHost.Key");
        Input.PushKey(key);
    }

    /// <summary>Queues a press of gamepad controls.</summary>
    public void Pad(PadButtons pressed)
    {
        CheckLive("HeadlessHost.Pad");
        Input.PushPad(pressed);
    }

    /// <summary>Plugs a gamepad in or pulls it out, as of the next frame.</summary>
    public void PadConnected(bool connected)
    {
        CheckLive("HeadlessHost.PadConnected");
        Input.SetPadConnected(connected);
    }

    private void Push(PointerEvent e)
    {
        CheckLive("HeadlessHost.Pointer events");
        Input.Push(e);
    }

    /// <summary>Press and release at a screen point, one frame apart, as a player's tap.</summary>
    public void Tap(Vector2 screen)
    {
        PointerMove(screen);
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>A tap at a world position through the main camera.</summary>
    public void TapWorld(Vector3 world) => Tap(WorldToScreen(world));

    /// <summary>A tap at the centre of a UI element.</summary>
    public void TapUi(RectTransform element) => Tap(UiToScreen(element));

    /// <summary>The screen point the main camera shows a world point at.</summary>
    public static Vector2 WorldToScreen(Vector3 world)
    {
        var cam = Camera.main ?? throw new InvalidOperationException("No main camera: boot a scene with an enabled Camera before tapping the world.");
        return cam.WorldToScreen(world);
    }

    /// <summary>Screen position of the centre of a UI element's rectangle.</summary>
    public static Vector2 UiToScreen(RectTransform element)
    {
        var canvas = element.sceneObject.GetComponentInParent<Canvas>()
            ?? throw new InvalidOperationException($"'{element.name}' is not under a Canvas.");
        var r = element.worldRect;
        return canvas.CanvasToScreen(r.center);
    }

    private bool _disposed;

    /// <summary>Ends the host and drops its world with everything in it; a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _world.CheckThread("Disposing a HeadlessHost");
        _disposed = true;
        _world.host = null;
        _world.Dispose();
        if (_running == this) _running = null;
    }
}
