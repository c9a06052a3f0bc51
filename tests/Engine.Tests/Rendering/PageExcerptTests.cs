namespace TileTrio.Engine.Tests.Rendering;

public class PageExcerptTests
{
    private static readonly Texture Large = new("large", 64, 64, new byte[64 * 64 * 4]);
    private static readonly Texture Small = new("small", 16, 16, new byte[16 * 16 * 4]);
    private static readonly PageExcerpt Excerpt = new(Small, Large, new[]
    {
        (new RectInt(40, 8, 8, 4), new RectInt(0, 0, 8, 4)),
        (new RectInt(2, 50, 4, 4), new RectInt(10, 10, 4, 4)),
    });

    [Theory]
    [InlineData(40, 8, 8, 4, true, 0, 0)]      // a whole picture
    [InlineData(42, 9, 2, 2, true, 2, 1)]      // a part of one (a 9-slice piece, a flat middle)
    [InlineData(2, 50, 4, 4, true, 10, 10)]    // the second picture
    [InlineData(44, 8, 8, 4, false, 0, 0)]     // runs past a picture's edge
    [InlineData(20, 20, 4, 4, false, 0, 0)]    // a picture that was not copied
    public void A_rectangle_maps_onto_the_small_page_only_inside_a_copied_picture(int x, int y, int w, int h, bool maps, int toX, int toY)
    {
        Assert.Equal(maps, Excerpt.TryMap(Large, new RectInt(x, y, w, h), out var onPage));
        if (maps) Assert.Equal(new RectInt(toX, toY, w, h), onPage);
    }

    [Fact]
    public void Another_texture_never_maps_and_copies_must_keep_their_size()
    {
        Assert.False(Excerpt.TryMap(Small, new RectInt(0, 0, 8, 4), out _));
        Assert.Throws<ArgumentException>(() => new PageExcerpt(Small, Large, new[] { (new RectInt(0, 0, 8, 8), new RectInt(0, 0, 8, 4)) }));
    }
}
