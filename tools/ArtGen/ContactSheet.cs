using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// A review sheet (not shipped): every fruit on a tile at the size players see, then larger,
/// then the same row in greyscale and with a red-green deficiency filter, so lookalikes show.
/// </summary>
static class ContactSheet
{
    public static void Write(string spriteDir, string file)
    {
        const int cols = 10, small = 64, big = 112, gap = 8;
        int rowSmall = (int)(small * 1.08f) + gap, rowBig = (int)(big * 1.08f) + gap;
        int width = cols * (big + gap) + gap;
        int height = gap + 6 * rowSmall + 2 * rowBig + gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var c = surface.Canvas;
        c.Clear(Palette.Hex("#FFD9C2"));
        using var tile = Load(spriteDir, "board/tile_bg");
        var fruits = Enumerable.Range(1, FruitSprites.Count).Select(i => Load(spriteDir, $"fruits/{i}")).ToArray();

        float y = gap;
        y = Rows(c, tile, fruits, small, y, cols, null);
        y = Rows(c, tile, fruits, big, y, cols, null);
        y = Rows(c, tile, fruits, small, y, cols, SKColorFilter.CreateColorMatrix(Deuteranopia));
        Rows(c, tile, fruits, small, y, cols, SKColorFilter.CreateColorMatrix(Grey));

        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(file);
        data.SaveTo(f);
        foreach (var fruit in fruits) fruit?.Dispose();
    }

    /// <summary>Every other picture, flowed left to right on a checkerboard so edges and alpha show.</summary>
    public static void Gallery(string spriteDir, string file, float maxSide = 220, int width = 1500)
    {
        var names = Directory.GetFiles(spriteDir, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(spriteDir, f)[..^4].Replace('\\', '/'))
            .Where(n => !n.StartsWith("fruits/") && !n.StartsWith("test/"))
            .Order().ToArray();
        var images = names.Select(n => Load(spriteDir, n)!).ToArray();
        var boxes = new List<SKRect>();
        float x = 8, y = 8, rowH = 0;
        foreach (var img in images)
        {
            float s = Math.Min(1, maxSide / Math.Max(img.Width, img.Height));
            float w = img.Width * s, h = img.Height * s;
            if (x + w > width - 8) { x = 8; y += rowH + 22; rowH = 0; }
            boxes.Add(SKRect.Create(x, y, w, h));
            x += w + 10;
            rowH = Math.Max(rowH, h);
        }
        int height = (int)(y + rowH + 30);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var c = surface.Canvas;
        using (var a = Draw.Fill(Palette.Hex("#8A93A8")))
        using (var b = Draw.Fill(Palette.Hex("#A7AFC2")))
            for (int ty = 0; ty < height; ty += 16)
            for (int tx = 0; tx < width; tx += 16)
                c.DrawRect(tx, ty, 16, 16, ((tx + ty) / 16) % 2 == 0 ? a : b);
        using var label = new SKFont(SKTypeface.Default, 11);
        using var ink = Draw.Fill(SKColors.Black);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int i = 0; i < images.Length; i++)
        {
            c.DrawImage(images[i], boxes[i], sampling);
            c.DrawText(names[i].Replace("ui/", ""), boxes[i].Left, boxes[i].Bottom + 13, SKTextAlign.Left, label, ink);
            images[i].Dispose();
        }
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(file);
        data.SaveTo(f);
    }

    static float Rows(SKCanvas c, SKImage? tile, SKImage?[] fruits, int size, float y, int cols, SKColorFilter? filter)
    {
        const int gap = 8;
        using var paint = new SKPaint { ColorFilter = filter };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int i = 0; i < fruits.Length; i++)
        {
            float x = gap + (i % cols) * (size + gap);
            float top = y + (i / cols) * (size * 1.08f + gap);
            if (tile != null) c.DrawImage(tile, SKRect.Create(x, top, size, size * 1.08f), sampling, paint);
            if (fruits[i] is { } f)
                c.DrawImage(f, SKRect.Create(x + size * 0.06f, top + size * 0.06f, size * 0.88f, size * 0.88f), sampling, paint);
        }
        return y + ((fruits.Length + cols - 1) / cols) * (size * 1.08f + gap);
    }

    static SKImage? Load(string dir, string name)
    {
        var path = Path.Combine(dir, name + ".png");
        return File.Exists(path) ? SKImage.FromEncodedData(path) : null;
    }

    // Approximate deuteranopia simulation (Machado et al., severity 1.0).
    static readonly float[] Deuteranopia =
    [
        0.367f, 0.861f, -0.228f, 0, 0,
        0.280f, 0.673f, 0.047f, 0, 0,
        -0.012f, 0.043f, 0.969f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    static readonly float[] Grey =
    [
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0.3f, 0.59f, 0.11f, 0, 0,
        0, 0, 0, 1, 0,
    ];
}
