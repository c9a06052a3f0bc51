using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The game screen's wheel button: always usable (a paid spin is always possible), it counts down to the next
/// free spin and wiggles for attention once one is there.
/// </summary>
public sealed class SpinButtonManager : Behaviour
{
    public LMUIButton buttonSpin = null!;
    public Image icon = null!;
    public CountDownTimeGroup countDownTimeGroup = null!;
    public Sequence? sequence_SpinButton;
    /// <summary>Fades the countdown's pill out while the wheel is open, which tells the same wait itself.</summary>
    public CanvasGroup? countDownLook;

    private Action? _onChangeSpin;
    private Vector3 _iconPosition;

    protected override void Awake() => buttonSpin = GetComponent<LMUIButton>()!;

    protected override void Start()
    {
        _iconPosition = icon.transform.localPosition;
        countDownTimeGroup.InitCallBack(CountDownTimeGroup_CallBack);
        _onChangeSpin = OnChangeSpin_LastTime;
        Config.OnChangeSpin_LastTime += _onChangeSpin;
        ShowSpinButton();
    }

    protected override void Update()
    {
        if (countDownLook != null) countDownLook.alpha = SpinPopup.instance is { IsOpen: true } ? 0f : 1f;
    }

    protected override void OnDestroy()
    {
        if (_onChangeSpin != null) Config.OnChangeSpin_LastTime -= _onChangeSpin;
        sequence_SpinButton?.Kill();
    }

    public void ShowSpinButton()
    {
        icon.color = Color.white;
        countDownTimeGroup.sceneObject.SetActive(false);
        buttonSpin.Interactable = true;
        long last = Config.GetSpinLastTime();
        long now = Config.GetTimeStamp();
        if (last + Config.TIME_SPIN <= now)
        {
            ShowSpinButtonAvaiable();
            return;
        }
        StopAttention();
        countDownTimeGroup.sceneObject.SetActive(true);
        countDownTimeGroup.InitCountDownTimeGroup(last + Config.TIME_SPIN - now);
        countDownTimeGroup.StartCountDownTime();
    }

    /// <summary>A shake, a tilt and a throb, then a few quick breaths; each duration drawn once, so buttons do not move in step.</summary>
    public void ShowSpinButtonAvaiable()
    {
        StopAttention();
        var t = icon.transform;
        var seq = Tweens.Sequence();
        seq.Insert(0f, Tweens.PunchPosition(t, new Vector3(5f, 5f, 0.1f), GameRandom.Range(1f, 2f), 5, 1f).SetEase(Ease.InBounce));
        seq.Insert(0f, Tweens.PunchRotation(t, new Vector3(0f, 0f, 10f), GameRandom.Range(1f, 2f), 5, 1f).SetEase(Ease.InOutBack));
        seq.Insert(0f, Tweens.PunchScale(t, new Vector3(0.1f), GameRandom.Range(1f, 2f), 5, 1f).SetEase(Ease.InBounce));
        seq.Insert(2f, Tweens.Scale(t, 1.1f, GameRandom.Range(0.5f, 1f))
            .SetLoops(GameRandom.Range(2, 4), LoopType.Yoyo)
            .SetEase(Ease.Linear));
        seq.SetLoops(-1, LoopType.Yoyo);
        seq.SetTarget(this);
        sequence_SpinButton = seq;
    }

    /// <summary>Stops the wiggle and puts the icon back upright, so a countdown never shows a tilted wheel.</summary>
    private void StopAttention()
    {
        if (sequence_SpinButton == null) return;
        sequence_SpinButton.Kill();
        sequence_SpinButton = null;
        var t = icon.transform;
        t.localPosition = _iconPosition;
        t.localRotation = 0f;
        t.localScale = Vector3.One;
    }

    public void OnChangeSpin_LastTime() => ShowSpinButton();

    public void CountDownTimeGroup_CallBack(Config.COUNTDOWN_TIME_TYPE countDownTimeType) => ShowSpinButton();
}
