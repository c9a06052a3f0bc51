using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The quit prompt: its question on the ribbon, and Yes and No side by side.</summary>
public static class QuitPopupLayout
{
    private static readonly Vector2 PanelSize = new(820f, 560f);
    private static readonly Vector2 ButtonSize = new(300f, 140f);

    public static QuitPopup Build(Transform parent)
    {
        var quit = UiBuild.Popup<QuitPopup>(parent, PanelSize, "Quit TileTrio?", out var parts);
        QuitPopup.instance = quit;
        var panel = parts.popup.transform;
        // Tall enough for the two lines that say why progress cannot be saved.
        quit.txtAsk = UiBuild.Label("TxtAsk", panel, QuitPopup.TEXT_SAVED, 48f, UiPalette.DeepBlue, UiBuild.Center,
            new Vector2(740f, 130f), new Vector2(0f, 60f));
        quit.btnNo = UiBuild.Button("BtnNo", panel, "green", UiBuild.Center, ButtonSize, new Vector2(-170f, -120f), null, "No");
        quit.btnYes = UiBuild.Button("BtnYes", panel, "red", UiBuild.Center, ButtonSize, new Vector2(170f, -120f), null, "Yes");
        return quit;
    }
}
