using TileTrio.Engine;

namespace TileTrio.Game.Tests.Daily;

public class DailyPuzzleTests
{
    private static string BoardOf(DateOnly day, int seed)
    {
        using var run = new DailyBed(DailyBed.Noon(day.Year, day.Month, day.Day), seed);
        run.OpenCalendar();
        run.PlayDay(day);
        return run.BoardPicture();
    }

    [Theory]
    [InlineData(2026, 3, 2)]
    [InlineData(2026, 3, 8)]
    public void A_date_deals_the_same_board_on_two_fresh_profiles_and_another_on_the_next_day(int year, int month, int day)
    {
        var date = new DateOnly(year, month, day);
        string first = BoardOf(date, seed: 3);
        string second = BoardOf(date, seed: 11);
        string nextDay = BoardOf(date.AddDays(1), seed: 3);

        Assert.Equal(first, second);
        Assert.NotEqual(first, nextDay);
        Assert.StartsWith(DailyPuzzle.LevelFor(date) + ":", first);
    }

    /// <summary>The function of the date is part of the game: these are the boards docs/daily.md promises.</summary>
    [Theory]
    [InlineData(2026, 3, 2, 0)]
    [InlineData(2026, 3, 7, 5)]
    [InlineData(2026, 3, 8, 6)]
    public void A_date_plays_a_searched_level_of_its_weekday_pool(int year, int month, int day, int weekday)
    {
        var date = new DateOnly(year, month, day);
        Assert.Equal(weekday, DailyPuzzle.WeekdayIndex(date));
        int level = DailyPuzzle.LevelFor(date);
        Assert.Contains(level, DailyPuzzle.Pool(weekday));
        Assert.InRange(level, DailyPuzzle.FIRST_POOL_LEVEL, Config.MAX_LEVEL);
        var expected = weekday switch { 5 => LevelDifficulty.Hard, 6 => LevelDifficulty.SuperHard, _ => LevelDifficulty.Normal };
        Assert.Equal(expected, LevelAssets.Difficulty(level));
    }

    /// <summary>The week docs/daily.md lists: a change to the function or to the campaign's levels changes every player's dailies.</summary>
    [Theory]
    [InlineData("2027-01-04", 115, 0x01EBD9B0C15197EAUL)]
    [InlineData("2027-01-05", 231, 0x8514EAB7FE092071UL)]
    [InlineData("2027-01-06", 744, 0x3160B398C6B6A598UL)]
    [InlineData("2027-01-07", 562, 0x8DE0FF2A5C4DCCE3UL)]
    [InlineData("2027-01-08", 437, 0x654F76868D9367D1UL)]
    [InlineData("2027-01-09", 90, 0xA6283E61EE3644B7UL)]
    [InlineData("2027-01-10", 1000, 0x47CE3A8686259608UL)]
    public void The_documented_week_plays_its_documented_levels_and_deals(string date, int level, ulong dealSeed)
    {
        var day = DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(level, DailyPuzzle.LevelFor(day));
        Assert.Equal(dealSeed, DailyPuzzle.DealSeed(day));
    }

    [Fact]
    public void The_weekday_pools_grow_in_board_size_from_Monday_to_Friday()
    {
        var means = Enumerable.Range(0, DailyPuzzle.WEEKDAY_BANDS)
            .Select(d => DailyPuzzle.Pool(d).Average(LevelAssets.TileCount)).ToList();
        Assert.Equal(means.OrderBy(m => m), means);
        Assert.True(means[0] < means[^1]);
    }
}
