using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// What every popup shares. The component sits on the popup's root, whose activity is the popup's presence:
/// activating the root opens it on top of its screen's <see cref="PopupStack"/>, deactivating it closes it.
/// <see cref="popup"/> is the animated panel inside; <see cref="lockGroup"/> the full-screen blocker that is on
/// while an ad or the exit runs. The base wires the close control to <see cref="TouchClose"/> and the panel's
/// hide completion to <see cref="OnPanelHidden"/>, answers the back key, and owns every timeline the popup
/// starts through <see cref="Timeline"/> or <see cref="Own"/>: they are killed when the popup closes or is
/// destroyed, so no reveal step ever reaches an object that has gone.
/// </summary>
public abstract class PopupBase : Behaviour
{
    public SceneObject popup = null!;
    public SceneObject lockGroup = null!;
    /// <summary>The close control. Left unset (null) on a popup that is left only through its own buttons.</summary>
    public LMUIButton btnClose = null!;

    private PopupStack? _stack;
    private LMUIView? _panelView;
    private readonly List<Tween> _owned = new();

    /// <summary>The panel's view, whose exit ends in <see cref="OnPanelHidden"/>.</summary>
    protected virtual LMUIView PanelView => _panelView ??= popup.GetComponent<LMUIView>()!;

    /// <summary>The control the back key presses; the close control unless the popup names another.</summary>
    public virtual LMUIButton? BackButton => btnClose;

    /// <summary>The popup's main action (what Enter or Space would press); none unless the popup names one.</summary>
    public virtual LMUIButton? MainButton => null;

    /// <summary>
    /// Where the keyboard's focus starts when the popup opens, and where it goes back to when what it rested on
    /// goes: the main action unless the popup names a better place. Never a button that spends.
    /// </summary>
    public virtual LMUIButton? FocusStart => MainButton;

    /// <summary>Present and not on its way out: the exit has begun once the lock is on and the panel hides.</summary>
    public bool IsOpen => sceneObject.activeSelf && !IsClosing;

    /// <summary>The exit animation is running; the popup no longer counts as open.</summary>
    public bool IsClosing => PanelView.IsHiding && lockGroup.activeSelf;

    /// <summary>An ad or the exit is under way: the popup takes no input of its own.</summary>
    public bool IsLocked => lockGroup.activeSelf;

    protected override void Start()
    {
        btnClose?.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        PanelView.HideBehavior.onCallback_Completed.AddListener(OnPanelHidden);
    }

    protected override void OnEnable()
    {
        _stack ??= GetComponentInParent<PopupStack>();
        _stack?.Push(this);
    }

    protected override void OnDisable()
    {
        _stack?.Remove(this);
        KillOwned();
    }

    protected override void OnDestroy() => KillOwned();

    /// <summary>
    /// The shared first step of an opening: the root comes up (on top of any other open popup), input is
    /// unlocked, the panel is switched off so its entrance plays from the start, and the timelines of an earlier
    /// opening are stopped.
    /// </summary>
    protected void BeginOpening()
    {
        KillOwned();
        if (sceneObject.activeSelf) _stack?.Push(this);
        sceneObject.SetActive(true);
        lockGroup.SetActive(false);
        PanelView.sceneObject.SetActive(false);
    }

    /// <summary>
    /// The opening of a popup that offers one thing: the popup sound, then <see cref="BeginOpening"/>; the offer
    /// and the close control wait hidden for their entrance, the offer already greyed when it cannot be taken.
    /// </summary>
    protected void BeginOffer(LMUIButton offer, bool offerUsable)
    {
        SoundManager.instance?.PlaySound_Popup();
        BeginOpening();
        offer.sceneObject.SetActive(false);
        PopupSteps.SetUsable(offer, offerUsable);
        btnClose.sceneObject.SetActive(false);
    }

    /// <summary>The reveal of a one-offer popup: the panel, the offer at 0.4 s, the close control at 1.2 s.</summary>
    protected void ShowOfferTimeline(LMUIButton offer)
    {
        var seq = Timeline();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(offer.sceneObject));
        seq.InsertCallback(1.2f, () => PopupSteps.Show(btnClose.sceneObject));
    }

    /// <summary>A new tween sequence owned by this popup.</summary>
    protected Sequence Timeline() => Own(Tweens.Sequence());

    /// <summary>Ties a tween to this popup: it dies when the popup closes or is destroyed.</summary>
    protected T Own<T>(T tween) where T : Tween
    {
        for (int i = _owned.Count - 1; i >= 0; i--)
            if (!_owned[i].isActive) _owned.RemoveAt(i);
        _owned.Add(tween);
        return tween;
    }

    private void KillOwned()
    {
        for (int i = 0; i < _owned.Count; i++) _owned[i].Kill();
        _owned.Clear();
    }

    /// <summary>The plain close: input locked, the panel's exit played; the rest happens when it has gone.</summary>
    public virtual void TouchClose() => HidePanel();

    /// <summary>Locks input and plays the panel's exit, which ends in <see cref="OnPanelHidden"/>.</summary>
    protected void HidePanel()
    {
        lockGroup.SetActive(true);
        PanelView.HideView();
    }

    /// <summary>The panel's exit has ended: by default the popup just closes.</summary>
    protected virtual void OnPanelHidden() => sceneObject.SetActive(false);

    /// <summary>
    /// The back key, given to the top popup: presses <see cref="BackButton"/> where a tap could press it now (not
    /// under a full-screen ad, say). A popup that is busy or has no back control swallows the key.
    /// </summary>
    public void Back()
    {
        if (!IsLocked) LMUIButton.Press(BackButton);
    }
}
