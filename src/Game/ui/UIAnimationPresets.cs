using System.Numerics;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The animation presets the screen layouts pick from. Players of a preset always work on a copy, so these
/// shared instances never change while the game runs.
/// </summary>
public static class UIAnimationPresets
{
    /// <summary>Grows from nothing with a little overshoot while fading in.</summary>
    public static readonly UIAnimationData PopIn = Preset("PopIn", UIAnimationType.Show, a =>
    {
        Channel(a.scale, 0.35f, Ease.OutBack).from = Vector3.Zero;
        Channel(a.fade, 0.2f, Ease.Linear).from = 0f;
    });

    /// <summary>Shrinks away while fading out.</summary>
    public static readonly UIAnimationData PopOut = Preset("PopOut", UIAnimationType.Hide, a =>
    {
        Channel(a.scale, 0.25f, Ease.InBack).to = Vector3.Zero;
        Channel(a.fade, 0.25f, Ease.InQuad).to = 0f;
    });

    /// <summary>A star landing: it spins in from a quarter turn while growing past its size and settling.</summary>
    public static readonly UIAnimationData StarPop = Preset("StarPop", UIAnimationType.Show, a =>
    {
        Channel(a.scale, 0.45f, Ease.OutBack).from = Vector3.Zero;
        Channel(a.rotate, 0.45f, Ease.OutBack).from = new Vector3(0, 0, -90f);
        Channel(a.fade, 0.15f, Ease.Linear).from = 0f;
    });

    public static readonly UIAnimationData SlideFromBottom = Preset("SlideFromBottom", UIAnimationType.Show, a =>
        Channel(a.move, 0.45f, Ease.OutQuart).direction = MoveDirection.Bottom);

    public static readonly UIAnimationData SlideFromTop = Preset("SlideFromTop", UIAnimationType.Show, a =>
        Channel(a.move, 0.45f, Ease.OutQuart).direction = MoveDirection.Top);

    public static readonly UIAnimationData SlideToBottom = Preset("SlideToBottom", UIAnimationType.Hide, a =>
        Channel(a.move, 0.35f, Ease.InBack).direction = MoveDirection.Bottom);

    public static readonly UIAnimationData SlideToTop = Preset("SlideToTop", UIAnimationType.Hide, a =>
        Channel(a.move, 0.35f, Ease.InBack).direction = MoveDirection.Top);

    public static readonly UIAnimationData FadeIn = Preset("FadeIn", UIAnimationType.Show, a =>
        Channel(a.fade, 0.25f, Ease.Linear).from = 0f);

    public static readonly UIAnimationData FadeOut = Preset("FadeOut", UIAnimationType.Hide, a =>
        Channel(a.fade, 0.25f, Ease.Linear).to = 0f);

    /// <summary>The standard button click: a short springy squash of the scale.</summary>
    public static readonly UIAnimationData ButtonPunch = Preset("ButtonPunch", UIAnimationType.Punch, a =>
    {
        var s = Channel(a.scale, 0.25f, Ease.OutQuad);
        s.by = new Vector3(0.12f, 0.12f, 0f);
        s.vibrato = 6;
        s.elasticity = 0.6f;
    });

    /// <summary>A press: the button sinks to a smaller state and comes back.</summary>
    public static readonly UIAnimationData StatePress = Preset("StatePress", UIAnimationType.State, a =>
        Channel(a.scale, 0.2f, Ease.OutQuad).by = new Vector3(-0.1f, -0.1f, 0f));

    /// <summary>A copy of <paramref name="preset"/> whose channels all start <paramref name="seconds"/> later.</summary>
    public static UIAnimationData Delayed(UIAnimationData preset, float seconds)
    {
        var a = preset.CopyAnimation();
        if (a != null)
        {
            a.move.startDelay += seconds;
            a.rotate.startDelay += seconds;
            a.scale.startDelay += seconds;
            a.fade.startDelay += seconds;
        }
        return new UIAnimationData($"{preset.presetName}+{seconds:0.##}s", a);
    }

    private static UIAnimationData Preset(string name, UIAnimationType type, Action<UIAnimation> build)
    {
        var a = new UIAnimation(type);
        build(a);
        return new UIAnimationData(name, a);
    }

    private static T Channel<T>(T channel, float duration, Ease ease) where T : UIChannel
    {
        channel.enabled = true;
        channel.duration = duration;
        channel.ease = ease;
        return channel;
    }
}
