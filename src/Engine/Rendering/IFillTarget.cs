namespace TileTrio.Engine;

/// <summary>Something with a 0..1 fill amount that fill tweens can drive.</summary>
public interface IFillTarget
{
    /// <summary>How much is filled, 0 to 1.</summary>
    float fillAmount { get; set; }
}
