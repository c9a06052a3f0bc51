namespace TileTrio.Engine;

/// <summary>Something with a tint colour that colour and fade tweens can drive.</summary>
public interface IColorTarget
{
    /// <summary>The colour, alpha included.</summary>
    Color color { get; set; }
}
