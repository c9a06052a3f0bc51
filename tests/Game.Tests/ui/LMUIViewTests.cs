/*
 * Tests how LMUIView shows and hides: the frames in which listeners run, the Visibility states,
 * and what happens when calls overlap or come from inside a listener. Record logs all four
 * listeners with their frame numbers, and views come from KitBuild with timed or standard presets.
 * Most tests step once, call ShowView or HideView in frame 1, step past the end and compare the
 * log. Completed listeners run before the view takes its final state, and several tests here rely
 * on that order.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.UI;

public class LMUIViewTests
{
    private static List<string> Record(LMUIView v)
    {
        var log = new List<string>();
        v.ShowBehavior.onCallback_Start.AddListener(() => log.Add($"show start@{Time.frameCount}"));
        // Visibility is read inside the callback: it is still Showing there, and turns to Visible
        // only after the listeners have run.
        v.ShowBehavior.onCallback_Completed.AddListener(() => log.Add($"show done@{Time.frameCount} {v.Visibility}"));
        v.HideBehavior.onCallback_Start.AddListener(() => log.Add($"hide start@{Time.frameCount}"));
        // The view is still active when this runs, because hiding switches it off only after the
        // completed listeners.
        v.HideBehavior.onCallback_Completed.AddListener(() => log.Add($"hide done@{Time.frameCount} active={v.sceneObject.activeSelf}"));
        return log;
    }

    // Called in frame 1. The start listener runs in the first frame that measures more than the delay; the
    // completion one frame after the first frame measuring more than T + 0.1 s (show) or T (hide).
    // Delay 0.06 s is first passed after 4 frames; 0.41 s after 25; 0.31 s after 19. Times are real,
    // so a stopped game clock changes nothing.
    [Theory]
    [InlineData(true, 1f, "show start@5", "show done@27 Showing", VisibilityState.Visible, true)]
    [InlineData(true, 0f, "show start@5", "show done@27 Showing", VisibilityState.Visible, true)]
    [InlineData(false, 1f, "hide start@5", "hide done@21 active=True", VisibilityState.NotVisible, false)]
    public void Show_and_hide_finish_on_the_frame_the_real_clock_says(bool show, float timeScale, string start, string done,
        VisibilityState after, bool activeAfter)
    {
        using var host = new HeadlessHost();
        Time.timeScale = timeScale;
        var canvas = KitBuild.Canvas();
        // T is delay plus duration, 0.06 + 0.25 = 0.31 s. Showing ends in frame 1 + 25 + 1 = 27,
        // and hiding, without the extra 0.1 s, in frame 1 + 19 + 1 = 21.
        var preset = KitBuild.Timed(show ? UIAnimationType.Show : UIAnimationType.Hide, 0.06f, 0.25f);
        var v = KitBuild.View(canvas.transform, preset, preset);
        var log = Record(v);
        host.Step(); // frame 1's routines run before the call below, so the call's frame is frame 1 as far as measuring goes
        if (show) v.ShowView(); else v.HideView();
        Assert.Equal(show ? VisibilityState.Showing : VisibilityState.Hiding, v.Visibility);
        host.Step(40);
        Assert.Equal(new[] { start, done }, log);
        Assert.Equal(after, v.Visibility);
        Assert.Equal(activeAfter, v.sceneObject.activeSelf);
    }

    [Fact]
    public void A_zero_length_show_starts_at_once_and_finishes_after_a_tenth_of_a_second()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        // With no delay the start listener runs within the call, still in frame 1. Completion
        // comes after six measured frames and one more, in frame 8.
        var v = KitBuild.View(canvas.transform, KitBuild.Timed(UIAnimationType.Show, 0f, 0f), null);
        var log = Record(v);
        host.Step();
        v.ShowView();
        host.Step(20);
        // Six frames measure 0.1 s plus the float error of 1/60 steps, which counts as more.
        Assert.Equal(new[] { "show start@1", "show done@8 Showing" }, log);
    }

    [Fact]
    public void Show_on_a_showing_view_starts_nothing_new()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var v = KitBuild.View(canvas.transform, KitBuild.Timed(UIAnimationType.Show, 0.06f, 0.25f), null);
        var log = Record(v);
        host.Step();
        v.ShowView();
        host.Step(10);
        // This call comes in frame 11. Had it restarted the show, a second start would be logged
        // in frame 15 and the completion would move from 27 to 37.
        v.ShowView();
        host.Step(40);
        Assert.Equal(new[] { "show start@5", "show done@27 Showing" }, log);
    }

    [Fact]
    public void Hide_without_a_hide_behaviour_switches_off_at_once_and_tells_no_one()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var v = KitBuild.View(canvas.transform, UIAnimationPresets.PopIn, null);
        var log = Record(v);
        host.Step();
        v.HideView();
        // No frame has been stepped, so the view must go inactive within the call.
        Assert.False(v.sceneObject.activeSelf);
        host.Step(30);
        Assert.Empty(log);
        // This path leaves Visibility untouched: it still reads Visible on an inactive view, so
        // activeSelf is what tells whether the view is on.
        Assert.Equal(VisibilityState.Visible, v.Visibility);
    }

    [Fact]
    public void Hiding_an_inactive_view_plays_its_exit_and_switches_it_off_again()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var v = KitBuild.View(canvas.transform, null, KitBuild.Timed(UIAnimationType.Hide, 0.06f, 0.25f));
        var log = Record(v);
        v.sceneObject.SetActive(false);
        host.Step();
        v.HideView();
        // An inactive view is switched on first so that its exit can play. The frames below are
        // the same as for a view that was active from the start.
        Assert.True(v.sceneObject.activeSelf);
        host.Step(40);
        Assert.Equal(new[] { "hide start@5", "hide done@21 active=True" }, log);
        Assert.False(v.sceneObject.activeSelf);
    }

    [Fact]
    public void A_hide_listener_that_shows_the_same_view_still_ends_with_it_switched_off()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var v = KitBuild.View(canvas.transform, UIAnimationPresets.PopIn, UIAnimationPresets.PopOut);
        // The listener runs before the exit has finished its work, so the show begins and is then
        // cut off when the view is switched off.
        v.HideBehavior.onCallback_Completed.AddListener(v.ShowView);
        var showDone = 0;
        v.ShowBehavior.onCallback_Completed.AddListener(() => showDone++);
        host.Step();
        v.HideView();
        host.Step(30);
        Assert.False(v.sceneObject.activeSelf);
        Assert.Equal(VisibilityState.NotVisible, v.Visibility);
        // These further frames give the interrupted show time to complete, which it must not do.
        host.Step(30);
        Assert.Equal(0, showDone);

        // Switched off mid-show, it must still be able to show again.
        v.ShowView();
        Assert.Equal(VisibilityState.Showing, v.Visibility);
        host.Step(40);
        Assert.Equal(1, showDone);
    }

    [Fact]
    public void A_show_listener_that_starts_the_exit_leaves_the_view_hiding_once()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var v = KitBuild.View(canvas.transform, UIAnimationPresets.FadeIn, UIAnimationPresets.FadeOut);
        var log = Record(v);
        // The exit starts while the show is still in its completion step, so that step must not
        // set Visibility to Visible over the Hiding state.
        v.ShowBehavior.onCallback_Completed.AddListener(v.HideView);
        host.Step();
        v.ShowView();
        Assert.True(host.StepUntil(() => v.IsHiding), "the show listener starts the exit");
        // A second call during the exit must be ignored; otherwise the log would hold two hide
        // completions.
        v.HideView();
        host.Step(30);
        Assert.Single(log, l => l.StartsWith("hide done"));
        Assert.False(v.sceneObject.activeSelf);
    }

    [Fact]
    public void Entrances_start_from_their_from_values_and_settle_on_the_start_values()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var slide = KitBuild.View(canvas.transform, UIAnimationPresets.SlideFromBottom, UIAnimationPresets.SlideToTop);
        var pop = KitBuild.View(canvas.transform, UIAnimationPresets.PopIn, UIAnimationPresets.PopOut);
        var rt = (RectTransform)slide.transform;
        // The resting place is read before any animation moves the view, as the value the entrance
        // must return to.
        var home = rt.anchoredPosition;
        host.Step();
        slide.ShowView();
        pop.ShowView();
        host.Step();
        // World y grows upwards, so a view below the screen has its upper edge at or under the
        // canvas's lower edge. One unit of slack allows for rounding.
        Assert.True(rt.worldRect.yMax <= canvas.rectTransform.worldRect.yMin + 1f, "the slide starts below the screen");
        Assert.Equal(Vector3.Zero, pop.transform.localScale);
        Assert.Equal(0f, pop.alpha);
        host.Step(60);
        // These compare exactly, so the entrance has to end on the stored start values and not
        // merely close to them.
        Assert.Equal(home, rt.anchoredPosition);
        Assert.Equal(Vector3.One, pop.transform.localScale);
        Assert.Equal(1f, pop.alpha);

        slide.HideView();
        host.Step(30);
        Assert.False(slide.sceneObject.activeSelf);
        Assert.True(rt.worldRect.yMin >= canvas.rectTransform.worldRect.yMax - 1f, "the exit leaves past the top");
    }
}
