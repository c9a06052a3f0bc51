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

    /// <summary>How long a key's jump through the list takes.</summary>
    public const float KEY_SCROLL_TIME = 0.25f;

    public Label txtCounStar = null!;
    public VirtualGrid levelGrid = null!;
    public LEVELPOPUP_ACTION_TYPE typeAction;
    public InfoLevel infoLevelSelect = new();

    private readonly List<ItemLevel> _cells = new();

    /// <summary>The focus starts on the level to play next, where the list opens.</summary>
    public override LMUIButton? FocusStart
    {
        get
        {
            _cells.Clear();
            levelGrid.sceneObject.GetComponentsInChildren(_cells);
            LMUIButton? found = null;
            for (int i = 0; i < _cells.Count && found == null; i++)
                if (_cells[i].infoLevel.level == Config.currLevel) found = _cells[i].btnLevel;
            _cells.Clear();
            return found;
        }
    }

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

    /// <summary>Page Up and Page Down turn the list by a screenful, Home and End go to its first and last level.</summary>
    protected override void Update()
    {
        var list = levelGrid.scrollView;
        if (list == null || !TakesListKeys(list)) return;
        if (Input.GetKeyDown(KeyNames.PageDown)) levelGrid.ScrollPages(1, KEY_SCROLL_TIME);
        if (Input.GetKeyDown(KeyNames.PageUp)) levelGrid.ScrollPages(-1, KEY_SCROLL_TIME);
        if (Input.GetKeyDown(KeyNames.Home)) list.ScrollTo(1f, KEY_SCROLL_TIME);
        if (Input.GetKeyDown(KeyNames.End)) list.ScrollTo(0f, KEY_SCROLL_TIME);
    }

    /// <summary>Only where the wheel could turn it: on top, not leaving, not under an ad, not held by a finger.</summary>
    private bool TakesListKeys(ScrollView list) =>
        !IsLocked && !list.isDragging && PopupStack.AcceptsInput(this) && Input.IsReachable(list.viewport);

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
        // Picked from the pause popup: the play being left may have ended in a full bar.
        var game = GamePlayManager.instance;
        if (game != null && game.isActiveAndEnabled) game.RecordHeldLoss();
        Config.isSelectLevel = true;
        Config.currSelectLevel = infoLevelSelect.level;
        InterstitialStep.ThenRun(true, null, static () => SceneManager.LoadScene("Play"));
    }
}
