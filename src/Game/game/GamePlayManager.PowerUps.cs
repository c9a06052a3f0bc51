using TileTrio.Engine;

namespace TileTrio;

/// <summary>The three power-up buttons, their counters and the pause and video buttons.</summary>
public sealed partial class GamePlayManager
{
    private const string COUNT_FORMAT = "{0}";

    public void SetUpdate_CountItem()
    {
        Log.Debug("SetFreeItem_SuccessSetFreeItem_Success");
        // These unlock levels repeat those in ApplyLevelLocks and must change with them: at level
        // 3 undo and hint are open while shuffle stays locked.
        UpdateCounter(Config.ITEMHELP_TYPE.UNDO, txtUndoCount, txtUndoAdd, btnUndo, 2);
        UpdateCounter(Config.ITEMHELP_TYPE.SUGGEST, txtSuggestCount, txtSuggestAdd, btnSuggest, 3);
        UpdateCounter(Config.ITEMHELP_TYPE.SHUFFLE, txtShuffleCount, txtShuffleAdd, btnShuffle, 4);
    }

    private void UpdateCounter(Config.ITEMHELP_TYPE type, Label count, Label add, LMUIButton button, int unlockLevel)
    {
        int n = Config.GetCount_ItemHelp(type);
        var counter = count.sceneObject.GetComponent<FlyingCounter>();
        if (counter != null) counter.SetStored(n);
        else count.text = string.Format(COUNT_FORMAT, n);
        count.sceneObject.SetActive(true);
        add.sceneObject.SetActive(false);
        // An empty stock swaps the number for a plus sign and returns early, leaving the lock
        // display as ApplyLevelLocks last set it.
        if (n == 0)
        {
            add.text = "+";
            add.sceneObject.SetActive(true);
            count.sceneObject.SetActive(false);
            return;
        }
        button.sceneObject.GetComponent<ButtonItemLockManager>()?.ShowButtonItem_Lock(level < unlockLevel);
    }

    public void TouchUndo()
    {
        Log.Diagnostic("Touch Undo");
        if (!IsPlayStarted()) return;
        int count = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO);
        var board = GameLevelManager.instance;
        if (board != null && board.CheckUndoAvaiable() && count >= 1)
        {
            board.SetUndo();
            Config.UseItemHelp(Config.ITEMHELP_TYPE.UNDO);
            SetUpdate_CountItem();
            objUndoBG.SetActive(true);
            if (Lessons.IsUp(Lessons.UNDO, level)) HideTut2();
            AnalyticsService.instance?.LogUsePowerUp("Undo", level);
        }
        else if (count == 0)
        {
            OpenBuyItemPopup(Config.ITEMHELP_TYPE.UNDO);
        }
        HideTut_HandGuide();
    }

    public void TouchSuggest()
    {
        Log.Diagnostic("Touch Suggest");
        if (!IsPlayStarted()) return;
        if (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST) < 1)
        {
            OpenBuyItemPopup(Config.ITEMHELP_TYPE.SUGGEST);
        }
        else
        {
            GameLevelManager.instance?.SetSuggest();
            if (Lessons.IsUp(Lessons.HINT, level)) HideTut3();
            AnalyticsService.instance?.LogUsePowerUp("Hint", level);
        }
        HideTut_HandGuide();
    }

    /// <summary>The board found a triple for the hint and is playing it: one hint is spent.</summary>
    public void SetSuggestSuccess()
    {
        Config.UseItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        SetUpdate_CountItem();
        objSuggestBG.SetActive(true);
    }

    public void TouchShuffle()
    {
        Log.Diagnostic("Touch Shuffle");
        if (!IsPlayStarted()) return;
        int count = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE);
        if (count > 0)
        {
            GameLevelManager.instance?.SetShuffle();
            Config.UseItemHelp(Config.ITEMHELP_TYPE.SHUFFLE);
            SetUpdate_CountItem();
            objShuffleBG.SetActive(true);
            if (Lessons.IsUp(Lessons.SHUFFLE, level)) HideTut4();
            AnalyticsService.instance?.LogUsePowerUp("Shuffle", level);
        }
        else
        {
            OpenBuyItemPopup(Config.ITEMHELP_TYPE.SHUFFLE);
        }
        HideTut_HandGuide();
    }

    // The buttons come in while the board is still flying in: a hint would skip the tiles not yet landed, a
    // shuffle would be spent on them, and a buy popup would be overrun when play begins.
    private static bool IsPlayStarted() => Config.gameState != Config.GAME_STATE.START;

    private static bool IsPlaying() => Config.gameState == Config.GAME_STATE.PLAYING;

    /// <summary>
    /// Each button asks the state at the press as well as when its action falls due, so a press refused while the
    /// board flies in does not act an animation later, once play has begun.
    /// </summary>
    private void GatePressesByState()
    {
        btnUndo.acceptsPress = IsPlayStarted;
        btnSuggest.acceptsPress = IsPlayStarted;
        btnShuffle.acceptsPress = IsPlayStarted;
        btnPause.acceptsPress = IsPlaying;
        btnWatchVideo.acceptsPress = IsPlaying;
    }

    public void OpenBuyItemPopup(Config.ITEMHELP_TYPE itemHelpType)
    {
        Config.gameState = Config.GAME_STATE.SHOP;
        buyItemPopup.OpenBuyItemPopup(itemHelpType);
    }

    public void TouchPause()
    {
        Log.Diagnostic("GAME PAUSE");
        if (!IsPlaying()) return;
        Config.gameState = Config.GAME_STATE.PAUSE;
        AdService.instance?.Request_Banner2();
        pausePopup.OpenPausePopup(level);
        if (IsDaily) pausePopup.txtLevel.text = LevelCaption();
        HideTut_HandGuide();
    }

    public void TouchWatchVideo()
    {
        if (!IsPlaying()) return;
        OpenSpinPopup();
        HideTut_HandGuide();
    }
}
