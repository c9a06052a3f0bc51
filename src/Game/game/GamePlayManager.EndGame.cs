using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Win, loss, revive and the ways on to the next play.</summary>
public sealed partial class GamePlayManager
{
    public void SetGameWin()
    {
        if (Config.gameState == Config.GAME_STATE.WIN) return;
        AnalyticsService.instance?.LogLevelWin(level);
        SetFinishedGame();
        Config.gameState = Config.GAME_STATE.WIN;
        AdService.instance?.Request_Banner();
        AdService.instance?.Request_Banner2();
        int star = starGroup.currStar;
        var config = GameLevelManager.instance?.configLevelGame ?? starGroup.configLevelGame ?? new ConfigLevelGame();
        winPopup.ShowWinPopup(level, star, config.listRewards_CoinValue[star]);
        Config.SetCurrLevel(level + 1);
        Config.currSelectLevel = Config.currLevel;
        if (level >= 15 && level % 5 == 0 && !Config.GetRate()) StartRoutine(OpenRatePopup_IEnumerator());
    }

    public void SetGameLose()
    {
        if (Config.gameState == Config.GAME_STATE.LOSE) return;
        AnalyticsService.instance?.LogLevelLose(Config.currLevel);
        SetFinishedGame();
        Config.gameState = Config.GAME_STATE.LOSE;
        AdService.instance?.Request_Banner();
        AdService.instance?.Request_Banner2();
        losePopup.ShowLosePopup(level, isRevive);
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
        isRevive = true;
        starGroup.Revive_InitStarGroup();
        Config.gameState = Config.GAME_STATE.PLAYING;
        SetButtonsInteractable(true);
    }

    public void SetReplayGame() => SceneManager.LoadScene("Play");

    public void SetNextGame() => SceneManager.LoadScene("Play");

    public void OpenRatePopup() => StartRoutine(OpenRatePopup_IEnumerator());

    private IEnumerator OpenRatePopup_IEnumerator()
    {
        yield return Wait.ForSeconds(0.5f);
        ratePopup.OpenRatePopup();
    }
}
