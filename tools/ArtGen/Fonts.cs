using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>The game's font, Fredoka SemiBold, and centred text with a thick outline.</summary>
static class Fonts
{
    static SKTypeface? fredoka;

    public static SKTypeface Fredoka => fredoka ??= SKTypeface.FromFile(Repo.FontPath)
        ?? throw new FileNotFoundException($"The game font is missing: {Repo.FontPath}");

    /// <summary>The outline of <paramref name="text"/> with its visual box centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public static SKPath TextPath(string text, float size, float cx, float cy)
    {
        using var font = new SKFont(Fredoka, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        path.Offset(cx - b.MidX, cy - b.MidY);
        return path;
    }

    /// <summary>Centred text: outline first (twice as wide, so half shows outside), then the fill.</summary>
    public static void Outlined(SKCanvas c, string text, float size, float cx, float cy, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var path = TextPath(text, size, cx, cy);
        if (outlineWidth > 0) Draw.Trace(c, path, outline, outlineWidth * 2);
        Draw.Solid(c, path, fill);
    }
}
