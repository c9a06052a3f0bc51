using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Every clickable element of the game. A click plays the click animation and the click sound, locks this
/// button (and by default every button) for the animation's total duration, runs
/// <see cref="OnPointerClickCallBack_Start"/> at once and <see cref="OnPointerClickCallBack_Completed"/> when
/// that duration has passed: game actions belong in the completed list. Needs a <see cref="UIButton"/> on the
/// same object for its pointer events and interactable flag.
/// A click is taken only when the button may take input on its screen (<see cref="PopupStack.AcceptsInput"/>), and
/// its action is dropped when, by the time it is due, the screen has switched the button off or covered it with a
/// popup: a press just before the end of a play never acts after it. The click's own lock hands the button back
/// in the state the screen last asked for, never switching on a button the screen switched off meanwhile.
/// </summary>
public sealed class LMUIButton : UIComponentBase
{
    public bool AllowMultipleClicks;
    public bool BlockAllButtonClicks = true;
    public bool UseOnPointerClick;
    public LMUIButtonBehavior OnPointerClick_LMUIButtonBehavior = new(ButtonAnimationType.Punch, UIAnimationPresets.ButtonPunch);
    public readonly UIEvent OnPointerClickCallBack_Start = new();
    public readonly UIEvent OnPointerClickCallBack_Completed = new();
    public bool UseOnPointerDown;
    public readonly UIEvent OnPointerDownCallBack = new();
    public bool UseOnPointerUp;
    public readonly UIEvent OnPointerUpCallBack = new();
    /// <summary>
    /// The screen's say on whether a press may act now (the play state, say), asked when the press is taken and
    /// again when its action falls due. A press it refuses is not taken, so it can never act once the screen
    /// would have allowed it: the action comes an animation later than the press.
    /// </summary>
    public Func<bool>? acceptsPress;

    private Routine? _reEnableHandle;
    // What the screen asked for while the click's own lock held the button off.
    private bool _interactableAfterLock = true;
    private UIButton? m_button;
    private Action? _onClick, _onDown, _onUp;

    /// <summary>The engine button on the same object; added if the layout forgot it.</summary>
    public UIButton Button => m_button ??= GetComponent<UIButton>() ?? sceneObject.AddComponent<UIButton>();

    public bool Interactable
    {
        get => Button.interactable;
        set
        {
            if (_reEnableHandle != null) _interactableAfterLock = value;
            else Button.interactable = value;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _onClick = OnPointerClick;
        _onDown = OnPointerDown;
        _onUp = OnPointerUp;
        Button.onClick.AddListener(_onClick);
        Button.onPointerDown.AddListener(_onDown);
        Button.onPointerUp.AddListener(_onUp);
    }

    protected override void Start()
    {
        // After the layout's own listeners, so those run before the sound.
        OnPointerClickCallBack_Start.AddListener(PlayClickSound);
    }

    protected override void OnDisable()
    {
        StopAnimations(UIAnimationType.Punch, true);
        StopAnimations(UIAnimationType.State, true);
        ResetToStartValues();
        if (_reEnableHandle != null)
        {
            _reEnableHandle.Stop();
            EndClickLock();
        }
    }

    protected override void OnDestroy()
    {
        if (m_button == null || _onClick == null) return;
        m_button.onClick.RemoveListener(_onClick);
        m_button.onPointerDown.RemoveListener(_onDown!);
        m_button.onPointerUp.RemoveListener(_onUp!);
    }

    /// <summary>Presses a button as a tap at its centre would, or not at all.</summary>
    public static bool Press(LMUIButton? button)
    {
        if (button == null || !button.Interactable || button.transform is not RectTransform rect || !Input.IsReachable(rect)) return false;
        button.OnPointerClick();
        return true;
    }

    /// <summary>The click pipeline: gate, interactable flag, locks, start listeners, animation, completion wait.</summary>
    public void OnPointerClick()
    {
        if (!UseOnPointerClick || !SettingLMUIButton.isClickAvaiable || !Interactable || !MayActNow()) return;
        var behavior = OnPointerClick_LMUIButtonBehavior;
        if (!AllowMultipleClicks) DisableButton(behavior.GetTotalDuration());
        if (BlockAllButtonClicks) DisableAllLMUIButton(behavior.GetTotalDuration());
        OnPointerClickCallBack_Start.Invoke();
        behavior.PlayAnimation(this);
        CallBack_OnPointerClick_Completed(behavior.GetTotalDuration());
    }

    public void OnPointerDown()
    {
        if (UseOnPointerDown) OnPointerDownCallBack.Invoke();
    }

    public void OnPointerUp()
    {
        if (UseOnPointerUp) OnPointerUpCallBack.Invoke();
    }

    // The kit's pointer enter and exit, selection and TouchClick hooks: a button here reacts to none of them.
    public void OnPointerEnter() { }

    public void OnPointerExit() { }

    public void OnSelect() { }

    public void OnDeselect() { }

    public void TouchClick() { }

    public void DisableButton() => Interactable = false;

    public void EnableButton() => Interactable = true;

    /// <summary>Locks this button for <paramref name="duration"/> seconds, if it is interactable now.</summary>
    public void DisableButton(float duration)
    {
        if (!Interactable) return;
        _interactableAfterLock = true;
        Button.interactable = false;
        _reEnableHandle = StartRoutine(DisableButtonEnumerator(duration));
        if (_reEnableHandle.isDone) EndClickLock();
    }

    /// <summary>
    /// Closes the global gate for <paramref name="duration"/> seconds. The reopening wait runs on the kit's
    /// runner: were it this button's, switching the button off mid-wait would leave every button dead.
    /// </summary>
    public void DisableAllLMUIButton(float duration)
    {
        SettingLMUIButton.isClickAvaiable = false;
        UIRoutineRunner.Run(DisableAllLMUIButtonEnumerator(duration));
    }

    public void CallBack_OnPointerClick_Completed(float duration) => StartRoutine(CallBack_OnPointerClick_Completed_IEnumerator(duration));

    private IEnumerator DisableButtonEnumerator(float duration)
    {
        Button.interactable = false;
        yield return UIKitSettings.WaitFor(duration);
        EndClickLock();
    }

    private void EndClickLock()
    {
        _reEnableHandle = null;
        Button.interactable = _interactableAfterLock;
    }

    private IEnumerator DisableAllLMUIButtonEnumerator(float duration)
    {
        yield return UIKitSettings.WaitFor(duration);
        SettingLMUIButton.isClickAvaiable = true;
    }

    private IEnumerator CallBack_OnPointerClick_Completed_IEnumerator(float duration)
    {
        yield return UIKitSettings.WaitFor(duration);
        if (!Interactable || !MayActNow()) yield break;
        OnPointerClickCallBack_Completed.Invoke();
    }

    private bool MayActNow() => PopupStack.AcceptsInput(this) && (acceptsPress == null || acceptsPress());

    private static void PlayClickSound() => SoundManager.instance?.PlaySound_Click();
}
