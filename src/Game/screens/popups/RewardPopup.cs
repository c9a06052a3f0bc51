using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Shows a list of rewards (the wheel's prize) and grants them on collect, or doubled after a video.</summary>
/// <remarks>Its video button is the double collect, hidden when the caller offers no doubling.</remarks>
public sealed class RewardPopup : RewardListPopup<RewardPopup>
{
    public bool isShowCollectx2 = true;

    /// <summary>Collect: the rewards as they are.</summary>
    public override LMUIButton? MainButton => btnClose;

    public void OpenRewardPopup(List<ConfigItemShopData> _listDatas, bool _isShowCollectx2)
    {
        listDatas = _listDatas;
        isShowCollectx2 = _isShowCollectx2;
        InitViews();
    }

    private void InitViews()
    {
        BeginOpening();
        SoundManager.instance?.PlaySound_Reward();
        btnClose.sceneObject.SetActive(false);
        btnWatchAds.sceneObject.SetActive(false);
        ClearRewards();
        InitListRewards();
        InitView_ShowView();
    }

    private void InitView_ShowView()
    {
        var seq = Timeline();
        seq.InsertCallback(0.1f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.2f, () => Own(Tweens.Scale(objLight.transform, 1f, 0.3f).SetEase(Ease.OutBack)));
        seq.InsertCallback(0.6f, SetRotateLight);
        seq.InsertCallback(0.6f, () => ShowRewards(true));
        seq.InsertCallback(1.0f, () =>
        {
            PopupSteps.Replay(btnClose.sceneObject);
            if (isShowCollectx2) PopupSteps.Replay(btnWatchAds.sceneObject);
        });
    }

    public override void TouchClose()
    {
        SoundManager.instance?.PlaySound_Cash();
        for (int i = 0; i < listDatas.Count; i++) Config.BuySucces_ItemShop(listDatas[i]);
        lockGroup.SetActive(true);
        RefreshGameCounts();
        StartRoutine(TouchClose_IEnumerator());
    }

    private IEnumerator TouchClose_IEnumerator()
    {
        yield return Wait.ForSeconds(0.1f);
        PanelView.HideView();
    }

    public override void TouchWatchAds()
    {
        RewardVideo.ShowForReward(lockGroup, WatchAds_Finished, "RewardPopUp");
    }

    private void WatchAds_Finished()
    {
        SoundManager.instance?.PlaySound_Cash();
        // The caller's records keep their amounts: the wheel still shows what its segment holds.
        for (int i = 0; i < listDatas.Count; i++)
        {
            var entry = listDatas[i];
            Config.BuySucces_ItemShop(new ConfigItemShopData(entry.shopItemType, entry.countItem * 2));
        }
        HidePanel();
        RefreshGameCounts();
    }

    private static void RefreshGameCounts()
    {
        if (GamePlayManager.instance != null) GamePlayManager.instance.SetUpdate_CountItem();
    }

    protected override void OnPanelHidden() => HidePopup_Finished();

    public void HidePopup_Finished()
    {
        if (MenuManager.instance != null) MenuManager.instance.SetRewardPpopup_Finished();
        else if (GamePlayManager.instance != null) GamePlayManager.instance.SetRewardPpopup_Finished();
        sceneObject.SetActive(false);
    }
}
