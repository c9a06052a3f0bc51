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
    public DrawKind kind;
    public Sprite? sprite;
    public RectInt source;
    public Vector2 position;
    public Vector2 origin;
    public Vector2 scale;
    public float rotation;
    public Color color;
    public string? text;
    public float fontSize;
    public TextAlign align;
    public Vector2 size;
    public Color outlineColor;
    public float outlineWidth;
    public float fill;
    public bool fillClockwise;
    /// <summary>Radial fills: where the wipe starts (0 = bottom, 1 = right, 2 = top, 3 = left).</summary>
    public int fillOrigin;
    public Rect clip;
    /// <summary>The sorting layer index (world) or -1 for the UI; a host may batch by it.</summary>
    public int layer;
    /// <summary>The object that produced the command, for tests and tools.</summary>
    public SceneObject? owner;
}
