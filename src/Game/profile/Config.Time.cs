using System.Globalization;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Time stamps, the spin timer and the daily claims.</summary>
public static partial class Config
{
    private const string KEY_SPIN_LAST_TIME = "spin_lastTime";
    private const string KEY_DAILY_FREECOIN = "daily_freecoin";
    private const string KEY_DAILY_VIDEOCOIN = "daily_videocoin";
    private const string KEY_DAILY_VIDEOCOIN_COUNT = "daily_videocoin_count";

    private static readonly DateTime Epoch = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    // The spin button asks every frame: report a bad stored text once, not sixty times a second.
    private static string? _reportedSpinText { get => M.reportedSpinText; set => M.reportedSpinText = value; }

    /// <summary>Whole seconds since 2020-01-01 00:00 UTC, whatever the device's time zone.</summary>
    public static long GetTimeStamp() => (long)(Clock.UtcNow - Epoch).TotalSeconds;

    /// <summary>Today's local date as year × 10000 + day of the year; it grows with every calendar day.</summary>
    public static int GetCurrDayTime()
    {
        var today = Clock.LocalNow;
        return today.Year * 10000 + today.DayOfYear;
    }

    /// <summary>Hours, minutes and seconds, each at least two digits; a countdown past its end shows 00:00:00.</summary>
    public static string FormatTime(int time)
    {
        time = Math.Max(time, 0);
        // Interpolated into one buffer: a countdown refreshed every second boxes nothing.
        return string.Create(CultureInfo.InvariantCulture, $"{time / 3600:00}:{time % 3600 / 60:00}:{time % 60:00}");
    }

    public static void SetSpin_LastTime()
    {
        StoreString(KEY_SPIN_LAST_TIME, GetTimeStamp().ToString(CultureInfo.InvariantCulture));
        RaiseChangeSpin_LastTime();
    }

    /// <summary>
    /// The stored spin time; a text the game did not write reads as 0 (spin free). A time later than now, left by
    /// a clock that ran ahead, is moved to now: the wait is never longer than a full day.
    /// </summary>
    public static long GetSpinLastTime()
    {
        string text = Preferences.GetString(KEY_SPIN_LAST_TIME, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long stamp))
        {
            long now = GetTimeStamp();
            if (stamp <= now) return stamp;
            Log.Warning($"The last spin was stored at a time later than now ({Shorten(text)}); the clock was ahead, so the wait counts from now.");
            StoreString(KEY_SPIN_LAST_TIME, now.ToString(CultureInfo.InvariantCulture));
            return now;
        }
        if (_reportedSpinText != text)
        {
            _reportedSpinText = text;
            Log.Error($"Stored spin time \"{Shorten(text)}\" is not a number the game wrote; the spin counts as free.");
        }
        return 0;
    }

    /// <summary>Free again once strictly more than a day has passed since the last spin.</summary>
    public static bool CheckSpinAvaiable() => GetSpinLastTime() + TIME_SPIN < GetTimeStamp();

    public static void SetDaily_FreeCoin() => StoreInt(KEY_DAILY_FREECOIN, GetCurrDayTime());

    public static int GetDaily_FreeCoin() => ClaimDay(KEY_DAILY_FREECOIN);

    public static bool CheckDaily_FreeCoin() => GetDaily_FreeCoin() < GetCurrDayTime();

    public static void SetDaily_VideoCoin() => StoreInt(KEY_DAILY_VIDEOCOIN, GetCurrDayTime());

    public static int GetDaily_VideoCoin() => ClaimDay(KEY_DAILY_VIDEOCOIN);

    // A claim stored under a later date than today (a clock that ran ahead) is moved to today: it blocks until
    // tomorrow, not for as long as the clock was wrong.
    private static int ClaimDay(string key)
    {
        int day = Preferences.GetInt(key, 0);
        int today = GetCurrDayTime();
        if (day <= today) return day;
        Log.Warning($"The claim \"{key}\" was stored under a later day ({day}) than today ({today}); the clock was ahead, so it counts as today's.");
        StoreInt(key, today);
        return today;
    }

    public static bool CheckDaily_VideoCoin() => GetDaily_VideoCoin() < GetCurrDayTime();

    /// <summary>Below 0 (a hand-edited profile) reads as 0: no claims left today.</summary>
    public static int GetDaily_VideoCoin_Count() => Math.Max(0, Preferences.GetInt(KEY_DAILY_VIDEOCOIN_COUNT, DAILY_VIDEOCOIN_MAX));

    public static void SetDaily_VideoCoin_Count(int count) => StoreInt(KEY_DAILY_VIDEOCOIN_COUNT, count);

    /// <summary>Uses up one of today's video-coin claims; none left, nothing happens.</summary>
    public static void SetDaily_VideoCoin_AddCount()
    {
        int count = GetDaily_VideoCoin_Count();
        if (count > 0) StoreInt(KEY_DAILY_VIDEOCOIN_COUNT, count - 1);
    }
}
