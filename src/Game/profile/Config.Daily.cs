using System.Globalization;
using System.Text.Json;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The daily puzzle's record: the best stars of every day won, and the latest day the game has seen, so a clock
/// put back is noticed. Days count by the local date of <see cref="Clock"/>.
/// </summary>
public static partial class Config
{
    private const string KEY_DAILY_MEDALS = "daily_medals";
    private const string KEY_DAILY_LAST_DAY = "daily_lastDay";
    private const string DAY_FORMAT = "yyyyMMdd";

    /// <summary>The daily that the next load of "Play" plays; null plays the campaign.</summary>
    public static DateOnly? currDailyDay { get => M.currDailyDay; set => M.currDailyDay = value; }
    /// <summary>The menu opens the daily calendar as it comes in (back from a daily).</summary>
    public static bool isOpenDailyCalendar { get => M.isOpenDailyCalendar; set => M.isOpenDailyCalendar = value; }

    // Each entry the game cannot use, and each clock put back, is logged once a run, not at every look.
    private static HashSet<string> _reportedDaily => M.dailyReported;

    /// <summary>
    /// Today's local date. A clock more than a day behind the latest day seen is noticed (one warning). Only reads:
    /// looking at the menu writes nothing to the profile.
    /// </summary>
    public static DateOnly GetDailyToday()
    {
        var today = DateOnly.FromDateTime(Clock.LocalNow);
        if (IsDailyClockBehind(today))
            ReportDaily("clock " + DailyPuzzle.DayKey(today), $"The clock says {today:yyyy-MM-dd}, more than a day before {ReadDailyLastDay():yyyy-MM-dd}, the latest day seen; the days after today stay locked until the clock reaches them.");
        return today;
    }

    /// <summary>
    /// <see cref="GetDailyToday"/>, remembering it as the latest day seen when it is later. The calendar and a win
    /// call it; the latest day only ever moves forward, so putting the clock back is noticed from then on.
    /// </summary>
    public static DateOnly SeeDailyToday()
    {
        var today = GetDailyToday();
        var last = ReadDailyLastDay();
        if (last == null || today > last.Value) StoreInt(KEY_DAILY_LAST_DAY, DailyPuzzle.DayKey(today));
        return today;
    }

    private static DateOnly? ReadDailyLastDay()
    {
        if (!Preferences.HasKey(KEY_DAILY_LAST_DAY)) return null;
        int stored = Preferences.GetInt(KEY_DAILY_LAST_DAY, 0);
        if (TryParseDay(stored.ToString(CultureInfo.InvariantCulture), out var day)) return day;
        ReportDaily("last " + stored, $"The latest daily day stored ({stored}) is not a date; it is ignored.");
        return null;
    }

    /// <summary>The clock stands more than a day before the latest day the game has seen: it was put back.</summary>
    public static bool IsDailyClockBehind(DateOnly today)
    {
        var last = ReadDailyLastDay();
        return last != null && today.DayNumber < last.Value.DayNumber - 1;
    }

    /// <summary>The day's puzzle has been won, by today's clock.</summary>
    public static bool IsDailyDone(DateOnly day, DateOnly today) => GetDailyMedals(today).ContainsKey(DailyPuzzle.DayKey(day));

    /// <summary>How many days hold a medal, by today's clock: the figure the statistics page shows.</summary>
    public static int GetDailyMedalCount() => GetDailyMedals(GetDailyToday()).Count;

    /// <summary>A day's medal by its best stars: 0 gold (three stars), 1 silver (two), 2 bronze (a win with fewer).</summary>
    public static int DailyMedalRank(int stars) => stars >= 3 ? 0 : stars == 2 ? 1 : 2;

    /// <summary>The first day the calendar lets the player play: the first of the previous month.</summary>
    public static DateOnly GetDailyFirstOpenDay(DateOnly today) => new DateOnly(today.Year, today.Month, 1).AddMonths(-1);

    /// <summary>A day can be played from the first of the previous month up to today; never a day not yet reached.</summary>
    public static bool IsDailyOpen(DateOnly day, DateOnly today) => day <= today && day >= GetDailyFirstOpenDay(today);

    /// <summary>
    /// Best stars of every day won up to <paramref name="today"/>. An entry for a later day, for no real date, or with
    /// stars below 0 counts as not done and is logged once; the stored record keeps it as it is.
    /// </summary>
    public static Dictionary<int, int> GetDailyMedals(DateOnly today)
    {
        var medals = new Dictionary<int, int>();
        foreach (var element in ReadDailyElements())
        {
            string entry = EntryText(element);
            if (!TryParseDailyEntry(entry, out var day, out int stars))
            {
                ReportDaily(entry, $"The daily entry \"{Shorten(entry)}\" is not a date and a star count the game wrote; the day counts as not done.");
                continue;
            }
            if (day > today)
            {
                ReportDaily(entry, $"The daily entry \"{Shorten(entry)}\" is for a day after today ({today:yyyy-MM-dd}); it counts as not done.");
                continue;
            }
            int key = DailyPuzzle.DayKey(day);
            medals[key] = Math.Max(stars, medals.GetValueOrDefault(key, 0));
        }
        return medals;
    }

