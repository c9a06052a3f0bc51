using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// Text in the element's rectangle. The engine never measures text: it hands the host the box, the alignment
/// and the pixels per font unit, and the host lays the glyphs out. Labels let pointer hits through by default,
/// so a caption over the board or on a button never steals a tap.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>The text shown.</summary>
    public string text = "";
    /// <summary>Font size in canvas units.</summary>
    public float fontSize = 48f;
    /// <summary>Where the text sits in its box.</summary>
    public TextAlign align = TextAlign.Center;
    /// <summary>The outline's colour; clear draws none. It fades with the text's own alpha.</summary>
    public Color outlineColor = Color.clear;
    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float outlineWidth;

    /// <summary>A label; it takes no pointer hits unless asked to.</summary>
    public Label() => raycastTarget = false;

    internal override void Emit(DrawList list, in Matrix4x4 toScreen, float alpha)
    {
        if (string.IsNullOrEmpty(text)) return;
        var tint = Tinted(color, alpha);
        if (tint.a <= 0f) return;
        var r = rectTransform.rect;
        var scale = UiMath.Scale(toScreen);
        float sx = scale.X, sy = MathF.Abs(scale.Y);
        var size = new Vector2(r.width * sx, r.height * sy);
        // The host turns a rotated label about its box centre, so the box is placed around the true centre.
        var centre = Vector2.Transform(r.center, toScreen);
        ref var c = ref list.Add();
        c.kind = DrawKind.Text;
        c.text = text;
        c.fontSize = fontSize;
        c.align = align;
        c.color = tint;
        // The edge fades with the text: a fading label must not leave its outline behind as a dark smudge.
        c.outlineColor = Tinted(outlineColor, alpha * color.a);
        c.outlineWidth = outlineWidth;
        c.position = centre - size * 0.5f;
        c.size = size;
        c.scale = new Vector2(sx, sy);
        c.rotation = UiMath.Rotation(toScreen);
        c.layer = -1;
        c.owner = sceneObject;
    }
}
