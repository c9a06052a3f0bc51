using TileTrio.Engine;
using TileTrio.Engine.Sdk;
using TileTrio.Game.Tests.Game;

namespace TileTrio.Game.Tests.Menu;

public class PauseLevelSelectTests
{
    private static (PlayBed bed, GamePlayManager game, LevelPopup list) PausedList(LocalAdMode ads = LocalAdMode.NoFill)
    {
        var bed = new PlayBed(ads, () => Config.SetCurrLevel(6));
        var game = bed.Play();
        bed.Tap(game.btnPause);
        bed.Tap(game.pausePopup.btnLevelSelect);
        Assert.True(bed.host.StepUntil(() => !game.pausePopup.sceneObject.activeSelf, 3f));
        bed.host.StepSeconds(1f);
        return (bed, game, game.pausePopup.levelPopup!);
    }

    [Fact]
    public void Closing_the_list_resumes_the_game_at_the_tap_before_the_list_has_gone()
    {
        var (bed, _, list) = PausedList();
        using var _bed = bed;
        bed.host.TapUi(list.btnClose.rectTransform!);
        bed.host.StepSeconds(0.3f);

        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.True(list.sceneObject.activeSelf);
        bed.host.StepSeconds(1f);
        Assert.False(list.sceneObject.activeSelf);
    }

    [Fact]
    public void Esc_closes_the_scrolled_pause_list_and_resumes_the_game()
    {
        var (bed, _, list) = PausedList();
        using var _bed = bed;
        var view = list.sceneObject.GetComponentInChildren<ScrollView>()!;
        bed.host.Scroll(HeadlessHost.UiToScreen(view.viewport), -1f);
        bed.host.StepSeconds(2f);
        bed.host.Key("Escape");

        Assert.True(bed.host.StepUntil(() => !list.sceneObject.activeSelf, 3f), "the list is still open after Esc");
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Theory]
    [InlineData(LocalAdMode.NoFill)]
    [InlineData(LocalAdMode.InstantSuccess)]
    public void A_level_chosen_from_the_pause_list_reloads_the_game_on_that_level(LocalAdMode ads)
    {
        var (bed, game, list) = PausedList(ads);
        using var _bed = bed;
        var cell = LevelListTests.Cell(list.sceneObject.GetComponentInChildren<VirtualGrid>()!, 3);
        bed.Tap(cell.btnLevel);

        var next = bed.WaitForNextPlay(game);
        Assert.Equal(3, next.level);
    }

    [Fact]
    public void A_level_picked_while_an_older_one_is_replayed_is_played_once_and_next_returns_to_the_unlocked_level()
    {
        using var bed = new PlayBed(LocalAdMode.NoFill, () =>
        {
            Config.SetCurrLevel(10);
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        });
        var game = bed.Play(selectLevel: 3);
        Assert.Equal(3, game.level);
        bed.Tap(game.btnPause);
        bed.Tap(game.pausePopup.btnLevelSelect);
        Assert.True(bed.host.StepUntil(() => !game.pausePopup.sceneObject.activeSelf, 3f));
        bed.host.StepSeconds(1f);
        var list = game.pausePopup.levelPopup!;
        bed.Tap(LevelListTests.Cell(list.sceneObject.GetComponentInChildren<VirtualGrid>()!, 5).btnLevel);
        game = bed.WaitForNextPlay(game);
        Assert.Equal(5, game.level);

        game.starGroup.currStar = 2;
        game.SetGameWin();
        Assert.Equal(10, Config.currLevel);
        Assert.Equal(10, Config.currSelectLevel);
        Assert.Equal(2, Config.LevelStar(5));
        bed.host.StepSeconds(3.6f);
        bed.Tap(game.winPopup.btnNext);
        Assert.Equal(10, bed.WaitForNextPlay(game).level);
        Assert.Equal(10, Preferences.GetInt("CURR_LEVEL", 0));
    }
}
