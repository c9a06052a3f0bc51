/*
 * Loads a level in the harness and checks that a banner text of null means no banner and no sound,
 * while play starts the same either way.
 */
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Game.Tests.Board;

namespace TileTrio.Game.Tests.Game;

public class HardLevelBannerTests
{
    [Theory]
    [InlineData(40, "Hard Level")]
    [InlineData(50, "Super Hard Level")]
    [InlineData(41, null)]
    public void A_hard_level_opens_with_its_banner_and_sound_and_play_begins_as_on_any_level(int level, string? text)
    {
        using var h = new BoardHarness(level: level);
        var banner = h.play.hardLevelBanner!;
        h.host.StepSeconds(0.4f);
        Assert.Equal(text != null, banner.objBanner.activeInHierarchy);
        if (text != null) Assert.Equal(text, banner.txtBanner.text);
        Assert.Equal(text != null ? 1 : 0, h.SoundCount("hardLevel"));

        // Play begins while the banner is still fading, and the banner takes no touches.
        h.RunOpening();
        Assert.Equal(text != null, banner.objBanner.activeInHierarchy);
        // The tile nearest the ribbon on screen is tapped, so a banner that caught touches would
        // be likely to swallow the tap and leave the tile out of MOVE_TO_SLOT.
        var under = HeadlessHost.UiToScreen((RectTransform)banner.imgRibbon.transform);
        var tile = h.BoardTiles().Where(t => t.GetTouch_Avaiable())
            .MinBy(t => Vector2.Distance(HeadlessHost.WorldToScreen(t.transform.position), under))!;
        h.Tap(tile);
        Assert.Equal(Config.ITEMTILE_STATE.MOVE_TO_SLOT, tile.itemTileState);
        h.host.StepSeconds(1f);
        Assert.False(banner.objBanner.activeInHierarchy);
    }
}
