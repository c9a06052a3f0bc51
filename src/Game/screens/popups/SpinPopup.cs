using System.Collections.Generic;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The wheel of eight 45° segments. A spin costs coins, or a video once a day; the wheel turns for 5 s, stops with
/// the drawn segment under the pointer, and hands its prize to the reward popup.
/// </summary>
public sealed class SpinPopup : Popup<SpinPopup>
{
    public const int SEGMENT_COUNT = 8;
    public const float SEGMENT_ANGLE = 360f / SEGMENT_COUNT;
    public const float SPIN_DURATION = 5f;
    public const string TEXT_FREE_READY = "Watch a short video for a free spin!";
    public const string TEXT_FREE_BUTTON = "Free";
    public const string TEXT_FREE_WAIT = "Next free spin in ";

    public LMUIButton btnWatchAds = null!;
    /// <summary>The paid spin; its click runs <see cref="TouchSpinCoin"/>.</summary>
    public LMUIButton btnSpinCoin = null!;
    public SceneObject spinObj = null!;
    public List<ConfigItemShopData> listDatas = new();
    public List<float> listPercents = new();
    public List<ConfigItemShopData> listSpinDatas = new();
    public RewardTemplates<SpinItem> itemTemplates = new();
    /// <summary>Segment anchors on the wheel: anchor k sits under the pointer when the wheel stands at 45° × k.</summary>
    public List<SceneObject> listItemsPos = new();
    /// <summary>Under the buttons: when the next free spin comes, or that it is here.</summary>
    public Label? txtFreeTime;
    public int rotateSoundIndex;
    public int indexResult;
    public bool isSpin;

    private readonly List<ConfigItemShopData> _pool = new();
    private readonly List<SpinItem> _items = new();
    private long _shownWait = long.MinValue;

    /// <summary>The free spin, and only while it is offered: a key alone never spends coins.</summary>
    public override LMUIButton? MainButton => btnWatchAds;

    protected override void Start()
    {
        base.Start();
        btnWatchAds.OnPointerClickCallBack_Completed.AddListener(TouchWatchAds);
        btnSpinCoin.OnPointerClickCallBack_Completed.AddListener(TouchSpinCoin);
    }

    protected override void Update()
    {
        ShowFreeTime();
        if (!isSpin) return;
        int sector = (int)MathF.Floor(NormalizedAngle(spinObj.transform.localRotation) / SEGMENT_ANGLE);
        if (sector == rotateSoundIndex) return;
        rotateSoundIndex = sector;
        SoundManager.instance?.PlaySound_Spin();
    }

    public void OpenSpinPopup() => InitViews();

    private void InitViews()
    {
        Log.Debug("isRewardAds_Avaiable" + RewardVideo.IsAvailable());
        BeginOffer(btnWatchAds, IsFreeSpinAvaiable());
        _shownWait = long.MinValue;
        for (int i = 0; i < listItemsPos.Count; i++) listItemsPos[i].SetActive(false);
        InitListItems();
        InitView_ShowView();
    }

    /// <summary>The text changes once a second at most, so the label is rebuilt only then.</summary>
    private void ShowFreeTime()
    {
        if (txtFreeTime == null) return;
        // Negative once the free spin is here, as the free button sees it.
        long wait = Math.Max(-1L, Config.GetSpinLastTime() + Config.TIME_SPIN - Config.GetTimeStamp());
        if (wait == _shownWait) return;
        // The wait ran out while the wheel stayed open: the free spin is offered without reopening.
        if (wait < 0 && _shownWait >= 0 && !lockGroup.activeSelf) PopupSteps.SetUsable(btnWatchAds, true);
        _shownWait = wait;
        // The one clock of the wait: the free button only greys, and the game screen's pill hides while the wheel is open.
        txtFreeTime.text = wait < 0 ? TEXT_FREE_READY : TEXT_FREE_WAIT + Config.FormatTime((int)wait);
    }

    /// <summary>Strictly more than a day since the last spin.</summary>
    public static bool IsFreeSpinAvaiable() => Config.GetSpinLastTime() + Config.TIME_SPIN < Config.GetTimeStamp();

    /// <summary>Deals the rewards over the segments in a fresh random order.</summary>
    private void InitListItems()
    {
        for (int i = 0; i < listItemsPos.Count; i++) PopupSteps.DestroyChildren(listItemsPos[i].transform);
        _pool.Clear();
        _pool.AddRange(listDatas);
        listSpinDatas.Clear();
        _items.Clear();
        for (int i = 0; i < listDatas.Count; i++)
        {
            int r = GameRandom.Range(0, _pool.Count);
            listSpinDatas.Add(_pool[r]);
            _pool.RemoveAt(r);
        }
        for (int k = 0; k < listItemsPos.Count && k < listSpinDatas.Count; k++)
        {
            var data = listSpinDatas[k];
            var item = itemTemplates.For(data.shopItemType).Instantiate(listItemsPos[k].transform);
            item.InitSpinItem(data);
            _items.Add(item);
        }
        TurnPrizesUpright();
    }

