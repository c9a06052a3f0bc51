using TileTrio.Engine;
using TileTrio.Engine.Sdk;
using TileTrio.Game.Tests.Menu;

namespace TileTrio.Game.Tests.Game;

public class BannerExitTests
{
    private static PlayBed Level6(int chestStars = 0) => new(profile: () =>
    {
        Preferences.SetInt("CURR_LEVEL", 6);
        Config.SetChestCountStar(chestStars);
        Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
    });

    // The end of a level puts up both banners; the menu must not inherit the big one over its coin display.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_home_from_the_end_of_a_level_takes_the_level_banners_along(bool won)
    {
        using var bed = Level6();
        var game = bed.Play();
        if (won) game.SetGameWin(); else game.SetGameLose();
        bed.host.StepSeconds(4f);
        bed.ClosePopupsOverLevelEnd();
        Assert.True(Shown(AdService.instance!.bannerView), "the level's end showed no banner");

        bed.Tap(won ? bed.WinHomeButton() : game.losePopup.btnClose!);
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 5f), "home never reached");
        bed.host.StepSeconds(2f);
        Assert.False(Shown(AdService.instance!.bannerView));
    }

    // Home is above: the menu puts up its own bottom banner.
    public enum Exit { Next, PauseRestart, PauseContinue, LoseReplay, LoseRevive }

    [Theory]
    [InlineData(Exit.Next)]
    [InlineData(Exit.PauseRestart)]
    [InlineData(Exit.PauseContinue)]
    [InlineData(Exit.LoseReplay)]
    [InlineData(Exit.LoseRevive)]
    public void Every_way_on_from_a_level_end_or_a_pause_takes_the_banners_down(Exit exit)
    {
        using var bed = Level6();
        var game = bed.Play();
        LMUIButton way;
        if (exit == Exit.Next)
        {
            game.SetGameWin();
            bed.host.StepSeconds(3.6f);
            bed.ClosePopupsOverLevelEnd();
            way = game.winPopup.btnNext;
        }
        else if (exit is Exit.LoseReplay or Exit.LoseRevive)
        {
            game.SetGameLose();
            bed.host.StepSeconds(0.7f);
            way = exit == Exit.LoseReplay ? game.losePopup.btnReplay : game.losePopup.btnRevive;
        }
        else
        {
            bed.Tap(game.btnPause);
            var pause = game.pausePopup;
            way = exit == Exit.PauseRestart ? pause.btnRestart : pause.btnContinue;
        }
        Assert.True(AnyShown(), "no banner was up");

        bed.Tap(way);
        bed.host.StepSeconds(2f);
        Assert.False(AnyShown());
    }

    [Fact]
    public void The_chest_meter_filling_on_the_win_popup_takes_the_top_banner_down()
    {
        using var bed = Level6(chestStars: 13);
        var game = bed.Play();
        game.starGroup.currStar = 3;
        game.SetGameWin();
        bed.host.StepSeconds(1.5f);
        Assert.True(Shown(AdService.instance!.bannerView));
        bed.host.StepSeconds(0.6f);
        Assert.True(game.chestPopup.sceneObject.activeSelf);
        Assert.False(Shown(AdService.instance!.bannerView));
    }

    [Fact]
    public void The_menus_play_button_takes_the_menu_banner_down_before_the_game_screen_comes()
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        Assert.True(Shown(AdService.instance!.banner2View), "the menu showed no banner");
        var menu = MenuHarness.menu;
        run.host.TapUi((RectTransform)menu.btnPlay.transform);
        Assert.True(run.host.StepUntil(() => menu.lockGroup.activeSelf, 1f), "play was not taken");
        // In the frame of the tap's action: the game screen, which takes every banner down itself, has not started yet.
        Assert.False(Shown(AdService.instance!.banner2View));
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == "Play", 2f));
        run.host.Step(2);
        Assert.False(AnyShown());
    }

    private static bool AnyShown() => Shown(AdService.instance!.bannerView) || Shown(AdService.instance!.banner2View);

    private static bool Shown(object? view) => view is LocalBannerAd { isVisible: true };
}
