using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// The game's own icon, the cherries tile picture, in every form a platform asks for: the window's bitmap, the
/// Windows executable's .ico, the macOS bundle's .icns and the Linux menu's PNGs. Each size is painted from the
/// vector art, not scaled from another, so the small ones stay crisp.
/// </summary>
static class AppIcons
{
    /// <summary>Sizes in the Windows .ico: the shell picks among them for lists, tiles and the taskbar.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Sizes installed into the Linux icon theme (hicolor).</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The .icns entries: each type code stands for one pixel size (the @2x kinds included).</summary>
    public static readonly (string type, int size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>The window icon's size: the window library scales it for the title bar and task list.</summary>
    public const int WindowSize = 192;

    public static void WriteAll(string root)
    {
        var png = new Dictionary<int, byte[]>();
        byte[] Png(int size) => png.TryGetValue(size, out var data) ? data : png[size] = Encode(Paint(size));

        using (var window = Paint(WindowSize))
            File.WriteAllBytes(Path.Combine(root, "src/Desktop/Icon.bmp"), IconFiles.Bmp(window));
        File.WriteAllBytes(Path.Combine(root, "src/Desktop/Icon.ico"), IconFiles.Ico([.. IcoSizes.Select(s => (s, Png(s)))]));
        File.WriteAllBytes(Path.Combine(root, "tools/publish/TileTrio.icns"), IconFiles.Icns([.. IcnsEntries.Select(e => (e.type, Png(e.size)))]));
        var themeDir = Path.Combine(root, "tools/publish/icons");
        Directory.CreateDirectory(themeDir);
        foreach (var size in ThemeSizes)
            File.WriteAllBytes(Path.Combine(themeDir, $"tiletrio-{size}.png"), Png(size));
        Console.WriteLine($"wrote the game's icon: window bitmap, .ico ({IcoSizes.Length} sizes), .icns ({IcnsEntries.Length} entries), {ThemeSizes.Length} theme PNGs");
    }

    /// <summary>The cherries as on their tile, shadow included, filling a square of <paramref name="size"/> pixels.</summary>
    static SKBitmap Paint(int size)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / 256f);
        using (Draw.Shadow(canvas, dy: 7, blur: 5, alpha: 85)) OrchardFruits.Cherries(canvas);
        canvas.Flush();
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using (var image = surface.Snapshot())
            image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }

    static byte[] Encode(SKBitmap bitmap)
    {
        using (bitmap)
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            return data.ToArray();
    }
}
