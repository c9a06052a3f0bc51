using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Gives one power-up for a watched video.</summary>
public sealed class FreeItemPopup : PowerUpOfferPopup<FreeItemPopup>
{
    public bool isSuccess;

    /// <summary>The gift itself; the buy popup names no main button, since its action spends coins.</summary>
    public override LMUIButton? MainButton => btnWatchAds;

    protected override void Update() => RewardVideo.OfferWhenReady(btnWatchAds, lockGroup);

    public void OpenFreeItemPopup(Config.ITEMHELP_TYPE itemType)
    {
        isSuccess = false;
        OpenOffer(itemType, 0, RewardVideo.IsAvailable());
    }

    protected override void OnAction() => TouchWatchAds();

    public void TouchWatchAds()
    {
        RewardVideo.ShowForReward(lockGroup, OnWatchAds_Success, "FreeItem");
    }

    private void OnWatchAds_Success()
    {
        PopupSteps.SetUsable(btnWatchAds, false);
        WatchAds_Finished();
    }

    private void WatchAds_Finished()
    {
        SoundManager.instance?.PlaySound_Cash();
        isSuccess = true;
        Log.Debug("WatchAds_FinishedWatchAds_Finished");
        Log.Debug(configItemShop.countItem.ToString());
        Log.Debug(configItemShop.shopItemType.ToString());
        Config.BuySucces_ItemShop(configItemShop);
        PopupSteps.SetUsable(btnWatchAds, true);
        HidePanel();
    }

    protected override void OnPanelHidden() => HidePopup_Finished();

    public void HidePopup_Finished()
    {
        if (isSuccess) GamePlayManager.instance?.SetFreeItem_Success();
        GamePlayManager.instance?.SetUnPause();
        sceneObject.SetActive(false);
    }
}
