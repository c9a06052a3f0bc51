using System.Numerics;

namespace TileTrio.Engine;

/// <summary>Draws a sprite at its transform in the world.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    /// <summary>The picture drawn; none draws nothing.</summary>
    public Sprite? sprite;
    /// <summary>Tint, alpha included.</summary>
    public Color color { get; set; } = Color.white;
    /// <summary>Mirrors the picture left to right.</summary>
    public bool flipX;

    internal override void Emit(DrawList list, in CameraView camera)
    {
        if (sprite == null || color.a <= 0f) return;
        ref readonly var m = ref drawTransform.worldMatrix;
        ref var c = ref list.Add();
        c.kind = DrawKind.Sprite;
        c.sprite = sprite;
        c.source = sprite.rect;
        c.color = color;
        c.layer = sortingLayerIndex;
        c.owner = sceneObject;
        float k = camera.pixelsPerUnit / sprite.pixelsPerUnit;
        // Most sprites are not turned: skip the square roots and the arctangent for them.
        bool upright = m.M12 == 0f && m.M21 == 0f && m.M11 > 0f;
        float sx = upright ? m.M11 : MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = upright ? MathF.Abs(m.M22) : MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0) sy = -sy;
        c.scale = new Vector2((flipX ? -sx : sx) * k, sy * k);
        c.rotation = upright ? 0f : -MathF.Atan2(m.M12, m.M11);
        c.position = camera.ToScreen(m.M41, m.M42);
        c.origin = new Vector2(sprite.pivot.X * sprite.rect.width, (1f - sprite.pivot.Y) * sprite.rect.height);
    }
}
