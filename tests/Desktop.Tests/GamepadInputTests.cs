/*
 * Drives GamepadInput with hand-made pad states and compares the presses and connection changes it
 * reports through its two callbacks. Time passes only through the frame length given to Apply, so
 * repeat timing is tested without waiting. xUnit builds a new instance for each case, so the lists
 * and the input start fresh.
 */
using Microsoft.Xna.Framework.Input;
using TileTrio.Engine;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace TileTrio.Desktop.Tests;

public class GamepadInputTests
{
    private const float Frame = 1f / 60f;

    private readonly List<PadButtons> _pressed = new();
    private readonly List<bool> _connected = new();
    private readonly GamepadInput _input;

    public GamepadInputTests() { _input = new GamepadInput(_pressed.Add, _connected.Add); }

    private static GamePadState Pad(float stickX = 0f, float stickY = 0f, params Buttons[] buttons) =>
        new(new XnaVector2(stickX, stickY), XnaVector2.Zero, 0f, 0f, buttons);

    private void Frames(int n, GamePadState state, bool active = true)
    {
        for (int i = 0; i < n; i++) _input.Apply(state, Frame, active);
    }

    [Fact]
    public void ButtonsCountWhenTheyGoDownAndAPlugInOrOutIsReportedOnce()
    {
        // The first frame both connects the pad and presses A; the second only holds A and adds
        // nothing. B and Start go down together and arrive as one combined value.
        // GamePadState.Default is a disconnected pad.
        Frames(2, Pad(0, 0, Buttons.A));
        Frames(1, Pad());
        Frames(1, Pad(0, 0, Buttons.B, Buttons.Start));
        Frames(2, GamePadState.Default);

        Assert.Equal(new[] { PadButtons.A, PadButtons.B | PadButtons.Start }, _pressed);
        Assert.Equal(new[] { true, false }, _connected);
    }

    [Theory]
    [InlineData(0.9f, 0.1f, PadButtons.Right)]
    [InlineData(-0.2f, -0.8f, PadButtons.Down)]
    [InlineData(0.0f, 0.6f, PadButtons.Up)]
    public void TheStickIsOneMoveThatRepeatsWhileHeldAndWobblingUnderItsPushIsNotANewOne(float x, float y, PadButtons expected)
    {
        Frames(1, Pad());
        // Held for a second: the first move, then repeats from 0.4 s every 0.12 s (5 in the rest of the second).
        Frames(60, Pad(x, y));
        // Eased back to 0.4 lean, above the let-go line: still the same hold, no new press.
        _pressed.Clear();
        // Scaling both axes by 0.4 over the larger one keeps the direction: (-0.2, -0.8) becomes
        // (-0.1, -0.4).
        Frames(1, Pad(x * 0.4f / MathF.Max(MathF.Abs(x), MathF.Abs(y)), y * 0.4f / MathF.Max(MathF.Abs(x), MathF.Abs(y))));
        Assert.Empty(_pressed);
        // A centred stick ends the hold, so the same push then counts as new.
        Frames(1, Pad());
        Frames(1, Pad(x, y));
        Assert.Equal(new[] { expected }, _pressed);
    }

    [Fact]
    public void AHeldDirectionRepeatsAtItsPace()
    {
        Frames(60, Pad(0, 0, Buttons.DPadLeft));
        // One press on the first frame, then repeats at 0.40, 0.52, 0.64, 0.76 and 0.88 s make 6;
        // the last frame comes 59/60 s after the first, before 1.00 s.
        Assert.Equal(6, _pressed.Count);
        Assert.All(_pressed, p => Assert.Equal(PadButtons.Left, p));
    }

    [Fact]
    public void AWindowInTheBackgroundGetsNoPresses()
    {
        Frames(1, Pad(0, 0, Buttons.A), active: false);
        Frames(1, Pad(0.9f, 0f, Buttons.A), active: false);
        Assert.Empty(_pressed);
        // Focus holds back presses but not the connection report.
        Assert.Equal(new[] { true }, _connected);
    }
}
