using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The lose popup: the level, a broken heart of a message, Revive for a video, Replay and a close cross.</summary>
public static class LosePopupLayout
{
    private static readonly Vector2 PanelSize = new(860f, 900f);

    public static LosePopup Build(Transform parent)
    {
        var lose = UiBuild.Popup<LosePopup>(parent, PanelSize, "Out of Space!", out var parts);
        var panel = parts.popup.transform;
        AdLookLayout.ClearOfTopBanner(parts, PanelSize);

        lose.txtLevel = UiBuild.Label("TxtLevel", panel, "Lv:1", 54f, UiPalette.DeepBlue, UiBuild.Center, new Vector2(500f, 80f), new Vector2(0f, 270f));
        UiBuild.Icon("Heart", panel, "ui/icon_heart", UiBuild.Center, new Vector2(0f, 120f), 1.3f);
        UiBuild.Label("Message", panel, "The bar is full. Clear it and keep going?", 44f, UiPalette.Navy, UiBuild.Center,
            new Vector2(720f, 110f), new Vector2(0f, -15f));

        lose.btnRevive = UiBuild.Button("BtnRevive", panel, "green", UiBuild.Center, new Vector2(540f, 150f), new Vector2(0f, -160f),
            "ui/icon_video", "Revive");
        lose.btnReplay = UiBuild.Button("BtnReplay", panel, "orange", UiBuild.Center, new Vector2(540f, 150f), new Vector2(0f, -320f),
            "ui/icon_replay", "Replay");
        lose.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return lose;
    }
}
