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

    private MouseState _mouse;
    private KeyboardState _keys;
    private bool _mousePressed;
    private int _touchId = -1;
    private Vector2 _last = new(float.NaN, float.NaN);

    /// <summary>True once F11 or Alt+Enter asked to switch between window and full screen.</summary>
    public bool fullScreenToggleRequested { get; private set; }

    public void Poll(Letterbox box, bool windowActive)
    {
        fullScreenToggleRequested = false;
        bool touched = PollTouch(box);
        var mouse = Mouse.GetState();
        if (!touched) PollMouse(mouse, box, windowActive);
        _mouse = mouse;
        PollKeys(Keyboard.GetState());
    }

    private bool PollTouch(Letterbox box)
    {
        var touches = TouchPanel.GetState();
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
                case TouchLocationState.Pressed: MoveTo(p); Input.Push(new PointerEvent(PointerEventType.Down, p)); break;
                case TouchLocationState.Moved: MoveTo(p); break;
                case TouchLocationState.Released:
                    MoveTo(p);
                    Input.Push(new PointerEvent(PointerEventType.Up, p));
                    _touchId = -1;
                    break;
            }
        }
        return any || _touchId != -1;
    }

    private void PollMouse(MouseState m, Letterbox box, bool windowActive)
    {
        var p = box.WindowToPicture(new Vector2(m.X, m.Y));
        MoveTo(p);
        bool down = m.LeftButton == ButtonState.Pressed;
        if (down && !_mousePressed && windowActive && _mouse.LeftButton == ButtonState.Released)
        {
            _mousePressed = true;
            Input.Push(new PointerEvent(PointerEventType.Down, p));
        }
        else if (!down && _mousePressed)
        {
            _mousePressed = false;
            Input.Push(new PointerEvent(PointerEventType.Up, p));
        }
        int wheel = m.ScrollWheelValue - _mouse.ScrollWheelValue;
        if (wheel != 0 && windowActive) Input.Push(new PointerEvent(PointerEventType.Scroll, p, wheel / WheelNotch));
    }

    private void MoveTo(Vector2 p)
    {
        if (p == _last) return;
        _last = p;
        Input.Push(new PointerEvent(PointerEventType.Move, p));
    }

    private void PollKeys(KeyboardState k)
    {
        if (Pressed(k, Keys.Escape)) Input.PushKey("Escape");
        if (Pressed(k, Keys.F3)) Input.PushKey("F3");
        bool alt = k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt);
        if (Pressed(k, Keys.F11) || (alt && Pressed(k, Keys.Enter))) fullScreenToggleRequested = true;
        _keys = k;
    }

    private bool Pressed(KeyboardState k, Keys key) => k.IsKeyDown(key) && _keys.IsKeyUp(key);
}
