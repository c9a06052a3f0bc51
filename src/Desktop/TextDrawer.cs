using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using TileTrio.Engine;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace TileTrio.Desktop;

/// <summary>
/// Draws text commands with one rounded font. Glyphs are rasterised at a few fixed pixel sizes only (each new size
/// costs a glyph cache); a label takes the nearest size at least as large as it needs and is scaled down to fit.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    public static readonly int[] PixelSizes = { 24, 48, 96, 192 };
    private const int MaxCachedSplits = 256;
    private static readonly XnaVector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly FontSystem _system;
    private readonly DynamicSpriteFont[] _fonts;
    private readonly Dictionary<string, string[]> _lines = new();

    /// <param name="sharedPage">A sprite page whose free part takes the glyphs, so text and sprites batch together; null for a page of its own.</param>
    /// <param name="usedSpace">The part of <paramref name="sharedPage"/> that holds pictures.</param>
    public TextDrawer(byte[] ttf, Texture2D? sharedPage = null, Microsoft.Xna.Framework.Rectangle usedSpace = default)
    {
        var settings = new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 };
        if (sharedPage != null)
        {
            settings.ExistingTexture = sharedPage;
            settings.ExistingTextureUsedSpace = usedSpace;
        }
        _system = new FontSystem(settings);
        _system.AddFont(ttf);
        _fonts = new DynamicSpriteFont[PixelSizes.Length];
        for (int i = 0; i < PixelSizes.Length; i++) _fonts[i] = _system.GetFont(PixelSizes[i]);
    }

    /// <summary>The font rasterised at the smallest fixed size not below <paramref name="pixels"/> (the largest if none).</summary>
    public static int PickSize(float pixels)
    {
        for (int i = 0; i < PixelSizes.Length; i++)
            if (PixelSizes[i] >= pixels) return i;
        return PixelSizes.Length - 1;
    }

    public void Draw(SpriteBatch batch, in DrawCommand c)
    {
        var text = c.text;
        if (string.IsNullOrEmpty(text) || c.color.a <= 0f) return;
        float pixels = c.fontSize * MathF.Abs(c.scale.X);
        if (pixels < 1f) return;
        var font = _fonts[PickSize(pixels)];
        float s = pixels / font.FontSize;
        var lines = text.Contains('\n') ? Split(text) : null;
        int lineCount = lines?.Length ?? 1;
        float lineHeight = font.LineHeight * s;
        float blockHeight = lineHeight * lineCount;
        float top = c.position.Y + VerticalSlack(c.align) * (c.size.Y - blockHeight);
        var color = HostColor.Premultiplied(c.color);
        var outline = HostColor.Premultiplied(PerCopy(c.outlineColor, c.color.a));
        float outlinePx = c.outlineWidth * MathF.Abs(c.scale.X);
        for (int i = 0; i < lineCount; i++)
        {
            var line = lines == null ? text : lines[i];
            float width = font.MeasureString(line).X * s;
            float left = c.position.X + HorizontalSlack(c.align) * (c.size.X - width);
            var at = new XnaVector2(left, top + i * lineHeight);
            if (outlinePx > 0f && c.outlineColor.a > 0f)
                for (int d = 0; d < OutlineDirections.Length; d++)
                    Put(batch, font, line, at + OutlineDirections[d] * outlinePx, outline, s, c);
            Put(batch, font, line, at, color, s, c);
        }
    }

    /// <summary>Draws one line; a turned label turns about its box centre.</summary>
    private static void Put(SpriteBatch batch, DynamicSpriteFont font, string line, XnaVector2 at, Microsoft.Xna.Framework.Color color, float s, in DrawCommand c)
    {
        var scale = new XnaVector2(s, s);
        if (c.rotation == 0f)
        {
            font.DrawText(batch, line, Snap(at, s), color, 0f, XnaVector2.Zero, scale);
            return;
        }
        var centre = new XnaVector2(c.position.X + c.size.X / 2, c.position.Y + c.size.Y / 2);
        var origin = (centre - at) / s;
        font.DrawText(batch, line, centre, color, c.rotation, origin, scale);
    }

    /// <summary>
    /// The outline is the text drawn once per direction, and see-through copies pile up into a dark edge. The engine
    /// fades the outline with the text; each copy takes the alpha that makes the pile as much fainter than the
    /// unfaded edge as the text is, so a fading label fades its edge with it, and an unfaded one keeps its look.
    /// </summary>
    private static Color PerCopy(Color outline, float textAlpha)
    {
        float fade = Math.Clamp(textAlpha, 0f, 1f);
        if (fade >= 1f || fade <= 0f) return outline;
        float own = Math.Clamp(outline.a / fade, 0f, 1f);
        float copies = OutlineDirections.Length;
        float pile = (1f - MathF.Pow(1f - own, copies)) * fade;
        outline.a = 1f - MathF.Pow(1f - pile, 1f / copies);
        return outline;
    }

    /// <summary>Unscaled text lands on whole pixels so it stays sharp.</summary>
    private static XnaVector2 Snap(XnaVector2 p, float s) => s == 1f ? new XnaVector2(MathF.Round(p.X), MathF.Round(p.Y)) : p;

    private string[] Split(string text)
    {
        if (_lines.TryGetValue(text, out var lines)) return lines;
        if (_lines.Count >= MaxCachedSplits) _lines.Clear();
        lines = text.Split('\n');
        _lines[text] = lines;
        return lines;
    }

    private static float HorizontalSlack(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0f,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => 1f,
        _ => 0.5f,
    };

    private static float VerticalSlack(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0f,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => 1f,
        _ => 0.5f,
    };

    public void Dispose() => _system.Dispose();
}
