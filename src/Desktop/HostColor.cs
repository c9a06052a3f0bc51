using TileTrio.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace TileTrio.Desktop;

/// <summary>Engine colours as MonoGame colours. Textures are premultiplied on upload, so tints are too.</summary>
public static class HostColor
{
    public static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new XnaColor(Math.Clamp(c.r, 0f, 1f) * a, Math.Clamp(c.g, 0f, 1f) * a, Math.Clamp(c.b, 0f, 1f) * a, a);
    }

    public static XnaColor Opaque(Color c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);
}
