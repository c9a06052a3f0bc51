using System.Numerics;

namespace TileTrio.Engine.Tests.Core;

public class TransformMatrixTests
{
    [Theory]
    // scale x, y, turn (degrees, counter-clockwise), position x, y, local point → world point
    [InlineData(1f, 1f, 0f, 0f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(2f, 3f, 0f, 1f, 1f, 1f, 1f, 3f, 4f)]
    [InlineData(2f, 1f, 90f, 1f, 1f, 1f, 0f, 1f, 3f)]
    [InlineData(1f, 2f, -90f, 0f, 0f, 0f, 1f, 2f, 0f)]
    [InlineData(-1f, 1f, 180f, 0f, 0f, 1f, 0f, 1f, 0f)]
    public void ScaleThenTurnThenMove(float sx, float sy, float degrees, float px, float py, float lx, float ly, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var t = new SceneObject("T").transform;
        t.localScale = new Vector3(sx, sy, 1f);
        t.localRotation = degrees;
        t.localPosition = new Vector3(px, py, 0f);

        var w = t.TransformPoint(new Vector3(lx, ly, 0f));

        Assert.Equal(wx, w.X, 4);
        Assert.Equal(wy, w.Y, 4);
    }

    [Fact]
    public void AChildFollowsItsTurnedParent()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("P").transform;
        var child = new SceneObject("C", parent).transform;
        child.localPosition = new Vector3(1f, 0f, 0f);

        parent.localRotation = 90f;
        parent.localPosition = new Vector3(5f, 0f, 0f);

        Assert.Equal(5f, child.position.X, 4);
        Assert.Equal(1f, child.position.Y, 4);
    }
}
