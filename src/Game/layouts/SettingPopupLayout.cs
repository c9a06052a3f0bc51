using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Settings: a sound row and a music row with their switches, and "Rate us".</summary>
public static class SettingPopupLayout
{
    private static readonly Vector2 PanelSize = new(860f, 900f);
    private static readonly Vector2 RowSize = new(700f, 170f);

    public static SettingPopup Build(Transform parent)
    {
        var parts = UiBuild.Popup("SettingPopup", parent, PanelSize, "Settings");
        var settings = parts.root.AddComponent<SettingPopup>();
        SettingPopup.instance = settings;
        settings.popup = parts.popup;
        settings.lockGroup = parts.lockGroup;
        var panel = parts.popup.transform;

        settings.sprite_SoundOn = UiBuild.LoadSprite("ui/switch_on");
        settings.sprite_SoundOff = UiBuild.LoadSprite("ui/switch_off");
        settings.sprite_MusicOn = settings.sprite_SoundOn;
        settings.sprite_MusicOff = settings.sprite_SoundOff;
        settings.btnSound = SwitchRow(panel, "Sound", "ui/icon_sound_on", 170f, UiPalette.Blue, out settings.icon_Sound);
        settings.btnMusic = SwitchRow(panel, "Music", "ui/icon_music_on", -20f, UiPalette.Purple, out settings.icon_Music);
        settings.btnRate = UiBuild.Button("BtnRate", panel, "green", UiBuild.Center, new Vector2(440f, 140f), new Vector2(0f, -250f),
            "ui/icon_like", "Rate us");
        settings.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return settings;
    }

    /// <summary>A row with its glyph on a disc, its name and a switch; the whole row toggles.</summary>
    private static LMUIButton SwitchRow(Transform panel, string title, string glyph, float y, Color disc, out Image switchIcon)
    {
        var row = UiBuild.Image("Row" + title, panel, "ui/panel_inner", UiBuild.Center, RowSize, new Vector2(0f, y));
        var badge = UiBuild.Image("Disc", row.transform, "ui/btn_round", UiBuild.Center, new Vector2(120f, 120f), new Vector2(-270f, 0f), disc);
        UiBuild.Image("Glyph", badge.transform, glyph, UiBuild.Center, new Vector2(80f, 80f), Vector2.Zero).preserveAspect = true;
        UiBuild.Label("TxtTitle", row.transform, title, 56f, UiPalette.DeepBlue, UiBuild.Center, new Vector2(260f, 80f),
            new Vector2(-70f, 0f), TextAlign.Left);
        switchIcon = UiBuild.Image("Switch", row.transform, "ui/switch_on", UiBuild.Center, new Vector2(180f, 90f), new Vector2(220f, 0f));
        var button = UiBuild.MakeButton(row);
        // The row keeps its place; only the switch flips.
        button.sceneObject.GetComponent<LMUIView>()!.UseShowBehavior = false;
        return button;
    }
}
