namespace TileTrio.Engine.Tests.Rendering;

public class AtlasFileTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_written_page_reads_back_whole_and_band_by_band_with_its_pictures(bool unpackedAhead)
    {
        // More bands than either way keeps in memory at once, so their buffers are reused.
        const int width = 64, height = 700;
        var original = new byte[width * height * 4];
        new Random(3).NextBytes(original);
        var index = new MemoryStream();
        var bands = new MemoryStream();
        var entries = new[] { new AtlasFile.Entry("b/two", new RectInt(10, 200, 20, 90)), new AtlasFile.Entry("a", new RectInt(0, 0, 8, 8)) };
        AtlasFile.Write(index, bands, width, height, original, "f00d", entries);

        var read = AtlasFile.ReadIndex("test", System.Text.Encoding.UTF8.GetString(index.ToArray()));
        Assert.Equal(("f00d", width, height), (read.sources, read.width, read.height));
        Assert.Equal(entries.OrderBy(e => e.name), read.entries);
        var page = AtlasFile.Page("test", read, () => new MemoryStream(bands.ToArray()));
        if (unpackedAhead) await page.Preload();

        var streamed = new byte[original.Length];
        var firstRows = new List<int>();
        page.StreamPixels((y, rows, data) =>
        {
            firstRows.Add(y);
            Array.Copy(data, 0, streamed, y * width * 4, rows * width * 4);
        });
        Assert.Equal(new[] { 0, 128, 256, 384, 512, 640 }, firstRows);
        Assert.Equal(original, streamed);
        Assert.Equal(original, page.pixels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_damaged_band_is_named_when_the_page_streams(bool unpackedAhead)
    {
        var index = AtlasFile.ReadIndex("atlas.txt", "atlas 1\npage 4 200\nsources x\nband 128 4\nband 72 4\n");
        var page = AtlasFile.Page("bad", index, () => new MemoryStream(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }));
        if (unpackedAhead) await page.Preload();
        var e = Assert.Throws<InvalidDataException>(() => page.StreamPixels((_, _, _) => { }));
        Assert.Contains("band 1", e.Message);
    }
}
