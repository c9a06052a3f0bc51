using System.Numerics;
using TileTrio.Engine.Tests.UI;

namespace TileTrio.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void World_sorts_by_layer_then_order_then_depth_then_hierarchy_and_the_ui_draws_on_top()
    {
        using var host = new HeadlessHost();
        SortingLayers.Define("Default", "Floor1", "Move");
        new SceneObject("cam").AddComponent<Camera>();
        var tex = new Texture("t", 1, 1, new byte[4]);
        var pic = new Sprite("p", tex, new RectInt(0, 0, 1, 1));
        void Put(string name, string layer, int order, float z)
        {
            var obj = new SceneObject(name);
            obj.transform.localPosition = new Vector3(0, 0, z);
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = pic;
            r.sortingLayerName = layer;
            r.sortingOrder = order;
        }
        var canvas = UiBuild.Canvas();
        UiBuild.Box(canvas.transform, "hud", new Vector2(10, 10));
        Put("moving", "Move", 0, 0);
        Put("front", "Floor1", 5, 0);
        Put("near", "Floor1", 1, -1);
        Put("far", "Floor1", 1, 1);
        Put("tieA", "Floor1", 1, 0);
        Put("tieB", "Floor1", 1, 0);
        Put("ground", "Default", 99, 0);
        host.Step();

        var names = new List<string>();
        foreach (var c in host.drawList.AsSpan()) names.Add(c.owner!.name);
        Assert.Equal(new[] { "ground", "far", "tieA", "tieB", "near", "front", "moving", "hud" }, names);
    }

    /// <summary>The pass reuses last frame's renderers while the tree is unchanged; every kind of change is seen.</summary>
    [Fact]
    public void Each_change_to_the_tree_shows_in_the_next_draw_list()
    {
        using var host = new HeadlessHost();
        new SceneObject("cam").AddComponent<Camera>();
        var pic = new Sprite("p", new Texture("t", 1, 1, new byte[4]), new RectInt(0, 0, 1, 1));
        var parent = new SceneObject("parent");
        SpriteRenderer Put(string name)
        {
            var r = new SceneObject(name, parent.transform).AddComponent<SpriteRenderer>();
            r.sprite = pic;
            return r;
        }
        var a = Put("a");
        var b = Put("b");
        string Drawn()
        {
            host.Step();
            var names = new List<string>();
            foreach (var c in host.drawList.AsSpan()) names.Add(c.owner!.name);
            return string.Join(",", names);
        }
        Assert.Equal("a,b", Drawn());
        Assert.Equal("a,b", Drawn());
        a.enabled = false;
        Assert.Equal("b", Drawn());
        a.enabled = true;
        a.transform.SetAsLastSibling();
        Assert.Equal("b,a", Drawn());
        b.sceneObject.SetActive(false);
        Assert.Equal("a", Drawn());
        b.sceneObject.SetActive(true);
        var c = Put("c");
        Assert.Equal("b,a,c", Drawn());
        c.transform.SetParent(null);
        SceneObject.Destroy(a.sceneObject);
        Assert.Equal("b,c", Drawn());
        parent.SetActive(false);
        Assert.Equal("c", Drawn());
    }

    /// <summary>Frames that change no tree make again only the keys of renderers that moved; every change of depth
    /// (its own or a parent's), order or layer still shows in the next draw list.</summary>
    [Fact]
    public void Each_change_of_depth_order_or_layer_shows_in_the_next_draw_list()
    {
        using var host = new HeadlessHost();
        SortingLayers.Define("Default", "Top");
        new SceneObject("cam").AddComponent<Camera>();
        var pic = new Sprite("p", new Texture("t", 1, 1, new byte[4]), new RectInt(0, 0, 1, 1));
        var group = new SceneObject("group");
        SpriteRenderer Put(string name, Transform? parent, float z)
        {
            var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
            obj.transform.localPosition = new Vector3(0, 0, z);
            var r = obj.AddComponent<SpriteRenderer>();
            r.sprite = pic;
            return r;
        }
        var a = Put("a", null, 0);
        var b = Put("b", group.transform, 1);
        var c = Put("c", group.transform, 2);
        string Drawn()
        {
            host.Step();
            var names = new List<string>();
            foreach (var cmd in host.drawList.AsSpan()) names.Add(cmd.owner!.name);
            return string.Join(",", names);
        }
        Assert.Equal("c,b,a", Drawn());
        a.transform.localPosition = new Vector3(0, 0, 3);
        Assert.Equal("a,c,b", Drawn());
        group.transform.localPosition = new Vector3(0, 0, 5);
        Assert.Equal("c,b,a", Drawn());
        b.sortingOrder = 1;
        Assert.Equal("c,a,b", Drawn());
        c.sortingLayerName = "Top";
        Assert.Equal("a,b,c", Drawn());
        b.sortingOrder = 0;
        a.transform.localPosition = new Vector3(1, 0, 3);
        Assert.Equal("b,a,c", Drawn());
    }
}
