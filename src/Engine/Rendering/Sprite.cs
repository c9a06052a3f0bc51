using System.Numerics;

namespace TileTrio.Engine;

/// <summary>A picture: a rectangle of a texture page, a pivot, a world scale and optional 9-slice borders.</summary>
public sealed class Sprite
{
    /// <summary>The asset name.</summary>
    public readonly string name;
    /// <summary>The texture it is cut from.</summary>
    public readonly Texture texture;
    /// <summary>Source rectangle in texture pixels (x, y from the top-left).</summary>
    public readonly RectInt rect;
    /// <summary>Pivot in 0..1 of the picture, (0, 0) = bottom-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Texture pixels per world unit.</summary>
    public float pixelsPerUnit = 100f;
    /// <summary>9-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border;

    /// <summary>A sprite of a rectangle of a texture.</summary>
    public Sprite(string name, Texture texture, RectInt rect)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
    }

    /// <summary>Width in texture pixels.</summary>
    public float width => rect.width;
    /// <summary>Height in texture pixels.</summary>
    public float height => rect.height;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 worldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <inheritdoc/>
    public override string ToString() => name;
}
