using TileTrio.Engine;
using TileTrio.Game.Tests.Daily;
using TileTrio.Game.Tests.Game;

namespace TileTrio.Game.Tests.Profile;

public class StatsCounterTests
{
    private static readonly Config.ITEMHELP_TYPE[] Kinds = { Config.ITEMHELP_TYPE.UNDO, Config.ITEMHELP_TYPE.SUGGEST, Config.ITEMHELP_TYPE.SHUFFLE };

    /// <summary>A player past the lessons, counted from the start, with coins to spend and one shuffle left.</summary>
    private static void Player()
    {
        Config.BeginStats();
        Preferences.SetInt("CURR_LEVEL", 6);
        Preferences.SetInt("coin", 500);
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, 1);
    }

    [Fact]
    public void A_session_of_a_win_a_loss_a_level_left_each_power_up_and_a_purchase_reads_back_after_a_relaunch()
    {
        using var bed = new PlayBed(profile: Player);
        var before = Array.ConvertAll(Kinds, Config.GetCount_ItemHelp);
        var game = bed.Play();

        bed.Tap(bed.TappableTiles()[0]);
        bed.host.StepSeconds(0.5f);
        bed.Tap(game.btnUndo);
        bed.Tap(game.btnSuggest);
        bed.host.StepSeconds(1.5f);
        bed.Tap(game.btnShuffle);
        bed.host.StepSeconds(1f);
        // None left: the tap offers one for coins, and the player buys it.
        bed.Tap(game.btnShuffle);
        var buy = game.buyItemPopup;
        Assert.True(bed.host.StepUntil(() => buy.btnWatchAds.sceneObject.activeInHierarchy, 2f));
        bed.host.StepSeconds(0.5f);
        int bought = buy.configItemShop.countItem;
        bed.Tap(buy.btnWatchAds);
        bed.Tap(buy.btnClose);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 3f), "the buy popup never gave play back");
        bed.PlayToEnd(revive: false);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        bed.host.StepSeconds(3.6f);
        bed.Tap(game.winPopup.btnNext);

        game = bed.WaitForNextPlay(game);
        Assert.Equal(7, game.level);
        bed.LoseByFillingTheBar();
        bed.host.StepSeconds(1f);
        bed.Tap(game.losePopup.btnReplay);
        game = bed.WaitForNextPlay(game);
        bed.Tap(bed.TappableTiles()[0]);
        bed.Tap(game.btnPause);
        bed.host.StepSeconds(1f);
        bed.Tap(game.pausePopup.btnHome);
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 5f), "home never reached");
        int coins = Config.GetCoin();
        var after = Array.ConvertAll(Kinds, Config.GetCount_ItemHelp);
        int elapsed = (int)Time.realtimeSinceStartup;

        bed.Restart();
        var s = PlayStats.Read();
        Assert.Equal((3, 1, 1), (s.plays, s.wins, s.losses));
        Assert.Equal((2, 1), (s.firstTries, s.firstTryWins));
        Assert.Equal((0, 1), (s.streak, s.bestStreak));
        Assert.Equal((1, 2), (Config.GetAttempts(6), Config.GetAttempts(7)));
        Assert.Equal(Config.COIN_PRICE_ITEM, s.coinsSpent);
        Assert.True(s.coinsEarned > 0, "the win paid nothing");
        Assert.Equal(coins - 500, s.coinsEarned - s.coinsSpent);
        for (int i = 0; i < Kinds.Length; i++)
        {
            int expected = before[i] + (Kinds[i] == Config.ITEMHELP_TYPE.SHUFFLE ? bought : 0) - after[i];
            Assert.True(expected >= 1, $"{Kinds[i]} was never used");
            Assert.Equal(expected, s.powerUpsUsed[i]);
        }
        Assert.InRange(s.secondsPlayed, 5, elapsed);
        Assert.Equal((1, 1), (s.levelsWon, s.levelsByStars[Config.LevelStar(6)]));
        Assert.Null(s.since);
    }

    [Fact]
    public void A_daily_won_and_one_left_count_a_medal_and_their_time_on_the_page_but_no_campaign_try()
    {
        using var run = new DailyBed(DailyBed.Noon(2026, 3, 2));
        run.OpenCalendar();
        run.PlayDay(new DateOnly(2026, 3, 2));
        run.bed.PlayToEnd();
        int stars = run.bed.game.starGroup.currStar;
        run.bed.host.StepSeconds(4f);
        run.NextToCalendar();
        var game = run.PlayDay(new DateOnly(2026, 3, 1));
        run.bed.Tap(run.bed.TappableTiles()[0]);
        run.bed.Tap(game.btnPause);
        run.bed.host.StepSeconds(1f);
        run.bed.Tap(game.pausePopup.btnHome);
        run.WaitForMenu();
        run.bed.host.Key("Escape");
        run.bed.host.StepSeconds(1f);

        var menu = MenuManager.instance!;
        run.bed.Tap(menu.btnStats);
        run.bed.host.StepSeconds(1f);
        var page = menu.statsPopup!;
        var s = page.shown!;
        Assert.Equal((0, 0, 0, 0), (s.plays, s.wins, s.firstTries, Config.GetLastAttemptedLevel()));
        Assert.True(s.secondsPlayed > 0, "the dailies' play time was not counted");
        var medals = new[] { "0", "0", "0" };
        medals[Config.DailyMedalRank(stars)] = "1";
        Assert.Equal(medals, page.listDailyMedals.Select(l => l.text));
    }

    [Fact]
    public void Play_time_runs_on_the_real_clock_while_playing_and_stands_still_under_the_pause()
    {
        using var bed = new PlayBed(profile: Player);
        var game = bed.Play();
        int start = Config.GetStat(Config.KEY_STATS_SECONDS);
        bed.host.StepSeconds(10f);
        Assert.InRange(Config.GetStat(Config.KEY_STATS_SECONDS) - start, 9, 10);
        bed.Tap(game.btnPause);
        int paused = Config.GetStat(Config.KEY_STATS_SECONDS);
        bed.host.StepSeconds(30f);
        Assert.Equal(paused, Config.GetStat(Config.KEY_STATS_SECONDS));
    }

    [Fact]
    public void A_loss_saved_by_a_revive_and_then_won_is_one_win_and_no_loss()
    {
        using var bed = new PlayBed(profile: Player);
        var game = bed.Play();
        bed.LoseByFillingTheBar();
        bed.host.StepSeconds(0.8f);
        bed.Tap(game.losePopup.btnRevive);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 5f), "the revive did not give play back");
        bed.PlayToEnd(revive: false);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);

        bed.Restart();
        var s = PlayStats.Read();
        Assert.Equal((1, 1, 0, 1), (s.plays, s.wins, s.losses, s.streak));
    }

    [Fact]
    public void A_loss_left_on_its_popup_when_the_game_is_closed_counts_at_the_next_launch_once()
    {
        using var bed = new PlayBed(profile: Player);
        bed.Play();
        bed.LoseByFillingTheBar();
        Assert.Equal(0, Config.GetStat(Config.KEY_STATS_LOSSES));

        bed.Restart();
        bed.Restart();
        Assert.Equal((1, 1), (Config.GetStat(Config.KEY_STATS_LOSSES), Config.GetAttempts(6)));
    }

    [Fact]
    public void A_profile_played_before_counting_says_since_which_version_and_first_tries_start_past_its_level()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        profile.WriteFile("""{"CURR_LEVEL": 12, "levelStar": "[\"1_3\",\"2_2\"]", "coin": 340}""");
        LaunchOptions.current.version = "1.1.0";
        Config.BeginStats();
        Config.RecordPlayEnd(12, Config.PLAY_END.WIN);
        Config.RecordPlayEnd(13, Config.PLAY_END.WIN);

        TempProfile.Relaunch();
        Config.GetLevelStar();
        var s = PlayStats.Read();
        Assert.Equal("1.1.0", s.since);
        Assert.Equal((2, 1, 1), (s.wins, s.firstTries, s.firstTryWins));
        Assert.Equal((2, 5), (s.levelsWon, s.stars));
        Assert.Equal(0, s.coinsEarned);
    }

    [Fact]
    public void Counters_below_0_or_not_whole_numbers_read_as_0_with_one_warning_each_and_the_file_is_left_as_it_was()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        const string file = """{"format": 1, "stats_first_level": 1, "stats_wins": -4, "stats_coins_spent": -1, "stats_losses": "many", "stats_streak": 2.5, "stats_used_UNDO": true, "stats_plays": 9, "stats_attempts": "[\"3_-2\",\"4_5\"]", "coin": 90}""";
        profile.WriteFile(file);
        using var log = new LogRecorder();

        var first = PlayStats.Read();
        PlayStats.Read();

        Assert.Equal((0, 0, 0, 0, 0, 9), (first.wins, first.coinsSpent, first.losses, first.streak, first.powerUpsUsed[0], first.plays));
        Assert.Equal((0, 5), (Config.GetAttempts(3), Config.GetAttempts(4)));
        Assert.Equal(6, log.Of("WARN").Count());
        Assert.Empty(log.Of("ERROR"));
        Assert.Equal(file, profile.ReadFile());
    }

    [Fact]
    public void Counters_stop_at_the_largest_value_instead_of_wrapping()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.BeginStats();
        Preferences.SetInt(Config.KEY_STATS_COINS_EARNED, int.MaxValue - 5);
        Preferences.SetInt(Config.KEY_STATS_WINS, int.MaxValue);
        Preferences.SetInt(Config.KEY_STATS_STREAK, int.MaxValue);
        Config.currCoin = Config.GetCoin();

        Config.AddCoin(100);
        Config.RecordPlayEnd(1, Config.PLAY_END.WIN);

        Assert.Equal(int.MaxValue, Config.GetStat(Config.KEY_STATS_COINS_EARNED));
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue),
            (Config.GetStat(Config.KEY_STATS_WINS), Config.GetStat(Config.KEY_STATS_STREAK), Config.GetStat(Config.KEY_STATS_BEST_STREAK)));
    }
}
