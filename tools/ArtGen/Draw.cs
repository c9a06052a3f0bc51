using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>
/// The house style in code: a soft drop shadow under each object, a rim-shaded fill that is
/// lightest toward the upper left, an outline in a dark tint of the fill, one glossy highlight.
/// </summary>
static class Draw
{
    /// <summary>Outline width in a 256-unit design space: thick enough to read at 64 px.</summary>
    public const float Line = 7f;

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Shader(SKShader shader) => new() { IsAntialias = true, Shader = shader };

    /// <summary>Everything drawn until the returned scope ends casts one shared soft shadow.</summary>
    public static IDisposable Shadow(SKCanvas c, float dy = 6, float blur = 5, byte alpha = 80)
    {
        var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateDropShadow(0, dy, blur, blur, Palette.Ink.WithAlpha(alpha)),
        };
        c.SaveLayer(paint);
        return new Scope(() => { c.Restore(); paint.Dispose(); });
    }

    /// <summary>Clips to <paramref name="path"/> until the scope ends.</summary>
    public static IDisposable Clip(SKCanvas c, SKPath path)
    {
        c.Save();
        c.ClipPath(path, antialias: true);
        return new Scope(c.Restore);
    }

    /// <summary>Fill with rim shading, the gloss, then the outline (last, so it stays crisp over both).</summary>
    public static void Body(SKCanvas c, SKPath path, SKColor color, float line = Line,
        SKColor? outline = null, SKRect? gloss = null, float glossAngle = -35, byte glossAlpha = 190,
        float light = 0.35f, float rim = 0.3f)
    {
        RimFill(c, path, color, light, rim);
        Gloss(c, path, gloss ?? DefaultGloss(path.Bounds), glossAngle, glossAlpha);
        if (line > 0) c.DrawPath(path, Stroke(outline ?? Palette.Shade(color, 0.5f), line));
    }

    /// <summary>Like <see cref="Body"/> without a highlight, for parts that sit beside a glossy one.</summary>
    public static void Matte(SKCanvas c, SKPath path, SKColor color, float line = Line, SKColor? outline = null,
        float light = 0.3f, float rim = 0.3f)
    {
        RimFill(c, path, color, light, rim);
        if (line > 0) c.DrawPath(path, Stroke(outline ?? Palette.Shade(color, 0.5f), line));
    }

    public static void RimFill(SKCanvas c, SKPath path, SKColor color, float light = 0.35f, float rim = 0.3f)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.38f, b.Top + b.Height * 0.32f);
        float radius = MathF.Max(b.Width, b.Height) * 0.82f;
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            [Palette.Tint(color, light), color, Palette.Shade(color, rim)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = Shader(shader);
        c.DrawPath(path, paint);
    }

    public static SKRect DefaultGloss(SKRect b) =>
        SKRect.Create(b.Left + b.Width * 0.17f, b.Top + b.Height * 0.13f, b.Width * 0.3f, b.Height * 0.17f);

    /// <summary>One soft white highlight: an oval fading downward, clipped to the object.</summary>
    public static void Gloss(SKCanvas c, SKPath clip, SKRect oval, float angle = -35, byte alpha = 190)
    {
        using (Clip(c, clip))
        {
            c.Save();
            c.RotateDegrees(angle, oval.MidX, oval.MidY);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(oval.MidX, oval.Top), new SKPoint(oval.MidX, oval.Bottom),
                [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha((byte)(alpha / 3))], SKShaderTileMode.Clamp);
            using var paint = Shader(shader);
            c.DrawOval(oval, paint);
            c.Restore();
        }
    }

    /// <summary>A blurred dark band inside the top of <paramref name="path"/>: makes a shape read as sunk in.</summary>
    public static void InnerShadow(SKCanvas c, SKPath path, SKColor color, float width, float blur, float dy)
    {
        using (Clip(c, path))
        using (var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) })
        {
            c.Save();
            c.Translate(0, dy);
            c.DrawPath(path, inner);
            c.Restore();
        }
    }

    /// <summary>A rounded slab: a darker copy <paramref name="depth"/> px lower for its edge, then the face, under one shadow.</summary>
    public static SKPath Slab(SKCanvas c, SKRect face, float radius, float depth, SKColor edge, SKColor top, SKColor bottom, byte shadow = 90)
    {
        var path = Shapes.RoundRect(face, radius);
        var lowered = face;
        lowered.Offset(0, depth);
        using var lip = Shapes.RoundRect(lowered, radius);
        using (Shadow(c, 3, 2.5f, shadow))
        {
            Solid(c, lip, edge);
            VerticalGradient(c, path, top, bottom);
        }
        return path;
    }

    /// <summary>Strokes <paramref name="path"/> with round caps and joins.</summary>
    public static void Trace(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        c.DrawPath(path, paint);
    }

    public static void Solid(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = Fill(color);
        c.DrawPath(path, paint);
    }

    public static void VerticalGradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = Shader(shader);
        c.DrawPath(path, paint);
    }

    sealed class Scope(Action end) : IDisposable
    {
        bool done;
        public void Dispose()
        {
            if (done) return;
            done = true;
            end();
        }
    }
}
