/*
 * Checks when a button reports down, up and click, and which element gets a press when several
 * overlap. Setup builds a canvas with one centred button whose listeners write to a shared log,
 * and the tests compare that log with the expected order of events. The tree is stepped once
 * before the first press, and pointer input is then simulated through the host at or near the
 * screen centre.
 */
using System.Numerics;

namespace TileTrio.Engine.Tests.UI;

public class UIButtonTests
{
    /// <summary>
    /// The middle of the 1080×1920 screen, where Setup places the button.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    private static (UIButton button, List<string> log) Setup()
    {
        var canvas = UiBuild.Canvas();
        var button = UiBuild.Button(canvas.transform, "btn", new Vector2(200, 100));
        var log = new List<string>();
        button.onPointerDown.AddListener(() => log.Add("down"));
        button.onPointerUp.AddListener(() => log.Add("up"));
        button.onClick.AddListener(() => log.Add("click"));
        return (button, log);
    }

    // Release points: inside the 200×100 button, just outside it, and back inside after leaving.
    [Theory]
    [InlineData(40f, 10f, true)]
    [InlineData(0f, 60f, false)]
    [InlineData(150f, 0f, false)]
    public void A_click_fires_only_when_released_over_the_button(float dx, float dy, bool clicks)
    {
        using var host = new HeadlessHost();
        var (_, log) = Setup();
        host.Step();
        host.PointerDown(Centre);
        host.Step();
        // The button reaches 100 pixels sideways and 50 up and down from Centre, so (40, 10) is
        // inside, (0, 60) is 10 pixels below it and (150, 0) is 50 pixels to its right.
        host.PointerUp(Centre + new Vector2(dx, dy));
        host.Step();
        Assert.Equal(clicks ? new[] { "down", "up", "click" } : new[] { "down", "up" }, log);
    }

    [Fact]
    public void A_press_that_leaves_and_comes_back_still_clicks()
    {
        using var host = new HeadlessHost();
        var (_, log) = Setup();
        host.Step();
        host.PointerDown(Centre);
        // Leaving the button must not end the press for good, and coming back must not log a
        // second down.
        host.PointerMove(Centre + new Vector2(300, 0));
        host.PointerMove(Centre);
        host.PointerUp(Centre);
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, log);
    }

    [Fact]
    public void A_press_on_a_child_released_on_the_button_counts_as_a_click()
    {
        using var host = new HeadlessHost();
        var (button, log) = Setup();
        UiBuild.Box(button.transform, "icon", new Vector2(40, 40));
        host.Step();
        host.PointerDown(Centre);
        // The icon reaches only 20 pixels from the centre, so the release at 80 hits the button
        // itself. The click must be matched on the button that handles the press, not on the exact
        // element hit.
        host.PointerUp(Centre + new Vector2(80, 0));
        host.Step();
        Assert.Equal(new[] { "down", "up", "click" }, log);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_non_interactable_button_catches_the_pointer_but_does_nothing(string off)
    {
        using var host = new HeadlessHost();
        var (button, log) = Setup();
        if (off == "button") button.interactable = false;
        else button.sceneObject.AddComponent<CanvasGroup>().interactable = false;
        host.Step();
        host.Tap(Centre);
        Assert.Empty(log);
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_press_through_to_what_lies_below()
    {
        using var host = new HeadlessHost();
        var (button, log) = Setup();
        // Added after the button under the same parent, the overlay lies above it and covers the
        // whole screen.
        var overlay = UiBuild.Box(button.transform.parent!, "overlay", new Vector2(1080, 1920));
        var group = overlay.sceneObject.AddComponent<CanvasGroup>();
        host.Step();
        host.Tap(Centre);
        Assert.Empty(log);
        // No step separates this change from the next tap, so the hit test must read the flag at
        // the time of the press.
        group.blocksRaycasts = false;
        host.Tap(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, log);
    }

    [Fact]
    public void The_higher_canvas_takes_the_press()
    {
        using var host = new HeadlessHost();
        var (_, log) = Setup();
        // Setup's canvas has sorting order 0, so this one is above it and its full-screen box
        // takes the tap.
        var top = UiBuild.Canvas(sortingOrder: 5);
        UiBuild.Box(top.transform, "popupDim", new Vector2(1080, 1920));
        host.Step();
        host.Tap(Centre);
        Assert.Empty(log);
        top.sceneObject.SetActive(false);
        host.Tap(Centre);
        Assert.Equal(3, log.Count);
    }
}
