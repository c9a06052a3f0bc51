using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>A free power-up for a video: the same offer as the purchase popup, with a watch button.</summary>
public static class FreeItemPopupLayout
{
    /// <summary>
    /// PowerUpOffer places its parts at fixed offsets from the panel centre, so a different size
    /// here would not move them.
    /// </summary>
    private static readonly Vector2 PanelSize = new(860f, 900f);

    public static FreeItemPopup Build(Transform parent)
    {
        var free = UiBuild.Popup<FreeItemPopup>(parent, PanelSize, "Free Power-up", out var parts);
        FreeItemPopup.instance = free;
        var panel = parts.popup.transform;

        BuyItemPopupLayout.PowerUpOffer(panel, free);
        free.btnWatchAds = UiBuild.Button("BtnWatch", panel, "orange", UiBuild.Center, new Vector2(420f, 150f), new Vector2(0f, -280f),
            "ui/icon_video", "Free");
        free.btnClose = MetaBuild.CloseButton(panel, PanelSize);
        return free;
    }
}
