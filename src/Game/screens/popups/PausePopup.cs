using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Opens from the pause button: continue, restart, home or pick another level.</summary>
public sealed class PausePopup : Behaviour
{
    public enum STATE_CLOSEPOPUP { CONTINNUE = 0, RESTART = 1, HOME = 2, LEVELSELECT = 3 }

    public SceneObject popup = null!;
    public LMUIButton btnContinue = null!;
    public LMUIButton btnRestart = null!;
    public LMUIButton btnHome = null!;
    public LMUIButton btnLevelSelect = null!;
    public Label txtLevel = null!;
    public SceneObject lockGroup = null!;
    public LevelPopup? levelPopup;
    public STATE_CLOSEPOPUP stateClosePopup;
    public int level = 1;

    protected override void Start()
    {
        btnContinue.OnPointerClickCallBack_Completed.AddListener(TouchContinue);
        btnRestart.OnPointerClickCallBack_Completed.AddListener(TouchRestart);
        btnHome.OnPointerClickCallBack_Completed.AddListener(TouchHome);
        btnLevelSelect.OnPointerClickCallBack_Completed.AddListener(TouchLevelSelect);
        popup.GetComponent<LMUIView>()!.HideBehavior.onCallback_Completed.AddListener(PopupHideView_Finished);
    }

    public void OpenPausePopup(int _level)
    {
        level = _level;
        Config.interstitialAd_countPause += 1;
        sceneObject.SetActive(true);
        InitViews();
    }

    private void InitViews()
    {
        PopupSteps.Open(popup, lockGroup);
        btnContinue.sceneObject.SetActive(true);
        btnRestart.sceneObject.SetActive(true);
        btnHome.sceneObject.SetActive(true);
        txtLevel.text = string.Format("Level:{0}", level);
        InitViews_ShowView();
    }

    private void InitViews_ShowView()
    {
        var seq = Tweens.Sequence();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
    }

    private static bool IsInterstitialAvailable() => AdService.instance != null && AdService.instance.isInterstititalAds_Avaiable();

    public void TouchContinue() => Close(STATE_CLOSEPOPUP.CONTINNUE);

    public void TouchLevelSelect()
    {
        stateClosePopup = STATE_CLOSEPOPUP.LEVELSELECT;
        lockGroup.SetActive(true);
        levelPopup?.ShowLevelPopup();
        HidePopupView();
    }

    public void TouchRestart()
    {
        // Every second restart of a run shows an interstitial, so a player retrying a level is not met by an ad each time.
        Config.interstitialAd_countRestart += 1;
        if (Config.interstitialAd_countRestart % 2 == 0 && IsInterstitialAvailable())
        {
            lockGroup.SetActive(true);
            AdService.instance!.ShowInterstitialAd_CallBack(_ => Close(STATE_CLOSEPOPUP.RESTART));
            return;
        }
        Close(STATE_CLOSEPOPUP.RESTART);
    }

    public void TouchHome()
    {
        stateClosePopup = STATE_CLOSEPOPUP.HOME;
        lockGroup.SetActive(true);
        if (Config.currLevel >= 2 && IsInterstitialAvailable())
        {
            AdService.instance!.ShowInterstitialAd_CallBack(_ => HidePopupView());
            return;
        }
        HidePopupView();
    }

    private void Close(STATE_CLOSEPOPUP state)
    {
        stateClosePopup = state;
        lockGroup.SetActive(true);
        HidePopupView();
    }

    private void HidePopupView() => popup.GetComponent<LMUIView>()?.HideView();

    public void PopupHideView_Finished()
    {
        switch (stateClosePopup)
        {
            case STATE_CLOSEPOPUP.HOME: SceneManager.LoadScene("Menu"); break;
            case STATE_CLOSEPOPUP.RESTART: GamePlayManager.instance?.SetReplayGame(); break;
            case STATE_CLOSEPOPUP.CONTINNUE: GamePlayManager.instance?.SetUnPause(); break;
        }
        sceneObject.SetActive(false);
        AdService.instance?.HideBannerAd();
        AdService.instance?.HideBanner2Ad();
    }
}
