using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio;

/// <summary>
/// The dress of the ad stand-ins: the game's cream panel, its orange button, its palette, and promos of its own
/// features, so a banner or a video reads as a house ad of the game.
/// </summary>
public static class AdLookLayout
{
    public static readonly string[] Promos =
    {
        "Stuck? A hint makes a match for you!",
        "Spin the wheel for free once a day!",
        "Fill the chest with 15 stars!",
        "Undo takes your last tile back!",
        "Shuffle mixes up the whole board!",
        "A free gift waits in the shop every day!",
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
    };
}
