/*
 * Boots a whole scene, gives the window an extreme shape and checks that the background sprite
 * reaches all four edges. BackgroundExtent takes the sprite's rectangle from the host's draw list,
 * so the test measures what is drawn and not what the scene's objects claim.
 */
using TileTrio.Engine;
using TileTrio.Game.Tests.Game;

namespace TileTrio.Game.Tests.UI;

public class SceneBackgroundTests
{
    // From a tall phone (9:21) to a tablet (3:4), every screen shape must show painting to the edges.
    [Theory]
    [InlineData("Menu", 1080, 2520)]
    [InlineData("Menu", 1536, 2048)]
    [InlineData("Play", 1080, 2520)]
    [InlineData("Play", 1536, 2048)]
    public void The_painted_background_covers_the_whole_window(string scene, int width, int height)
    {
        using var bed = new PlayBed();
        bed.host.Boot(scene);
        // The size changes after the boot, so the background has to adapt to a running scene.
        Screen.SetSize(width, height);
        bed.host.StepSeconds(1f);

        var (left, top, right, bottom) = BackgroundExtent(bed.host.drawList);
        Assert.True(left <= 0f && top <= 0f && right >= width && bottom >= height,
            $"background spans x {left:0}..{right:0}, y {top:0}..{bottom:0} of a {width}×{height} window");
    }

    private static (float left, float top, float right, float bottom) BackgroundExtent(DrawList list)
    {
        int layer = SortingLayers.IndexOf("Background");
        foreach (var c in list.AsSpan())
        {
            // The first sprite on the Background layer decides the result; later ones are not
            // looked at.
            if (c.kind != DrawKind.Sprite || c.layer != layer) continue;
            // The origin is a point in the unscaled sprite, so it is scaled before being
            // subtracted: position 540, origin 500 and scale 1.2 put the left edge at -60.
            float left = c.position.X - c.origin.X * c.scale.X;
            float top = c.position.Y - c.origin.Y * c.scale.Y;
            return (left, top, left + c.source.width * c.scale.X, top + c.source.height * c.scale.Y);
        }
        throw new InvalidOperationException("no background drawn");
    }
}
