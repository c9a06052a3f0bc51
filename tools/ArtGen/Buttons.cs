using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// Glossy buttons: a face, a darker lip underneath that reads as the button's depth, and a
/// highlight across the top. The wide ones are 9-sliced (56 px left/right, 48 px top/bottom).
/// </summary>
static class Buttons
{
    public static readonly (string Name, SKColor Color)[] Colors =
    [
        ("green", Palette.Green), ("blue", Palette.Blue), ("orange", Palette.Orange),
        ("red", Palette.Red), ("purple", Palette.Purple), ("grey", Palette.Grey),
    ];

    public static void PaintAll(ArtWriter art)
    {
        foreach (var (name, color) in Colors)
            art.Save($"ui/btn_{name}", 256, 128, c => Wide(c, color));
        art.Save("ui/btn_round", 160, 160, c => Round(c, Palette.Hex("#F7F9FC")));
        art.Save("ui/btn_round_dark", 160, 160, c => Round(c, Palette.DeepBlue));
    }

    static void Wide(SKCanvas c, SKColor color)
    {
        var face = new SKRect(4, 3, 252, 112);
        Pressable(c, face, 42, color, 10);
    }

    static void Round(SKCanvas c, SKColor color)
    {
        var face = new SKRect(8, 3, 152, 147);
        Pressable(c, face, face.Width / 2, color, 8);
    }

    /// <summary>A raised rounded face of <paramref name="color"/> with a lip <paramref name="depth"/> px deep.</summary>
    public static void Pressable(SKCanvas c, SKRect face, float radius, SKColor color, float depth)
    {
        var dark = Palette.Shade(color, 0.32f);
        using var top = Shapes.RoundRect(face, radius);
        var lipRect = face;
        lipRect.Offset(0, depth);
        using var lip = Shapes.RoundRect(lipRect, radius);
        using (Draw.Shadow(c, 2, 2, 90))
        {
            Draw.Solid(c, lip, dark);
            Draw.VerticalGradient(c, top, Palette.Tint(color, 0.22f), Palette.Shade(color, 0.06f));
        }
        // Highlight: a pill over the upper half, brightest at its top.
        var shine = new SKRect(face.Left + radius * 0.45f, face.Top + face.Height * 0.07f, face.Right - radius * 0.45f, face.Top + face.Height * 0.48f);
        using (var pill = Shapes.RoundRect(shine, shine.Height / 2))
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, shine.Top), new SKPoint(0, shine.Bottom),
                   [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(25)], SKShaderTileMode.Clamp))
        using (var p = Draw.Shader(g))
            c.DrawPath(pill, p);
        using var outline = Shapes.RoundRect(new SKRect(face.Left, face.Top, face.Right, face.Bottom + depth), radius);
        Draw.Trace(c, outline, Palette.Shade(color, 0.5f), 3);
    }
}
