using System.Numerics;
using TileTrio.Engine.Tests.UI;

namespace TileTrio.Engine.Tests.Input;

public class PointerRoutingTests
{
    private sealed class AreaLog : Behaviour
    {
        public readonly List<string> log = new();
        protected override void OnPointerEnterArea() => log.Add("enter");
        protected override void OnPointerExitArea() => log.Add("exit");
        protected override void OnPointerDownArea() => log.Add("down");
        protected override void OnPointerUpArea() => log.Add("up");
        protected override void OnPointerUpAsButtonArea() => log.Add("button");
        protected override void OnPointerTapRefusedArea() => log.Add("refused");
    }

    private static AreaLog Area(string name, Vector3 position, float size = 1f)
    {
        var obj = new SceneObject(name);
        obj.transform.localPosition = position;
        obj.AddComponent<TouchArea>().size = new Vector2(size, size);
        return obj.AddComponent<AreaLog>();
    }

    private static void Camera()
    {
        var cam = new SceneObject("cam").AddComponent<Camera>();
        cam.orthographicSize = 5f;
    }

    private static Vector2 At(float x, float y) => HeadlessHost.WorldToScreen(new Vector3(x, y, 0));

    [Fact]
    public void The_nearest_area_under_the_pointer_gets_the_press()
    {
        using var host = new HeadlessHost();
        Camera();
        var far = Area("far", new Vector3(0, 0, 2), 2f);
        var near = Area("near", new Vector3(0.3f, 0, -1));
        var middle = Area("middle", new Vector3(0, 0, 0), 2f);
        host.Tap(At(0.3f, 0));
        Assert.Equal(new[] { "enter", "down", "up", "button" }, near.log);
        Assert.Empty(far.log);
        Assert.Empty(middle.log);

        host.Tap(At(-0.8f, 0));
        Assert.Equal(new[] { "enter", "down", "up", "button" }, middle.log);
        Assert.Equal("exit", near.log[^1]);
    }

    // Slide off and release elsewhere: only "up"; slide off and come back: "up" and "button".
    [Theory]
    [InlineData(false, new[] { "enter", "down", "exit", "up" })]
    [InlineData(true, new[] { "enter", "down", "exit", "enter", "up", "button" })]
    public void A_press_that_slides_off_clicks_only_if_it_comes_back(bool comeBack, string[] expected)
    {
        using var host = new HeadlessHost();
        Camera();
        var tile = Area("tile", Vector3.Zero);
        host.PointerMove(At(0, 0));
        host.PointerDown(At(0, 0));
        host.Step();
        host.PointerMove(At(3, 0));
        host.Step();
        if (comeBack) host.PointerMove(At(0.1f, 0));
        host.PointerUp(comeBack ? At(0.1f, 0) : At(3, 0));
        host.Step();
        Assert.Equal(expected, tile.log);
    }

    [Fact]
    public void A_disabled_area_lets_the_press_reach_the_one_below()
    {
        using var host = new HeadlessHost();
        Camera();
        var top = Area("top", new Vector3(0, 0, -1));
        var below = Area("below", Vector3.Zero);
        top.GetComponent<TouchArea>()!.enabled = false;
        host.Tap(At(0, 0));
        Assert.Empty(top.log);
        Assert.Contains("button", below.log);
    }

    // A switched-off area that hears refused taps, half under an enabled one: its own part hears the tap, the
    // enabled part takes it as usual, a release elsewhere is no tap, and without the flag nothing is heard.
    [Theory]
    [InlineData(true, -0.8f, -0.8f, "refused", "")]
    [InlineData(true, 0.5f, 0.5f, "", "button")]
    [InlineData(true, -0.8f, 3f, "", "")]
    [InlineData(false, -0.8f, -0.8f, "", "")]
    public void A_tap_on_a_switched_off_area_is_heard_only_where_nothing_takes_it(bool hears, float pressX, float releaseX,
        string offHears, string onHears)
    {
        using var host = new HeadlessHost();
        Camera();
        var off = Area("off", Vector3.Zero, 2f);
        var on = Area("on", new Vector3(1f, 0, -1));
        var area = off.GetComponent<TouchArea>()!;
        area.enabled = false;
        area.hearsRefusedTaps = hears;
        host.PointerMove(At(pressX, 0));
        host.PointerDown(At(pressX, 0));
        host.Step();
        host.PointerMove(At(releaseX, 0));
        host.PointerUp(At(releaseX, 0));
        host.Step();

        Assert.Equal(offHears, string.Join(" ", off.log));
        Assert.Equal(onHears, on.log.Contains("button") ? "button" : "");
    }

    [Fact]
    public void A_ui_raycast_target_keeps_the_press_from_the_world_and_a_plain_label_does_not()
    {
        using var host = new HeadlessHost();
        Camera();
        var tile = Area("tile", Vector3.Zero, 4f);
        var canvas = UiBuild.Canvas();
        var caption = new SceneObject("caption", canvas.transform, ui: true);
        ((RectTransform)caption.transform).SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(400, 400));
        caption.AddComponent<Label>().text = "Tap!";
        var blocker = UiBuild.Box(canvas.transform, "lockGroup", new Vector2(1080, 1920));
        host.Step();

        host.Tap(At(0, 0));
        Assert.Empty(tile.log);
        blocker.raycastTarget = false;
        host.Tap(At(0, 0));
        Assert.Equal(new[] { "enter", "down", "up", "button" }, tile.log);
    }
}
