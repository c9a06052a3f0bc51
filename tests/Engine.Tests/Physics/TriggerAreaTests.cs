using System.Numerics;

namespace TileTrio.Engine.Tests.Physics;

public class TriggerAreaTests
{
    private sealed class OverlapCounter : Behaviour
    {
        public int count;
        public readonly List<string> log = new();
        protected override void OnTriggerBegin(TriggerArea other) { count++; log.Add("+" + other.name); }
        protected override void OnTriggerEnd(TriggerArea other) { count--; log.Add("-" + other.name); }
    }

    /// <summary>Shows another area the moment its own overlap ends, as a tile uncovering the one below would.</summary>
    private sealed class ShowOnEnd : Behaviour
    {
        public SceneObject? show;
        protected override void OnTriggerEnd(TriggerArea other) => show?.SetActive(true);
    }

    // Built as a template would be: the area is added before its handler, which must still hear the first overlaps.
    private static OverlapCounter Trigger(string name, Vector3 position, string tag = "Untagged")
    {
        using var build = Runtime.BeginBuild();
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.localPosition = position;
        obj.AddComponent<TriggerArea>();
        return obj.AddComponent<OverlapCounter>();
    }

    [Fact]
    public void Showing_and_hiding_begins_and_ends_overlaps_before_SetActive_returns()
    {
        using var host = new HeadlessHost();
        var below = Trigger("below", Vector3.Zero);
        var cover = Trigger("cover", new Vector3(0.5f, 0.5f, 0));
        var other = Trigger("other", new Vector3(0.5f, -0.5f, 0));
        Assert.Equal(2, below.count);

        cover.sceneObject.SetActive(false);
        Assert.Equal(1, below.count);
        Assert.Equal(0, cover.count);
        cover.sceneObject.SetActive(true);
        Assert.Equal(2, below.count);
        Assert.Equal(new[] { "+cover", "+other", "-cover", "+cover" }, below.log);
    }

    [Fact]
    public void Hiding_the_parent_of_an_area_ends_its_overlaps_and_showing_it_begins_them_again()
    {
        using var host = new HeadlessHost();
        var below = Trigger("below", Vector3.Zero);
        var holder = new SceneObject("holder");
        var cover = Trigger("cover", new Vector3(0.5f, 0.5f, 0));
        cover.transform.SetParent(holder.transform, worldPositionStays: true);
        Assert.Equal(1, below.count);

        holder.SetActive(false);
        Assert.Equal(0, below.count);
        holder.SetActive(true);
        host.Step();
        Assert.Equal(1, below.count);
        Assert.Equal(new[] { "+cover", "-cover", "+cover" }, below.log);
    }

    [Fact]
    public void Moving_apart_and_together_is_reported_after_the_frame_and_a_destroyed_area_ends_its_overlaps()
    {
        using var host = new HeadlessHost();
        var a = Trigger("a", Vector3.Zero);
        var b = Trigger("b", new Vector3(3, 0, 0), tag: "Tile");
        Assert.Equal(0, a.count);

        b.transform.localPosition = new Vector3(0.9f, 0, 0);
        Assert.Equal(0, a.count);
        host.Step();
        Assert.Equal(1, a.count);
        Assert.Equal("Tile", b.GetComponent<TriggerArea>()!.tag);

        b.transform.localPosition = new Vector3(1.5f, 0, 0);
        host.Step();
        Assert.Equal(0, a.count);

        b.transform.localPosition = Vector3.Zero;
        host.Step();
        SceneObject.Destroy(b.sceneObject);
        host.Step();
        Assert.Equal(0, a.count);
        Assert.Equal(new[] { "+b", "-b", "+b", "-b" }, a.log);
    }

    [Fact]
    public void An_area_shown_by_a_handler_during_the_frame_keeps_the_overlaps_it_began_with()
    {
        using var host = new HeadlessHost();
        var leaving = Trigger("leaving", new Vector3(5, 5, 0));
        leaving.sceneObject.AddComponent<ShowOnEnd>();
        var stay = Trigger("stay", new Vector3(5.5f, 5, 0));
        var late = Trigger("late", new Vector3(6.2f, 5, 0));
        late.sceneObject.SetActive(false);
        leaving.GetComponent<ShowOnEnd>()!.show = late.sceneObject;
        stay.log.Clear();
        late.log.Clear();

        leaving.transform.localPosition = new Vector3(-5, 5, 0);
        host.Step();
        host.Step();

        // The handlers of the area that left run first, so the shown one begins before the leaver's end reaches "stay".
        Assert.Equal(new[] { "+late", "-leaving" }, stay.log);
        Assert.Equal(new[] { "+stay" }, late.log);
    }
}
