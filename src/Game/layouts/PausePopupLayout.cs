using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The pause popup: the level and the four ways out.</summary>
public static class PausePopupLayout
{
    private static readonly Vector2 PanelSize = new(820f, 1000f);
    private static readonly Vector2 ButtonSize = new(540f, 140f);

    public static PausePopup Build(Transform parent)
    {
        var parts = UiBuild.Popup("PausePopup", parent, PanelSize, "Paused");
        var pause = parts.root.AddComponent<PausePopup>();
        pause.popup = parts.popup;
        pause.lockGroup = parts.lockGroup;
        var panel = parts.popup.transform;

        pause.txtLevel = UiBuild.Label("TxtLevel", panel, "Level:1", 56f, UiPalette.DeepBlue, UiBuild.Center, new Vector2(500f, 80f), new Vector2(0f, 300f));
        pause.btnContinue = UiBuild.Button("BtnContinue", panel, "green", UiBuild.Center, ButtonSize, new Vector2(0f, 140f), "ui/icon_play", "Continue");
        pause.btnRestart = UiBuild.Button("BtnRestart", panel, "orange", UiBuild.Center, ButtonSize, new Vector2(0f, -20f), "ui/icon_replay", "Restart");
        pause.btnLevelSelect = UiBuild.Button("BtnLevelSelect", panel, "blue", UiBuild.Center, ButtonSize, new Vector2(0f, -180f), "ui/icon_level", "Levels");
        pause.btnHome = UiBuild.Button("BtnHome", panel, "purple", UiBuild.Center, ButtonSize, new Vector2(0f, -340f), "ui/icon_home", "Home");
        return pause;
    }
}
