using SkiaSharp;
using TileTrio.Engine;

namespace TileTrio.ArtGen;

/// <summary>
/// Packs every picture of the sprite folder into one premultiplied atlas page and writes it, with its index,
/// to the atlas folder beside it: the game reads that page at start-up instead of decoding and packing. The
/// loading screen's pictures are also copied onto a small page of their own (boot), packed the same way.
/// Skyline packing, with a 2-pixel gutter that repeats each picture's edge (no bleeding when scaled).
/// </summary>
static class AtlasPacker
{
    public const int PageWidth = 4096;
    const int Gutter = 2;

    public static string AtlasDir(string spriteDir) => Path.Combine(Path.GetDirectoryName(spriteDir)!, "atlas");

    /// <summary>The loading screen's pictures, copied onto a small page of their own: the game draws its first
    /// frame from that page while the large one is still to be uploaded. The page is as narrow as packs them in the
    /// least area, since the first frame waits for it.</summary>
    static readonly string[] FirstScreen = { "ui/bg_menu", "ui/logo", "ui/progress_bg", "ui/progress_fill", "ui/white" };
    const int FirstScreenWidth = 2048;

    public static (int pictures, int height) Pack(string spriteDir)
    {
        var files = Directory.GetFiles(spriteDir, "*.png", SearchOption.AllDirectories);
        var pictures = new List<(string name, byte[] bytes, Pixels px)>();
        foreach (var file in files)
        {
            string name = Path.GetRelativePath(spriteDir, file)[..^".png".Length].Replace('\\', '/');
            var bytes = File.ReadAllBytes(file);
            pictures.Add((name, bytes, Decode(name, bytes)));
        }
        string sources = AtlasFile.Fingerprint(pictures.Select(p => (p.name, p.bytes)));
        var dir = AtlasDir(spriteDir);
        Directory.CreateDirectory(dir);
        int height = WritePage(dir, "atlas", PageWidth, pictures.Select(p => (p.name, p.px)), sources);
        var firstScreen = pictures.Where(p => FirstScreen.Contains(p.name)).Select(p => (p.name, p.px)).ToList();
        var missing = FirstScreen.Except(firstScreen.Select(p => p.name)).ToList();
        if (missing.Count > 0) throw new InvalidDataException($"The loading screen's pictures {string.Join(", ", missing)} are not in {spriteDir}.");
        WritePage(dir, "boot", FirstScreenWidth, firstScreen, sources, narrowest: true);
        return (pictures.Count, height);
    }

    /// <summary>
    /// Packs the pictures onto one page <paramref name="width"/> wide (or, with <paramref name="narrowest"/>, of the
    /// least area at any width up to it), writes NAME.txt and NAME.bin, and returns the page's height.
    /// </summary>
    static int WritePage(string dir, string name, int width, IEnumerable<(string name, Pixels px)> pictures, string sources, bool narrowest = false)
    {
        var order = pictures.OrderBy(p => p.name, StringComparer.Ordinal).ToList();
        var boxes = order.Select(p => (p.px.width + 2 * Gutter, p.px.height + 2 * Gutter)).ToList();
        var (pageWidth, places, packed) = narrowest ? Narrowest(width, boxes) : (width, Skyline.Pack(width, boxes, out int rows), rows);
        var entries = new List<AtlasFile.Entry>();
        for (int i = 0; i < order.Count; i++)
            entries.Add(new AtlasFile.Entry(order[i].name, new RectInt(places[i].x + Gutter, places[i].y + Gutter, order[i].px.width, order[i].px.height)));
        // No taller than needed either: the glyph rows go right below, and every row costs memory.
        int height = (packed + 15) / 16 * 16;
        var page = new byte[pageWidth * height * 4];
        for (int i = 0; i < order.Count; i++) Blit(page, pageWidth, order[i].px, entries[i].rect.x, entries[i].rect.y);
        Premultiply(page);
        using var index = File.Create(Path.Combine(dir, name + ".txt"));
        using var bands = File.Create(Path.Combine(dir, name + ".bin"));
        AtlasFile.Write(index, bands, pageWidth, height, page, sources, entries);
        return height;
    }

    /// <summary>The packing of least area among widths (multiples of 16) from the widest picture up to <paramref name="widest"/>.</summary>
    static (int width, (int x, int y)[] places, int height) Narrowest(int widest, List<(int w, int h)> boxes)
    {
        var best = (width: widest, places: Skyline.Pack(widest, boxes, out int rows), height: rows);
        for (int w = (boxes.Max(b => b.w) + 15) / 16 * 16; w < widest; w += 16)
        {
            var places = Skyline.Pack(w, boxes, out int h);
            if ((long)w * h < (long)best.width * best.height) best = (w, places, h);
        }
        return best;
    }

    readonly record struct Pixels(int width, int height, byte[] rgba);

    /// <summary>Straight RGBA, as painted.</summary>
    static Pixels Decode(string name, byte[] bytes)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(bytes))
            ?? throw new InvalidDataException($"Picture '{name}' is not a PNG that can be read.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = rgba)
                if (codec.GetPixels(info, (IntPtr)p) != SKCodecResult.Success)
                    throw new InvalidDataException($"Picture '{name}' could not be decoded.");
        }
        return new Pixels(info.Width, info.Height, rgba);
    }

    static void Blit(byte[] page, int width, Pixels px, int x0, int y0)
    {
        int stride = width * 4;
        for (int y = -Gutter; y < px.height + Gutter; y++)
        {
            int sy = Math.Clamp(y, 0, px.height - 1);
            for (int x = -Gutter; x < px.width + Gutter; x++)
            {
                int sx = Math.Clamp(x, 0, px.width - 1);
                Array.Copy(px.rgba, (sy * px.width + sx) * 4, page, (y0 + y) * stride + (x0 + x) * 4, 4);
            }
        }
    }

    /// <summary>The host blends premultiplied colour; doing it here spares every start a pass over the page.</summary>
    static void Premultiply(byte[] page)
    {
        for (int i = 0; i < page.Length; i += 4)
        {
            int a = page[i + 3];
            page[i] = (byte)((page[i] * a + 127) / 255);
            page[i + 1] = (byte)((page[i + 1] * a + 127) / 255);
            page[i + 2] = (byte)((page[i + 2] * a + 127) / 255);
        }
    }
}
