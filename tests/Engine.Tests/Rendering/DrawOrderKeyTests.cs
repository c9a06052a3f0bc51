using System.Numerics;

namespace TileTrio.Engine.Tests.Rendering;

public class DrawOrderKeyTests
{
    private static readonly Sprite Dot = new("dot", new Texture("page", 4, 4, new byte[64]), new RectInt(0, 0, 4, 4));

    private static void Add(string name, string layer, int order, float z)
    {
        var obj = new SceneObject(name);
        obj.transform.localPosition = new Vector3(0, 0, z);
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = Dot;
        r.sortingLayerName = layer;
        r.sortingOrder = order;
    }

    [Fact]
    public void ExtremeOrdersAndDepthsOnBothSidesOfZeroKeepThePaintingOrder()
    {
        using var host = new HeadlessHost();
        SortingLayers.Define("Back", "Default", "Front");
        new SceneObject("Camera").AddComponent<Camera>();
        // Created shuffled; names give the expected painting position.
        Add("7 front", "Front", -5, 0f);
        Add("2 order -1", "Default", -1, 0f);
        Add("5 near", "Default", 3, -2f);
        Add("0 back", "Back", 100, -50f);
        Add("3 far", "Default", 3, 1.5f);
        Add("4 same depth, first made", "Default", 3, -0.5f);
        Add("1 order min", "Default", int.MinValue, 0f);
        Add("6 order max", "Default", int.MaxValue, 10f);
        Add("4 same depth, made second", "Default", 3, -0.5f);

        host.Step();

        var painted = host.drawList.AsSpan().ToArray().Select(c => c.owner!.name).ToArray();
        Assert.Equal(new[]
        {
            "0 back", "1 order min", "2 order -1", "3 far", "4 same depth, first made", "4 same depth, made second",
            "5 near", "6 order max", "7 front",
        }, painted);
    }

    [Fact]
    public void TheOrderFollowsChangesFromFrameToFrame()
    {
        using var host = new HeadlessHost();
        SortingLayers.Define("Default", "Move");
        new SceneObject("Camera").AddComponent<Camera>();
        Add("a", "Default", 0, 0f);
        Add("b", "Default", 1, 0f);
        string[] Painted() => host.drawList.AsSpan().ToArray().Select(c => c.owner!.name).ToArray();
        SpriteRenderer R(string name) => Runtime.rootObjects.First(o => o.name == name).GetComponent<SpriteRenderer>()!;

        host.Step();
        Assert.Equal(new[] { "a", "b" }, Painted());

        R("a").sortingOrder = 2;
        host.Step();
        Assert.Equal(new[] { "b", "a" }, Painted());

        R("b").sortingLayerName = "Move";
        host.Step();
        Assert.Equal(new[] { "a", "b" }, Painted());

        R("b").sortingLayerName = "Default";
        R("b").transform.localPosition = new Vector3(0, 0, -1f);
        R("a").sortingOrder = 1;
        host.Step();
        Assert.Equal(new[] { "a", "b" }, Painted());

        R("a").transform.localPosition = new Vector3(0, 0, -2f);
        host.Step();
        Assert.Equal(new[] { "b", "a" }, Painted());

        Add("c", "Default", -1, 0f);
        host.Step();
        Assert.Equal(new[] { "c", "b", "a" }, Painted());
    }
}
