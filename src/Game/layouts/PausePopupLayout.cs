using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The pause popup: the level, the sound and music switches, and the four ways out.</summary>
public static class PausePopupLayout
{
    private static readonly Vector2 PanelSize = new(820f, 1160f);
    private const float SWITCH_SIZE = 130f;
    private static readonly Vector2 ButtonSize = new(540f, 140f);

    public static PausePopup Build(Transform parent)
    {
        var pause = UiBuild.Popup<PausePopup>(parent, PanelSize, "Paused", out var parts);
        var panel = parts.popup.transform;

        pause.txtLevel = UiBuild.Label("TxtLevel", panel, "Level:1", 56f, UiPalette.DeepBlue, UiBuild.Center, new Vector2(500f, 80f), new Vector2(0f, 380f));
        pause.sprite_SoundOn = UiBuild.LoadSprite("ui/icon_sound_on");
        pause.sprite_SoundOff = UiBuild.LoadSprite("ui/icon_sound_off");
        pause.sprite_MusicOn = UiBuild.LoadSprite("ui/icon_music_on");
        pause.sprite_MusicOff = UiBuild.LoadSprite("ui/icon_music_off");
        pause.btnSound = UiBuild.RoundButton("BtnSound", panel, "ui/icon_sound_on", UiBuild.Center, SWITCH_SIZE, new Vector2(-90f, 250f), UiPalette.Blue);
        pause.icon_Sound = pause.btnSound.transform.Find("Icon")!.sceneObject.GetComponent<Image>()!;
        pause.badgeSound = SwitchBadge.Add(pause.btnSound.sceneObject.GetComponent<Image>()!, pause.icon_Sound, pause.sprite_SoundOff);
        pause.btnMusic = UiBuild.RoundButton("BtnMusic", panel, "ui/icon_music_on", UiBuild.Center, SWITCH_SIZE, new Vector2(90f, 250f), UiPalette.Purple);
        pause.icon_Music = pause.btnMusic.transform.Find("Icon")!.sceneObject.GetComponent<Image>()!;
        pause.badgeMusic = SwitchBadge.Add(pause.btnMusic.sceneObject.GetComponent<Image>()!, pause.icon_Music, pause.sprite_MusicOff);
        pause.btnContinue = UiBuild.Button("BtnContinue", panel, "green", UiBuild.Center, ButtonSize, new Vector2(0f, 90f), "ui/icon_play", "Continue");
        pause.btnRestart = UiBuild.Button("BtnRestart", panel, "orange", UiBuild.Center, ButtonSize, new Vector2(0f, -70f), "ui/icon_replay", "Restart");
        pause.btnLevelSelect = UiBuild.Button("BtnLevelSelect", panel, "blue", UiBuild.Center, ButtonSize, new Vector2(0f, -230f), "ui/icon_level", "Levels");
        pause.btnHome = UiBuild.Button("BtnHome", panel, "purple", UiBuild.Center, ButtonSize, new Vector2(0f, -390f), "ui/icon_home", "Home");
        return pause;
    }
}
