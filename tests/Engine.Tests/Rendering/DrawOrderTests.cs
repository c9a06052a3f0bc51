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
}
