using System.Collections.Generic;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The star chest: rolls its rewards, flies the closed chest in, shakes and bursts it open, and grants the rewards
/// only for a watched video. Closing it forfeits them.
/// </summary>
public sealed class ChestPopup : RewardListPopup<ChestPopup>
{
    /// <summary>Where the closed chest waits before it flies in, and where it lands (anchored positions).</summary>
    public static readonly Vector2 CHEST_START_POS = new(390f, -173f);
    public static readonly Vector2 CHEST_LAND_POS = new(0f, -338f);

    public SceneObject objChest = null!;
    public SceneObject objChest2 = null!;
    public ParticleBurst fx1 = null!;
    public ParticleBurst fx2 = null!;
    public ParticleBurst fx3 = null!;

    public override LMUIButton? MainButton => btnWatchAds;

    protected override void Update() => RewardVideo.OfferWhenReady(btnWatchAds, lockGroup);

    public void OpenChestPopup(bool isFullStar)
    {
        RollRewards(isFullStar);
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
        BeginOffer(btnWatchAds, RewardVideo.IsAvailable());
        ClearRewards();
        objChest.transform.localScale = Vector3.Zero;
        objChest2.transform.localScale = Vector3.Zero;
        ((RectTransform)objChest2.transform).anchoredPosition = CHEST_START_POS;
        InitListRewards();
        InitView_ShowView();
    }

    private void InitView_ShowView()
    {
        var chest = objChest2.transform;
        var seq = Timeline();
        seq.InsertCallback(0f, () =>
        {
            objChest2.SetActive(true);
            chest.localScale = new Vector3(0.35f);
            Own(Tweens.AnchorPos((RectTransform)chest, CHEST_LAND_POS, 0.3f).SetEase(Ease.OutQuad));
            Own(Tweens.Scale(chest, 1f, 0.3f).SetEase(Ease.OutBack));
        });
        seq.InsertCallback(0.5f, ShakeChest);
        seq.InsertCallback(2.6f, () => PopupSteps.Show(popup));
        seq.InsertCallback(2.7f, BurstOpen);
        seq.InsertCallback(3.1f, () =>
        {
            SetRotateLight();
            fx3.sceneObject.SetActive(true);
            PlayFeedback.PlayBurst(fx3);
            ShowRewards(false);
        });
        seq.InsertCallback(3.5f, () => PopupSteps.Replay(btnWatchAds.sceneObject));
        seq.InsertCallback(6.5f, () => PopupSteps.Replay(btnClose.sceneObject));
    }

    private void ShakeChest()
    {
        Log.Debug("AAAAAAAAAAAAA");
        var chest = objChest2.transform;
        Own(Tweens.PunchPosition(chest, new Vector3(10f, 10f, 10f), 2f, 10, 3f).SetEase(Ease.InQuart));
        Own(Tweens.PunchRotation(chest, new Vector3(0f, 0f, 20f), 2f, 10, 3f).SetEase(Ease.InQuart));
    }

    private void BurstOpen()
    {
        objChest2.SetActive(false);
        fx1.sceneObject.SetActive(true);
        PlayFeedback.PlayBurst(fx1);
        fx2.sceneObject.SetActive(true);
        PlayFeedback.PlayBurst(fx2);
        SoundManager.instance?.PlaySound_PhaoGiay();
        Own(Tweens.Scale(objLight.transform, 1f, 0.3f).SetEase(Ease.OutBack));
        Own(Tweens.Scale(objChest.transform, 1f, 0.3f).SetEase(Ease.OutBack));
    }

    public override void TouchWatchAds()
    {
        RewardVideo.ShowForReward(lockGroup, WatchAds_Finished, "ChestCollect");
    }

    private void WatchAds_Finished()
    {
        SoundManager.instance?.PlaySound_Cash();
        for (int i = 0; i < listDatas.Count; i++) Config.BuySucces_ItemShop(listDatas[i]);
        HidePanel();
        if (GamePlayManager.instance != null && GamePlayManager.instance.isActiveAndEnabled) GamePlayManager.instance.SetUpdate_CountItem();
    }

    protected override void OnPanelHidden() => HidePopup_Finished();

    public void HidePopup_Finished()
    {
        if (GamePlayManager.instance != null && GamePlayManager.instance.isActiveAndEnabled) GamePlayManager.instance.CloseChestPopup();
        fx1.sceneObject.SetActive(false);
        fx2.sceneObject.SetActive(false);
        fx3.sceneObject.SetActive(false);
        sceneObject.SetActive(false);
    }
}