    /// <summary>
    /// Records a won daily. Nothing is stored for a day not yet reached (the clock went back during the play) or
    /// when the day already holds as many stars; a better result raises its medal. True when the record changed.
    /// </summary>
    public static bool SetDailyWin(DateOnly day, int stars)
    {
        var today = SeeDailyToday();
        if (!IsDailyOpen(day, today))
        {
            Log.Warning($"The daily of {day:yyyy-MM-dd} was won while today is {today:yyyy-MM-dd}; it cannot earn a medal now.");
            return false;
        }
        stars = Math.Clamp(stars, 0, 3);
        var medals = GetDailyMedals(today);
        int key = DailyPuzzle.DayKey(day);
        if (medals.TryGetValue(key, out int best) && best >= stars) return false;
        // Only this day's readable entries give way; whatever else the record holds is written back as it was.
        var kept = new List<string>();
        foreach (var element in ReadDailyElements())
            if (!TryParseDailyEntry(EntryText(element), out var d, out _) || d != day) kept.Add(element.GetRawText());
        kept.Add(JsonText.Quote(key.ToString(CultureInfo.InvariantCulture) + "_" + stars.ToString(CultureInfo.InvariantCulture)));
        StoreString(KEY_DAILY_MEDALS, "[" + string.Join(",", kept) + "]");
        return true;
    }

    /// <summary>Days in a row won, ending today, or yesterday while today is still to play.</summary>
    public static int GetDailyStreak(DateOnly today, Dictionary<int, int> medals)
    {
        var day = medals.ContainsKey(DailyPuzzle.DayKey(today)) ? today : today.AddDays(-1);
        int streak = 0;
        while (medals.ContainsKey(DailyPuzzle.DayKey(day)))
        {
            streak++;
            day = day.AddDays(-1);
        }
        return streak;
    }

    /// <summary>The longest run of days in a row ever won.</summary>
    public static int GetDailyBestStreak(Dictionary<int, int> medals)
    {
        int best = 0;
        foreach (int key in medals.Keys)
        {
            if (!TryParseDay(key.ToString(CultureInfo.InvariantCulture), out var day)) continue;
            // Count each run once, from its first day.
            if (medals.ContainsKey(DailyPuzzle.DayKey(day.AddDays(-1)))) continue;
            int run = 0;
            while (medals.ContainsKey(DailyPuzzle.DayKey(day.AddDays(run)))) run++;
            best = Math.Max(best, run);
        }
        return best;
    }

    /// <summary>Every day of the month won: the month's trophy.</summary>
    public static bool IsDailyMonthComplete(int year, int month, Dictionary<int, int> medals)
    {
        int days = DateTime.DaysInMonth(year, month);
        for (int d = 1; d <= days; d++)
            if (!medals.ContainsKey(year * 10000 + month * 100 + d)) return false;
        return true;
    }

    /// <summary>How many months have their trophy.</summary>
    public static int GetDailyTrophyCount(Dictionary<int, int> medals)
    {
        var months = new HashSet<int>();
        foreach (int key in medals.Keys) months.Add(key / 100);
        int trophies = 0;
        foreach (int ym in months)
            if (IsDailyMonthComplete(ym / 100, ym % 100, medals)) trophies++;
        return trophies;
    }

    /// <summary>The stored entries as written, readable or not; a record that is not a JSON list has none.</summary>
    private static List<JsonElement> ReadDailyElements()
    {
        var elements = new List<JsonElement>();
        if (!Preferences.HasKey(KEY_DAILY_MEDALS)) return elements;
        string record = Preferences.GetString(KEY_DAILY_MEDALS, "[]");
        try
        {
            using var doc = JsonDocument.Parse(record);
            if (doc.RootElement.ValueKind == JsonValueKind.Array)
            {
                foreach (var element in doc.RootElement.EnumerateArray()) elements.Add(element.Clone());
                return elements;
            }
        }
        catch (JsonException) { }
        ReportDaily("record " + record, $"The daily record \"{Shorten(record)}\" is not a list the game wrote; no day counts as done.");
        return elements;
    }

    /// <summary>An entry's text: the string itself, or the JSON of anything else, which then reads as no date.</summary>
    private static string EntryText(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();

    /// <summary>"yyyymmdd_s": a real date and a star count of 0 or more (above 3 reads as 3).</summary>
    private static bool TryParseDailyEntry(string entry, out DateOnly day, out int stars)
    {
        stars = 0;
        day = default;
        int cut = entry.IndexOf('_');
        if (cut < 0 || !TryParseDay(entry[..cut], out day)) return false;
        if (!int.TryParse(entry.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out stars)) return false;
        stars = Math.Min(stars, 3);
        return true;
    }

    private static bool TryParseDay(string text, out DateOnly day) =>
        DateOnly.TryParseExact(text, DAY_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    private static void ReportDaily(string what, string message)
    {
        if (_reportedDaily.Add(what)) Log.Warning(message);
    }
}
