using System.Numerics;

namespace TileTrio.Engine;

/// <summary>Reading the 2D parts of a local-to-screen matrix (screen y points down).</summary>
internal static class UiMath
{
    /// <summary>Clockwise screen rotation in radians.</summary>
    public static float Rotation(in Matrix4x4 m) => MathF.Atan2(m.M12, m.M11);

    /// <summary>
    /// Screen pixels per local unit along x and y. The local y axis points up and the screen's down, so an
    /// unmirrored element has a negative determinant; a mirrored one draws with a negative y scale.
    /// </summary>
    public static Vector2 Scale(in Matrix4x4 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return new Vector2(sx, m.M11 * m.M22 - m.M12 * m.M21 > 0 ? -sy : sy);
    }

    /// <summary>The axis-aligned screen bounds of a local rectangle.</summary>
    public static Rect ScreenBounds(Rect local, in Matrix4x4 m)
    {
        var a = Vector2.Transform(new Vector2(local.xMin, local.yMin), m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var c = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        var d = Vector2.Transform(new Vector2(local.xMax, local.yMax), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
