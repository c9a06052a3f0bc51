using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Opens when the slot bar is full: one revive per play for a video, a replay, or back to the menu.</summary>
public sealed class LosePopup : Popup<LosePopup>
{
    public enum LOSE_TYPE_ACTION { REVIVE = 0, RESTART = 1, CLOSE = 2 }

    public LMUIButton btnRevive = null!;
    public LMUIButton btnReplay = null!;
    public Label txtLevel = null!;
    public LOSE_TYPE_ACTION typeAction = LOSE_TYPE_ACTION.CLOSE;
    public int level;
    public bool isRevive;

    public override LMUIButton? MainButton => btnReplay;

    protected override void Start()
    {
        base.Start();
        btnRevive.OnPointerClickCallBack_Completed.AddListener(TouchRevive);
        btnReplay.OnPointerClickCallBack_Completed.AddListener(TouchReplay);
    }

    public void ShowLosePopup(int _level, bool _isRevive)
    {
        CountLoss(_level);
        SoundManager.instance?.PlaySound_GameOver();
        level = _level;
        isRevive = _isRevive;
        InitViews();
    }

    /// <summary>A loss for the interstitial rhythm; losses on level 1 are not counted.</summary>
    public static void CountLoss(int _level)
    {
        if (_level > 1) Config.interstitialAd_countLose += 1;
    }

    private void InitViews()
    {
        BeginOpening();
        btnRevive.sceneObject.SetActive(false);
        // Greyed when it cannot be taken: the revive of this play is spent, or no video is there to pay for it.
        PopupSteps.SetUsable(btnRevive, IsRewardAvailable() && !isRevive);
        btnReplay.sceneObject.SetActive(false);
        txtLevel.text = string.Format("Lv:{0}", level);
        InitViews_ShowView();
    }

    private void InitViews_ShowView()
    {
        Log.Debug("InitViews_ShowViewInitViews_ShowView");
        var seq = Timeline();
        seq.InsertCallback(0.01f, () =>
        {
            Log.Debug("AAAAAAA");
            PopupSteps.Show(popup);
        });
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnRevive.sceneObject));
        seq.InsertCallback(0.6f, () => PopupSteps.Show(btnReplay.sceneObject));
    }

    private static bool IsRewardAvailable() => AdService.instance != null && AdService.instance.isRewardAds_Avaiable();

    public void TouchRevive()
    {
        if (!IsRewardAvailable())
        {
            GamePlayManager.instance?.SetReplayGame();
            return;
        }
        lockGroup.SetActive(true);
        AdService.instance!.ShowRewardAd_CallBack(ReviveAd_Finished, "", 0);
    }

    private void ReviveAd_Finished(AdService.ADS_CALLBACK_STATE state)
    {
        lockGroup.SetActive(false);
        if (state != AdService.ADS_CALLBACK_STATE.SUCCESS) return;
        Revive_Finished();
        AnalyticsService.instance?.LogShowReward("Revive");
    }

    private void Revive_Finished()
    {
        typeAction = LOSE_TYPE_ACTION.REVIVE;
        lockGroup.SetActive(true);
        GameLevelManager.instance?.Revive();
        PanelView.HideView();
        GamePlayManager.instance?.SetRevive_Success();
    }

    public void TouchReplay()
    {
        InterstitialStep.ThenRun(Config.interstitialAd_countLose % 2 == 0, lockGroup, Replay);
    }

    private void Replay()
    {
        typeAction = LOSE_TYPE_ACTION.RESTART;
        HidePanel();
        GamePlayManager.instance?.SetReplayGame();
    }

    public override void TouchClose()
    {
        InterstitialStep.ThenRun(Config.currLevel >= 2 && Config.interstitialAd_countLose % 2 == 0, lockGroup, Close);
    }

    private void Close()
    {
        typeAction = LOSE_TYPE_ACTION.CLOSE;
        HidePanel();
        // The menu comes before the hide animation ends, so the banners go now rather than in HidePopup_Finished.
        AdService.instance?.HideBannerAd();
        AdService.instance?.HideBanner2Ad();
        SceneManager.LoadScene("Menu");
    }

    protected override void OnPanelHidden() => HidePopup_Finished();

    public void HidePopup_Finished()
    {
        AdService.instance?.HideBannerAd();
        AdService.instance?.HideBanner2Ad();
        sceneObject.SetActive(false);
    }
}
