/*
 * Tests how LMUIButton handles clicks: its start and completed listeners, its own lock, and the
 * gate isClickAvaiable, which is static and so shared by all buttons. Buttons mostly come from
 * Recorded, whose log stamps each callback with its frame number. The tests then tap and step the
 * headless host and compare the log. A tap takes two frames, so after one Step the first click
 * lands in frame 3 and a second tap straight after it in frame 5.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.UI;

public class LMUIButtonTests
{
    private static (LMUIButton button, List<string> log) Recorded(Transform parent, string name, Vector2 position,
        ButtonAnimationType type = ButtonAnimationType.Punch, UIAnimationData? preset = null)
    {
        // A default argument must be a constant, so null stands for the ButtonPunch preset.
        var b = KitBuild.Button(parent, name, position, type, preset ?? UIAnimationPresets.ButtonPunch);
        var log = new List<string>();
        b.OnPointerClickCallBack_Start.AddListener(() => log.Add($"{name} start@{Time.frameCount}"));
        // Interactable and the gate are read inside the callback, which shows whether both were
        // released before the completed listeners ran and not just some time later.
        b.OnPointerClickCallBack_Completed.AddListener(() =>
            log.Add($"{name} done@{Time.frameCount} interactable={b.Interactable} gate={SettingLMUIButton.isClickAvaiable}"));
        return (b, log);
    }

    // The click lands in frame 3 (a frame to lay out, then the tap's press and release); the completed list runs once the click animation's total
    // duration has passed on the kit's clock, which is frozen game time unless the kit ignores the time scale.
    [Theory]
    [InlineData(ButtonAnimationType.Punch, 0.25f, false, 1f, 3 + 15)]
    [InlineData(ButtonAnimationType.State, 0.2f, false, 1f, 3 + 12)]
    [InlineData(ButtonAnimationType.Animator, 0.2f, false, 1f, 3 + 1)]
    [InlineData(ButtonAnimationType.Punch, 0.25f, true, 0f, 3 + 15)]
    [InlineData(ButtonAnimationType.Punch, 0.25f, false, 0f, -1)]
    public void Completed_listeners_run_when_the_click_animation_has_finished(ButtonAnimationType type, float duration,
        bool ignoreTimeScale, float timeScale, int doneFrame)
    {
        using var host = new HeadlessHost();
        UIKitSettings.ignoreTimeScale = ignoreTimeScale;
        Time.timeScale = timeScale;
        var canvas = KitBuild.Canvas();
        var (b, log) = Recorded(canvas.transform, "b", Vector2.Zero, type, KitBuild.Timed(UIAnimationType.Punch, 0f, duration));
        host.Step();
        host.Tap(KitBuild.ScreenPoint(b));
        host.Step(30);
        var expected = new List<string> { "b start@3" };
        // A doneFrame of -1 means that completion must not come: with the time scale at 0 and not
        // ignored, the click never gets past its start.
        if (doneFrame > 0) expected.Add($"b done@{doneFrame} interactable=True gate=True");
        Assert.Equal(expected, log);
    }

    [Fact]
    public void While_one_click_plays_the_gate_drops_every_other_click_silently()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        var canvas = KitBuild.Canvas();
        var sound = SoundWithClick();
        var (a, log) = Recorded(canvas.transform, "a", new Vector2(0, 300));
        var (other, otherLog) = Recorded(canvas.transform, "other", new Vector2(0, -300));
        host.Step();
        host.Tap(KitBuild.ScreenPoint(a));
        // The first button's click has already made its sound; clearing it leaves the check below
        // to see only what the blocked tap adds.
        host.ClearSounds();
        host.Tap(KitBuild.ScreenPoint(other));
        Assert.Empty(otherLog);
        Assert.Empty(host.sounds);

        // The two taps end at frame 5, fifteen steps reach frame 20, and the next tap lands in
        // frame 22, after the first click has completed.
        host.Step(15);
        host.Tap(KitBuild.ScreenPoint(other));
        Assert.Equal(new[] { "other start@22" }, otherLog);
        Assert.Equal("click2", Assert.Single(host.sounds).clip!.name);
        // The first button has logged one start and one completion, so the blocked tap did not
        // disturb its click.
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void The_gate_reopens_even_when_the_clicked_button_is_switched_off_mid_click()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var (a, _) = Recorded(canvas.transform, "a", new Vector2(0, 300));
        var (other, otherLog) = Recorded(canvas.transform, "other", new Vector2(0, -300));
        // The button goes inactive inside its own click, so the gate can only reopen if that does
        // not depend on the button staying active.
        a.OnPointerClickCallBack_Start.AddListener(() => a.sceneObject.SetActive(false));
        host.Step();
        host.Tap(KitBuild.ScreenPoint(a));
        host.Step(20);
        Assert.True(SettingLMUIButton.isClickAvaiable);
        host.Tap(KitBuild.ScreenPoint(other));
        Assert.Single(otherLog);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_quick_second_tap_counts_only_with_multiple_clicks_allowed(bool allowMultiple, int starts)
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var (b, log) = Recorded(canvas.transform, "b", Vector2.Zero);
        b.AllowMultipleClicks = allowMultiple;
        // With the gate left out, only the button's own lock can refuse the second tap.
        b.BlockAllButtonClicks = false;
        host.Step();
        host.Tap(KitBuild.ScreenPoint(b));
        host.Tap(KitBuild.ScreenPoint(b));
        // Both taps fall before the click animation ends, so the log holds start lines only and
        // its length is the number of accepted clicks.
        Assert.Equal(starts, log.Count);
        Assert.Equal(allowMultiple, b.Interactable);
        host.Step(20);
        host.Tap(KitBuild.ScreenPoint(b));
        // By now completions have been logged too, so only the start lines are counted. The extra
        // one shows that the lock has been released in both cases.
        Assert.Equal(starts + 1, log.Count(l => l.Contains("start")));
    }

    [Fact]
    public void A_button_switched_off_during_its_lock_comes_back_interactable_and_at_rest()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var (b, log) = Recorded(canvas.transform, "b", Vector2.Zero);
        host.Step();
        host.Tap(KitBuild.ScreenPoint(b));
        // Three frames into the punch the button is both locked and scaled away from 1, so the
        // checks after SetActive(false) have something to restore.
        host.Step(3);
        Assert.False(b.Interactable);
        Assert.NotEqual(Vector3.One, b.transform.localScale);
        b.sceneObject.SetActive(false);
        // No frame is stepped in between, so the lock and the scale must be restored within
        // SetActive(false) itself.
        Assert.True(b.Interactable);
        Assert.Equal(Vector3.One, b.transform.localScale);
        host.Step(30);
        b.sceneObject.SetActive(true);
        host.Step();
        Assert.True(b.Interactable);
        // Switched off, its own completion wait stopped with it.
        Assert.Single(log);
    }

    [Fact]
    public void Clicks_are_ignored_unless_enabled_and_interactable()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var (off, offLog) = Recorded(canvas.transform, "off", new Vector2(0, 300));
        var (locked, lockedLog) = Recorded(canvas.transform, "locked", new Vector2(0, -300));
        off.UseOnPointerClick = false;
        locked.DisableButton();
        host.Step();
        host.Tap(KitBuild.ScreenPoint(off));
        host.Tap(KitBuild.ScreenPoint(locked));
        // Calling the handler directly passes by the host's input, so the refusal has to come from
        // the button's own check.
        locked.OnPointerClick();
        Assert.Empty(offLog);
        Assert.Empty(lockedLog);
        // An ignored click must leave the gate open; closed here, it would block other buttons
        // with no animation running to reopen it.
        Assert.True(SettingLMUIButton.isClickAvaiable);
    }

    [Fact]
    public void State_callbacks_run_on_the_kit_runner_and_may_reset_the_button_first()
    {
        using var host = new HeadlessHost();
        var canvas = KitBuild.Canvas();
        var preset = KitBuild.Timed(UIAnimationType.State, 0.1f, 0.3f);
        var b = KitBuild.Button(canvas.transform, "b", Vector2.Zero, ButtonAnimationType.State, preset);
        b.OnPointerClick_LMUIButtonBehavior.isType_State_Reset = true;
        host.Step();
        var log = new List<string>();
        b.OnPointerClick_LMUIButtonBehavior.PlayAnimation(b, () => log.Add($"start@{Time.frameCount}"),
            () => log.Add($"done@{Time.frameCount} scale={b.transform.localScale.X}"));
        // Turning the button off and on would end a wait that runs on the button itself, so
        // callbacks that still arrive must be driven from elsewhere.
        b.sceneObject.SetActive(false);
        b.sceneObject.SetActive(true);
        // A scale of 3 is clearly wrong, so "scale=1" in the log shows that the reset took place
        // before the completed callback.
        b.transform.localScale = new Vector3(3f);
        host.Step(40);
        // From frame 1: 0.1 s of delay, then the remaining 0.3 s of the animation and 0.1 s more.
        Assert.Equal(new[] { "start@7", "done@31 scale=1" }, log);
    }

    private static SoundManager SoundWithClick()
    {
        // The buttons are given no reference to this manager; creating it and turning sound on is
        // enough for their clicks to play click2.
        var obj = new SceneObject("Sound");
        obj.AddComponent<AudioSource>();
        var s = obj.AddComponent<SoundManager>();
        s.click2 = new AudioClip("click2", new short[8], 22050);
        Config.isSound = true;
        return s;
    }
}
