using TileTrio.Engine;

namespace TileTrio.Game.Tests.Daily;

public class DailyCalendarTests
{
    /// <summary>Every day of February 2026 and the first of March won, three stars each.</summary>
    private static void FebruaryDone()
    {
        var days = Enumerable.Range(1, 28).Select(d => $"\"202602{d:00}_3\"").Append("\"20260301_2\"");
        Preferences.SetString("daily_medals", "[" + string.Join(",", days) + "]");
    }

    [Fact]
    public void The_calendar_opens_on_today_and_turns_back_one_month_only_with_the_streak_and_the_trophy()
    {
        using var run = new DailyBed(DailyBed.Noon(2026, 3, 2), profile: FebruaryDone);
        var calendar = run.OpenCalendar();

        Assert.Equal("March 2026", calendar.txtMonth.text);
        Assert.Equal(new DateOnly(2026, 3, 2), calendar.selectedDay);
        Assert.Equal("Streak 29", calendar.txtStreak.text);
        Assert.Equal("Trophies 1", calendar.txtTrophies.text);
        Assert.Equal("1 of 31 days done", calendar.txtMonthProgress.text);
        Assert.False(calendar.btnNextMonth.sceneObject.activeSelf);
        // March 2026 begins on a Sunday: the last column of the first row.
        Assert.Same(calendar.listDays[6], DailyBed.Cell(new DateOnly(2026, 3, 1)));
        // February's last days fill the row before it, faint and not to be tapped, whatever their medals.
        Assert.Equal(new DateOnly(2026, 2, 23), calendar.listDays[0].day);
        Assert.False(calendar.listDays[0].btnDay.Interactable);
        Assert.False(calendar.listDays[0].imgMedal.sceneObject.activeSelf);
        Assert.Equal(calendar.listDays[6].spriteCell_Open, calendar.listDays[6].imgCell.sprite);
        var tomorrow = DailyBed.Cell(new DateOnly(2026, 3, 3));
        Assert.Equal(tomorrow.spriteCell_Locked, tomorrow.imgCell.sprite);
        run.bed.Tap(tomorrow.btnDay);
        Assert.False(calendar.btnPlay.Interactable);
        Assert.Equal("Tuesday, Mar 3 · opens on its day", calendar.txtDay.text);

        run.bed.Tap(calendar.btnPrevMonth);
        Assert.Equal("February 2026", calendar.txtMonth.text);
        Assert.Equal(DailyPopup.TEXT_MONTH_TROPHY, calendar.txtMonthProgress.text);
        Assert.True(calendar.imgMonthTrophy.sceneObject.activeSelf);
        Assert.False(calendar.btnPrevMonth.sceneObject.activeSelf);
        Assert.Equal(new DateOnly(2026, 2, 28), calendar.selectedDay);
        Assert.True(calendar.btnPlay.Interactable);
        Assert.Equal("Saturday, Feb 28 · Gold medal", calendar.txtDay.text);
    }

    [Fact]
    public void Entries_for_later_days_or_no_date_count_as_not_done_are_logged_once_and_stay_in_the_profile()
    {
        const string record = "[\"20260301_3\",\"20260320_3\",\"20260231_2\",\"soon\",\"20260302_-1\",7]";
        using var run = new DailyBed(DailyBed.Noon(2026, 3, 2), profile: () => Preferences.SetString("daily_medals", record));
        var calendar = run.OpenCalendar();
        calendar.TouchClose();
        run.bed.host.StepSeconds(1f);
        run.OpenCalendar();

        Assert.True(DailyBed.Cell(new DateOnly(2026, 3, 1)).imgMedal.sceneObject.activeSelf);
        Assert.False(DailyBed.Cell(new DateOnly(2026, 3, 2)).imgMedal.sceneObject.activeSelf);
        Assert.False(DailyBed.Cell(new DateOnly(2026, 3, 20)).imgMedal.sceneObject.activeSelf);
        Assert.Equal("1 of 31 days done", calendar.txtMonthProgress.text);
        Assert.Equal(1, Config.GetDailyMedalCount());
        var warnings = run.log.Of("WARN").Where(m => m.Contains("daily entry")).ToList();
        Assert.Equal(5, warnings.Count);
        Assert.Equal(5, warnings.Distinct().Count());
        Assert.Equal(record, Preferences.GetString("daily_medals", ""));

        // A win adds its own entry and keeps every other as it was written.
        run.PlayDay(new DateOnly(2026, 3, 2));
        run.Win();
        Assert.Equal(record[..^1] + ",\"20260302_" + run.bed.game.starGroup.currStar + "\"]", Preferences.GetString("daily_medals", ""));
    }
}
