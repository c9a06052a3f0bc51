using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The frame of a reading page (how to play, about): the popup with its ribbon, the close cross and OK.</summary>
public static class PageBuild
{
    private static readonly Vector2 OkSize = new(400f, 140f);

    /// <summary>The page's popup, wired; its content goes under the returned panel.</summary>
    public static T Popup<T>(Transform parent, Vector2 panelSize, string title, out Transform panel)
        where T : PagePopup<T>, new()
    {
        var page = UiBuild.Popup<T>(parent, panelSize, title, out var parts);
        PagePopup<T>.instance = page;
        panel = parts.popup.transform;
        page.btnClose = MetaBuild.CloseButton(panel, panelSize);
        page.btnOk = UiBuild.Button("BtnOk", panel, "green", UiBuild.Center, OkSize,
            new Vector2(0f, -panelSize.Y * 0.5f + OkSize.Y * 0.5f + 50f), "ui/icon_check", "OK");
        return page;
    }

    /// <summary>Lines of text in the page's ink, set from their top-left corner.</summary>
    public static Label Text(string name, Transform parent, string text, float size, Vector2 box, Vector2 position) =>
        UiBuild.Label(name, parent, text, size, UiPalette.DeepBlue, UiBuild.Center, box, position, TextAlign.TopLeft);
}
