/*
 * Builds the settings popup from four switch rows above a two-by-two block of page buttons, and
 * publishes it through the static SettingPopup.instance. Build fixes the positions and sprites,
 * while SwitchRow assembles one row and hands back its button, switch image and badge for the
 * popup to keep. No saved setting is read here.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Settings: the sound, music, reduce-motion and tiles-left rows with their switches, "How to play", "About", "Statistics" and "Rate us".</summary>
public static class SettingPopupLayout
{
    /// <summary>
    /// Half the height is 680, and the lowest buttons end at y = -575 (-505 less half of 140),
    /// which leaves 105 units below them.
    /// </summary>
    private static readonly Vector2 PanelSize = new(860f, 1360f);
    /// <summary>
    /// Rows are placed 185 units apart, from y = 400 down to -155, so a height of 170 leaves gaps
    /// of 15.
    /// </summary>
    private static readonly Vector2 RowSize = new(700f, 170f);
    private static readonly Vector2 PageButtonSize = new(340f, 140f);
    /// <summary>One size for every row's name, small enough that the longest ends clear of its switch.</summary>
    public const float TITLE_SIZE = 48f;

    public static SettingPopup Build(Transform parent)
    {
        var settings = UiBuild.Popup<SettingPopup>(parent, PanelSize, "Settings", out var parts);
        SettingPopup.instance = settings;
        var panel = parts.popup.transform;

        settings.sprite_SoundOn = UiBuild.LoadSprite("ui/switch_on");
        settings.sprite_SoundOff = UiBuild.LoadSprite("ui/switch_off");
        // Every switch shares the same two sprites, so the on and off pictures are loaded once and
        // the music and general fields point at them.
        settings.sprite_MusicOn = settings.sprite_SoundOn;
        settings.sprite_MusicOff = settings.sprite_SoundOff;
        settings.sprite_SwitchOn = settings.sprite_SoundOn;
        settings.sprite_SwitchOff = settings.sprite_SoundOff;
        settings.btnSound = SwitchRow(panel, "Sound", "ui/icon_sound_on", "ui/icon_sound_off", 400f, UiPalette.Blue,
            out settings.icon_Sound, out settings.badgeSound);
        settings.btnMusic = SwitchRow(panel, "Music", "ui/icon_music_on", "ui/icon_music_off", 215f, UiPalette.Purple,
            out settings.icon_Music, out settings.badgeMusic);
        // This row and the tiles-left row have no separate off glyph, so they pass null for it.
        settings.btnReduceMotion = SwitchRow(panel, "Reduce motion", "ui/sparkle", null, 30f, UiPalette.Orange,
            out settings.icon_ReduceMotion, out settings.badgeReduceMotion);
        settings.btnTilesLeft = SwitchRow(panel, "Show tiles left", "ui/icon_level", null, -155f, UiPalette.Green,
            out settings.icon_TilesLeft, out settings.badgeTilesLeft);
        settings.btnHowToPlay = UiBuild.Button("BtnHowToPlay", panel, "blue", UiBuild.Center, PageButtonSize, new Vector2(-180f, -345f),
            null, "How to play");
        settings.btnAbout = UiBuild.Button("BtnAbout", panel, "purple", UiBuild.Center, PageButtonSize, new Vector2(180f, -345f),
            null, "About");
        settings.btnStats = UiBuild.Button("BtnStats", panel, "orange", UiBuild.Center, PageButtonSize, new Vector2(-180f, -505f),
            null, "Statistics");
        settings.btnRate = UiBuild.Button("BtnRate", panel, "green", UiBuild.Center, PageButtonSize, new Vector2(180f, -505f),
            "ui/icon_like", "Rate us");
        settings.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return settings;
    }

    /// <summary>A row with its glyph on a disc, its name and a switch; the whole row toggles.</summary>
    private static LMUIButton SwitchRow(Transform panel, string title, string glyph, string? glyphOff, float y, Color disc,
        out Image switchIcon, out SwitchBadge switchBadge)
    {
        var row = UiBuild.Image("Row" + title, panel, "ui/panel_inner", UiBuild.Center, RowSize, new Vector2(0f, y));
        var badge = UiBuild.Image("Disc", row.transform, "ui/btn_round", UiBuild.Center, new Vector2(120f, 120f), new Vector2(-270f, 0f), disc);
        var glyphImage = UiBuild.Image("Glyph", badge.transform, glyph, UiBuild.Center, new Vector2(80f, 80f), Vector2.Zero);
        glyphImage.preserveAspect = true;
        // A null glyphOff is passed on as a null sprite instead of being given to LoadSprite as a
        // path.
        switchBadge = SwitchBadge.Add(badge, glyphImage, glyphOff == null ? null : UiBuild.LoadSprite(glyphOff));
        // The title box spans x = -200 to 160, but the switch starts at 130 (220 less half of
        // 180), so a title must stay under 330 units wide to end clear of it.
        UiBuild.Label("TxtTitle", row.transform, title, TITLE_SIZE, UiPalette.DeepBlue, UiBuild.Center, new Vector2(360f, 80f),
            new Vector2(-20f, 0f), TextAlign.Left);
        // Starts on the "on" picture whatever the setting is; the image goes out to the caller so
        // the popup can change it.
        switchIcon = UiBuild.Image("Switch", row.transform, "ui/switch_on", UiBuild.Center, new Vector2(180f, 90f), new Vector2(220f, 0f));
        // The button is made on the row's own image, which makes the whole row the target. The
        // row's object must carry an LMUIView after this call, as the next statement uses it
        // without a null check.
        var button = UiBuild.MakeButton(row);
        // The row keeps its place; only the switch flips.
        button.sceneObject.GetComponent<LMUIView>()!.UseShowBehavior = false;
        return button;
    }
}
