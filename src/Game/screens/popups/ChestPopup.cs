using System.Collections.Generic;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The star chest: rolls its rewards, flies the closed chest in, shakes and bursts it open, and grants the rewards
/// only for a watched video. Closing it forfeits them.
/// </summary>
public sealed class ChestPopup : Behaviour
{
    public static ChestPopup? instance;

    /// <summary>Distance between the centres of neighbouring reward pictures.</summary>
    public const float REWARD_SPACING = 210f;

    /// <summary>Where the closed chest waits before it flies in, and where it lands (anchored positions).</summary>
    public static readonly Vector2 CHEST_START_POS = new(390f, -173f);
    public static readonly Vector2 CHEST_LAND_POS = new(0f, -338f);

    public LMUIButton btnClose = null!;
    public LMUIButton btnWatchAds = null!;
    public SceneObject popup = null!;
    public SceneObject lockGroup = null!;
    public SceneObject objLight = null!;
    public SceneObject objChest = null!;
    public SceneObject objChest2 = null!;
    public List<ConfigItemShopData> listDatas = new();
    public RewardTemplates<RewardItem> itemTemplates = new();
    public Transform contentReward = null!;
    public ParticleBurst fx1 = null!;
    public ParticleBurst fx2 = null!;
    public ParticleBurst fx3 = null!;

    private Sequence? _show;
    private Tween? _lightSpin;
    private readonly List<RewardItem> _items = new();

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnClose.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        btnWatchAds.OnPointerClickCallBack_Completed.AddListener(TouchWatchAds);
        popup.GetComponent<LMUIView>()!.HideBehavior.onCallback_Completed.AddListener(HidePopup_Finished);
    }

    protected override void Update() => RewardVideo.OfferWhenReady(btnWatchAds, lockGroup);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        _show?.Kill();
        _lightSpin?.Kill();
    }

    public void OpenChestPopup(bool isFullStar)
    {
        RollRewards(isFullStar);
        sceneObject.SetActive(true);
        InitViews();
    }

    /// <summary>Coins always; undo and shuffle each half the time; a hint always in a full-star chest.</summary>
    private void RollRewards(bool isFullStar)
    {
        // A chest opened again in the same screen shows only what it rolled now.
        listDatas.Clear();
        listDatas.Add(new ConfigItemShopData(Config.SHOPITEM.COIN, GameRandom.Range(50, 100)));
        AddIfAny(Config.SHOPITEM.UNDO, GameRandom.Range(0, 2));
        AddIfAny(Config.SHOPITEM.SUGGEST, isFullStar ? GameRandom.Range(1, 3) : GameRandom.Range(0, 2));
        AddIfAny(Config.SHOPITEM.SHUFFLE, GameRandom.Range(0, 2));
    }

    private void AddIfAny(Config.SHOPITEM shopItemType, int amount)
    {
        if (amount > 0) listDatas.Add(new ConfigItemShopData(shopItemType, amount));
    }

    private void InitViews()
    {
        PopupSteps.Open(popup, lockGroup, btnWatchAds, RewardVideo.IsAvailable(), btnClose);
        PopupSteps.DestroyChildren(contentReward);
        _lightSpin?.Kill();
        objLight.transform.localScale = Vector3.Zero;
        objChest.transform.localScale = Vector3.Zero;
        objChest2.transform.localScale = Vector3.Zero;
        ((RectTransform)objChest2.transform).anchoredPosition = CHEST_START_POS;
        InitListRewards();
        InitView_ShowView();
    }

    private void InitListRewards()
    {
        PopupSteps.BuildRewardRow(itemTemplates, contentReward, listDatas, _items, REWARD_SPACING);
    }

    private void InitView_ShowView()
    {
        _show?.Kill();
        var chest = objChest2.transform;
        var seq = Tweens.Sequence();
        seq.InsertCallback(0f, () =>
        {
            objChest2.SetActive(true);
            chest.localScale = new Vector3(0.35f);
            Tweens.AnchorPos((RectTransform)chest, CHEST_LAND_POS, 0.3f).SetEase(Ease.OutQuad);
            Tweens.Scale(chest, 1f, 0.3f).SetEase(Ease.OutBack);
        });
        seq.InsertCallback(0.5f, ShakeChest);
        seq.InsertCallback(2.6f, () => PopupSteps.Show(popup));
        seq.InsertCallback(2.7f, BurstOpen);
        seq.InsertCallback(3.1f, () =>
        {
            SetRotateLight();
            fx3.sceneObject.SetActive(true);
            fx3.Play();
            ShowRewards();
        });
        seq.InsertCallback(3.5f, () => PopupSteps.Replay(btnWatchAds.sceneObject));
        seq.InsertCallback(6.5f, () => PopupSteps.Replay(btnClose.sceneObject));
        _show = seq;
    }

    private void ShakeChest()
    {
        Log.Debug("AAAAAAAAAAAAA");
        var chest = objChest2.transform;
        Tweens.PunchPosition(chest, new Vector3(10f, 10f, 10f), 2f, 10, 3f).SetEase(Ease.InQuart);
        Tweens.PunchRotation(chest, new Vector3(0f, 0f, 20f), 2f, 10, 3f).SetEase(Ease.InQuart);
    }

    private void BurstOpen()
    {
        objChest2.SetActive(false);
        fx1.sceneObject.SetActive(true);
        fx1.Play();
        fx2.sceneObject.SetActive(true);
        fx2.Play();
        SoundManager.instance?.PlaySound_PhaoGiay();
        Tweens.Scale(objLight.transform, 1f, 0.3f).SetEase(Ease.OutBack);
        Tweens.Scale(objChest.transform, 1f, 0.3f).SetEase(Ease.OutBack);
    }

    private void ShowRewards()
    {
        for (int i = 0; i < _items.Count; i++) _items[i].ShowView();
    }

    private void SetRotateLight()
    {
        _lightSpin?.Kill();
        _lightSpin = SpinLight(objLight.transform);
    }

    /// <summary>The light behind a reward turns clockwise, 90° a second, for as long as it is shown.</summary>
    public static Tween SpinLight(Transform light) =>
        Tweens.LocalRotate(light, new Vector3(0f, 0f, -90f), 1f, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);

    public void TouchWatchAds()
    {
        RewardVideo.ShowForReward(lockGroup, WatchAds_Finished, "ChestCollect");
    }

    private void WatchAds_Finished()
    {
        SoundManager.instance?.PlaySound_Cash();
        for (int i = 0; i < listDatas.Count; i++) Config.BuySucces_ItemShop(listDatas[i]);
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
        if (GamePlayManager.instance != null && GamePlayManager.instance.isActiveAndEnabled) GamePlayManager.instance.SetUpdate_CountItem();
    }

    public void TouchClose()
    {
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
    }

    public void HidePopup_Finished()
    {
        if (GamePlayManager.instance != null && GamePlayManager.instance.isActiveAndEnabled) GamePlayManager.instance.CloseChestPopup();
        _show?.Kill();
        _lightSpin?.Kill();
        fx1.sceneObject.SetActive(false);
        fx2.sceneObject.SetActive(false);
        fx3.sceneObject.SetActive(false);
        sceneObject.SetActive(false);
    }
}
