using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Game;

public class BannerExitTests
{
    // The end of a level puts up both banners; the menu must not inherit the big one over its coin display.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_home_from_the_end_of_a_level_takes_the_level_banners_along(bool won)
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        });
        var game = bed.Play();
        if (won) game.SetGameWin(); else game.SetGameLose();
        bed.host.StepSeconds(4f);
        bed.ClosePopupsOverLevelEnd();
        Assert.True(Banner(AdService.instance!.bannerView)?.isVisible, "the level's end showed no banner");

        bed.Tap(won ? bed.WinHomeButton() : game.losePopup.btnClose!);
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 5f), "home never reached");
        bed.host.StepSeconds(2f);
        Assert.NotEqual(true, Banner(AdService.instance!.bannerView)?.isVisible);
    }

    private static LocalBannerAd? Banner(object? view) => view as LocalBannerAd;
}
