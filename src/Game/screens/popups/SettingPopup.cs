using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Sound and music switches, and the way to the rate popup.</summary>
public sealed class SettingPopup : Popup<SettingPopup>
{
    public enum STATE_CLOSEPOPUP { CLOSE = 0, RATE = 1 }

    public LMUIButton btnRate = null!;
    public LMUIButton btnSound = null!;
    public LMUIButton btnMusic = null!;
    public Image icon_Sound = null!;
    public Sprite? sprite_SoundOn;
    public Sprite? sprite_SoundOff;
    public Image icon_Music = null!;
    public Sprite? sprite_MusicOn;
    public Sprite? sprite_MusicOff;
    public STATE_CLOSEPOPUP stateClosePopup;

    protected override void Start()
    {
        base.Start();
        btnSound.OnPointerClickCallBack_Completed.AddListener(TouchSound);
        btnMusic.OnPointerClickCallBack_Completed.AddListener(TouchMusic);
        btnRate.OnPointerClickCallBack_Completed.AddListener(TouchRate);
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
        ShowButtonSound();
        ShowButtonMusic();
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
    }

    private void ShowButtonMusic()
    {
        icon_Music.sprite = Config.isMusic ? sprite_MusicOn : sprite_MusicOff;
        icon_Music.SetNativeSize();
    }

    public void TouchSound()
    {
        Config.SetSound(!Config.isSound);
        ShowButtonSound();
    }

    public void TouchMusic()
    {
        Config.SetMusic(!Config.isMusic);
        if (Config.isMusic) MusicManager.instance?.PlayMusicBG();
        else MusicManager.instance?.StopMusicBG();
        ShowButtonMusic();
    }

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
