using TileTrio.Engine;

namespace TileTrio;

/// <summary>A view's show or hide animation and the listeners told when it starts and finishes.</summary>
public sealed class LMUIViewBehavior
{
    public UIAnimationData? uIAnimationData;
    /// <summary>Working copy of the preset's animation, made by <see cref="Init"/>.</summary>
    public UIAnimation? Animation;
    /// <summary>Runs once, when the animation's start delay has passed.</summary>
    public readonly UIEvent onCallback_Start = new();
    /// <summary>Runs when the animation has finished.</summary>
    public readonly UIEvent onCallback_Completed = new();

    public LMUIViewBehavior() { }

    public LMUIViewBehavior(UIAnimationData? preset)
    {
        uIAnimationData = preset;
    }

    public void Init() => Animation = uIAnimationData?.CopyAnimation();

    internal bool isAnimationEnabled => Animation?.isEnabled ?? false;
}
