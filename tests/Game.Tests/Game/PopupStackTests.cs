using TileTrio.Engine;

namespace TileTrio.Game.Tests.Game;

/// <summary>
/// Ill-timed input on the game screen, through real taps: a popup opened during the fly-in, a win landing while
/// paused, a button pressed just before the end, a popup closed before its reveal is over.
/// </summary>
public class PopupStackTests
{
    private static PlayBed Level(int level, int hints = 3, int undos = 3) =>
        new(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", level);
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, hints);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, undos);
        });

    private static List<PopupBase> OpenPopups(GamePlayManager game)
    {
        var list = new List<PopupBase>();
        game.popupStack.sceneObject.GetComponentsInChildren(list);
        return list.FindAll(p => p.sceneObject.activeSelf);
    }

    /// <summary>Steps frame by frame, checking that no play runs under an open popup and the pause lies on top.</summary>
    private static void StepChecking(PlayBed bed, float seconds)
    {
        for (float t = 0f; t < seconds; t += bed.host.frameTime)
        {
            bed.host.Step();
            var game = bed.game;
            var open = OpenPopups(game);
            if (open.Count > 0)
                Assert.NotEqual(Config.GAME_STATE.PLAYING, Config.gameState);
            var pause = game.pausePopup;
            if (pause.sceneObject.activeSelf)
                Assert.True(open.TrueForAll(p => p.transform.GetSiblingIndex() <= pause.transform.GetSiblingIndex()),
                    "the pause popup opened under another popup");
        }
    }

    [Fact]
    public void A_power_up_tapped_during_the_fly_in_then_the_back_key_never_leave_play_running_under_a_popup()
    {
        using var bed = Level(6, hints: 0);
        bed.host.Boot("Play");
        bed.host.StepSeconds(0.8f);
        var game = bed.game;
        Assert.Equal(Config.GAME_STATE.START, Config.gameState);
        bed.host.TapUi((RectTransform)game.btnSuggest.transform);
        StepChecking(bed, 3f);
        bed.host.Key("Escape");
        StepChecking(bed, 2f);
        if (game.pausePopup.sceneObject.activeSelf)
        {
            Assert.Same(game.pausePopup, game.popupStack.Top);
            Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
            bed.host.Key("Escape");
            StepChecking(bed, 2f);
        }
        Assert.False(game.popupStack.HasOpen);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void A_popup_open_when_the_board_lands_holds_the_play_until_it_closes()
    {
        using var bed = Level(6);
        bed.host.Boot("Play");
        bed.host.StepSeconds(0.5f);
        var game = bed.game;
        game.OpenSpinPopup();
        StepChecking(bed, 3f);
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        bed.host.Key("Escape");
        StepChecking(bed, 2f);
        Assert.False(game.spinPopup.sceneObject.activeSelf);
        Assert.False(game.pausePopup.sceneObject.activeSelf);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Fact]
    public void A_triple_landing_while_paused_wins_only_after_the_pause_closes_and_opens_on_top()
    {
        using var bed = Level(6);
        var game = bed.Play();
        var last = bed.PlayToLastTile();
        bed.host.TapWorld(last.transform.position);
        bed.host.Step();
        bed.host.TapUi((RectTransform)game.btnPause.transform);
        StepChecking(bed, 3f);
        Assert.Empty(bed.BoardTiles());
        Assert.True(game.pausePopup.sceneObject.activeSelf);
        Assert.False(game.winPopup.sceneObject.activeSelf, "the win opened behind or over the pause");
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
        float score = game.starGroup.score;

        bed.Tap(game.pausePopup.btnContinue);
        Assert.True(bed.host.StepUntil(() => game.winPopup.sceneObject.activeSelf, 3f), "the held win never opened");
        Assert.False(game.pausePopup.sceneObject.activeSelf);
        Assert.Same(game.winPopup, game.popupStack.Top);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.Equal(score, game.starGroup.score);
    }

    // A board cleared as the pause opened is a win the player has earned: leaving from the pause must keep it.
    [Theory]
    [InlineData(PauseExit.Home)]
    [InlineData(PauseExit.Restart)]
    [InlineData(PauseExit.Levels)]
    public void A_win_held_under_the_pause_is_kept_whichever_way_the_player_leaves(PauseExit way)
    {
        using var bed = Level(6);
        var game = bed.Play();
        var last = bed.PlayToLastTile();
        bed.host.TapWorld(last.transform.position);
        bed.host.Step();
        bed.host.TapUi((RectTransform)game.btnPause.transform);
        bed.host.StepSeconds(3f);
        Assert.Empty(bed.BoardTiles());
        int stars = game.starGroup.currStar, coins = Config.GetCoin(), chest = Config.GetChestCountStar();
        bed.LeavePause(way);
        bed.host.StepSeconds(3f);

        Assert.Equal(7, Config.currLevel);
        Assert.Equal(stars, Config.LevelStar(6));
        Assert.Equal(coins + stars * 4, Config.GetCoin());
        Assert.Equal(chest + stars, Config.GetChestCountStar());
        Assert.Equal(1, PlayBed.CountEvents("\"Lv_6_W\""));
        Assert.False(game.winPopup.sceneObject.activeInHierarchy, "the win popup opened on the way out");
    }

    [Theory]
    [InlineData("undo")]
    [InlineData("hint")]
    [InlineData("shuffle")]
    [InlineData("pause")]
    [InlineData("wheel")]
    public void A_button_pressed_just_before_the_win_does_nothing_after_it(string which)
    {
        using var bed = Level(6);
        var game = bed.Play();
        var button = which switch
        {
            "undo" => game.btnUndo, "hint" => game.btnSuggest, "shuffle" => game.btnShuffle, "pause" => game.btnPause, _ => game.btnWatchVideo,
        };
        var last = bed.PlayToLastTile();
        string counts = PowerUpCounts();
        float press = button.OnPointerClick_LMUIButtonBehavior.GetTotalDuration();
        bed.host.TapWorld(last.transform.position);
        // The win comes after 0.3 s of flight and 0.5 s after the triple; the press is taken before it and due after.
        bed.host.StepSeconds(0.8f - press * 0.5f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        bed.host.TapUi((RectTransform)button.transform);
        bed.host.StepSeconds(2f);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.Same(game.winPopup, game.popupStack.Top);
        Assert.Single(OpenPopups(game));
        Assert.Empty(bed.BoardTiles());
        Assert.Equal(counts, PowerUpCounts());
        Assert.False(button.Interactable, "the click's lock switched the button back on");
    }

    private static string PowerUpCounts() =>
        $"{Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO)}/{Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST)}/{Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE)}";

    [Fact]
    public void A_lose_popup_closed_during_its_reveal_leaves_no_step_behind()
    {
        using var bed = Level(6);
        var game = bed.Play();
        using var log = new LogRecorder();
        bed.LoseByFillingTheBar();
        bed.host.StepSeconds(0.1f);
        bed.host.TapUi((RectTransform)game.losePopup.btnClose.transform);
        bed.host.StepSeconds(2f);
        Assert.NotNull(MenuManager.instance);
        Assert.DoesNotContain(log.Of("ERROR"), l => l.Contains("ignored"));
    }
}
