/*
 * Drives a scroll view with simulated drags, flicks, touches and wheel steps, and checks its
 * offset, velocity and normalized position. Setup builds the view, its content and one button, and
 * needs a live HeadlessHost; Drag then presses and moves the pointer frame by frame, leaving the
 * release to the caller. The offset is 0 at the top and grows downwards to 1200, the 2000 units of
 * content less the 800 of view, while the normalized position runs the other way, from 1 to 0.
 */
using System.Numerics;

namespace TileTrio.Engine.Tests.UI;

public class ScrollViewTests
{
    // A 600×800 view in the middle of a 1080×1920 screen (y 560..1360) over a 2000-unit-tall list.
    private static (ScrollView view, UIButton button) Setup(float contentHeight = 2000f)
    {
        var canvas = UiBuild.Canvas();
        var viewObj = new SceneObject("view", canvas.transform, ui: true);
        ((RectTransform)viewObj.transform).SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(600, 800));
        var contentObj = new SceneObject("content", viewObj.transform, ui: true);
        var content = (RectTransform)contentObj.transform;
        // The content spans the view's width and hangs from its top edge, with the pivot there
        // too, so its height extends downwards only.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, contentHeight);
        var button = UiBuild.Button(content, "item", new Vector2(400, 100));
        ((RectTransform)button.transform).SetAnchor(new Vector2(0.5f, 1), new Vector2(400, 100));
        ((RectTransform)button.transform).anchoredPosition = new Vector2(0, -100);
        var view = viewObj.AddComponent<ScrollView>();
        view.content = content;
        return (view, button);
    }

    /// <summary>
    /// Presses and moves in equal parts with one step per part, so the view sees a steady speed.
    /// Negative dy moves the finger up the screen. The pointer is still down on return.
    /// </summary>
    private static void Drag(HeadlessHost host, Vector2 from, float dy, int steps = 10)
    {
        host.PointerMove(from);
        host.PointerDown(from);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.PointerMove(from + new Vector2(0, dy * i / steps));
            host.Step();
        }
    }

    [Fact]
    public void Dragging_over_a_button_scrolls_and_cancels_the_press()
    {
        using var host = new HeadlessHost();
        var (view, button) = Setup();
        var log = new List<string>();
        button.onPointerUp.AddListener(() => log.Add("up"));
        button.onClick.AddListener(() => log.Add("click"));
        host.Step();
        // The button's centre is 100 units below the content's top, and the view's top edge is at
        // y 560.
        var onButton = new Vector2(540, 560 + 100);

        Drag(host, onButton, -300);
        // Starting the scroll ends the press with an up but no click, and the real release further
        // down must add nothing to the log.
        Assert.Equal(new[] { "up" }, log);
        // The threshold's first few pixels are not counted, so the list follows the rest of the finger.
        Assert.InRange(view.scrollOffset, 270f, 300f);
        host.PointerUp(onButton + new Vector2(0, -300));
        host.Step();
        Assert.Equal(new[] { "up" }, log);
        Assert.False(view.isDragging);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_to_a_stop_inside_the_ends()
    {
        using var host = new HeadlessHost();
        var (view, _) = Setup();
        host.Step();
        // 400 pixels in 5 frames is 80 per frame, or about 4800 pixels a second, well above the
        // 1000 still demanded after release.
        Drag(host, new Vector2(540, 1200), -400, steps: 5);
        host.PointerUp(new Vector2(540, 800));
        host.Step();
        float released = view.scrollOffset;
        Assert.True(view.velocity > 1000f);
        host.StepSeconds(0.5f);
        Assert.True(view.scrollOffset > released + 200f);
        host.StepSeconds(5f);
        // The velocity must become exactly 0, not merely small, so the glide has to have a
        // cut-off.
        Assert.Equal(0f, view.velocity);
        Assert.InRange(view.scrollOffset, 0f, view.maxOffset);
    }

    [Fact]
    public void Touching_a_gliding_list_stops_it()
    {
        using var host = new HeadlessHost();
        var (view, _) = Setup();
        host.Step();
        Drag(host, new Vector2(540, 1200), -400, steps: 5);
        host.PointerUp(new Vector2(540, 800));
        host.Step(3);
        Assert.True(view.velocity > 0f);
        host.PointerDown(new Vector2(540, 1000));
        host.Step();
        // Taken one frame after the touch; the exact comparison ten frames later allows no
        // leftover drift.
        float held = view.scrollOffset;
        host.Step(10);
        Assert.Equal(held, view.scrollOffset);
    }

    // Pull down at the top, or push up at the bottom, by 600 pixels.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pulling_past_an_end_stretches_less_than_the_finger_and_springs_back(bool atTop)
    {
        using var host = new HeadlessHost();
        var (view, _) = Setup();
        if (!atTop) view.normalizedPosition = 0f;
        host.Step();
        // The resting offset is 0 at the top or 1200 at the bottom, and both the stretch and the
        // return are measured from it.
        float bound = view.scrollOffset;
        Drag(host, new Vector2(540, 960), atTop ? 600 : -600);
        float over = MathF.Abs(view.scrollOffset - bound);
        Assert.InRange(over, 50f, 500f);
        // The release point equals the last drag point, 960 ± 600, so letting go adds no movement.
        // It lies outside the view's 560..1360, which means the view must still get the release.
        host.PointerUp(new Vector2(540, atTop ? 1560 : 360));
        host.StepSeconds(1.5f);
        Assert.Equal(bound, view.scrollOffset, 1);
    }

    [Fact]
    public void Wheel_steps_scroll_smoothly_and_stop_at_the_ends_and_ScrollTo_sets_the_normalized_position()
    {
        using var host = new HeadlessHost();
        var (view, _) = Setup();
        var seen = new List<float>();
        view.onValueChanged.AddListener(seen.Add);
        host.Step();
        Assert.Equal(1f, view.normalizedPosition);

        host.Scroll(new Vector2(540, 900), -2f);
        host.Step();
        // Two wheel steps aim for 320, 160 each; after one frame the list must be under way but
        // not there yet.
        Assert.InRange(view.scrollOffset, 1f, 319f);
        host.StepSeconds(0.3f);
        Assert.Equal(320f, view.scrollOffset, 2);

        // Five steps back would be 800 units from an offset of 320, so the target has to be held
        // at the top.
        host.Scroll(new Vector2(540, 900), 5f);
        host.StepSeconds(0.3f);
        Assert.Equal(0f, view.scrollOffset, 2);

        view.normalizedPosition = 0f;
        Assert.Equal(1200f, view.scrollOffset, 2);
        // Listeners receive the normalized position, not the offset: the last value is 0 while the
        // offset is 1200.
        Assert.Equal(0f, seen[^1]);
        view.ScrollTo(0.5f, 0.4f);
        host.StepSeconds(0.5f);
        Assert.Equal(600f, view.scrollOffset, 2);
    }
}
