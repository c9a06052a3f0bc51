using System.Numerics;

namespace TileTrio.Engine;

/// <summary>Pointer state and the queue of pointer events the host pushes; events are delivered at the start of a frame.</summary>
public static class Input
{
    private static Queue<PointerEvent> _queue => World.current.pointerQueue;
    private static HashSet<string> _keysDown => World.current.keysDown;
    private static HashSet<string> _keysPressed => World.current.keysPressed;

    /// <summary>Number of pointers held down (the mouse counts as one touch while a button is held).</summary>
    public static int touchCount { get => World.current.touchCount; internal set => World.current.touchCount = value; }
    /// <summary>Where the pointer was last seen, in screen pixels.</summary>
    public static Vector2 mousePosition { get => World.current.mousePosition; internal set => World.current.mousePosition = value; }
    /// <summary>True during a frame whose input held a pointer event (the mouse moved, pressed or scrolled).</summary>
    public static bool pointerUsed => World.current.pointerUsed;
    /// <summary>Whether a gamepad is plugged in, as of this frame.</summary>
    public static bool padConnected => World.current.padConnected;
    /// <summary>True during the frame in which a gamepad was plugged in or pulled out.</summary>
    public static bool padConnectionChanged => World.current.padConnectionChanged;
    /// <summary>Whether the system pointer is shown; a custom cursor component may hide it.</summary>
    public static bool cursorVisible { get => World.current.cursorVisible; set => World.current.cursorVisible = value; }

    /// <summary>
    /// A full-screen layer that takes the keys while it is up (an ad): it is given each frame's keys and pad
    /// presses first, and nothing under it sees them, as nothing under it takes a touch.
    /// </summary>
    internal static Action<IReadOnlySet<string>, PadButtons>? keyCapture { get => World.current.keyCapture; set => World.current.keyCapture = value; }

    /// <summary>Queues a pointer event for the next frame (host thread = main thread).</summary>
    public static void Push(PointerEvent e) => _queue.Enqueue(e);

    /// <summary>Reports a key press by name ("Escape", "F3"); readable through <see cref="GetKeyDown"/> during the next frame.</summary>
    public static void PushKey(string key) => _keysDown.Add(key);

    /// <summary>True during the one frame after the key was pressed.</summary>
    public static bool GetKeyDown(string key) => _keysPressed.Contains(key);

    /// <summary>Reports pad presses (one or more controls); readable through <see cref="GetPadDown"/> during the next frame.</summary>
    public static void PushPad(PadButtons pressed) => World.current.padDown |= pressed;

    /// <summary>True during the one frame after any of <paramref name="controls"/> was pressed on the pad.</summary>
    public static bool GetPadDown(PadButtons controls) => (World.current.padPressed & controls) != 0;

    /// <summary>Reports whether a gamepad is plugged in; a change shows in <see cref="padConnectionChanged"/> next frame.</summary>
    public static void SetPadConnected(bool connected) => World.current.padConnectedNext = connected;

    /// <summary>The UI element a press at this screen point would land on (as of the last drawn frame), or null.</summary>
    public static SceneObject? UiHitAt(Vector2 screen) => PointerRouter.UiHitAt(screen);

    /// <summary>The touch area a press at this screen point would reach in the world, or null (UI in the way included).</summary>
    public static TouchArea? WorldHitAt(Vector2 screen) => PointerRouter.UiHitAt(screen) != null ? null : PointerRouter.WorldHitAt(screen);

    /// <summary>
    /// True when a press at the centre of <paramref name="element"/> would land on it or inside it: it is drawn and
    /// nothing that takes touches lies over it. Lets a key act on a button only where a tap could.
    /// </summary>
    public static bool IsReachable(RectTransform element)
    {
        if (!element.sceneObject.activeInHierarchy) return false;
        var canvas = element.sceneObject.GetComponentInParent<Canvas>();
        if (canvas == null) return false;
        var hit = PointerRouter.UiHitAt(canvas.CanvasToScreen(element.worldRect.center));
        for (var t = hit?.transform; t != null; t = t.parent)
            if (t == element) return true;
        return false;
    }

    internal static void ProcessQueued()
    {
        _keysPressed.Clear();
        foreach (var k in _keysDown) _keysPressed.Add(k);
        _keysDown.Clear();
        var w = World.current;
        w.padPressed = w.padDown;
        w.padDown = PadButtons.None;
        w.padConnectionChanged = w.padConnected != w.padConnectedNext;
        w.padConnected = w.padConnectedNext;
        if (keyCapture != null && (_keysPressed.Count > 0 || w.padPressed != PadButtons.None))
        {
            keyCapture(_keysPressed, w.padPressed);
            _keysPressed.Clear();
            w.padPressed = PadButtons.None;
        }
        w.pointerUsed = _queue.Count > 0;
        while (_queue.Count > 0) PointerRouter.Route(_queue.Dequeue());
    }
}
