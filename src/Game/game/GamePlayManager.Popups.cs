using TileTrio.Engine;

namespace TileTrio;

/// <summary>What the popups call back, and the Escape key.</summary>
public sealed partial class GamePlayManager
{
    public void SetUnPause() => Resume();

    public void CloseShopSucces() => Resume();

    public void SetRewardPpopup_Finished() => Resume();

    /// <summary>
    /// A popup over the play has gone. The end of the play stands; while other popups stay open the play stays
    /// held; before the board is ready it is not yet running; once it runs again, an end that came while popups
    /// were open is decided.
    /// </summary>
    private void Resume(PopupBase? leaving = null)
    {
        if (_finishedState != null)
        {
            Config.gameState = _finishedState.Value;
            return;
        }
        if (popupStack.HasOpenBesides(leaving))
        {
            if (Config.gameState != Config.GAME_STATE.PAUSE) Config.gameState = Config.GAME_STATE.SHOP;
            return;
        }
        if (!_isBoardReady)
        {
            Config.gameState = Config.GAME_STATE.START;
            return;
        }
        if (!_isPlayBegun)
        {
            SetStartPlayingGame();
            return;
        }
        Config.gameState = Config.GAME_STATE.PLAYING;
        if (DecideHeldEnd()) return;
        ShowLessonHandAgain();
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

    /// <summary>Escape goes to the top popup; with none open it pauses a running play.</summary>
    private void OnEscape()
    {
        if (popupStack.Back()) return;
        if (Config.gameState == Config.GAME_STATE.PLAYING) TouchPause();
    }
}
