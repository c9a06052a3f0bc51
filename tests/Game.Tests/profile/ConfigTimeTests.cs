using TileTrio.Engine;

namespace TileTrio.Game.Tests.Profile;

public class ConfigTimeTests
{
    private static readonly TimeZoneInfo Tokyo = TimeZoneInfo.CreateCustomTimeZone("test+9", TimeSpan.FromHours(9), "test+9", "test+9");
    private static readonly TimeZoneInfo Honolulu = TimeZoneInfo.CreateCustomTimeZone("test-10", TimeSpan.FromHours(-10), "test-10", "test-10");

    private static DateTime Utc(int y, int mo, int d, int h = 0, int mi = 0, int s = 0) => new(y, mo, d, h, mi, s, DateTimeKind.Utc);

    [Theory]
    [InlineData("2024-03-15T12:00:00", "utc", 20240075)]
    [InlineData("2024-12-31T12:00:00", "utc", 20240366)]
    [InlineData("2025-01-01T00:00:00", "utc", 20250001)]
    [InlineData("2024-12-31T15:00:00", "+9", 20250001)]
    [InlineData("2025-01-01T09:00:00", "-10", 20240366)]
    public void The_day_stamp_follows_the_local_date(string utc, string zone, int stamp)
    {
        using var host = new HeadlessHost();
        var tz = zone switch { "+9" => Tokyo, "-10" => Honolulu, _ => TimeZoneInfo.Utc };
        Clock.Set(DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc), tz);
        Assert.Equal(stamp, Config.GetCurrDayTime());
    }

    [Fact]
    public void A_daily_claim_on_new_years_eve_is_free_again_after_local_midnight()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Clock.Set(Utc(2024, 12, 31, 14, 0), Tokyo);
        Config.SetDaily_FreeCoin();
        Config.SetDaily_VideoCoin();
        Assert.Equal(20240366, Config.GetDaily_FreeCoin());
        Clock.Advance(TimeSpan.FromMinutes(59));
        Assert.False(Config.CheckDaily_FreeCoin());
        Assert.False(Config.CheckDaily_VideoCoin());
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Config.CheckDaily_FreeCoin());
        Assert.True(Config.CheckDaily_VideoCoin());
    }

    [Fact]
    public void A_claim_under_a_later_device_date_counts_as_today_s_and_blocks_until_tomorrow()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Clock.Set(Utc(2025, 3, 10, 12), TimeZoneInfo.Utc);
        Config.SetDaily_FreeCoin();
        Config.SetSpin_LastTime();
        Clock.Set(Utc(2025, 3, 8, 12));
        Assert.False(Config.CheckDaily_FreeCoin());
        Assert.Equal(Config.GetTimeStamp(), Config.GetSpinLastTime());
        Clock.Set(Utc(2025, 3, 9, 0));
        Assert.True(Config.CheckDaily_FreeCoin());
    }

    [Fact]
    public void The_spin_is_free_again_strictly_after_a_whole_day()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        var spunAt = Utc(2025, 5, 4, 18, 30);
        Clock.Set(spunAt, Tokyo);
        Assert.True(Config.CheckSpinAvaiable());
        int raised = 0;
        Config.OnChangeSpin_LastTime += () => raised++;
        Config.SetSpin_LastTime();
        Assert.Equal(1, raised);

        long stamp = Config.GetTimeStamp();

        TempProfile.Relaunch();
        Assert.Equal(stamp, Config.GetSpinLastTime());
        Clock.Set(spunAt.AddSeconds(86400), Tokyo);
        Assert.False(Config.CheckSpinAvaiable());
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Config.CheckSpinAvaiable());
    }

    [Theory]
    [InlineData(2020, 1, 1, 0, 0)]
    [InlineData(2020, 1, 2, 0, 86400)]
    [InlineData(2026, 12, 23, 900, 220147200)]
    [InlineData(2019, 12, 31, 0, -86400)]
    public void The_time_stamp_counts_whole_utc_seconds_since_2020_in_any_zone(int y, int mo, int d, int extraMs, long stamp)
    {
        using var host = new HeadlessHost();
        Clock.Set(Utc(y, mo, d).AddMilliseconds(extraMs), Honolulu);
        Assert.Equal(stamp, Config.GetTimeStamp());
        Clock.Set(Utc(y, mo, d).AddMilliseconds(extraMs), Tokyo);
        Assert.Equal(stamp, Config.GetTimeStamp());
    }

    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90000, "25:00:00")]
    [InlineData(360000, "100:00:00")]
    [InlineData(-5, "00:00:00")]
    public void FormatTime_shows_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, Config.FormatTime(seconds));
}
