using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A sprite drawn in the element's rectangle: stretched (optionally keeping its aspect), nine-sliced by the sprite's
/// borders, or partly filled for bars and timers. Without a sprite it draws a flat rectangle of its colour.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    /// <summary>How the sprite fills the rectangle.</summary>
    public enum Type : byte
    {
        /// <summary>Stretched over the rectangle.</summary>
        Simple,
        /// <summary>Nine-sliced: the corners keep their size.</summary>
        Sliced,
        /// <summary>Only a part shown, by <see cref="fillAmount"/>.</summary>
        Filled,
    }

    /// <summary>Which way a filled image grows.</summary>
    public enum FillMethod : byte
    {
        /// <summary>From left to right.</summary>
        Horizontal,
        /// <summary>From bottom to top.</summary>
        Vertical,
        /// <summary>Around the centre, from the top.</summary>
        Radial360,
    }

    /// <summary>Where a filled image starts: for Horizontal 0 = left, 1 = right; for Vertical 0 = bottom, 1 = top;
    /// for Radial360 0 = bottom, 1 = right, 2 = top, 3 = left.</summary>
    public int fillOrigin;

    /// <summary>The picture; none draws a plain rectangle of the colour.</summary>
    public Sprite? sprite;
    /// <summary>How the sprite fills the rectangle.</summary>
    public Type type;
    /// <summary>Which way a filled image grows.</summary>
    public FillMethod fillMethod;
    /// <summary>For a radial fill: clockwise from the top.</summary>
    public bool fillClockwise = true;
    /// <summary>Keeps the sprite's shape inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Slice borders are the sprite's border pixels divided by this, in canvas units.</summary>
    public float pixelsPerUnitMultiplier = 1f;

    private float _fillAmount = 1f;

    /// <summary>The shown part of a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the element to the sprite's pixel size (anchors collapse to one point, as a size needs).</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.width, sprite.height);
    }

    internal override void Emit(DrawList list, in Matrix4x4 toScreen, float alpha)
    {
        var tint = Tinted(color, alpha);
        if (tint.a <= 0f) return;
        var r = rectTransform.rect;
        var s = sprite ?? whiteSprite;
        switch (type)
        {
            case Type.Sliced when sprite != null && sprite.border != Vector4.Zero:
                EmitSliced(list, toScreen, s, r, tint);
                break;
            case Type.Filled:
                EmitFilled(list, toScreen, s, r, tint);
                break;
            default:
                if (preserveAspect && sprite != null) r = FitAspect(r, s);
                EmitQuad(list, toScreen, s, s.rect, r.xMin, r.yMax, r.width, r.height, tint);
                break;
        }
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="r"/>, placed by the pivot.</summary>
    private Rect FitAspect(Rect r, Sprite s)
    {
        if (s.height <= 0 || r.height <= 0) return r;
        float spriteAspect = s.width / s.height;
        float rectAspect = r.width / r.height;
        var pivot = rectTransform.pivot;
        if (spriteAspect > rectAspect)
        {
            float h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    private void EmitSliced(DrawList list, in Matrix4x4 m, Sprite s, Rect r, Color tint)
    {
        var src = s.rect;
        // Source borders in pixels, x from the left and y from the top of the picture.
        int bl = (int)s.border.X, bb = (int)s.border.Y, br = (int)s.border.Z, bt = (int)s.border.W;
        float k = 1f / MathF.Max(pixelsPerUnitMultiplier, 1e-4f);
        float l = bl * k, b = bb * k, rr = br * k, t = bt * k;
        // A rectangle smaller than its borders shrinks them in proportion rather than overlapping the corners.
        if (l + rr > r.width && l + rr > 0) { float f = r.width / (l + rr); l *= f; rr *= f; }
        if (b + t > r.height && b + t > 0) { float f = r.height / (b + t); b *= f; t *= f; }
        Span<int> sx = stackalloc int[] { src.x, src.x + bl, src.xMax - br, src.xMax };
        Span<int> sy = stackalloc int[] { src.y, src.y + bt, src.yMax - bb, src.yMax };
        Span<float> dx = stackalloc float[] { r.xMin, r.xMin + l, r.xMax - rr, r.xMax };
        Span<float> dy = stackalloc float[] { r.yMax, r.yMax - t, r.yMin + b, r.yMin };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var part = new RectInt(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            EmitQuad(list, m, s, part, dx[col], dy[row], dx[col + 1] - dx[col], dy[row] - dy[row + 1], tint);
        }
    }

    private void EmitFilled(DrawList list, in Matrix4x4 m, Sprite s, Rect r, Color tint)
    {
        float fill = _fillAmount;
        if (fill <= 0f) return;
        var src = s.rect;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                int n = Math.Max(1, (int)MathF.Round(src.width * fill));
                float w = r.width * fill;
                bool fromRight = fillOrigin == 1;
                var part = new RectInt(fromRight ? src.xMax - n : src.x, src.y, n, src.height);
                EmitQuad(list, m, s, part, fromRight ? r.xMax - w : r.xMin, r.yMax, w, r.height, tint);
                break;
            }
            case FillMethod.Vertical:
            {
                int n = Math.Max(1, (int)MathF.Round(src.height * fill));
                float h = r.height * fill;
                bool fromTop = fillOrigin == 1;
                var part = new RectInt(src.x, fromTop ? src.y : src.yMax - n, src.width, n);
                EmitQuad(list, m, s, part, r.xMin, fromTop ? r.yMax : r.yMin + h, r.width, h, tint);
                break;
            }
            default:
            {
                int before = list.Count;
                EmitQuad(list, m, s, src, r.xMin, r.yMax, r.width, r.height, tint, DrawKind.RadialFill);
                if (list.Count == before) return;
                ref var c = ref list[before];
                c.fill = fill;
                c.fillClockwise = fillClockwise;
                c.fillOrigin = fillOrigin;
                break;
            }
        }
    }
}
