using Microsoft.Xna.Framework.Input;
using TileTrio.Engine;

namespace TileTrio.Desktop;

/// <summary>
/// Turns the first connected gamepad's state into the engine's pad presses. Buttons count when they go down; the
/// d-pad and the left stick become one direction that repeats while it is held, as a held arrow key would in a
/// list. A pad plugged in or pulled out is reported as it happens; with none plugged in nothing else is sent.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>How far the stick must lean to count as pushed, and how far back it must come to count as let go.</summary>
    public const float StickPush = 0.5f;
    public const float StickRelease = 0.3f;
    /// <summary>A held direction repeats after this long, then at this pace.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatEvery = 0.12f;

    private static readonly (Buttons button, PadButtons control)[] ButtonMap =
    {
        (Buttons.A, PadButtons.A), (Buttons.B, PadButtons.B), (Buttons.X, PadButtons.X), (Buttons.Y, PadButtons.Y),
        (Buttons.LeftShoulder, PadButtons.LeftShoulder), (Buttons.RightShoulder, PadButtons.RightShoulder),
        (Buttons.Start, PadButtons.Start), (Buttons.Back, PadButtons.Back),
    };

    private readonly Action<PadButtons> _push;
    private readonly Action<bool> _connected;
    private GamePadState _last;
    private bool _wasConnected;
    private PadButtons _held;
    private float _heldFor;
    private float _nextRepeat;
    private bool _stickHeld;

    /// <summary>Delivers to the engine's input.</summary>
    public GamepadInput() : this(Input.PushPad, Input.SetPadConnected) { }

    /// <summary>Delivers wherever the caller says (tests).</summary>
    public GamepadInput(Action<PadButtons> push, Action<bool> connected)
    {
        _push = push;
        _connected = connected;
    }

    public void Poll(float seconds, bool windowActive) => Apply(FirstConnected(), seconds, windowActive);

    private static GamePadState FirstConnected()
    {
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            var state = GamePad.GetState(i);
            if (state.IsConnected) return state;
        }
        return GamePadState.Default;
    }

    /// <summary>One frame's pad state, <paramref name="seconds"/> after the last; the last call's state is the reference.</summary>
    public void Apply(GamePadState state, float seconds, bool windowActive)
    {
        if (state.IsConnected != _wasConnected)
        {
            _wasConnected = state.IsConnected;
            _connected(state.IsConnected);
        }
        // A pad's presses belong to the window in front, as the keyboard's do.
        var pressed = windowActive && state.IsConnected ? NewButtons(state) | Direction(state, seconds) : PadButtons.None;
        if (!windowActive) _held = PadButtons.None;
        _last = state;
        if (pressed != PadButtons.None) _push(pressed);
    }

    private PadButtons NewButtons(GamePadState state)
    {
        var pressed = PadButtons.None;
        for (int i = 0; i < ButtonMap.Length; i++)
            if (state.IsButtonDown(ButtonMap[i].button) && _last.IsButtonUp(ButtonMap[i].button)) pressed |= ButtonMap[i].control;
        return pressed;
    }

    /// <summary>The direction held now, sent when it begins and again at the repeat pace while it lasts.</summary>
    private PadButtons Direction(GamePadState state, float seconds)
    {
        var held = HeldDirection(state);
        if (held != _held)
        {
            _held = held;
            _heldFor = 0f;
            _nextRepeat = RepeatDelay;
            return held;
        }
        if (held == PadButtons.None) return PadButtons.None;
        _heldFor += seconds;
        if (_heldFor < _nextRepeat) return PadButtons.None;
        _nextRepeat += RepeatEvery;
        return held;
    }

    private PadButtons HeldDirection(GamePadState state)
    {
        if (state.DPad.Up == ButtonState.Pressed) return PadButtons.Up;
        if (state.DPad.Down == ButtonState.Pressed) return PadButtons.Down;
        if (state.DPad.Left == ButtonState.Pressed) return PadButtons.Left;
        if (state.DPad.Right == ButtonState.Pressed) return PadButtons.Right;
        var stick = state.ThumbSticks.Left;
        // Once pushed, the stick counts as held until it comes most of the way back, so a wobble near the
        // threshold is not a string of presses.
        float lean = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        _stickHeld = lean >= (_stickHeld ? StickRelease : StickPush);
        if (!_stickHeld) return PadButtons.None;
        // Screen up is the stick's +Y.
        if (MathF.Abs(stick.Y) >= MathF.Abs(stick.X)) return stick.Y > 0f ? PadButtons.Up : PadButtons.Down;
        return stick.X > 0f ? PadButtons.Right : PadButtons.Left;
    }
}
