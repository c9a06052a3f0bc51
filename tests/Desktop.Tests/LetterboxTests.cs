using System.Numerics;
using TileTrio.Desktop;

namespace TileTrio.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    // window w, h → picture w, h, offset x, y
    [InlineData(540, 960, 540, 960, 0, 0)]     // 9:16 fills the window
    [InlineData(1536, 2048, 1152, 2048, 192, 0)] // a tablet's 3:4: narrow side bars keep the board clear of the header
    [InlineData(1920, 1080, 608, 1080, 656, 0)] // landscape: bars left and right
    [InlineData(400, 1400, 400, 933, 0, 233)]  // taller than 9:21: bars above and below
    [InlineData(0, 0, 1, 1, 0, 0)]             // a minimised window never gives an empty picture
    public void ThePictureKeepsAPlayableShape(int ww, int wh, int w, int h, int x, int y)
    {
        var box = Letterbox.Fit(ww, wh);
        Assert.Equal((w, h, x, y), (box.width, box.height, box.offsetX, box.offsetY));
    }

    [Fact]
    public void WindowPointsMapThroughTheBars()
    {
        var box = Letterbox.Fit(1920, 1080);
        Assert.Equal(new Vector2(0, 10), box.WindowToPicture(new Vector2(656, 10)));
        Assert.Equal(new Vector2(-5, 0), box.WindowToPicture(new Vector2(651, 0)));
    }
}