    /// <summary>
    /// The prizes stand along their spokes, so those in the lower half of the resting wheel would read upside down:
    /// they are turned over. Done whenever the wheel is at rest; while it turns, everything turns with it.
    /// </summary>
    private void TurnPrizesUpright()
    {
        float wheel = spinObj.transform.localRotation;
        for (int k = 0; k < _items.Count; k++)
        {
            float upright = NormalizedAngle(wheel + listItemsPos[k].transform.localRotation);
            _items[k].transform.localRotation = upright > 90f && upright < 270f ? 180f : 0f;
        }
    }

    private void InitView_ShowView()
    {
        var seq = Timeline();
        seq.InsertCallback(0.1f, () => PopupSteps.Show(popup));
        for (int k = 0; k <= SEGMENT_COUNT; k++)
        {
            int anchor = k;
            seq.InsertCallback(0.5f + 0.1f * k, () => ShowAnchor(anchor));
        }
        seq.InsertCallback(1.5f, () => PopupSteps.Replay(btnWatchAds.sceneObject));
        seq.InsertCallback(2.0f, () => PopupSteps.Replay(btnClose.sceneObject));
    }

    private void ShowAnchor(int k)
    {
        if (k >= listItemsPos.Count) return;
        SoundManager.instance?.PlaySound_WinStarPop();
        PopupSteps.Show(listItemsPos[k]);
    }

    public void TouchSpinCoin()
    {
        if (isSpin) return;
        if (Config.currCoin >= Config.SPIN_PRICE)
        {
            Config.SetCoin(Config.currCoin - Config.SPIN_PRICE);
            WatchAds_Finished();
            return;
        }
        NotificationPopup.instance?.AddNotification("Not enough Coin!");
        GamePlayManager.instance?.OpenShopPopup();
    }

    public void TouchWatchAds()
    {
        PopupSteps.SetUsable(btnWatchAds, false);
        // Nothing to show: the player may try again once a video has loaded.
        if (!RewardVideo.ShowLocked(lockGroup, OnWatchAds_Result)) PopupSteps.SetUsable(btnWatchAds, true);
    }

    private void OnWatchAds_Result(AdService.ADS_CALLBACK_STATE state)
    {
        Log.Debug("SpinPopup TouchWatchAdsTouchWatchAds:" + state);
        if (state != AdService.ADS_CALLBACK_STATE.SUCCESS) return;
        WatchAds_Finished();
        AnalyticsService.instance?.LogShowReward("Spin");
    }

    /// <summary>Draws the winning segment and turns the wheel onto it.</summary>
    public void WatchAds_Finished()
    {
        indexResult = lumen.RandomExtension.RandomPercentage(listPercents);
        if (indexResult == SEGMENT_COUNT) indexResult = 0;
        Log.Debug("indexResult" + indexResult);
        lockGroup.SetActive(true);
        isSpin = true;
        var wheel = spinObj.transform;
        float start = NormalizedAngle(wheel.localRotation);
        wheel.localRotation = start;
        rotateSoundIndex = (int)MathF.Floor(start / SEGMENT_ANGLE);
        Own(Tweens.LocalRotate(wheel, new Vector3(0f, 0f, RestAngle(indexResult)), SPIN_DURATION, RotateMode.FastBeyond360)
            .SetEase(Ease.InOutExpo)
            .OnComplete(Spin_Finished));
    }

    /// <summary>
    /// Three full turns clockwise and then on to the segment, whatever the start angle in [0, 360): the wheel comes
    /// to rest at 45° × k modulo 360, which puts anchor k under the pointer.
    /// </summary>
    public static float RestAngle(int k) => (SEGMENT_COUNT - k) * -SEGMENT_ANGLE - 1080f;

    private void Spin_Finished()
    {
        isSpin = false;
        lockGroup.SetActive(false);
        TurnPrizesUpright();
        var won = listSpinDatas[indexResult];
        Log.Debug(won.shopItemType + " " + won.countItem);
        Config.SetSpin_LastTime();
        // The wait starts again with every spin, so a free spin still on offer is used up by a paid one too.
        PopupSteps.SetUsable(btnWatchAds, IsFreeSpinAvaiable());
        GamePlayManager.instance?.OpenRewardPopup(new List<ConfigItemShopData> { won }, true);
    }

    public static float NormalizedAngle(float degrees)
    {
        float a = degrees % 360f;
        return a < 0f ? a + 360f : a;
    }

    protected override void OnPanelHidden() => HidePopup_Finished();

    public void HidePopup_Finished()
    {
        GamePlayManager.instance?.CloseShopSucces();
        sceneObject.SetActive(false);
    }
}
