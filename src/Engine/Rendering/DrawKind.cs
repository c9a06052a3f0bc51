namespace TileTrio.Engine;

/// <summary>What a draw command asks the host to do.</summary>
public enum DrawKind : byte
{
    /// <summary>A textured quad: <see cref="DrawCommand.sprite"/>'s texture, a source rectangle, position, origin, scale, rotation.</summary>
    Sprite,
    /// <summary>A text string inside a box, aligned.</summary>
    Text,
    /// <summary>A sprite revealed by a radial wipe of <see cref="DrawCommand.fill"/> (0..1) around its centre.</summary>
    RadialFill,
    /// <summary>Start clipping to <see cref="DrawCommand.clip"/> (nested clips intersect).</summary>
    PushClip,
    /// <summary>End the innermost clip.</summary>
    PopClip,
}
