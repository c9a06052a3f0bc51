namespace TileTrio;

/// <summary>A named animation preset. Users play a copy, so a preset is never changed by playing it.</summary>
public sealed class UIAnimationData
{
    public readonly string presetName;
    public readonly UIAnimation? animation;

    public UIAnimationData(string presetName, UIAnimation? animation)
    {
        this.presetName = presetName;
        this.animation = animation;
    }

    /// <summary>A fresh working copy of the animation, or null when the preset holds none.</summary>
    public UIAnimation? CopyAnimation() => animation?.Copy();

    public override string ToString() => presetName;
}
