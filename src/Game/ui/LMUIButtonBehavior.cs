/*
 * Holds what one button plays when clicked and how long that lasts. The button's click handler
 * asks for the duration to time its locks and its completed event, and starts the animation in
 * between. Each of these calls takes a fresh copy of the preset into the field for its kind, so
 * the field holds the latest copy made, not necessarily the one playing. The overload with
 * callbacks adds a timed routine around the same playback.
 */
using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>A button's click animation: its kind and preset, and the working copy played last.</summary>
public sealed class LMUIButtonBehavior
{
    public ButtonAnimationType ButtonAnimationType;
    /// <summary>For State animations played with callbacks: back to the start values before the completion callback.</summary>
    public bool isType_State_Reset;
    public UIAnimationData? uiAnimationData;

    private UIAnimation? PunchAnimation;
    private UIAnimation? StateAnimation;
    private LMUIButton? lMButton;

    public LMUIButtonBehavior() { }

    public LMUIButtonBehavior(ButtonAnimationType type, UIAnimationData? preset)
    {
        ButtonAnimationType = type;
        uiAnimationData = preset;
    }

    /// <summary>Seconds the click animation lasts; 0 for an Animator behaviour or a missing preset.</summary>
    public float GetTotalDuration()
    {
        switch (ButtonAnimationType)
        {
            case ButtonAnimationType.Punch:
                PunchAnimation = uiAnimationData?.CopyAnimation();
                return PunchAnimation?.totalDuration ?? 0f;
            case ButtonAnimationType.State:
                StateAnimation = uiAnimationData?.CopyAnimation();
                return StateAnimation?.totalDuration ?? 0f;
            default:
                return 0f;
        }
    }

    public void PlayAnimation(LMUIButton button)
    {
        lMButton = button;
        switch (ButtonAnimationType)
        {
            case ButtonAnimationType.Punch:
                PunchAnimation = uiAnimationData?.CopyAnimation();
                if (PunchAnimation == null) return;
                button.StopAnimations(UIAnimationType.Punch, true);
                // A punch cut short can leave the button off its start values, so each channel
                // about to be played goes back to them first; the others are left alone.
                if (PunchAnimation.move.enabled) button.ResetPosition();
                if (PunchAnimation.rotate.enabled) button.ResetRotation();
                if (PunchAnimation.scale.enabled) button.ResetScale();
                UIAnimator.PlayPunch(button, PunchAnimation);
                break;
            case ButtonAnimationType.State:
                StateAnimation = uiAnimationData?.CopyAnimation();
                if (StateAnimation == null) return;
                button.StopAnimations(UIAnimationType.State, true);
                UIAnimator.PlayState(button, StateAnimation);
                break;
        }
    }

    /// <summary>Plays the animation and runs the callbacks on the kit's runner, so they survive the button being switched off.</summary>
    public void PlayAnimation(LMUIButton button, Action? onStart, Action? onComplete)
    {
        PlayAnimation(button);
        // Picks up the copy the call above has just made; null for Animator or a missing preset.
        var animation = ButtonAnimationType switch
        {
            ButtonAnimationType.Punch => PunchAnimation,
            ButtonAnimationType.State => StateAnimation,
            _ => null,
        };
        UIRoutineRunner.Run(InvokeCallbacks(animation, onStart, onComplete));
    }

    public IEnumerator InvokeCallbacks(UIAnimation? animation, Action? onStart, Action? onComplete)
    {
        // With nothing to play, neither callback runs, so a caller can't count on onComplete.
        if (animation == null || !animation.isEnabled) yield break;
        yield return UIKitSettings.WaitFor(animation.startDelay);
        onStart?.Invoke();
        // The total includes the start delay, already waited out above. With a total of 0.5 and a
        // delay of 0.2, onStart runs at 0.2 s, the rest is 0.4, and onComplete follows at about
        // 0.6 s.
        float rest = animation.totalDuration - animation.startDelay + 0.1f;
        yield return UIKitSettings.WaitFor(rest);
        Log.Debug("InvokeCallbacks:" + rest);
        // Kind, flag and button are read after the waits, so a change made meanwhile counts.
        if (ButtonAnimationType == ButtonAnimationType.State && isType_State_Reset) lMButton?.ResetToStartValues();
        onComplete?.Invoke();
    }
}
