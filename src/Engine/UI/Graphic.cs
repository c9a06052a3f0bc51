using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Something a canvas draws in its rectangle: a colour (alpha included, multiplied by the canvas groups above it)
/// and whether it takes pointer hits. Drawn in hierarchy order, children over their parents.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    /// <summary>A 1×1 white sprite, so flat panels and dim overlays need no art.</summary>
    /// <summary>What a flat rectangle is drawn with; a game can hand in a white picture from its atlas so flat
    /// rectangles batch with everything else.</summary>
    public static Sprite whiteSprite
    {
        get => World.current.whiteSprite ??= new Sprite("white", new Texture("white", 1, 1, new byte[] { 255, 255, 255, 255 }), new RectInt(0, 0, 1, 1));
        set => World.current.whiteSprite = value;
    }

    /// <summary>Tint, alpha included.</summary>
    public virtual Color color { get; set; } = Color.white;

    /// <summary>Whether pointer hits on this element stop here (and never reach the world below).</summary>
    public bool raycastTarget = true;

    /// <summary>The element's rectangle.</summary>
    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a UI object: create it with new SceneObject(name, parent, ui: true).");

    internal override void OnAttached()
    {
        if (transform is not RectTransform)
            throw new InvalidOperationException($"{GetType().Name} on '{name}' needs a UI object: create it with new SceneObject(name, parent, ui: true).");
    }

    /// <summary>Appends the draw commands; <paramref name="toScreen"/> maps local canvas units to screen pixels.</summary>
    internal abstract void Emit(DrawList list, in Matrix4x4 toScreen, float alpha);

    /// <summary>Whether drawing stays inside the element's rectangle, so a mask may skip it when the rectangle is clipped away.</summary>
    internal virtual bool cullsToRect => true;

    /// <summary>Whether a screen point falls inside this element's rectangle.</summary>
    internal virtual bool HitTest(Vector2 screen, in Matrix4x4 toScreen)
    {
        if (!Matrix4x4.Invert(toScreen, out var inv)) return false;
        var local = Vector2.Transform(screen, inv);
        return rectTransform.rect.Contains(local);
    }

    /// <summary>A colour with its alpha multiplied by <paramref name="alpha"/>.</summary>
    protected Color Tinted(Color c, float alpha) => new(c.r, c.g, c.b, c.a * alpha);

    /// <summary>
    /// A quad covering the local rectangle whose top-left corner is (<paramref name="left"/>, <paramref name="top"/>),
    /// showing the source rectangle <paramref name="source"/> of <paramref name="sprite"/>.
    /// </summary>
    protected void EmitQuad(DrawList list, in Matrix4x4 toScreen, Sprite sprite, RectInt source,
        float left, float top, float width, float height, Color color, DrawKind kind = DrawKind.Sprite)
    {
        if (width <= 0f || height <= 0f || source.width <= 0 || source.height <= 0) return;
        ref var c = ref list.Add();
        c.kind = kind;
        c.sprite = sprite;
        c.source = source;
        c.color = color;
        c.layer = -1;
        c.owner = sceneObject;
        c.position = Vector2.Transform(new Vector2(left, top), toScreen);
        c.rotation = UiMath.Rotation(toScreen);
        var s = UiMath.Scale(toScreen);
        c.scale = new Vector2(s.X * width / source.width, s.Y * height / source.height);
    }
}
