using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Drives the engine without a window: a fake clock stepped by a fixed frame time, pointer events injected
/// through the same path as the desktop's, and the frame's draw list and sound requests kept for assertions.
/// Only one host may run at a time (the engine is one main loop).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The default frame step: 60 frames a second.</summary>
    public const float DefaultFrameTime = 1f / 60f;

    /// <summary>The fake clock's step per frame, in seconds.</summary>
    public float frameTime = DefaultFrameTime;
    /// <summary>The draw commands of the last frame.</summary>
    public readonly DrawList drawList = new();

    /// <summary>Resets the engine and sets the screen size and the shared random seed (none keeps the source as it is).</summary>
    public HeadlessHost(int screenWidth = 1080, int screenHeight = 1920, int? seed = 1)
    {
        Runtime.Reset();
        // A test that sets a start level must not leak it into the next test.
        LaunchOptions.current = new LaunchOptions();
        // Nor may a scene that switched debug lines off (the preload does) silence the next test's log.
        Log.debugEnabled = true;
        Screen.SetSize(screenWidth, screenHeight);
        if (seed.HasValue) GameRandom.Seed(seed.Value);
        AudioOutput.recordHistory = true;
    }

    /// <summary>Sound requests since the host started or <see cref="ClearSounds"/>.</summary>
    public IReadOnlyList<SoundRequest> sounds => AudioOutput.history;

    /// <summary>Forgets the sound requests recorded so far.</summary>
    public void ClearSounds() => AudioOutput.ClearHistory();

    /// <summary>Builds a registered scene at once.</summary>
    public void Boot(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        FrameRenderer.Build(drawList);
    }

    /// <summary>Runs frames on the fake clock and rebuilds the draw list after each.</summary>
    public void Step(int frames = 1)
    {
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
    public void PointerMove(Vector2 screen) => Input.Push(new PointerEvent(PointerEventType.Move, screen));
    /// <summary>Queues a press at a screen point.</summary>
    public void PointerDown(Vector2 screen) => Input.Push(new PointerEvent(PointerEventType.Down, screen));
    /// <summary>Queues a release at a screen point.</summary>
    public void PointerUp(Vector2 screen) => Input.Push(new PointerEvent(PointerEventType.Up, screen));
    /// <summary>Queues a wheel turn of some notches at a screen point.</summary>
    public void Scroll(Vector2 screen, float notches) => Input.Push(new PointerEvent(PointerEventType.Scroll, screen, notches));
    /// <summary>Queues a key press by name.</summary>
    public void Key(string key) => Input.PushKey(key);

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

    /// <summary>Ends the host: the engine is reset for the next one.</summary>
    public void Dispose()
    {
        Runtime.Reset();
        AudioOutput.recordHistory = false;
    }
}
