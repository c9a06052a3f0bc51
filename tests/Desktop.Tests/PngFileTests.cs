using StbImageSharp;

namespace TileTrio.Desktop.Tests;

public class PngFileTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(540, 960)]
    public void A_written_picture_reads_back_pixel_for_pixel(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        new Random(width * 31 + height).NextBytes(pixels);
        // Flat runs as well as noise, as in a real screenshot.
        pixels.AsSpan(0, pixels.Length / 2).Fill(0x5A);
        var png = new MemoryStream();

        PngFile.Write(png, width, height, pixels);

        png.Position = 0;
        var read = ImageResult.FromStream(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((width, height), (read.Width, read.Height));
        Assert.Equal(pixels, read.Data);
    }

    [Fact]
    public void Pixels_of_the_wrong_size_are_refused_before_anything_is_written()
    {
        var png = new MemoryStream();
        var e = Assert.Throws<ArgumentException>(() => PngFile.Write(png, 4, 4, new byte[60]));
        Assert.Contains("needs 64 bytes", e.Message);
        Assert.Equal(0, png.Length);
    }
}
