using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Win, loss, revive and the ways on to the next play.</summary>
public sealed partial class GamePlayManager
{
    // WIN or LOSE once the board has ended the play, until a revive; a reward popup also sets WIN, so the state alone
    // cannot tell a real win from it.
    private Config.GAME_STATE? _finishedState;

    // A win or loss the board reported while popups were open: it waits for them to close, so its popup opens on
    // top and never under them.
    private Config.GAME_STATE? _heldEnd;

    public void SetGameWin()
    {
        if (_finishedState == Config.GAME_STATE.WIN) return;
        if (popupStack.HasOpen)
        {
            _heldEnd = Config.GAME_STATE.WIN;
            return;
        }
        _heldEnd = null;
        _finishedState = Config.GAME_STATE.WIN;
        AnalyticsService.instance?.LogLevelWin(level);
        CountPlayEnd(Config.PLAY_END.WIN);
        SetFinishedGame();
        Config.gameState = Config.GAME_STATE.WIN;
        AdService.instance?.Request_Banner();
        AdService.instance?.Request_Banner2();
        int star = starGroup.currStar;
        var config = GameLevelManager.instance?.configLevelGame ?? starGroup.configLevelGame ?? new ConfigLevelGame();
        winPopup.isDaily = IsDaily;
        // Recorded before the popup pays: a day already done pays nothing again, whatever the clock says.
        winPopup.isRewardTaken = IsDaily && !RecordDailyWin(star);
        winPopup.ShowWinPopup(level, star, config.listRewards_CoinValue[star]);
        if (IsDaily) return;
        Config.SetCurrLevel(level + 1);
        Config.currSelectLevel = Config.currLevel;
        if (level >= 15 && level % 5 == 0 && !Config.GetRate()) StartRoutine(OpenRatePopup_IEnumerator());
    }

    public void SetGameLose()
    {
        if (_finishedState != null) return;
        if (popupStack.HasOpen)
        {
            _heldEnd ??= Config.GAME_STATE.LOSE;
            return;
        }
        _heldEnd = null;
        _finishedState = Config.GAME_STATE.LOSE;
        AnalyticsService.instance?.LogLevelLose(Config.currLevel);
        if (!IsDaily) Config.SetPendingLoss(level);
        SetFinishedGame();
        Config.gameState = Config.GAME_STATE.LOSE;
        AdService.instance?.Request_Banner();
        AdService.instance?.Request_Banner2();
        losePopup.ShowLosePopup(level, isRevive);
        if (IsDaily) losePopup.txtLevel.text = LevelCaption();
    }

    /// <summary>
    /// Play has just resumed: a held win opens now. A held loss is looked at again the way the board does after a
    /// move, with its grace second, since the popup may have been where the player got what saves the play.
    /// </summary>
    private bool DecideHeldEnd()
    {
        var held = _heldEnd;
        if (held == null) return false;
        _heldEnd = null;
        if (held == Config.GAME_STATE.WIN)
        {
            SetGameWin();
            return true;
        }
        var board = GameLevelManager.instance;
        // The full bar already sounded when it filled.
        if (board != null) board.StartRoutine(board.CheckGameOver_IEnumerator(warn: false));
        return false;
    }

    /// <summary>
    /// The play is being left from a popup (home, restart, another level). A full bar without a triple is a loss
    /// still waiting to be declared, held under the popups or in its grace second: nothing can save it now, so it is
    /// recorded as a loss, without its popup.
    /// </summary>
    public void RecordHeldLoss()
    {
        var board = GameLevelManager.instance;
        if (_finishedState != null || board == null || !board.CheckGameOver()) return;
        _heldEnd = null;
        _finishedState = Config.GAME_STATE.LOSE;
        AnalyticsService.instance?.LogLevelLose(Config.currLevel);
        LosePopup.CountLoss(level);
        CountPlayEnd(Config.PLAY_END.LOSS);
    }

    /// <summary>
    /// The screen is going. A loss still on its popup counts now; a play left before its end counts as a try not
    /// won, once a tile has been moved (a level only looked at is no try). The play time goes to the disk.
    /// </summary>
    private void RecordLeftPlay()
    {
        if (_finishedState == null && _isPlayBegun && _board != null && _board.countMoves > 0)
            CountPlayEnd(Config.PLAY_END.LEFT);
        else
            Config.CommitPendingLoss();
        Config.SavePlayTime();
    }

    // Tries, wins, streaks and the tries chart are the campaign's: a daily counts by its medal (its time, coins and
    // power-ups still count, as they are the player's whatever the board).
    private void CountPlayEnd(Config.PLAY_END end)
    {
        if (!IsDaily) Config.RecordPlayEnd(level, end);
    }

    /// <summary>Held ends wait for the popups to close even when none of them resumes the play on its way out.</summary>
    private void UpdateHeldEnd()
    {
        if (_heldEnd != null && _finishedState == null && _isPlayBegun && !popupStack.HasOpen) Resume();
    }

    private void SetFinishedGame() => SetButtonsInteractable(false);

    private void SetButtonsInteractable(bool value)
    {
        btnPause.Interactable = value;
        btnWatchVideo.Interactable = value;
        btnShuffle.Interactable = value;
        btnUndo.Interactable = value;
        btnSuggest.Interactable = value;
    }

    public void SetRevive_Success()
    {
        _finishedState = null;
        Config.ClearPendingLoss();
        isRevive = true;
        starGroup.Revive_InitStarGroup();
        // The lose popup that paid for the revive is on its way out.
        Resume(losePopup);
        SetButtonsInteractable(true);
        // A power-up that still shows its lock stays shut: the revive frees the buttons, not the lessons' order.
        ApplyLevelLocks();
    }

    /// <summary>The same level again, also when it was picked in the level list (the pick is used up by now).</summary>
    public void SetReplayGame()
    {
        if (dailyDay != null)
        {
            Config.currDailyDay = dailyDay;
            SceneManager.LoadScene("Play");
            return;
        }
        Config.isSelectLevel = true;
        Config.currSelectLevel = level;
        SceneManager.LoadScene("Play");
    }

    /// <summary>On to the next level; after a daily, back to the calendar.</summary>
    public void SetNextGame() => SceneManager.LoadScene(IsDaily ? "Menu" : "Play");

    public void OpenRatePopup() => StartRoutine(OpenRatePopup_IEnumerator());

    private IEnumerator OpenRatePopup_IEnumerator()
    {
        yield return Wait.ForSeconds(0.5f);
        ratePopup.OpenRatePopup();
    }
}
