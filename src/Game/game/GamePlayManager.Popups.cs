using TileTrio.Engine;

namespace TileTrio;

/// <summary>What the popups call back, and the Escape key.</summary>
public sealed partial class GamePlayManager
{
    public void SetUnPause() => Resume();

    public void CloseShopSucces() => Resume();

    public void SetRewardPpopup_Finished() => Resume();

    /// <summary>Back to play, unless the play ended while a popup was over it: then the end stands.</summary>
    private void Resume()
    {
        Config.gameState = _finishedState ?? Config.GAME_STATE.PLAYING;
        if (_finishedState == null) ShowLessonHandAgain();
    }

    public void SetFreeItem_Success()
    {
        Log.Debug("SetFreeItem_SuccessSetFreeItem_Success");
        Log.Debug("SetFreeItem_SuccessSetFreeItem_Success");
        SetUpdate_CountItem();
    }

    public void OpenChestPopup(bool isFullStar)
    {
        chestPopup.OpenChestPopup(isFullStar);
        if (winPopup.sceneObject.activeInHierarchy) winPopup.SetDisableNativeAd();
    }

    public void CloseChestPopup()
    {
        if (winPopup.sceneObject.activeInHierarchy) winPopup.SetEnableNativeAd();
    }

    /// <summary>True while a popup that the win popup can open (the chest, its rewards, the rating prompt) is open.</summary>
    public bool IsPopupOverWin() =>
        chestPopup.sceneObject.activeSelf || rewardPopup.sceneObject.activeSelf || ratePopup.sceneObject.activeSelf;

    public void OpenRewardPopup(List<ConfigItemShopData> _listDatas, bool _isShowCollectx2)
    {
        Config.gameState = Config.GAME_STATE.WIN;
        Log.Debug("OpenRewardPopup:" + _listDatas.Count);
        rewardPopup.OpenRewardPopup(_listDatas, _isShowCollectx2);
    }

    public void OpenShopPopup() => shopPopup.OpenPopup();

    public void OpenFreeItemPopup(Config.ITEMHELP_TYPE itemHelpType)
    {
        Config.gameState = Config.GAME_STATE.SHOP;
        freeItemPopup.OpenFreeItemPopup(itemHelpType);
    }

    public void OpenSpinPopup()
    {
        Config.gameState = Config.GAME_STATE.SHOP;
        spinPopup.OpenSpinPopup();
    }

    /// <summary>Escape pauses a running play; otherwise it closes the topmost open popup that can be closed.</summary>
    private void OnEscape()
    {
        if (Config.gameState == Config.GAME_STATE.PLAYING)
        {
            TouchPause();
            return;
        }
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            var target = transform.GetChild(i).sceneObject.GetComponent<BackKeyTarget>();
            if (target != null && target.TryBack()) return;
        }
    }
}
