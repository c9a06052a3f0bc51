using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// Renders one picture per call and writes it as a PNG with straight (unpremultiplied) alpha.
/// Fully transparent pixels take the colour of their painted neighbours, so filtering the
/// texture never pulls a dark fringe in, whether the game premultiplies on load or not.
/// </summary>
sealed class ArtWriter(string outDir, string only = "")
{
    public int Count { get; private set; }
    public long TotalBytes { get; private set; }

    /// <summary>Paints a <paramref name="width"/>×<paramref name="height"/> picture. When
    /// <paramref name="design"/> is given, the painter draws in a design space of that width
    /// and the canvas is scaled to fit.</summary>
    public void Save(string name, int width, int height, Action<SKCanvas> paint, float design = 0)
    {
        if (!name.StartsWith(only, StringComparison.Ordinal)) return;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (design > 0) canvas.Scale(width / design);
        paint(canvas);
        canvas.Flush();

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using (var image = surface.Snapshot())
            image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        Bleed(bitmap, 2);

        var path = Path.Combine(outDir, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(path))
            data.SaveTo(file);
        Count++;
        TotalBytes += new FileInfo(path).Length;
    }

    /// <summary>Copies the average colour of painted neighbours into transparent pixels, a few rings deep.</summary>
    static void Bleed(SKBitmap bitmap, int rings)
    {
        int w = bitmap.Width, h = bitmap.Height;
        // BGRA, unpremultiplied: one uint per pixel with alpha in the top byte.
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
        var filled = new bool[w * h];
        for (int i = 0; i < px.Length; i++) filled[i] = (px[i] >> 24) != 0;
        for (int ring = 0; ring < rings; ring++)
        {
            var next = (bool[])filled.Clone();
            var outPx = (uint[])px.Clone();
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                if (filled[i]) continue;
                uint r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    int j = ny * w + nx;
                    if (!filled[j]) continue;
                    uint c = px[j];
                    b += c & 0xFF; g += (c >> 8) & 0xFF; r += (c >> 16) & 0xFF; n++;
                }
                if (n == 0) continue;
                outPx[i] = (b / n) | ((g / n) << 8) | ((r / n) << 16);
                next[i] = true;
            }
            px = outPx;
            filled = next;
        }
        System.Runtime.InteropServices.MemoryMarshal.Cast<uint, byte>(px).CopyTo(bitmap.GetPixelSpan());
    }
}
