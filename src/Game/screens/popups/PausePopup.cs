using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Opens from the pause button: continue, restart, home or pick another level, and the sound and music switches.</summary>
public sealed class PausePopup : Popup<PausePopup>
{
    public enum STATE_CLOSEPOPUP { CONTINNUE = 0, RESTART = 1, HOME = 2, LEVELSELECT = 3 }

    public LMUIButton btnContinue = null!;
    public LMUIButton btnRestart = null!;
    public LMUIButton btnHome = null!;
    public LMUIButton btnLevelSelect = null!;
    public Label txtLevel = null!;
    public LMUIButton btnSound = null!;
    public LMUIButton btnMusic = null!;
    public Image icon_Sound = null!;
    public Image icon_Music = null!;
    public Sprite? sprite_SoundOn;
    public Sprite? sprite_SoundOff;
    public Sprite? sprite_MusicOn;
    public Sprite? sprite_MusicOff;
    /// <summary>Grey the switch's disc while it is off, so a muted switch reads as muted.</summary>
    public SwitchBadge? badgeSound;
    public SwitchBadge? badgeMusic;
    public LevelPopup? levelPopup;
    public STATE_CLOSEPOPUP stateClosePopup;
    public int level = 1;

    /// <summary>Back resumes the play, as Continue does.</summary>
    public override LMUIButton? BackButton => btnContinue;

    public override LMUIButton? MainButton => btnContinue;

    protected override void Start()
    {
        base.Start();
        btnContinue.OnPointerClickCallBack_Completed.AddListener(TouchContinue);
        btnRestart.OnPointerClickCallBack_Completed.AddListener(TouchRestart);
        btnHome.OnPointerClickCallBack_Completed.AddListener(TouchHome);
        btnLevelSelect.OnPointerClickCallBack_Completed.AddListener(TouchLevelSelect);
        btnSound.OnPointerClickCallBack_Completed.AddListener(TouchSound);
        btnMusic.OnPointerClickCallBack_Completed.AddListener(TouchMusic);
    }

    public void OpenPausePopup(int _level)
    {
        level = _level;
        Config.interstitialAd_countPause += 1;
        InitViews();
    }

    private void InitViews()
    {
        BeginOpening();
        SoundManager.instance?.PlaySound_Popup();
        btnContinue.sceneObject.SetActive(true);
        btnRestart.sceneObject.SetActive(true);
        btnHome.sceneObject.SetActive(true);
        txtLevel.text = string.Format("Level:{0}", level);
        ShowSoundSwitches();
        InitViews_ShowView();
    }

    private void InitViews_ShowView()
    {
        Timeline().InsertCallback(0.01f, () => PopupSteps.Show(popup));
    }

    /// <summary>The switches show the stored settings, which the menu's settings may have changed since the last pause.</summary>
    private void ShowSoundSwitches()
    {
        icon_Sound.sprite = Config.isSound ? sprite_SoundOn : sprite_SoundOff;
        icon_Music.sprite = Config.isMusic ? sprite_MusicOn : sprite_MusicOff;
        badgeSound?.Show(Config.isSound);
        badgeMusic?.Show(Config.isMusic);
    }

    public void TouchSound()
    {
        SoundSwitches.ToggleSound();
        ShowSoundSwitches();
    }

    public void TouchMusic()
    {
        SoundSwitches.ToggleMusic();
        ShowSoundSwitches();
    }

    public void TouchContinue() => Close(STATE_CLOSEPOPUP.CONTINNUE);

    public void TouchLevelSelect()
    {
        stateClosePopup = STATE_CLOSEPOPUP.LEVELSELECT;
        levelPopup?.ShowLevelPopup();
        HidePanel();
    }

    public void TouchRestart()
    {
        // Every second restart of a run shows an interstitial, so a player retrying a level is not met by an ad each time.
        Config.interstitialAd_countRestart += 1;
        InterstitialStep.ThenRun(Config.interstitialAd_countRestart % 2 == 0, lockGroup, () => Close(STATE_CLOSEPOPUP.RESTART));
    }

    public void TouchHome()
    {
        stateClosePopup = STATE_CLOSEPOPUP.HOME;
        lockGroup.SetActive(true);
        InterstitialStep.ThenRun(Config.currLevel >= 2, null, HidePanel);
    }

    private void Close(STATE_CLOSEPOPUP state)
    {
        stateClosePopup = state;
        HidePanel();
    }

    protected override void OnPanelHidden() => PopupHideView_Finished();

    public void PopupHideView_Finished()
    {
        switch (stateClosePopup)
        {
            case STATE_CLOSEPOPUP.HOME:
                GamePlayManager.instance?.RecordHeldLoss();
                SceneManager.LoadScene("Menu");
                break;
            case STATE_CLOSEPOPUP.RESTART:
                GamePlayManager.instance?.RecordHeldLoss();
                GamePlayManager.instance?.SetReplayGame();
                break;
            case STATE_CLOSEPOPUP.CONTINNUE: GamePlayManager.instance?.SetUnPause(); break;
        }
        sceneObject.SetActive(false);
        AdService.instance?.HideBannerAd();
        AdService.instance?.HideBanner2Ad();
    }
}
