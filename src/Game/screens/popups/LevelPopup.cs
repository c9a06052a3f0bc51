using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The level select: a grid of every level with its stars. Picking a level closes the popup and, once its exit
/// animation has ended, starts that level (after an interstitial when one is ready).
/// </summary>
public sealed class LevelPopup : Popup<LevelPopup>
{
    public enum LEVELPOPUP_ACTION_TYPE { SelectLevel = 0, Close = 1 }

    /// <summary>The star total of the whole list: 1000 levels of 3 stars.</summary>
    public const int MAX_STAR_TOTAL = BasicGridAdapter.LEVEL_COUNT * ItemLevel.MAX_STAR;

    public Label txtCounStar = null!;
    public LEVELPOPUP_ACTION_TYPE typeAction;
    public InfoLevel infoLevelSelect = new();

    public void ShowLevelPopup() => InitViews();

    public void InitViews()
    {
        BeginOpening();
        btnClose.sceneObject.SetActive(false);
        txtCounStar.text = string.Format("{0}/{1}", Config.GetCountStars(), MAX_STAR_TOTAL);
        InitView_ShowView();
    }

    public void InitView_ShowView()
    {
        Timeline()
            .InsertCallback(0.01f, () => PopupSteps.Show(popup))
            .InsertCallback(0.4f, () => PopupSteps.Show(btnClose.sceneObject));
    }

    /// <summary>The list fills itself from the profile when it first starts.</summary>
    public void InitLevels() { }

    public override void TouchClose()
    {
        typeAction = LEVELPOPUP_ACTION_TYPE.Close;
        HidePanel();
        // Opened from the pause popup: closing the list goes back to the paused play.
        var game = GamePlayManager.instance;
        if (game != null && game.isActiveAndEnabled) game.SetUnPause();
    }

    public void SelectLevel(InfoLevel infoLevel)
    {
        infoLevelSelect = infoLevel;
        typeAction = LEVELPOPUP_ACTION_TYPE.SelectLevel;
        HidePanel();
    }

    protected override void OnPanelHidden() => HidePopup_Finished();

    public void HidePopup_Finished()
    {
        if (typeAction == LEVELPOPUP_ACTION_TYPE.SelectLevel) StartSelectedLevel();
        sceneObject.SetActive(false);
    }

    private void StartSelectedLevel()
    {
        Config.isSelectLevel = true;
        Config.currSelectLevel = infoLevelSelect.level;
        InterstitialStep.ThenRun(true, null, static () => SceneManager.LoadScene("Play"));
    }
}
