using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using TileTrio.Engine;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace TileTrio.Desktop.Tests;

public class PointerInputTests
{
    private readonly List<PointerEvent> _events = new();
    private readonly List<string> _keys = new();
    private readonly PointerInput _input;
    // A landscape window whose picture sits 555 px from the left edge.
    private readonly Letterbox _box = new(1920, 1080, 810, 1080, 555, 0);

    public PointerInputTests() { _input = new PointerInput(_events.Add, _keys.Add); }

    private static MouseState Mouse(int x, int y, bool left = false, int wheel = 0) =>
        new(x, y, wheel, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    private static TouchCollection Touches(params TouchLocation[] t) => new(t);

    private static TouchLocation Finger(int id, TouchLocationState state, float x, float y) => new(id, state, new XnaVector2(x, y));

    private void Frame(MouseState m, TouchCollection? t = null, params Keys[] keys) =>
        _input.Apply(m, t ?? Touches(), new KeyboardState(keys), _box, windowActive: true);

    private string Log() => string.Join(" ", _events.Select(e => $"{e.type}({e.position.X},{e.position.Y}{(e.scroll != 0 ? "," + e.scroll : "")})"));

    [Fact]
    public void AClickArrivesOnceInPicturePixels()
    {
        Frame(Mouse(600, 100));
        Frame(Mouse(600, 100, left: true));
        Frame(Mouse(600, 100, left: true));
        Frame(Mouse(610, 120, left: true));
        Frame(Mouse(610, 120));

        Assert.Equal("Move(45,100) Down(45,100) Move(55,120) Up(55,120)", Log());
    }

    [Fact]
    public void AFingerActsAsThePointerAndTheMouseItMirrorsIsIgnored()
    {
        Frame(Mouse(600, 100, left: true), Touches(Finger(7, TouchLocationState.Pressed, 600, 100)));
        Frame(Mouse(650, 100, left: true), Touches(Finger(7, TouchLocationState.Moved, 650, 100)));
        Frame(Mouse(650, 100), Touches(Finger(7, TouchLocationState.Released, 650, 100)));
        Frame(Mouse(650, 100));

        Assert.Equal("Move(45,100) Down(45,100) Move(95,100) Up(95,100)", Log());
    }

    [Fact]
    public void TheWheelScrollsByNotchesAndEscapeIsPressedOnce()
    {
        Frame(Mouse(700, 500));
        Frame(Mouse(700, 500, wheel: -240), null, Keys.Escape);
        Frame(Mouse(700, 500, wheel: -240), null, Keys.Escape);

        Assert.Equal("Move(145,500) Scroll(145,500,-2)", Log());
        Assert.Equal(new[] { "Escape" }, _keys);
    }

    [Fact]
    public void TheListKeysAndTheArrowsArriveUnderTheEngineNames()
    {
        Frame(Mouse(0, 0), null, Keys.PageDown, Keys.PageUp);
        Frame(Mouse(0, 0), null, Keys.Home, Keys.End);
        Frame(Mouse(0, 0), null, Keys.Right, Keys.Up, Keys.Left, Keys.Down);

        Assert.Equal(new[] { KeyNames.PageUp, KeyNames.PageDown, KeyNames.Home, KeyNames.End,
            KeyNames.Up, KeyNames.Down, KeyNames.Left, KeyNames.Right }, _keys);
    }

    [Fact]
    public void AHeldArrowRepeatsAtTheSystemsRateAndAHeldShortcutDoesNot()
    {
        foreach (var key in new[] { Keys.Down, Keys.Z })
        {
            _input.KeyDown(key);
            Frame(Mouse(0, 0), null, key);
            // The system's repeat of the held key.
            _input.KeyDown(key);
            Frame(Mouse(0, 0), null, key);
            _input.KeyUp(key);
            Frame(Mouse(0, 0));
        }

        Assert.Equal(new[] { KeyNames.Down, KeyNames.Down, "Z" }, _keys);
    }

    // A touchpad tap goes down and up between two polls of the mouse state; the window's button event still carries it.
    [Fact]
    public void AClickQuickerThanAFrameIsStillOneClickAndAHeldOneIsNotDoubled()
    {
        Frame(Mouse(600, 100));
        _input.LeftButtonWentDown();
        Frame(Mouse(600, 100));
        _input.LeftButtonWentDown();
        Frame(Mouse(610, 100, left: true));
        Frame(Mouse(610, 100));

        Assert.Equal("Move(45,100) Down(45,100) Up(45,100) Move(55,100) Down(55,100) Up(55,100)", Log());
    }

    // A tap that goes down and up between two frames never shows in the polled state; the window's key events
    // still carry it. A key held down (with the system's repeats) is one press.
    [Fact]
    public void AKeyTappedBetweenTwoFramesIsPressedOnceAndAHeldKeyOnce()
    {
        Frame(Mouse(0, 0));
        _input.KeyDown(Keys.Escape);
        _input.KeyUp(Keys.Escape);
        Frame(Mouse(0, 0));
        _input.KeyDown(Keys.Z);
        Frame(Mouse(0, 0), null, Keys.Z);
        _input.KeyDown(Keys.Z);
        _input.KeyDown(Keys.Z);
        Frame(Mouse(0, 0), null, Keys.Z);
        _input.KeyUp(Keys.Z);
        Frame(Mouse(0, 0));

        Assert.Equal(new[] { "Escape", "Z" }, _keys);
    }

    [Fact]
    public void APressInAnInactiveWindowIsNotAClickButItsReleaseStillEndsAPress()
    {
        _input.Apply(Mouse(600, 100, left: true), Touches(), new KeyboardState(), _box, windowActive: false);
        Frame(Mouse(600, 100));
        Frame(Mouse(600, 100, left: true));
        _input.Apply(Mouse(600, 100), Touches(), new KeyboardState(), _box, windowActive: false);

        Assert.Equal("Move(45,100) Down(45,100) Up(45,100)", Log());
    }

    [Theory]
    [InlineData(Keys.F11, false)]
    [InlineData(Keys.Enter, true)]
    public void FullScreenIsAskedForByF11OrAltEnter(Keys key, bool withAlt)
    {
        Frame(Mouse(0, 0), null, withAlt ? new[] { key, Keys.LeftAlt } : new[] { key });
        Assert.True(_input.fullScreenToggleRequested);
        Frame(Mouse(0, 0), null, withAlt ? new[] { key, Keys.LeftAlt } : new[] { key });
        Assert.False(_input.fullScreenToggleRequested);
    }
}
