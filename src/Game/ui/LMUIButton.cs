using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Every clickable element of the game. A click plays the click animation and the click sound, locks this
/// button (and by default every button) for the animation's total duration, runs
/// <see cref="OnPointerClickCallBack_Start"/> at once and <see cref="OnPointerClickCallBack_Completed"/> when
/// that duration has passed: game actions belong in the completed list. Needs a <see cref="UIButton"/> on the
/// same object for its pointer events and interactable flag.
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

    private Routine? _reEnableHandle;
    private UIButton? m_button;
    private Action? _onClick, _onDown, _onUp;

    /// <summary>The engine button on the same object; added if the layout forgot it.</summary>
    public UIButton Button => m_button ??= GetComponent<UIButton>() ?? sceneObject.AddComponent<UIButton>();

    public bool Interactable
    {
        get => Button.interactable;
        set => Button.interactable = value;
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
            _reEnableHandle = null;
            Interactable = true;
        }
    }

    protected override void OnDestroy()
    {
        if (m_button == null || _onClick == null) return;
        m_button.onClick.RemoveListener(_onClick);
        m_button.onPointerDown.RemoveListener(_onDown!);
        m_button.onPointerUp.RemoveListener(_onUp!);
    }

    /// <summary>The click pipeline: gate, interactable flag, locks, start listeners, animation, completion wait.</summary>
    public void OnPointerClick()
    {
        if (!UseOnPointerClick || !SettingLMUIButton.isClickAvaiable || !Interactable) return;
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

    public void DisableButton() => Interactable = false;

    public void EnableButton() => Interactable = true;

    /// <summary>Locks this button for <paramref name="duration"/> seconds, if it is interactable now.</summary>
    public void DisableButton(float duration)
    {
        if (!Interactable) return;
        Interactable = false;
        _reEnableHandle = StartRoutine(DisableButtonEnumerator(duration));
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
        Interactable = false;
        yield return UIKitSettings.WaitFor(duration);
        Interactable = true;
        _reEnableHandle = null;
    }

    private IEnumerator DisableAllLMUIButtonEnumerator(float duration)
    {
        yield return UIKitSettings.WaitFor(duration);
        SettingLMUIButton.isClickAvaiable = true;
    }

    private IEnumerator CallBack_OnPointerClick_Completed_IEnumerator(float duration)
    {
        yield return UIKitSettings.WaitFor(duration);
        OnPointerClickCallBack_Completed.Invoke();
    }

    private static void PlayClickSound() => SoundManager.instance?.PlaySound_Click();
}
