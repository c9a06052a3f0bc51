/*
 * Collects pictures through Add, then Build lays them all out before making a texture, since the
 * last page's height is known only once the last shelf is placed. Blit then copies each picture
 * and its gutter into its page, while the sprite's rectangle covers the picture alone. The size
 * check in Add is what lets Build rely on each picture fitting an empty page.
 */
namespace TileTrio.Engine;

/// <summary>
/// Packs pictures into a few large texture pages at start-up, so the host draws many sprites from one texture.
/// Shelf packing, tallest first, with a 2-pixel gutter that repeats each picture's edge (no bleeding when scaled).
/// </summary>
public sealed class AtlasBuilder
{
    private const int Gutter = 2;
    private readonly int _pageSize;
    private readonly List<(string name, ImageDecoder.Pixels px)> _items = new();

    public AtlasBuilder(int pageSize = 2048) { _pageSize = pageSize; }

    public void Add(string name, ImageDecoder.Pixels pixels)
    {
        if (pixels.width + 2 * Gutter > _pageSize || pixels.height + 2 * Gutter > _pageSize)
            throw new ArgumentException($"Picture '{name}' ({pixels.width}×{pixels.height}) is larger than an atlas page ({_pageSize}).");
        _items.Add((name, pixels));
    }

    /// <summary>Packs everything added and returns one sprite per picture, by name.</summary>
    public Dictionary<string, Sprite> Build(string atlasName)
    {
        // Equal heights fall back to ordinal name order, so with distinct names the layout does
        // not depend on the order of the Add calls.
        var order = _items.OrderByDescending(i => i.px.height).ThenBy(i => i.name, StringComparer.Ordinal).ToList();
        var result = new Dictionary<string, Sprite>();
        var placements = new List<(string name, ImageDecoder.Pixels px, int page, int x, int y)>();
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var (name, px) in order)
        {
            int w = px.width + 2 * Gutter, h = px.height + 2 * Gutter;
            // With 2048-pixel pages a 100×100 picture takes 104×104, so 19 fit on a shelf (1976)
            // and the 20th, which would reach 2080, opens the next.
            if (x + w > _pageSize) { x = 0; y += shelf; shelf = 0; }
            if (y + h > _pageSize) { page++; x = 0; y = 0; shelf = 0; }
            placements.Add((name, px, page, x + Gutter, y + Gutter));
            x += w;
            shelf = Math.Max(shelf, h);
        }
        var textures = new Texture[page + 1];
        for (int p = 0; p <= page; p++)
        {
            // Only the last page is trimmed: shelves ending at row 300 give 512 rows, capped at
            // the page size.
            int height = p == page ? NextPow2(y + shelf) : _pageSize;
            textures[p] = new Texture($"{atlasName}#{p}", _pageSize, Math.Min(_pageSize, height), new byte[_pageSize * Math.Min(_pageSize, height) * 4]);
        }
        foreach (var (name, px, p, px0, py0) in placements)
        {
            Blit(textures[p], px, px0, py0);
            // A name added twice keeps the sprite placed last, though both pictures take up room.
            result[name] = new Sprite(name, textures[p], new RectInt(px0, py0, px.width, px.height));
        }
        return result;
    }

    private static int NextPow2(int v)
    {
        int p = 64;
        while (p < v) p <<= 1;
        return p;
    }

    private static void Blit(Texture page, ImageDecoder.Pixels px, int x0, int y0)
    {
        int stride = page.width * 4;
        for (int y = -Gutter; y < px.height + Gutter; y++)
        {
            // Clamping fills the gutter: in a picture 10 rows high, rows -2 and -1 read row 0, and
            // rows 10 and 11 read row 9.
            int sy = Math.Clamp(y, 0, px.height - 1);
            for (int x = -Gutter; x < px.width + Gutter; x++)
            {
                int sx = Math.Clamp(x, 0, px.width - 1);
                int src = (sy * px.width + sx) * 4;
                int dst = (y0 + y) * stride + (x0 + x) * 4;
                page.pixels[dst] = px.rgba[src];
                page.pixels[dst + 1] = px.rgba[src + 1];
                page.pixels[dst + 2] = px.rgba[src + 2];
                page.pixels[dst + 3] = px.rgba[src + 3];
            }
        }
    }
}
