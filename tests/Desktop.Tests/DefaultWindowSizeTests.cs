using TileTrio.Desktop;

namespace TileTrio.Desktop.Tests;

public class DefaultWindowSizeTests
{
    [Theory]
    // display height → window width, height
    [InlineData(0, 540, 960)]       // no display mode known
    [InlineData(600, 360, 640)]     // a very short screen: never below the window's minimum
    [InlineData(768, 388, 691)]     // a short laptop screen: 90% of it
    [InlineData(1080, 540, 960)]    // full HD: the default fits
    [InlineData(1200, 540, 960)]    // the tallest display that keeps the default
    [InlineData(1440, 688, 1224)]   // taller: 85% of the display
    [InlineData(2160, 1032, 1836)]  // a 4K display
    public void TheDefaultWindowFollowsTheDisplayInTheScreensShape(int displayHeight, int width, int height)
    {
        Assert.Equal((width, height), TileTrioGame.DefaultWindowSize(displayHeight));
    }
}
