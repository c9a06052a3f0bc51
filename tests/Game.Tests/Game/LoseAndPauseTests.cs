using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Game;

public class LoseAndPauseTests
{
    private static PlayBed Level(int level, LocalAdMode ads = LocalAdMode.InstantSuccess) =>
        new(ads, profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", level);
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        });

    [Fact]
    public void A_full_bar_offers_one_revive_and_a_second_loss_offers_none()
    {
        using var bed = Level(6);
        var game = bed.Play();
        bed.LoseByFillingTheBar();
        var lose = game.losePopup;
        bed.host.StepSeconds(0.7f);
        Assert.Equal("Lv:6", lose.txtLevel.text);
        Assert.True(lose.btnRevive.sceneObject.activeSelf);
        Assert.True(lose.btnRevive.Interactable);
        Assert.Equal(Color.white, lose.btnRevive.sceneObject.GetComponent<Image>()!.color);
        Assert.False(game.btnUndo.Interactable);

        bed.Tap(lose.btnRevive);
        Assert.True(bed.host.StepUntil(() => !lose.sceneObject.activeSelf, 3f));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.True(game.isRevive);
        Assert.True(game.btnUndo.Interactable);
        Assert.True(bed.host.StepUntil(() => bed.BarCount == 0, 3f));

        bed.host.StepSeconds(1f);
        bed.LoseByFillingTheBar();
        bed.host.StepSeconds(0.7f);
        Assert.True(lose.isRevive);
        Assert.True(lose.btnRevive.sceneObject.activeSelf);
        Assert.False(lose.btnRevive.Interactable);
        Assert.Equal(PopupSteps.DisabledTint, lose.btnRevive.sceneObject.GetComponent<Image>()!.color);
    }

    [Fact]
    public void A_revive_frees_the_power_ups_but_keeps_the_locked_ones_locked()
    {
        using var bed = Level(2);
        Config.SetTut_2_Finished();
        var game = bed.Play();
        game.SetGameLose();
        bed.host.StepSeconds(0.7f);
        bed.Tap(game.losePopup.btnRevive);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 3f));
        Assert.True(game.btnUndo.Interactable);
        Assert.True(game.btnPause.Interactable);
        Assert.False(game.btnSuggest.Interactable);
        Assert.False(game.btnShuffle.Interactable);
    }

    /// <summary>The seventh tile goes to the bar without a triple and the pause opens as it flies.</summary>
    private static void PauseAsTheBarFills(PlayBed bed, GamePlayManager game)
    {
        while (bed.BarCount < 6)
        {
            bed.Tap(bed.TappableTiles().Find(t => bed.BarCountOf(t.itemData.itemType) < 2)!);
            bed.host.StepSeconds(0.4f);
        }
        bed.host.TapWorld(bed.TappableTiles().Find(t => bed.BarCountOf(t.itemData.itemType) < 2)!.transform.position);
        bed.host.Step();
        bed.host.TapUi((RectTransform)game.btnPause.transform);
        bed.host.StepSeconds(3f);
        Assert.Equal(7, bed.BarCount);
        Assert.False(game.losePopup.sceneObject.activeSelf, "the loss opened under or over the pause");
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
    }

    [Fact]
    public void A_loss_that_comes_while_paused_waits_for_the_pause_to_close_and_then_opens_on_top()
    {
        using var bed = Level(6);
        var game = bed.Play();
        PauseAsTheBarFills(bed, game);

        bed.Tap(game.pausePopup.btnContinue);
        Assert.True(bed.host.StepUntil(() => game.losePopup.sceneObject.activeSelf, 3f), "the held loss never came");
        Assert.False(game.pausePopup.sceneObject.activeSelf);
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);
    }

    // The revive's video over the lose popup, whose Esc would go home and whose main key would replay: a key that
    // ends the video goes no further. Esc (the pad's B) is the back key and may end it early; Space, Enter and the
    // pad's A wait for the reward.
    [Theory]
    [InlineData("Escape", 1f, true, false)]
    [InlineData("Space", 1f, false, false)]
    [InlineData("Escape", 6f, true, true)]
    [InlineData("Enter", 6f, true, true)]
    [InlineData("Space", 6f, true, true)]
    [InlineData("PadB", 1f, true, false)]
    [InlineData("PadA", 1f, false, false)]
    [InlineData("PadA", 6f, true, true)]
    public void A_key_closes_the_video_once_closing_loses_nothing_the_key_chose_and_goes_no_further(string key, float after,
        bool closes, bool revived)
    {
        using var bed = Level(6, LocalAdMode.Fill);
        var game = bed.Play();
        bed.LoseByFillingTheBar();
        bed.host.StepSeconds(0.8f);
        bed.Tap(game.losePopup.btnRevive);
        var overlay = SdkServices.localAds.overlay!;
        bed.host.StepSeconds(after);

        if (key.StartsWith("Pad")) bed.host.Pad(Enum.Parse<PadButtons>(key[3..]));
        else bed.host.Key(key);
        bed.host.StepSeconds(1.5f);

        Assert.Equal(closes, SdkServices.localAds.overlay == null);
        Assert.Equal(closes, overlay.sceneObject.isDestroyed);
        Assert.Same(game, GamePlayManager.instance);
        Assert.Equal(PlayScene.NAME, SceneManager.activeSceneName);
        Assert.Equal(revived, game.isRevive);
        // Closed early, the lose popup waits for the player's own choice.
        Assert.Equal(!revived, game.losePopup.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(PauseExit.Continue)]
    [InlineData(PauseExit.Home)]
    [InlineData(PauseExit.Restart)]
    [InlineData(PauseExit.Levels)]
    public void A_loss_held_under_the_pause_is_recorded_once_with_one_sound_whichever_way_the_player_leaves(PauseExit way)
    {
        using var bed = Level(6, LocalAdMode.NoFill);
        var game = bed.Play();
        PauseAsTheBarFills(bed, game);
        bed.LeavePause(way);
        bed.host.StepSeconds(3f);

        Assert.Equal(way == PauseExit.Continue, game.losePopup.sceneObject.activeInHierarchy);
        Assert.Equal(way == PauseExit.Home ? "Menu" : "Play", SceneManager.activeSceneName);
        Assert.Equal(1, PlayBed.CountEvents("\"Lv_6_F\""));
        Assert.Equal(1, Config.interstitialAd_countLose);
        Assert.Equal(1, bed.host.sounds.Count(s => s.clip?.name == "no_more_move" && s.kind == SoundRequestKind.OneShot));
    }

    [Fact]
    public void A_revive_video_closed_early_leaves_the_popup_unlocked()
    {
        using var bed = Level(6, LocalAdMode.EarlyClose);
        var game = bed.Play();
        game.SetGameLose();
        bed.host.StepSeconds(0.7f);
        bed.Tap(game.losePopup.btnRevive);
        bed.host.StepSeconds(1f);
        Assert.True(game.losePopup.sceneObject.activeSelf);
        Assert.False(game.losePopup.lockGroup.activeSelf);
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);
    }

    public enum Retry { Replay, PauseRestart, ReviveWithoutVideo }

    // A player retrying an old level for its stars must not be dropped onto the newest one.
    [Theory]
    [InlineData(Retry.Replay)]
    [InlineData(Retry.PauseRestart)]
    [InlineData(Retry.ReviveWithoutVideo)]
    public void Retrying_a_level_picked_in_the_list_plays_that_level_again(Retry way)
    {
        using var bed = Level(10);
        Config.SetTut_3_Finished();
        var game = bed.Play(selectLevel: 3);
        Assert.Equal(3, game.level);
        if (way == Retry.PauseRestart)
        {
            bed.Tap(game.btnPause);
            bed.Tap(game.pausePopup.btnRestart);
        }
        else
        {
            game.SetGameLose();
            bed.host.StepSeconds(0.7f);
            if (way == Retry.ReviveWithoutVideo)
            {
                // The video offered when the popup opened has gone by the time of the tap.
                SdkServices.localAds.mode = LocalAdMode.NoFill;
                AdService.instance!.isRewardAd_Loaded = false;
            }
            bed.Tap(way == Retry.Replay ? game.losePopup.btnReplay : game.losePopup.btnRevive);
        }
        game = bed.WaitForNextPlay(game);
        Assert.Equal(3, game.level);
        Assert.Equal(10, Config.currLevel);
    }

    [Fact]
    public void Replay_shows_an_interstitial_on_every_second_counted_loss()
    {
        using var bed = Level(3);
        Config.SetTut_3_Finished();
        var game = bed.Play();
        int shown = bed.InterstitialsShown;
        game.SetGameLose();
        Assert.Equal(1, Config.interstitialAd_countLose);
        bed.host.StepSeconds(0.7f);
        bed.Tap(game.losePopup.btnReplay);
        game = bed.WaitForNextPlay(game);
        Assert.Equal(3, game.level);
        Assert.Equal(shown, bed.InterstitialsShown);

        game.SetGameLose();
        Assert.Equal(2, Config.interstitialAd_countLose);
        bed.host.StepSeconds(0.7f);
        bed.Tap(game.losePopup.btnReplay);
        bed.WaitForNextPlay(game);
        Assert.Equal(shown + 1, bed.InterstitialsShown);
    }

    [Fact]
    public void Losses_on_level_1_are_not_counted_and_close_goes_home_without_an_ad()
    {
        using var bed = Level(1);
        Config.SetTut_1_Finished();
        var game = bed.Play();
        game.SetGameLose();
        Assert.Equal(0, Config.interstitialAd_countLose);
        bed.host.StepSeconds(0.7f);
        int shown = bed.InterstitialsShown;
        bed.Tap(game.losePopup.btnClose!);
        bed.host.StepSeconds(1.5f);
        Assert.Equal("Menu", SceneManager.activeSceneName);
        Assert.Equal(shown, bed.InterstitialsShown);
    }

    // Home after a win always takes an available interstitial; closing a loss only on every second counted loss.
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    public void Going_home_from_the_end_of_level_6_follows_its_interstitial_rule(bool won, int earlierLosses, bool ad)
    {
        using var bed = Level(6);
        var game = bed.Play();
        Config.interstitialAd_countLose = earlierLosses;
        int shown = bed.InterstitialsShown;
        if (won) game.SetGameWin(); else game.SetGameLose();
        bed.host.StepSeconds(4f);
        bed.ClosePopupsOverLevelEnd();
        bed.Tap(won ? bed.WinHomeButton() : game.losePopup.btnClose!);
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == "Menu", 5f), "home never reached");
        Assert.Equal(ad ? shown + 1 : shown, bed.InterstitialsShown);
    }

    [Fact]
    public void Pause_continue_resumes_after_the_panel_has_hidden()
    {
        using var bed = Level(6);
        var game = bed.Play();
        bed.Tap(game.btnPause);
        var pause = game.pausePopup;
        Assert.Equal("Level:6", pause.txtLevel.text);
        bed.Tap(pause.btnContinue);
        Assert.True(bed.host.StepUntil(() => !pause.sceneObject.activeSelf, 3f));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void Pause_home_loads_the_menu_with_an_interstitial_from_level_2(int level, bool ad)
    {
        using var bed = Level(level);
        Config.SetTut_1_Finished();
        var game = bed.Play();
        int shown = bed.InterstitialsShown;
        bed.Tap(game.btnPause);
        bed.Tap(game.pausePopup.btnHome);
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == "Menu", 3f));
        Assert.Equal(ad ? shown + 1 : shown, bed.InterstitialsShown);
    }

    [Fact]
    public void Pause_restart_plays_the_same_level_again_with_an_ad_every_second_time()
    {
        using var bed = Level(6);
        var game = bed.Play();
        int shown = bed.InterstitialsShown;
        for (int i = 1; i <= 2; i++)
        {
            bed.Tap(game.btnPause);
            bed.Tap(game.pausePopup.btnRestart);
            game = bed.WaitForNextPlay(game);
            Assert.Equal(6, game.level);
            Assert.Equal(shown + i / 2, bed.InterstitialsShown);
            Clock.Advance(TimeSpan.FromMinutes(1));
        }
    }

    [Fact]
    public void Pause_level_select_opens_the_level_list_paused_and_closing_it_resumes()
    {
        using var bed = Level(6);
        var game = bed.Play();
        bed.Tap(game.btnPause);
        bed.Tap(game.pausePopup.btnLevelSelect);
        Assert.True(bed.host.StepUntil(() => !game.pausePopup.sceneObject.activeSelf, 3f));
        var levels = game.pausePopup.levelPopup!;
        Assert.True(levels.sceneObject.activeSelf);
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);

        bed.host.StepSeconds(1f);
        bed.Tap(levels.btnClose);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.True(bed.host.StepUntil(() => !levels.sceneObject.activeSelf, 3f));
    }
}
