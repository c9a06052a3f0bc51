using TileTrio.Engine;
using TileTrio.Engine.Sdk;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Game;

public class WinPopupTests
{
    private static PlayBed Level(int level, int chestStars = 0, LocalAdMode ads = LocalAdMode.InstantSuccess) =>
        new(ads, profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", level);
            Config.SetChestCountStar(chestStars);
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        });

    /// <summary>The board reports an empty board with the meter at the given stars.</summary>
    private static WinPopup Win(PlayBed bed, int stars)
    {
        var meter = bed.game.starGroup;
        meter.currStar = stars;
        bed.game.SetGameWin();
        return bed.game.winPopup;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_win_grants_four_coins_per_star_records_them_and_feeds_the_chest(int stars)
    {
        using var bed = Level(6);
        bed.Play();
        int coins = Config.currCoin;
        var win = Win(bed, stars);
        Assert.Equal(coins + 4 * stars, Config.GetCoin());
        Assert.Equal(stars, Config.LevelStar(6));
        Assert.Equal(7, Config.currLevel);
        Assert.Equal($"{4 * stars}", win.txtRewardCoin.text);
        Assert.Equal($"{40 * stars}", win.txtOffer.text);

        bed.host.StepSeconds(0.5f);
        Assert.Equal(stars >= 1, win.listStars[0].activeSelf);
        bed.host.StepSeconds(0.35f);
        Assert.Equal(stars >= 3, win.listStars[2].activeSelf);
        bed.host.StepSeconds(1.2f);
        Assert.Equal(stars, Config.GetChestCountStar());
        Assert.Equal($"{stars}/15", win.txtChestCountStar.text);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
    }

    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(3, 1, 0)]
    public void A_replay_adds_to_the_chest_only_the_stars_above_the_previous_best(int best, int now, int added)
    {
        using var bed = Level(6, chestStars: 4);
        Config.SetLevelStar(5, best);
        bed.Play(selectLevel: 5);
        int coins = Config.currCoin;
        var win = Win(bed, now);
        Assert.Equal(added, win.addStar);
        Assert.Equal(coins + 4 * now, Config.GetCoin());
        Assert.Equal(Math.Max(best, now), Config.LevelStar(5));
        bed.host.StepSeconds(2.2f);
        Assert.Equal(4 + added, Config.GetChestCountStar());
        Assert.Equal(6, Config.currLevel);
        Assert.Equal(6, Config.currSelectLevel);
    }

    [Fact]
    public void After_a_fresh_start_the_chest_counts_against_the_won_levels_own_best()
    {
        using var bed = Level(6);
        Config.SetLevelStar(1, 3);
        bed.Restart();
        Assert.Equal(1, Config.currSelectLevel);
        bed.Play();
        var win = Win(bed, 3);
        Assert.Equal(3, win.addStar);
        bed.host.StepSeconds(2.2f);
        Assert.Equal(3, Config.GetChestCountStar());
    }

    // A meter left full by an earlier run opens the chest even on a win that adds nothing.
    [Theory]
    [InlineData(13, 0)]
    [InlineData(15, 3)]
    public void Fifteen_chest_stars_open_the_chest_and_the_meter_starts_again(int chestStars, int best)
    {
        using var bed = Level(6, chestStars: chestStars);
        Config.SetLevelStar(5, best);
        bed.Play(selectLevel: 5);
        Win(bed, 3);
        bed.host.StepSeconds(2.2f);
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.True(bed.game.chestPopup.sceneObject.activeSelf);
    }

    public enum EarlyExit { Home, VideoOfferWithoutVideo }

    // The level's stars are stored as its best at once, so a chest star lost here could never be earned again.
    [Theory]
    [InlineData(EarlyExit.Home, 0.9f)]
    [InlineData(EarlyExit.VideoOfferWithoutVideo, 1.55f)]
    public void Leaving_the_win_popup_early_still_stores_the_chest_stars_once(EarlyExit way, float at)
    {
        using var bed = Level(6, chestStars: 4, ads: way == EarlyExit.Home ? LocalAdMode.InstantSuccess : LocalAdMode.NoFill);
        var game = bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(at);
        bed.Tap(way == EarlyExit.Home ? bed.WinHomeButton() : win.btnReward);
        Assert.True(bed.host.StepUntil(() => GamePlayManager.instance != game, 3f), "the popup was not left");
        bed.host.StepSeconds(3f);
        Assert.Equal(7, Config.GetChestCountStar());
    }

    [Fact]
    public void Level_1_shows_next_early_with_the_hand_pointing_at_it_once_per_profile()
    {
        using var bed = Level(1);
        Config.SetTut_1_Finished();
        var game = bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(1.65f);
        Assert.NotNull(game.handGuild);
        Assert.True(Config.GetTut_Finished(Config.TUT.TUT_NEXTLEVEL_LEVEL1));
        Assert.False(win.btnNext.sceneObject.activeSelf);
        bed.host.StepSeconds(0.2f);
        Assert.True(win.btnNext.sceneObject.activeSelf);
    }

    [Fact]
    public void Other_levels_show_the_video_offer_alone_before_next()
    {
        using var bed = Level(6);
        bed.Play();
        var win = Win(bed, 2);
        bed.host.StepSeconds(1.55f);
        Assert.True(win.btnReward.sceneObject.activeSelf);
        Assert.False(win.btnNext.sceneObject.activeSelf);
        bed.host.StepSeconds(2f);
        Assert.True(win.btnNext.sceneObject.activeSelf);
    }

    [Fact]
    public void The_video_grants_ten_times_the_coins_and_moves_on_without_an_interstitial()
    {
        using var bed = Level(6);
        var game = bed.Play();
        int coins = Config.currCoin;
        var win = Win(bed, 3);
        bed.host.StepSeconds(2.5f);
        int interstitials = bed.InterstitialsShown;
        bed.Tap(win.btnReward);
        Assert.Equal(coins + 120, Config.GetCoin());
        Assert.Equal("120", win.txtRewardCoin.text);
        bed.WaitForNextPlay(game);
        Assert.Equal(7, GamePlayManager.instance!.level);
        Assert.Equal(interstitials, bed.InterstitialsShown);
    }

    // A long-played or hand-edited profile at the top of the range: a grant stops there instead of wrapping below zero.
    [Fact]
    public void Coins_at_the_largest_balance_stay_there_through_a_win_and_its_video()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Preferences.SetInt("coin", int.MaxValue - 5);
        });
        bed.Play();
        var win = Win(bed, 3);
        Assert.Equal(int.MaxValue, Config.GetCoin());
        bed.host.StepSeconds(2.5f);
        bed.Tap(win.btnReward);
        Assert.Equal(int.MaxValue, Config.currCoin);
        TempProfile.Relaunch();
        Assert.Equal(int.MaxValue, Config.GetCoin());
    }

    [Fact]
    public void A_hand_edited_chest_count_past_full_reads_as_full_and_the_win_opens_the_chest()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Preferences.SetInt("chest_countStar", int.MaxValue);
        });
        Assert.Equal(Config.CHEST_STAR_MAX, Config.GetChestCountStar());
        bed.Play();
        Win(bed, 3);
        bed.host.StepSeconds(2.2f);
        Assert.True(bed.game.chestPopup.sceneObject.activeSelf);
        Assert.Equal(0, Config.GetChestCountStar());
    }

    [Fact]
    public void The_next_level_waits_behind_a_watched_video_until_the_player_closes_it()
    {
        using var bed = Level(6, ads: LocalAdMode.Fill);
        var game = bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(2.5f);
        int coins = Config.currCoin;
        bed.Tap(win.btnReward);
        var overlay = SdkServices.localAds.overlay!;
        bed.host.StepSeconds(8f);
        Assert.True(overlay.rewardEarned);
        Assert.Equal(coins + 108, Config.currCoin);
        Assert.Same(game, GamePlayManager.instance);

        bed.host.TapUi((RectTransform)overlay.closeButton.transform);
        bed.host.StepSeconds(1.2f);
        Assert.Same(game, GamePlayManager.instance);
        Assert.Equal("120", win.txtRewardCoin.text);
        bed.WaitForNextPlay(game);
        Assert.Equal(7, GamePlayManager.instance!.level);
    }

    [Fact]
    public void The_video_s_coins_count_up_from_the_reward_only_after_the_player_has_closed_it()
    {
        using var bed = Level(6, ads: LocalAdMode.Fill);
        bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(3f);
        var counter = win.sceneObject.GetComponentsInChildrenList<FlyingCounter>().First();
        int before = Config.currCoin;
        Assert.Equal(before, counter.shown);
        bed.Tap(win.btnReward);
        var overlay = SdkServices.localAds.overlay!;
        // The reward is earned at the end of the countdown; the player then takes a while to close the video.
        for (float t = 0f; t < 14f; t += bed.host.frameTime)
        {
            bed.host.Step();
            Assert.Equal((before, 0), (counter.shown, RewardFlight.instance!.flying));
        }
        Assert.True(overlay.rewardEarned);
        Assert.Equal(before + 108, Config.currCoin);

        bed.host.TapUi((RectTransform)overlay.closeButton.transform);
        var icons = RewardFlight.instance!.icons;
        Assert.True(bed.host.StepUntil(() => icons.Any(i => i.sceneObject.activeSelf), 1f), "the coins fly once the video is closed");
        // They leave from the reward the video earned, not from where the pointer closed the video.
        var from = win.txtRewardCoin.rectTransform.worldRect.center;
        Assert.InRange(System.Numerics.Vector2.Distance(from, icons.First(i => i.sceneObject.activeSelf).rectTransform.anchoredPosition), 0f, 30f);
        Assert.True(counter.shown < Config.currCoin);
        Assert.True(bed.host.StepUntil(() => counter.shown == Config.currCoin, 3f));
    }

    [Fact]
    public void After_the_video_the_next_level_waits_for_a_chest_that_opened_meanwhile()
    {
        using var bed = Level(6, chestStars: 13);
        var game = bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(1.55f);
        bed.Tap(win.btnReward);
        bed.host.StepSeconds(3f);
        Assert.Same(game, GamePlayManager.instance);
        Assert.True(game.chestPopup.sceneObject.activeSelf);

        bed.ClosePopupsOverLevelEnd();
        bed.WaitForNextPlay(game);
        Assert.Equal(7, GamePlayManager.instance!.level);
    }

    [Fact]
    public void A_win_without_stars_offers_no_video_for_nothing()
    {
        using var bed = Level(6);
        var game = bed.Play();
        var win = Win(bed, 0);
        bed.host.StepSeconds(2.5f);
        Assert.True(win.btnReward.sceneObject.activeSelf);
        Assert.False(win.btnReward.Interactable);
        Assert.Equal(PopupSteps.DisabledTint, win.btnReward.sceneObject.GetComponent<Image>()!.color);
        bed.Tap(win.btnReward);
        bed.host.StepSeconds(2f);
        Assert.Same(game, GamePlayManager.instance);
        Assert.Equal(0, PlayBed.CountEvents("x4Reward"));
    }

    [Fact]
    public void Without_a_video_the_offer_moves_on_to_the_next_level_without_a_reward()
    {
        using var bed = Level(6, ads: LocalAdMode.NoFill);
        var game = bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(2.5f);
        int coins = Config.GetCoin();
        bed.Tap(win.btnReward);
        bed.WaitForNextPlay(game);
        Assert.Equal(7, GamePlayManager.instance!.level);
        Assert.Equal(coins, Config.GetCoin());
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_leaves_the_offer_open()
    {
        using var bed = Level(6, ads: LocalAdMode.EarlyClose);
        bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(2.5f);
        int coins = Config.GetCoin();
        bed.Tap(win.btnReward);
        bed.host.StepSeconds(1f);
        Assert.Equal(coins, Config.GetCoin());
        Assert.False(win.lockGroup.activeSelf);
        Assert.True(win.btnReward.Interactable);
    }

    [Theory]
    [InlineData(4, 1, false)]
    [InlineData(4, 2, false)]
    [InlineData(4, 3, true)]
    [InlineData(8, 1, false)]
    [InlineData(8, 2, true)]
    [InlineData(8, 4, true)]
    [InlineData(11, 1, true)]
    [InlineData(11, 2, true)]
    public void Interstitials_follow_the_win_rhythm(int unlockedLevel, int winsThisRun, bool due)
    {
        Assert.Equal(due, WinPopup.IsInterstitialDue(unlockedLevel, winsThisRun));
    }

    // The win count lives for the run, across the scene reloads between levels.
    [Fact]
    public void Wins_in_a_row_from_level_7_show_an_interstitial_only_on_the_second()
    {
        using var bed = Level(7);
        var game = bed.Play();
        var shownAfter = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            var win = Win(bed, 3);
            bed.host.StepSeconds(3.6f);
            int before = bed.InterstitialsShown;
            bed.Tap(win.btnNext);
            game = bed.WaitForNextPlay(game);
            shownAfter.Add(bed.InterstitialsShown - before);
            Clock.Advance(TimeSpan.FromMinutes(1));
        }
        Assert.Equal(10, game.level);
        Assert.Equal(new[] { 0, 1, 0 }, shownAfter);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(3, false)]
    public void Next_shows_a_due_interstitial_and_then_loads_the_next_level(int level, bool shown)
    {
        using var bed = Level(level);
        var game = bed.Play();
        var win = Win(bed, 3);
        bed.host.StepSeconds(3.6f);
        int before = bed.InterstitialsShown;
        bed.Tap(win.btnNext);
        bed.WaitForNextPlay(game);
        Assert.Equal(level + 1, GamePlayManager.instance!.level);
        Assert.Equal(shown ? before + 1 : before, bed.InterstitialsShown);
    }

    [Theory]
    [InlineData(15, false, true)]
    [InlineData(16, false, false)]
    [InlineData(20, false, true)]
    [InlineData(15, true, false)]
    public void Winning_every_fifth_level_from_15_asks_for_a_rating_until_rated(int level, bool rated, bool asked)
    {
        using var bed = Level(level);
        if (rated) Config.SetRate();
        bed.Play();
        Win(bed, 3);
        bed.host.StepSeconds(0.4f);
        Assert.False(bed.game.ratePopup.sceneObject.activeSelf);
        bed.host.StepSeconds(0.2f);
        Assert.Equal(asked, bed.game.ratePopup.sceneObject.activeSelf);
    }

    [Fact]
    public void A_win_that_comes_while_the_wheel_is_open_opens_on_top_once_the_wheel_closes()
    {
        using var bed = Level(6);
        var game = bed.Play();
        game.OpenSpinPopup();
        bed.host.StepSeconds(2.5f);
        game.SetGameWin();
        Assert.False(game.winPopup.sceneObject.activeSelf, "no win popup under the wheel");
        bed.Tap(game.spinPopup.btnClose);
        Assert.True(bed.host.StepUntil(() => !game.spinPopup.sceneObject.activeSelf, 3f));
        Assert.True(game.winPopup.sceneObject.activeSelf);
        Assert.Same(game.winPopup, game.popupStack.Top);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
    }

    [Fact]
    public void A_win_is_not_mistaken_for_an_open_reward_popup()
    {
        using var bed = Level(6);
        var game = bed.Play();
        game.OpenRewardPopup(new List<ConfigItemShopData> { new(Config.SHOPITEM.COIN, 10) }, false);
        game.SetGameWin();
        bed.host.StepSeconds(1.5f);
        bed.Tap(game.rewardPopup.btnClose);
        Assert.True(bed.host.StepUntil(() => game.winPopup.sceneObject.activeSelf, 3f), "the win opens once the rewards are taken");
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.Equal(7, Config.currLevel);
    }
}
