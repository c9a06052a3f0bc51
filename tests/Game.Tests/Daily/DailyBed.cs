using System.Globalization;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;
using TileTrio.Game.Tests.Game;

namespace TileTrio.Game.Tests.Daily;

/// <summary>
/// A fresh game started up to its menu with the wall clock standing at a chosen moment, and the ways a player
/// reaches a daily: the Daily button, the month arrows, a day's cell and Play.
/// </summary>
internal sealed class DailyBed : IDisposable
{
    public readonly PlayBed bed;
    /// <summary>The game's log lines from before the menu starts.</summary>
    public readonly LogRecorder log;

    public DailyBed(DateTime utc, int seed = 7, Action? profile = null)
    {
        bed = new PlayBed(LocalAdMode.NoFill, () =>
        {
            Config.SetHowToPlayOffered();
            profile?.Invoke();
        }, seed);
        log = new LogRecorder();
        Clock.Set(utc, TimeZoneInfo.Utc);
        bed.host.Boot(PreLoadScene.NAME);
        WaitForMenu();
    }

    public static DateTime Noon(int year, int month, int day) => new(year, month, day, 12, 0, 0, DateTimeKind.Utc);

    public static DailyPopup calendar => DailyPopup.instance ?? throw new InvalidOperationException("no calendar");

    public void WaitForMenu()
    {
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME && MenuManager.instance != null, 10f),
            "the menu never loaded");
        bed.host.StepSeconds(1.6f);
    }

    public DailyPopup OpenCalendar()
    {
        bed.Tap(MenuManager.instance!.btnDaily);
        bed.host.StepSeconds(0.6f);
        Assert.True(calendar.IsOpen, "the calendar did not open");
        return calendar;
    }

    /// <summary>The cell of a day of the month shown.</summary>
    public static DailyDayCell Cell(DateOnly day)
    {
        var cell = calendar.listDays.Find(c => c.btnDay.Interactable && c.day == day);
        return cell ?? throw new InvalidOperationException($"{day} is not in the month shown");
    }

    /// <summary>From the open calendar: turns to the day's month, taps its cell, then Play, and waits for play to begin.</summary>
    public GamePlayManager PlayDay(DateOnly day)
    {
        var popup = calendar;
        if (DailyPopup.FirstOfMonth(day) < popup.month) bed.Tap(popup.btnPrevMonth);
        bed.Tap(Cell(day).btnDay);
        Assert.Equal(day, popup.selectedDay);
        Assert.True(popup.btnPlay.Interactable, $"{day} cannot be played");
        bed.Tap(popup.btnPlay);
        Assert.True(bed.host.StepUntil(() => GamePlayManager.instance != null && Config.gameState == Config.GAME_STATE.PLAYING, 10f),
            "the daily never began");
        bed.host.StepSeconds(1f);
        return bed.game;
    }

    /// <summary>Wins the play on screen as the board does when its last triple goes, then waits for the win popup.</summary>
    public void Win()
    {
        bed.game.SetGameWin();
        bed.host.StepSeconds(4f);
    }

    /// <summary>The win popup's Next: after a daily, the menu with the calendar open again.</summary>
    public void NextToCalendar()
    {
        var next = bed.game.winPopup.btnNext;
        Assert.True(bed.host.StepUntil(() => next.sceneObject.activeInHierarchy, 5f), "Next never showed");
        bed.Tap(next);
        WaitForMenu();
        Assert.True(bed.host.StepUntil(() => DailyPopup.instance is { IsOpen: true }, 3f), "the calendar did not come back");
        bed.host.StepSeconds(0.6f);
    }

    /// <summary>Every tile the board laid, by where it lies and what it shows, in a fixed order.</summary>
    public string BoardPicture()
    {
        var tiles = new List<ItemTile>();
        foreach (var floor in bed.board.listFloors) floor.sceneObject.GetComponentsInChildren(tiles);
        return bed.game.level + ":" + string.Join(";", tiles
            .Select(t => string.Format(CultureInfo.InvariantCulture, "{0:F2},{1:F2},{2:F2}={3}",
                t.transform.position.X, t.transform.position.Y, t.transform.position.Z, t.itemData.itemType))
            .OrderBy(s => s, StringComparer.Ordinal));
    }

    public void Dispose()
    {
        log.Dispose();
        bed.Dispose();
        Clock.Restore();
        Log.debugEnabled = true;
    }
}
