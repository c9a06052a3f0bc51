using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

/// <summary>
/// The dress of the ad stand-ins: the game's cream panel, its orange button, its palette, and promos of its own
/// features, so a banner or a video reads as a house ad of the game. The top banner sits below the game screen's
/// header, and the popups that come with it sit below the banner; the bottom strip is drawn at twice its size, so its
/// line reads on the default window.
/// </summary>
public static class AdLookLayout
{
    /// <summary>Canvas units from the top edge to the top banner: the header with its star meter is above.</summary>
    public const float TOP_BANNER_INSET = 290f;
    /// <summary>Where the top banner ends, in canvas units from the top edge.</summary>
    public static float TopBannerBottom => TOP_BANNER_INSET + AdService.BANNER_SIZE.height;

    public static readonly string[] Promos =
    {
        Phrases("Stuck?", "A hint makes", "a match for you!"),
        Phrases("Spin the wheel", "for free", "once a day!"),
        Phrases("Fill the chest", "with 15 stars!"),
        Phrases("Undo takes", "your last tile back!"),
        Phrases("Shuffle mixes up", "the whole board!"),
        Phrases("A free gift waits", "in the shop", "every day!"),
    };

    public static AdLook Build() => new()
    {
        panel = UiBuild.LoadSprite("ui/panel_inner"),
        button = UiBuild.LoadSprite("ui/btn_orange"),
        panelColor = Color.white,
        textColor = UiPalette.DeepBlue,
        accent = UiPalette.Orange,
        backdrop = UiPalette.Dim.WithAlpha(0.94f),
        promos = Promos,
        top = new BannerSlot { inset = TOP_BANNER_INSET },
        bottom = new BannerSlot { inset = 12f, scale = 2f },
    };

    /// <summary>
    /// Lowers a popup that opens with the top banner until its ribbon clears the banner on the reference screen; a
    /// taller screen has the room already, as its popups sit lower while the header stays at the top.
    /// </summary>
    public static void ClearOfTopBanner(PopupParts parts, Vector2 panelSize)
    {
        const float gap = 20f;
        float ribbonTop = panelSize.Y * 0.5f - 10f + UiBuild.RibbonHeight(panelSize) * 0.5f;
        float top = UiBuild.REFERENCE_HEIGHT * 0.5f - ribbonTop;
        parts.panelRect.anchoredPosition = new Vector2(0f, -MathF.Max(0f, TopBannerBottom + gap - top));
    }

    /// <summary>A promo whose lines may break only between its phrases.</summary>
    private static string Phrases(params string[] phrases)
    {
        for (int i = 0; i < phrases.Length; i++) phrases[i] = phrases[i].Replace(' ', '\u00A0');
        return string.Join(" ", phrases);
    }
}
