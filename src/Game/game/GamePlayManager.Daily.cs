using System.Globalization;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// A play of the daily puzzle: the date's board and deal, the date in the captions, and the win recorded as the
/// day's medal instead of the campaign's unlock and stars. Every way back to the menu reopens the calendar.
/// </summary>
public sealed partial class GamePlayManager
{
    public const string TEXT_DAILY_LEVEL = "Daily: {0}";

    /// <summary>The day whose puzzle this play is; null in the campaign.</summary>
    public DateOnly? dailyDay;

    public bool IsDaily => dailyDay != null;

    /// <summary>Takes the daily that was asked for, if any, with the level that the date plays.</summary>
    private bool TakeDaily()
    {
        Config.isOpenDailyCalendar = Config.currDailyDay != null;
        if (Config.currDailyDay is not DateOnly day) return false;
        Config.currDailyDay = null;
        dailyDay = day;
        level = DailyPuzzle.LevelFor(day);
        return true;
    }

    /// <summary>"Daily: Dec 31", the caption of the game screen and of its popups in a daily.</summary>
    public static string DailyCaption(DateOnly day) =>
        string.Format(CultureInfo.InvariantCulture, TEXT_DAILY_LEVEL, day.ToString("MMM d", CultureInfo.InvariantCulture));

    private string LevelCaption() => dailyDay is DateOnly day ? DailyCaption(day) : string.Format("Level: {0}", level);

    /// <summary>
    /// Stores the day's medal; the campaign's unlocked level and the rating prompt are left as they were. True only
    /// for the day's first medal, the one win of the day that pays.
    /// </summary>
    private bool RecordDailyWin(int star)
    {
        var day = dailyDay!.Value;
        bool wasDone = Config.IsDailyDone(day, Config.GetDailyToday());
        bool stored = Config.SetDailyWin(day, star);
        if (stored) Log.Debug("Daily medal " + DailyPuzzle.DayKey(day) + ": " + star);
        return stored && !wasDone;
    }
}
