using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using TileTrio.Engine;

namespace TileTrio.Desktop;

/// <summary>
/// Turns mouse, touch and keyboard state into engine pointer events and keys, in the game picture's pixels.
/// A touch screen's first finger acts as the pointer; while a finger is down the mouse (which the system
/// mirrors from touches) is ignored, so one touch never arrives twice.
/// </summary>
public sealed class PointerInput
{
    private const float WheelNotch = 120f;

    private readonly Action<PointerEvent> _push;
    private readonly Action<string> _pushKey;
    private MouseState _mouse;
    private KeyboardState _keys;
    // From the window's key events: a tap shorter than a frame never shows in the polled state.
    private readonly bool[] _heldByEvent = new bool[256];
    private readonly bool[] _pressedByEvent = new bool[256];
    private bool _mousePressed;
    private bool _leftWentDown;
    private int _touchId = -1;
    private Vector2 _last = new(float.NaN, float.NaN);

    /// <summary>True once F11 or Alt+Enter asked to switch between window and full screen.</summary>
    public bool fullScreenToggleRequested { get; private set; }

    /// <summary>Delivers to the engine's input queue.</summary>
    public PointerInput() : this(Input.Push, Input.PushKey) { }

    /// <summary>Delivers wherever the caller says (tests).</summary>
    public PointerInput(Action<PointerEvent> push, Action<string> pushKey)
    {
        _push = push;
        _pushKey = pushKey;
    }

    /// <summary>
    /// The window saw a key go down. The system's repeats of a held key are not new presses, except for the arrows:
    /// a held arrow walks the focus on at the system's repeat rate, as it would through any list.
    /// </summary>
    public void KeyDown(Keys key)
    {
        int i = (int)key & 0xFF;
        if (!_heldByEvent[i] || IsArrow(key)) _pressedByEvent[i] = true;
        _heldByEvent[i] = true;
    }

    private static bool IsArrow(Keys key) => key is Keys.Up or Keys.Down or Keys.Left or Keys.Right;

    public void KeyUp(Keys key) => _heldByEvent[(int)key & 0xFF] = false;

    /// <summary>The window saw the left button go down, which the next poll may no longer show.</summary>
    public void LeftButtonWentDown() => _leftWentDown = true;

    public void Poll(Letterbox box, bool windowActive) =>
        Apply(Mouse.GetState(), TouchPanel.GetState(), Keyboard.GetState(), box, windowActive);

    /// <summary>Turns one frame's device states into events; the states of the previous call are the reference.</summary>
    public void Apply(MouseState mouse, TouchCollection touches, KeyboardState keys, Letterbox box, bool windowActive)
    {
        fullScreenToggleRequested = false;
        bool touched = ApplyTouches(touches, box);
        if (!touched) ApplyMouse(mouse, box, windowActive);
        _mouse = mouse;
        ApplyKeys(keys);
    }

    private bool ApplyTouches(TouchCollection touches, Letterbox box)
    {
        bool any = false;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (_touchId == -1 && t.State == TouchLocationState.Pressed) _touchId = t.Id;
            if (t.Id != _touchId) continue;
            any = true;
            var p = box.WindowToPicture(new Vector2(t.Position.X, t.Position.Y));
            switch (t.State)
            {
                case TouchLocationState.Pressed: MoveTo(p); _push(new PointerEvent(PointerEventType.Down, p)); break;
                case TouchLocationState.Moved: MoveTo(p); break;
                case TouchLocationState.Released:
                    MoveTo(p);
                    _push(new PointerEvent(PointerEventType.Up, p));
                    _touchId = -1;
                    break;
            }
        }
        return any || _touchId != -1;
    }

    private void ApplyMouse(MouseState m, Letterbox box, bool windowActive)
    {
        var p = box.WindowToPicture(new Vector2(m.X, m.Y));
        MoveTo(p);
        bool down = m.LeftButton == ButtonState.Pressed;
        bool wentDown = _leftWentDown;
        _leftWentDown = false;
        bool fresh = wentDown || _mouse.LeftButton == ButtonState.Released;
        if ((down || wentDown) && fresh && !_mousePressed && windowActive)
        {
            _push(new PointerEvent(PointerEventType.Down, p));
            // Already up again: a click quicker than a frame.
            if (down) _mousePressed = true;
            else _push(new PointerEvent(PointerEventType.Up, p));
        }
        else if (!down && _mousePressed)
        {
            _mousePressed = false;
            _push(new PointerEvent(PointerEventType.Up, p));
        }
        int wheel = m.ScrollWheelValue - _mouse.ScrollWheelValue;
        if (wheel != 0 && windowActive) _push(new PointerEvent(PointerEventType.Scroll, p, wheel / WheelNotch));
    }

    private void MoveTo(Vector2 p)
    {
        if (p == _last) return;
        _last = p;
        _push(new PointerEvent(PointerEventType.Move, p));
    }

    private void ApplyKeys(KeyboardState k)
    {
        if (Pressed(k, Keys.Escape)) _pushKey(KeyNames.Escape);
        if (Pressed(k, Keys.F3)) _pushKey(KeyNames.F3);
        bool alt = k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt);
        if (Pressed(k, Keys.F11) || (alt && Pressed(k, Keys.Enter))) fullScreenToggleRequested = true;
        // The game's shortcuts, the focus's arrows and the lists' keys; Ctrl+Z arrives as Z, and Alt+Enter belongs to the window.
        for (int i = 0; i < Shortcuts.Length; i++)
            if (Pressed(k, Shortcuts[i].key)) _pushKey(Shortcuts[i].name);
        if (!alt && Pressed(k, Keys.Enter)) _pushKey(KeyNames.Enter);
        _keys = k;
        Array.Clear(_pressedByEvent);
    }

    private static readonly (Keys key, string name)[] Shortcuts =
    {
        (Keys.Z, KeyNames.Z), (Keys.H, KeyNames.H), (Keys.S, KeyNames.S), (Keys.P, KeyNames.P), (Keys.Space, KeyNames.Space),
        (Keys.Up, KeyNames.Up), (Keys.Down, KeyNames.Down), (Keys.Left, KeyNames.Left), (Keys.Right, KeyNames.Right),
        (Keys.PageUp, KeyNames.PageUp), (Keys.PageDown, KeyNames.PageDown), (Keys.Home, KeyNames.Home), (Keys.End, KeyNames.End),
    };

    private bool Pressed(KeyboardState k, Keys key) => (k.IsKeyDown(key) && _keys.IsKeyUp(key)) || _pressedByEvent[(int)key & 0xFF];
}
