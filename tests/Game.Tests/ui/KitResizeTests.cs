/*
 * Checks that the rest position of a view or button is kept relative to its anchor and not as a
 * fixed place on the canvas. Each test pins an element 150 units below the top edge, has it record
 * that as its start value, changes the window size before or during an animation, and then
 * compares anchoredPosition with Home.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.UI;

/// <summary>Elements anchored to a window edge stay on that edge through show, hide and clicks after the window changes shape.</summary>
public class KitResizeTests
{
    private static readonly Vector2 TopAnchor = new(0.5f, 1f);
    private static readonly Vector2 Home = new(0, -150);

    private static RectTransform AtTop(RectTransform rt)
    {
        // Passing the current sizeDelta keeps the size while the anchor moves. The position is set
        // afterwards because it is measured from the new anchor.
        rt.SetAnchor(TopAnchor, rt.sizeDelta);
        rt.anchoredPosition = Home;
        return rt;
    }

    private static LMUIView TopView(Canvas canvas, UIAnimationData show, UIAnimationData hide)
    {
        var v = KitBuild.View(canvas.transform, show, hide);
        AtTop((RectTransform)v.transform);
        // Woken before it was anchored, as a layout that moves an element after building it would.
        v.UpdateStartValues();
        return v;
    }

    [Theory]
    [InlineData("PopIn")]
    [InlineData("SlideFromBottom")]
    [InlineData("SlideFromTop")]
    public void A_view_on_the_top_edge_comes_back_to_that_edge_after_a_resize(string showPreset)
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        // Attribute arguments must be constants, so the rows carry a preset's name and it is
        // looked up here; any name other than the first two gives SlideFromTop.
        var show = showPreset switch
        {
            "PopIn" => UIAnimationPresets.PopIn,
            "SlideFromBottom" => UIAnimationPresets.SlideFromBottom,
            _ => UIAnimationPresets.SlideFromTop,
        };
        var v = TopView(canvas, show, UIAnimationPresets.SlideToTop);
        var rt = (RectTransform)v.transform;
        host.Step();

        Screen.SetSize(1080, 2400);
        host.Step();
        // The offset from the anchor must not change through the resize itself, before any
        // animation has touched it.
        Assert.Equal(Home, rt.anchoredPosition);
        v.HideView();
        host.Step(40);
        v.ShowView();
        host.Step(60);

        Assert.Equal(VisibilityState.Visible, v.Visibility);
        AssertNear(Home, rt.anchoredPosition);
    }

    [Fact]
    public void A_resize_in_the_middle_of_a_slide_still_ends_on_the_edge()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var v = TopView(canvas, UIAnimationPresets.SlideFromBottom, UIAnimationPresets.SlideToBottom);
        var rt = (RectTransform)v.transform;
        host.Step();
        v.ShowView();
        // Ten frames are about a sixth of a second, so the window changes while the slide is still
        // moving and its end point must still come out right.
        host.Step(10);
        Screen.SetSize(1080, 2400);
        host.Step(60);
        AssertNear(Home, rt.anchoredPosition);
    }

    [Fact]
    public void A_button_on_the_top_edge_rests_on_that_edge_after_a_click_following_a_resize()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var preset = new UIAnimation(UIAnimationType.Punch);
        preset.move.enabled = true;
        preset.move.duration = 0.25f;
        // The punch pushes the button 20 units up and back over 0.25 s, or 15 frames, so the 30
        // frames stepped after the tap cover it.
        preset.move.by = new Vector3(0, 20, 0);
        var b = KitBuild.Button(canvas.transform, "b", Vector2.Zero, ButtonAnimationType.Punch, new UIAnimationData("PunchUp", preset));
        AtTop((RectTransform)b.transform);
        // The button took its start values when it was built at the centre, so they must be read
        // again after it is anchored to the top.
        b.UpdateStartValues();
        host.Step();

        Screen.SetSize(1080, 2400);
        host.Step();
        host.Tap(KitBuild.ScreenPoint(b));
        host.Step(30);
        AssertNear(Home, ((RectTransform)b.transform).anchoredPosition);

        // Switching a button off puts it back to its start values, so this catches a stale
        // position that the finished click alone would not show.
        b.sceneObject.SetActive(false);
        AssertNear(Home, ((RectTransform)b.transform).anchoredPosition);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Tweened positions carry float error, so a distance below 0.01 units counts as equal.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
    }
}
