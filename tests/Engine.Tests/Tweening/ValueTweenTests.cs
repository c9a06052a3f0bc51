/*
 * Checks that tweens write the right values to transforms, UI targets and plain variables, and
 * that the easing curves obey their shared rules. The tween tests build a HeadlessHost first,
 * start a tween through Tweens, advance frames with host.Step and then read the target back. Frame
 * counts matter: the rotation test reaches the middle of a 1 s linear tween after 1 + 30 steps, so
 * a step is worth a sixtieth of a second and one extra step goes by before progress shows. The
 * easing test calls Eases directly and needs no host.
 */
using System.Numerics;
using TileTrio.Engine.Tweening;

namespace TileTrio.Engine.Tests.Tweening;

public class ValueTweenTests
{
    public enum PunchKind { Position, Rotation, Scale }

    [Theory]
    [InlineData(PunchKind.Position, 10, 1f)]
    [InlineData(PunchKind.Rotation, 5, 0.5f)]
    [InlineData(PunchKind.Scale, 1, 0f)]
    public void Punch_swings_away_and_returns_exactly_to_the_start(PunchKind kind, int vibrato, float elasticity)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        t.localPosition = new Vector3(0.3f, -1.7f, 0.1f);
        t.localEulerAngles = new Vector3(0, 0, 33.3f);
        t.localScale = new Vector3(1.1f, 0.9f, 1f);
        // The punch has no z part, so the rotation case relies on localEulerAngles keeping x and y
        // as well as the visible z angle.
        var punch = new Vector3(0.2f, 0.4f, 0f);
        Func<Vector3> read = kind switch
        {
            PunchKind.Position => () => t.localPosition,
            PunchKind.Rotation => () => t.localEulerAngles,
            _ => () => t.localScale,
        };
        // Read back instead of reusing the literals, so any rounding in the property's own round
        // trip is already in the start value and the exact comparison at the end is fair.
        var start = read();
        _ = kind switch
        {
            PunchKind.Position => Tweens.PunchPosition(t, punch, 0.5f, vibrato, elasticity),
            PunchKind.Rotation => Tweens.PunchRotation(t, punch, 0.5f, vibrato, elasticity).SetEase(Ease.InQuart),
            _ => Tweens.PunchScale(t, punch, 0.5f, vibrato, elasticity),
        };
        float furthest = 0, mostBehind = 0;
        // Forty frames are about 0.67 s, enough for the 0.5 s punch to finish before the final
        // comparison.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            // Projecting the offset on the punch direction gives a signed distance: positive along
            // the punch, negative when it swings back past the start.
            float along = Vector3.Dot(read() - start, Vector3.Normalize(punch));
            furthest = Math.Max(furthest, along);
            mostBehind = Math.Min(mostBehind, along);
        }
        Assert.Equal(start, read());
        Assert.True(furthest > 0.25f * punch.Length(), $"the punch barely moved ({furthest})");
        // mostBehind starts at 0 and only ever falls, so an exact 0 means that no sampled frame
        // went behind the start.
        if (elasticity == 0) Assert.Equal(0f, mostBehind);
        else Assert.True(mostBehind < 0, "an elastic punch also swings the other way");
    }

    /// <summary>
    /// FastBeyond360 goes to the literal angle: 90 to -270 passes -90 halfway. Fast takes the
    /// shorter turn and leaves the result unwrapped: 350 to 10 is +20 degrees, so it ends at 370,
    /// and 0 to 270 ends at -90.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.FastBeyond360, 0f, 720f, 360f, 720f)]
    [InlineData(RotateMode.FastBeyond360, 90f, -270f, -90f, -270f)]
    [InlineData(RotateMode.Fast, 350f, 10f, 360f, 370f)]
    [InlineData(RotateMode.Fast, 0f, 270f, -45f, -90f)]
    public void Rotation_takes_the_literal_or_the_shortest_way(RotateMode mode, float from, float to, float halfway, float end)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("t").transform;
        t.localRotation = from;
        Tweens.LocalRotate(t, new Vector3(0, 0, to), 1f, mode).SetEase(Ease.Linear);
        host.Step(1 + 30);
        Assert.Equal(halfway, t.localRotation, 2);
        host.Step(30);
        Assert.Equal(end, t.localRotation, 3);
    }

    [Fact]
    public void World_move_and_rotate_work_under_a_turned_parent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("p").transform;
        parent.localPosition = new Vector3(5, 0, 0);
        parent.localRotation = 90f;
        var child = new SceneObject("c", parent).transform;
        Tweens.Move(child, new Vector3(1, 2, 0), 0.2f);
        Tweens.Rotate(child, new Vector3(0, 0, 180f), 0.2f);
        host.Step(20);
        Assert.Equal(1f, child.position.X, 4);
        Assert.Equal(2f, child.position.Y, 4);
        // A world angle of 180 under a parent turned by 90 leaves 180 - 90 = 90 as the local
        // angle.
        Assert.Equal(90f, child.localRotation, 3);
    }

    private sealed class Fillable : IColorTarget, IFillTarget
    {
        public Color color { get; set; } = Color.white;
        public float fillAmount { get; set; }
    }

    [Fact]
    public void Fade_colour_fill_anchored_position_and_getter_setter_reach_their_targets()
    {
        using var host = new HeadlessHost();
        var faded = new Fillable();
        var tinted = new Fillable();
        var rect = (RectTransform)new SceneObject("r", ui: true).transform;
        float value = 1f;
        Tweens.Fade(faded, 0.25f, 0.3f);
        Tweens.Color(tinted, new Color(1, 0, 0, 0.5f), 0.3f);
        Tweens.Fill(tinted, 0.75f, 0.3f);
        Tweens.AnchorPos(rect, new Vector2(40, -60), 0.3f);
        Tweens.To(() => value, v => value = v, 9f, 0.3f);
        // One starting step plus 18 steps is exactly the 0.3 s duration, so the exact comparisons
        // below also demand that the last frame lands on the end value.
        host.Step(1 + 18);
        // Fade changes alpha alone; the white colour channels must survive.
        Assert.Equal(new Color(1, 1, 1, 0.25f), faded.color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), tinted.color);
        Assert.Equal(0.75f, tinted.fillAmount);
        Assert.Equal(new Vector2(40, -60), rect.anchoredPosition);
        Assert.Equal(9f, value);
    }

    [Fact]
    public void Eases_start_at_0_end_at_1_clamp_their_input_and_derive_Out_and_InOut_from_In()
    {
        // Walking the enum means a newly added ease is held to the same end points, clamping and
        // NaN result without editing this test.
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Eases.Evaluate(e, 0f));
            Assert.Equal(1f, Eases.Evaluate(e, 1f));
            Assert.Equal(0f, Eases.Evaluate(e, -3f));
            Assert.Equal(1f, Eases.Evaluate(e, 7f));
            Assert.Equal(0f, Eases.Evaluate(e, float.NaN));
        }
        Assert.Equal(0.0625f, Eases.Evaluate(Ease.InQuart, 0.5f), 5);
        // Out mirrors In as 1 - In(1 - t), and InOut runs In at double speed and half height:
        // InOutQuad at 0.25 is In(0.5) / 2 = 0.25 / 2 = 0.125.
        Assert.Equal(1f - 0.0625f, Eases.Evaluate(Ease.OutQuart, 0.5f), 5);
        Assert.Equal(0.5f, Eases.Evaluate(Ease.InOutExpo, 0.5f), 5);
        Assert.Equal(0.125f, Eases.Evaluate(Ease.InOutQuad, 0.25f), 5);
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0, "InBack pulls back first");
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.8f) > 1, "OutBack overshoots");
        Assert.Equal(1f - Eases.Evaluate(Ease.OutBounce, 0.7f), Eases.Evaluate(Ease.InBounce, 0.3f), 5);
    }
}
