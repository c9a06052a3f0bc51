/*
 * Builds the rating prompt on the shell from UiBuild.Popup and publishes it through the static
 * RatePopup.instance, so a second Build replaces the popup found there. Only the like and close
 * buttons are handed to the popup; the stars are plain pictures it gets no reference to.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The rating prompt: five stars, a line of thanks, and the like button.</summary>
public static class RatePopupLayout
{
    private static readonly Vector2 PanelSize = new(860f, 820f);

    public static RatePopup Build(Transform parent)
    {
        var rate = UiBuild.Popup<RatePopup>(parent, PanelSize, "Enjoying TileTrio?", out var parts);
        RatePopup.instance = rate;
        var panel = parts.popup.transform;

        // Centres the row on the middle star: i = 0 gives x = -260, i = 4 gives 260, and i = 2
        // stands 20 higher, at y = 170.
        for (int i = 0; i < 5; i++)
            UiBuild.Image("Star" + (i + 1), panel, "ui/icon_star", UiBuild.Center, new Vector2(120f, 120f),
                new Vector2((i - 2) * 130f, 150f + (i == 2 ? 20f : 0f)));
        UiBuild.Label("TxtAsk", panel, "Tell us with a rating!\nIt helps a lot.", 50f, UiPalette.DeepBlue, UiBuild.Center,
            new Vector2(720f, 150f), new Vector2(0f, -20f));
        rate.btnLike = UiBuild.Button("BtnLike", panel, "green", UiBuild.Center, new Vector2(440f, 150f), new Vector2(0f, -230f),
            "ui/icon_like", "Rate");
        rate.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return rate;
    }
}
