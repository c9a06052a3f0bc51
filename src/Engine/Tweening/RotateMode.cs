namespace TileTrio.Engine.Tweening;

/// <summary>How a rotation tween reaches its target angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the target angle (at most 180° per axis).</summary>
    Fast,
    /// <summary>The literal difference between the angles, so 0 → 720 turns twice.</summary>
    FastBeyond360,
}
