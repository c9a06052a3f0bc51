using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// The level select: a grid of every level with its stars. Picking a level closes the popup and, once its exit
/// animation has ended, starts that level (after an interstitial when one is ready).
/// </summary>
public sealed class LevelPopup : Behaviour
{
    public enum LEVELPOPUP_ACTION_TYPE { SelectLevel = 0, Close = 1 }

    /// <summary>The star total of the whole list: 1000 levels of 3 stars.</summary>
    public const int MAX_STAR_TOTAL = BasicGridAdapter.LEVEL_COUNT * ItemLevel.MAX_STAR;

    public static LevelPopup? instance;

    public LMUIButton btnClose = null!;
    public SceneObject popup = null!;
    public SceneObject lockGroup = null!;
    public Label txtCounStar = null!;
    public LEVELPOPUP_ACTION_TYPE typeAction;
    public InfoLevel infoLevelSelect = new();

    private Sequence? _sequence;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        btnClose.OnPointerClickCallBack_Completed.AddListener(TouchClose);
        popup.GetComponent<LMUIView>()!.HideBehavior.onCallback_Completed.AddListener(HidePopup_Finished);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowLevelPopup()
    {
        sceneObject.SetActive(true);
        InitViews();
    }

    public void InitViews()
    {
        lockGroup.SetActive(false);
        popup.SetActive(false);
        btnClose.sceneObject.SetActive(false);
        txtCounStar.text = string.Format("{0}/{1}", Config.GetCountStars(), MAX_STAR_TOTAL);
        InitView_ShowView();
    }

    public void InitView_ShowView()
    {
        _sequence?.Kill();
        _sequence = Tweens.Sequence()
            .InsertCallback(0.01f, () => Show(popup))
            .InsertCallback(0.4f, () => Show(btnClose.sceneObject))
            .SetTarget(this);
    }

    /// <summary>The list fills itself from the profile when it first starts.</summary>
    public void InitLevels() { }

    public void TouchClose()
    {
        typeAction = LEVELPOPUP_ACTION_TYPE.Close;
        Hide();
        // Opened from the pause popup: closing the list goes back to the paused play.
        var game = GamePlayManager.instance;
        if (game != null && game.isActiveAndEnabled) game.SetUnPause();
    }

    public void SelectLevel(InfoLevel infoLevel)
    {
        infoLevelSelect = infoLevel;
        typeAction = LEVELPOPUP_ACTION_TYPE.SelectLevel;
        Hide();
    }

    public void HidePopup_Finished()
    {
        if (typeAction == LEVELPOPUP_ACTION_TYPE.SelectLevel) StartSelectedLevel();
        sceneObject.SetActive(false);
    }

    private void StartSelectedLevel()
    {
        Config.isSelectLevel = true;
        Config.currSelectLevel = infoLevelSelect.level;
        var ads = AdService.instance;
        if (ads != null && ads.isInterstititalAds_Avaiable())
            ads.ShowInterstitialAd_CallBack(static _ => SceneManager.LoadScene("Play"));
        else
            SceneManager.LoadScene("Play");
    }

    private void Hide()
    {
        lockGroup.SetActive(true);
        popup.GetComponent<LMUIView>()!.HideView();
    }

    private static void Show(SceneObject obj)
    {
        obj.SetActive(true);
        obj.GetComponent<LMUIView>()?.ShowView();
    }
}
