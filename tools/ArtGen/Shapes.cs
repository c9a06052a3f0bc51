/*
 * Builds the paths that the painters fill, stroke and clip with. The builders return a new path
 * that the caller owns and should dispose. Svg parses path text, Star and Leaf compute their
 * points, and Rounded softens the corners of a finished path. Angles are in degrees and, with y
 * pointing down, positive ones turn clockwise.
 */
using SkiaSharp;

namespace TileTrio.ArtGen;

/// <summary>Path builders shared by the painters.</summary>
static class Shapes
{
    /// <summary>
    /// The parser returns null for malformed text; throwing here names the bad data at once.
    /// </summary>
    public static SKPath Svg(string d) =>
        SKPath.ParseSvgPathData(d) ?? throw new ArgumentException($"Bad path data: {d}");

    public static SKPath Svg(string d, float rotate, float cx, float cy, float dx = 0, float dy = 0)
    {
        var p = Svg(d);
        // Rotates around the origin first and moves second, so the path data should be centred on
        // 0, 0. With 28 degrees and centre 128, 132, the point 0, -104 ends near 177, 40.
        p.Transform(SKMatrix.CreateRotationDegrees(rotate).PostConcat(SKMatrix.CreateTranslation(cx + dx, cy + dy)));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry, float rotate = 0)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        // Turns the oval around its own centre, so cx and cy stay the middle.
        if (rotate != 0) p.Transform(SKMatrix.CreateRotationDegrees(rotate, cx, cy));
        return p;
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float radius) =>
        RoundRect(SKRect.Create(x, y, w, h), radius);

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up, corners rounded by <paramref name="round"/>.</summary>
    public static SKPath Star(float cx, float cy, int points, float outer, float inner, float round = 0, float rotate = 0)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Tips and notches alternate, 180 / points degrees apart: for 5 points the angles run
            // -90, -54, -18 and so on, with even steps on the outer radius.
            float a = (rotate - 90 + i * 180f / points) * MathF.PI / 180;
            float r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return round > 0 ? Rounded(p, round) : p;
    }

    /// <summary>The path with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        // The corner effect acts while the fill outline is computed, so the result is real
        // geometry that can be traced or clipped, and the input path is unchanged.
        using var paint = new SKPaint { PathEffect = SKPathEffect.CreateCorner(radius), Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    /// <summary>A pointed leaf from <paramref name="a"/> (stalk) to <paramref name="b"/> (tip).</summary>
    public static SKPath Leaf(SKPoint a, SKPoint b, float width, float bend = 0)
    {
        var d = b - a;
        float len = d.Length;
        // Unit normal to the leaf's axis, so a and b must differ. For a leaf pointing right it
        // points down, so a negative bend arches the leaf upward; pointing left, the sign is
        // reversed.
        var n = new SKPoint(-d.Y / len, d.X / len);
        var m1 = a + new SKPoint(d.X * 0.35f, d.Y * 0.35f);
        var m2 = a + new SKPoint(d.X * 0.7f, d.Y * 0.7f);
        var bendV = new SKPoint(n.X * bend, n.Y * bend);
        var p = new SKPath();
        p.MoveTo(a);
        // The curve does not reach its control points: width 20 gives about 13.5 per side at the
        // middle. The second curve returns along the other side with the same bend.
        p.CubicTo(m1 + Mul(n, width) + bendV, m2 + Mul(n, width * 0.8f) + bendV, b);
        p.CubicTo(m2 - Mul(n, width * 0.8f) + bendV, m1 - Mul(n, width) + bendV, a);
        p.Close();
        return p;
    }

    /// <summary>The middle vein of <see cref="Leaf"/>.</summary>
    public static SKPath LeafVein(SKPoint a, SKPoint b, float bend = 0)
    {
        var d = b - a;
        float len = d.Length;
        var n = new SKPoint(-d.Y / len * bend * 0.75f, d.X / len * bend * 0.75f);
        var p = new SKPath();
        // Runs from 12% to 82% of the length, so the vein stops short of both ends. Pass the same
        // points and bend as for the leaf.
        p.MoveTo(a + new SKPoint(d.X * 0.12f, d.Y * 0.12f));
        p.QuadTo(a + new SKPoint(d.X * 0.5f, d.Y * 0.5f) + n, a + new SKPoint(d.X * 0.82f, d.Y * 0.82f));
        return p;
    }

    public static SKPath Line(params SKPoint[] pts)
    {
        var p = new SKPath();
        // Needs at least one point, and leaves the path open.
        p.MoveTo(pts[0]);
        for (int i = 1; i < pts.Length; i++) p.LineTo(pts[i]);
        return p;
    }

    public static SKPoint Mul(SKPoint p, float s) => new(p.X * s, p.Y * s);

    /// <summary>
    /// 0 degrees is straight up and 90 is to the right, unlike Skia's arcs, which start at the
    /// right.
    /// </summary>
    public static SKPoint Polar(float cx, float cy, float r, float degreesFromTop) =>
        new(cx + r * MathF.Sin(degreesFromTop * MathF.PI / 180), cy - r * MathF.Cos(degreesFromTop * MathF.PI / 180));
}
