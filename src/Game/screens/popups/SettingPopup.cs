using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Sound and music switches, the reduce-motion and tiles-left switches, the ways to the help, about and statistics pages, and to the rate popup.</summary>
public sealed class SettingPopup : Popup<SettingPopup>
{
    public enum STATE_CLOSEPOPUP { CLOSE = 0, RATE = 1 }

    public LMUIButton btnRate = null!;
    /// <summary>Open their pages over the settings, which wait beneath.</summary>
    public LMUIButton btnHowToPlay = null!;
    public LMUIButton btnAbout = null!;
    public LMUIButton btnStats = null!;
    public LMUIButton btnSound = null!;
    public LMUIButton btnMusic = null!;
    public Image icon_Sound = null!;
    public Sprite? sprite_SoundOn;
    public Sprite? sprite_SoundOff;
    public Image icon_Music = null!;
    public Sprite? sprite_MusicOn;
    public Sprite? sprite_MusicOff;
    public LMUIButton btnReduceMotion = null!;
    public Image icon_ReduceMotion = null!;
    public LMUIButton btnTilesLeft = null!;
    public Image icon_TilesLeft = null!;
    public Sprite? sprite_SwitchOn;
    public Sprite? sprite_SwitchOff;
    /// <summary>The badges that name the rows; each greys with its switch.</summary>
    public SwitchBadge? badgeSound;
    public SwitchBadge? badgeMusic;
    public SwitchBadge? badgeReduceMotion;
    public SwitchBadge? badgeTilesLeft;
    public STATE_CLOSEPOPUP stateClosePopup;

    protected override void Start()
    {
        base.Start();
        btnSound.OnPointerClickCallBack_Completed.AddListener(TouchSound);
        btnMusic.OnPointerClickCallBack_Completed.AddListener(TouchMusic);
        btnRate.OnPointerClickCallBack_Completed.AddListener(TouchRate);
        btnHowToPlay.OnPointerClickCallBack_Completed.AddListener(TouchHowToPlay);
        btnAbout.OnPointerClickCallBack_Completed.AddListener(TouchAbout);
        btnStats.OnPointerClickCallBack_Completed.AddListener(TouchStats);
        btnReduceMotion.OnPointerClickCallBack_Completed.AddListener(TouchReduceMotion);
        btnTilesLeft.OnPointerClickCallBack_Completed.AddListener(TouchTilesLeft);
    }

    public void OpenSettingPopup() => InitViews();

    private void InitViews()
    {
        BeginOpening();
        SoundManager.instance?.PlaySound_Popup();
        btnClose.sceneObject.SetActive(false);
        btnSound.sceneObject.SetActive(true);
        btnMusic.sceneObject.SetActive(true);
        btnRate.sceneObject.SetActive(true);
        btnHowToPlay.sceneObject.SetActive(true);
        btnAbout.sceneObject.SetActive(true);
        btnStats.sceneObject.SetActive(true);
        ShowButtonSound();
        ShowButtonMusic();
        ShowComfortSwitches();
        InitViews_ShowView();
    }

    private void InitViews_ShowView()
    {
        var seq = Timeline();
        seq.InsertCallback(0.01f, () => PopupSteps.Show(popup));
        seq.InsertCallback(0.4f, () => PopupSteps.Show(btnClose.sceneObject));
    }

    private void ShowButtonSound()
    {
        icon_Sound.sprite = Config.isSound ? sprite_SoundOn : sprite_SoundOff;
        icon_Sound.SetNativeSize();
        badgeSound?.Show(Config.isSound);
    }

    private void ShowButtonMusic()
    {
        icon_Music.sprite = Config.isMusic ? sprite_MusicOn : sprite_MusicOff;
        icon_Music.SetNativeSize();
        badgeMusic?.Show(Config.isMusic);
    }

    private void ShowComfortSwitches()
    {
        ShowSwitch(icon_ReduceMotion, badgeReduceMotion, Config.GetReduceMotion());
        ShowSwitch(icon_TilesLeft, badgeTilesLeft, Config.GetShowTilesLeft());
    }

    private void ShowSwitch(Image icon, SwitchBadge? badge, bool on)
    {
        icon.sprite = on ? sprite_SwitchOn : sprite_SwitchOff;
        icon.SetNativeSize();
        badge?.Show(on);
    }

    public void TouchSound()
    {
        SoundSwitches.ToggleSound();
        ShowButtonSound();
    }

    public void TouchMusic()
    {
        SoundSwitches.ToggleMusic();
        ShowButtonMusic();
    }

    public void TouchReduceMotion()
    {
        Config.SetReduceMotion(!Config.GetReduceMotion());
        ShowComfortSwitches();
    }

    public void TouchTilesLeft()
    {
        Config.SetShowTilesLeft(!Config.GetShowTilesLeft());
        ShowComfortSwitches();
    }

    public void TouchHowToPlay() => MenuManager.instance?.OpenHowToPlayPopup();

    public void TouchAbout() => MenuManager.instance?.OpenAboutPopup();

    public void TouchStats() => MenuManager.instance?.OpenStatsPopup();

    public override void TouchClose() => Close(STATE_CLOSEPOPUP.CLOSE);

    public void TouchRate() => Close(STATE_CLOSEPOPUP.RATE);

    private void Close(STATE_CLOSEPOPUP state)
    {
        stateClosePopup = state;
        HidePanel();
    }

    protected override void OnPanelHidden() => PopupHideView_Finished();

    public void PopupHideView_Finished()
    {
        if (stateClosePopup == STATE_CLOSEPOPUP.RATE) MenuManager.instance?.OpenRatePopup();
        sceneObject.SetActive(false);
    }
}
