/*
 * Checks how a canvas turns the screen size into a scale factor, and how that factor carries
 * through to the canvas size and to the rectangles actually drawn. The expected values follow from
 * a 1080×1920 reference layout. Anchored and stretched boxes are read back from the draw list
 * after a step, while the resize test reads the canvas directly.
 */
using System.Numerics;

namespace TileTrio.Engine.Tests.UI;

public class CanvasScalerTests
{
    // Screen, match, expected scale factor. The top-right box is 200×100 at (-20, -30) from the corner;
    // the stretched one is inset 10 left, 20 bottom, 30 right, 40 top.
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(1080, 2340, 0f, 1f)]
    [InlineData(1080, 2340, 0.5f, 1.10397f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(1536, 2048, 0f, 1.42222f)]
    [InlineData(1536, 2048, 0.5f, 1.23168f)]
    [InlineData(1536, 2048, 1f, 1.06667f)]
    public void Scale_factor_canvas_size_and_element_rects_follow_the_screen(int w, int h, float match, float expected)
    {
        using var host = new HeadlessHost(w, h);
        var canvas = UiBuild.Canvas(match);
        var corner = UiBuild.Box(canvas.transform, "corner", new Vector2(200, 100), new Vector2(-20, -30), new Vector2(1, 1));
        // With the pivot on the box's own top-right corner, the offset (-20, -30) measures corner
        // to corner, so the left edge falls 220 units from the screen's right side.
        corner.rectTransform.pivot = new Vector2(1, 1);
        var stretched = UiBuild.Box(canvas.transform, "stretched", Vector2.Zero);
        stretched.rectTransform.Stretch(10, 20, 30, 40);
        host.Step();

        // A match between 0 and 1 blends the two ratios geometrically: 1536×2048 gives 1.42222 and
        // 1.06667, and the square root of their product is 1.23168.
        Assert.Equal(expected, canvas.scaleFactor, 4);
        Assert.Equal(w / expected, canvas.rectTransform.size.X, 1);
        Assert.Equal(h / expected, canvas.rectTransform.size.Y, 1);
        AssertRect(new Rect(w - 220 * expected, 30 * expected, 200 * expected, 100 * expected), UiBuild.DrawnRect(host.drawList, corner.sceneObject));
        AssertRect(new Rect(10 * expected, 40 * expected, w - 40 * expected, h - 60 * expected), UiBuild.DrawnRect(host.drawList, stretched.sceneObject));
    }

    [Fact]
    public void A_resized_window_refits_the_canvas_at_once()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = UiBuild.Canvas(match: 1f);
        // No step follows the resize, so the canvas must already be refitted when it is read: 1536
        // / (2048 / 1920) = 1440 units wide.
        Screen.SetSize(1536, 2048);
        Assert.Equal(2048f / 1920f, canvas.scaleFactor, 4);
        Assert.Equal(1440f, canvas.rectTransform.size.X, 1);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Fields are compared one by one to one decimal, since the expected factors are themselves
        // rounded to five places.
        Assert.Equal(expected.x, actual.x, 1);
        Assert.Equal(expected.y, actual.y, 1);
        Assert.Equal(expected.width, actual.width, 1);
        Assert.Equal(expected.height, actual.height, 1);
    }
}
