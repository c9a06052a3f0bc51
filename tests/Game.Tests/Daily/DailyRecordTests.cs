using System.Text.Json;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Daily;

public class DailyRecordTests
{
    private static readonly DateOnly Monday = new(2026, 3, 2);

    private static string[] StoredEntries() =>
        JsonSerializer.Deserialize<string[]>(Preferences.GetString("daily_medals", "[]"))!;

    [Fact]
    public void Winning_a_daily_marks_the_day_with_its_medal_once_and_leaves_the_campaign_as_it_was()
    {
        using var run = new DailyBed(DailyBed.Noon(2026, 3, 2));
        int coins = Config.currCoin;
        run.OpenCalendar();
        var game = run.PlayDay(Monday);
        Assert.Equal(GamePlayManager.DailyCaption(Monday), game.txtLevel.text);
        run.bed.PlayToEnd();
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        int stars = game.starGroup.currStar;
        run.bed.host.StepSeconds(4f);

        Assert.Equal(new[] { $"20260302_{stars}" }, StoredEntries());
        Assert.Equal(coins + stars * 4, Config.currCoin);
        Assert.Equal(1, Config.currLevel);
        Assert.Equal(0, Config.GetCountStars());
        Assert.Equal(0, Config.GetChestCountStar());
        Assert.Equal(1, PlayStats.Read().dailyMedals[Config.DailyMedalRank(stars)]);
        // No try of the campaign's level: the tries chart and the win rate are the campaign's.
        Assert.Equal(0, Config.GetAttempts(game.level));
        Assert.Equal(0, PlayStats.Read().plays);

        run.NextToCalendar();
        var cell = DailyBed.Cell(Monday);
        Assert.True(cell.imgMedal.sceneObject.activeSelf);
        Assert.Equal(cell.MedalSprite(stars), cell.imgMedal.sprite);
        Assert.Equal("Streak 1", DailyBed.calendar.txtStreak.text);
        Assert.False(MenuManager.instance!.objDailyNotify!.activeSelf);

        // The same day again: no second medal and no second pay, whatever the stars.
        coins = Config.currCoin;
        run.PlayDay(Monday);
        run.Win();
        Assert.Single(StoredEntries());
        Assert.Equal(coins, Config.currCoin);
        Assert.Equal(1, Config.GetDailyMedalCount());
    }

    [Fact]
    public void A_clock_put_back_neither_opens_a_day_not_reached_nor_pays_a_day_twice()
    {
        var tenth = new DateOnly(2026, 3, 10);
        var fifth = new DateOnly(2026, 3, 5);
        using var run = new DailyBed(DailyBed.Noon(2026, 3, 10));
        run.OpenCalendar();
        run.PlayDay(tenth);
        run.Win();
        run.NextToCalendar();
        int coins = Config.currCoin;

        Clock.Set(DailyBed.Noon(2026, 3, 5), TimeZoneInfo.Utc);
        DailyBed.calendar.TouchClose();
        run.bed.host.StepSeconds(1f);
        run.OpenCalendar();
        Assert.False(DailyBed.Cell(tenth).imgMedal.sceneObject.activeSelf);
        run.bed.Tap(DailyBed.Cell(tenth).btnDay);
        Assert.False(DailyBed.calendar.btnPlay.Interactable);
        Assert.Equal(DailyPopup.TEXT_CLOCK_BEHIND, DailyBed.calendar.txtDay.text);
        Assert.Single(run.log.Of("WARN"), m => m.Contains("more than a day before"));

        // A day the clock has reached can still be won, and pays as a first win does.
        run.PlayDay(fifth);
        run.Win();
        Assert.True(Config.currCoin > coins);
        run.NextToCalendar();

        Clock.Set(DailyBed.Noon(2026, 3, 10), TimeZoneInfo.Utc);
        DailyBed.calendar.TouchClose();
        run.bed.host.StepSeconds(1f);
        run.OpenCalendar();
        Assert.True(DailyBed.Cell(tenth).imgMedal.sceneObject.activeSelf);
        coins = Config.currCoin;
        run.PlayDay(tenth);
        run.Win();
        Assert.Equal(coins, Config.currCoin);
        Assert.Equal(2, StoredEntries().Length);
        Assert.Single(run.log.Of("WARN"), m => m.Contains("more than a day before"));
    }

    [Fact]
    public void A_daily_won_after_the_clock_went_back_past_its_day_earns_nothing()
    {
        var tenth = new DateOnly(2026, 3, 10);
        using var run = new DailyBed(DailyBed.Noon(2026, 3, 10));
        int coins = Config.currCoin;
        run.OpenCalendar();
        run.PlayDay(tenth);
        Clock.Set(DailyBed.Noon(2026, 3, 8), TimeZoneInfo.Utc);
        run.Win();

        Assert.Empty(StoredEntries());
        Assert.Equal(coins, Config.currCoin);
    }
}
