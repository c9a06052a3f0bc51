using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// One entry of the frame's draw list, in screen pixels (origin top-left, y down).
/// Sprites: <c>position</c> is where the sprite's <c>origin</c> (source pixels from the source rectangle's top-left)
/// lands; <c>scale</c> is screen pixels per source pixel (negative = mirrored); <c>rotation</c> is clockwise radians.
/// Text: <c>position</c> is the box's top-left, <c>size</c> its extent, <c>scale</c>.X the screen pixels per font unit.
/// </summary>
public struct DrawCommand
{
    /// <summary>A sprite, a text or a clip change.</summary>
    public DrawKind kind;
    /// <summary>The sprite drawn.</summary>
    public Sprite? sprite;
    /// <summary>The part of the sprite's texture drawn, in texture pixels.</summary>
    public RectInt source;
    /// <summary>Where the origin lands on screen.</summary>
    public Vector2 position;
    /// <summary>The point of the source that lands on the position, in source pixels.</summary>
    public Vector2 origin;
    /// <summary>Screen pixels per source pixel; negative mirrors.</summary>
    public Vector2 scale;
    /// <summary>Clockwise, in radians.</summary>
    public float rotation;
    /// <summary>Tint, alpha included.</summary>
    public Color color;
    /// <summary>The text drawn.</summary>
    public string? text;
    /// <summary>The font size in font units.</summary>
    public float fontSize;
    /// <summary>Where the text sits in its box.</summary>
    public TextAlign align;
    /// <summary>The text box's extent in screen pixels.</summary>
    public Vector2 size;
    /// <summary>The text outline's colour; clear draws none.</summary>
    public Color outlineColor;
    /// <summary>The text outline's width in screen pixels.</summary>
    public float outlineWidth;
    /// <summary>For a filled sprite: the part shown, 0 to 1.</summary>
    public float fill;
    /// <summary>For a radial fill: the direction it grows in.</summary>
    public bool fillClockwise;
    /// <summary>Radial fills: where the wipe starts (0 = bottom, 1 = right, 2 = top, 3 = left).</summary>
    public int fillOrigin;
    /// <summary>The screen rectangle drawing is clipped to.</summary>
    public Rect clip;
    /// <summary>The sorting layer index (world) or -1 for the UI; a host may batch by it.</summary>
    public int layer;
    /// <summary>The object that produced the command, for tests and tools.</summary>
    public SceneObject? owner;
}
