using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Every animated panel, popup and popup element. <see cref="ShowView"/> activates it and plays the entrance;
/// <see cref="HideView"/> plays the exit and then deactivates it. Both report only through the behaviours'
/// listener lists. Completion is measured in real time, whatever the time scale: a show finishes one frame
/// after the first frame that measured more than its total duration + 0.1 s, a hide after its total duration.
/// </summary>
public sealed class LMUIView : UIComponentBase
{
    private const float ShowGrace = 0.1f;

    public bool UseShowBehavior;
    public LMUIViewBehavior ShowBehavior = new();
    public bool UseHideBehavior;
    public LMUIViewBehavior HideBehavior = new();
    public VisibilityState m_visibility = VisibilityState.Visible;

    private Routine? _showHandle;
    private Routine? _hideHandle;

    public VisibilityState Visibility
    {
        get => m_visibility;
        set => m_visibility = value;
    }

    public bool IsVisible => m_visibility == VisibilityState.Visible;
    public bool IsHidden => m_visibility == VisibilityState.NotVisible;
    public bool IsHiding => m_visibility == VisibilityState.Hiding;
    public bool IsShowing => m_visibility == VisibilityState.Showing;

    protected override void Awake()
    {
        base.Awake();
        if (UseShowBehavior) ShowBehavior.Init();
        if (UseHideBehavior) HideBehavior.Init();
    }

    protected override void OnDisable()
    {
        // Switched off mid-animation, the routine is gone for good; without this the view would stay
        // "Showing" and every later ShowView would be refused.
        if (_showHandle != null || _hideHandle != null)
        {
            _showHandle = _hideHandle = null;
            if (IsShowing || IsHiding) m_visibility = VisibilityState.NotVisible;
        }
    }

    public void ShowView()
    {
        sceneObject.SetActive(true);
        if (!UseShowBehavior || IsShowing || !Prepared(ShowBehavior).isAnimationEnabled) return;
        _showHandle = Running(StartRoutine(ShowRoutine()));
    }

    public void HideView()
    {
        if (!UseHideBehavior)
        {
            sceneObject.SetActive(false);
            return;
        }
        sceneObject.SetActive(true);
        if (IsHiding || !Prepared(HideBehavior).isAnimationEnabled) return;
        _hideHandle = Running(StartRoutine(HideRoutine()));
    }

    private IEnumerator ShowRoutine()
    {
        var animation = ShowBehavior.Animation!;
        Begin(animation);
        m_visibility = VisibilityState.Showing;
        yield return Measure(animation, ShowBehavior, animation.totalDuration + ShowGrace);
        ShowBehavior.onCallback_Completed.Invoke();
        // A listener that already started the exit keeps the view Hiding, so a second HideView is refused.
        if (IsShowing) m_visibility = VisibilityState.Visible;
        _showHandle = null;
    }

    private IEnumerator HideRoutine()
    {
        var animation = HideBehavior.Animation!;
        Begin(animation);
        m_visibility = VisibilityState.Hiding;
        yield return Measure(animation, HideBehavior, animation.totalDuration);
        HideBehavior.onCallback_Completed.Invoke();
        m_visibility = VisibilityState.NotVisible;
        _hideHandle = null;
        sceneObject.SetActive(false);
    }

    private void Begin(UIAnimation animation)
    {
        StopAnimations(animation.animationType, true);
        UIAnimator.PlayShowHide(this, animation);
    }

    /// <summary>
    /// Once per frame, starting in the frame of the call: measure the real time since the call and test the
    /// value measured the frame before, so the end comes one frame after the limit was first passed.
    /// </summary>
    private static IEnumerator Measure(UIAnimation animation, LMUIViewBehavior behavior, float limit)
    {
        double t0 = Time.realtimeSinceStartupAsDouble;
        float delay = animation.startDelay;
        double e = 0;
        bool started = false;
        while (e <= limit)
        {
            e = Time.realtimeSinceStartupAsDouble - t0;
            // The frame clock stands still within a frame, so a zero delay counts as passed at once,
            // as it would on a clock that ticks during the frame.
            if (!started && (e > delay || delay <= 0))
            {
                started = true;
                behavior.onCallback_Start.Invoke();
            }
            yield return null;
        }
    }

    // Under an inactive parent no routine can start: there is nothing to hold on to.
    private static Routine? Running(Routine r) => r.isDone ? null : r;

    /// <summary>A behaviour switched on after the view woke gets its working copy on first use.</summary>
    private static LMUIViewBehavior Prepared(LMUIViewBehavior behavior)
    {
        if (behavior.Animation == null) behavior.Init();
        return behavior;
    }
}
