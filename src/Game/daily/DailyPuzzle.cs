using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Which board a date plays, from the date alone: the weekday picks a pool of the campaign's searched levels
/// (Monday the smallest normal boards, rising through the week to a Hard level on Saturday and a Super Hard one on
/// Sunday), a hash of the date picks the level in it, and another hash seeds the deal. docs/daily.md writes it out.
/// </summary>
public static class DailyPuzzle
{
    /// <summary>The first level the level lab searched; the hand-made levels before it teach the game.</summary>
    public const int FIRST_POOL_LEVEL = 41;
    /// <summary>Monday to Friday each take one of this many bands of the normal levels, smallest boards first.</summary>
    public const int WEEKDAY_BANDS = 5;
    // Keeps the deal's hash apart from the level pick's, so neighbouring levels of a pool do not share deals.
    private const ulong DEAL_SALT = 0xDA11E5EEDUL;

    private static List<int>[]? _pools;
    private static readonly object _gate = new();

    /// <summary>The date as the number yyyymmdd, the one input of every choice here.</summary>
    public static int DayKey(DateOnly day) => day.Year * 10000 + day.Month * 100 + day.Day;

    /// <summary>Monday 0 … Sunday 6.</summary>
    public static int WeekdayIndex(DateOnly day) => ((int)day.DayOfWeek + 6) % 7;

    /// <summary>The level whose layout the date plays.</summary>
    public static int LevelFor(DateOnly day)
    {
        var pool = Pool(WeekdayIndex(day));
        return pool[(int)(DailyDealRandom.Mix((ulong)DayKey(day)) % (ulong)pool.Count)];
    }

    /// <summary>The seed of the date's deal: the entrance sides and every tile's picture follow from it.</summary>
    public static ulong DealSeed(DateOnly day) => DailyDealRandom.Mix((ulong)DayKey(day) ^ DEAL_SALT);

    /// <summary>The levels a weekday draws from, in level order within each pool.</summary>
    public static IReadOnlyList<int> Pool(int weekday)
    {
        lock (_gate)
        {
            _pools ??= BuildPools();
            return _pools[weekday];
        }
    }

    private static List<int>[] BuildPools()
    {
        var normal = new List<int>();
        var hard = new List<int>();
        var superHard = new List<int>();
        for (int n = FIRST_POOL_LEVEL; n <= Config.MAX_LEVEL; n++)
        {
            if (LevelAssets.TileCount(n) == 0) continue;
            var list = LevelAssets.Difficulty(n) switch
            {
                LevelDifficulty.Hard => hard,
                LevelDifficulty.SuperHard => superHard,
                _ => normal,
            };
            list.Add(n);
        }
        // By size, then number: a tie keeps the campaign's order, so the bands never depend on a sort's whims.
        var bySize = new List<int>(normal);
        bySize.Sort(static (a, b) =>
        {
            int c = LevelAssets.TileCount(a).CompareTo(LevelAssets.TileCount(b));
            return c != 0 ? c : a.CompareTo(b);
        });
        var pools = new List<int>[7];
        for (int band = 0; band < WEEKDAY_BANDS; band++)
        {
            int from = band * bySize.Count / WEEKDAY_BANDS;
            int to = (band + 1) * bySize.Count / WEEKDAY_BANDS;
            var pool = bySize.GetRange(from, to - from);
            pool.Sort();
            pools[band] = pool;
        }
        pools[5] = hard;
        pools[6] = superHard;
        var everything = new List<int>(bySize);
        everything.AddRange(hard);
        everything.AddRange(superHard);
        everything.Sort();
        for (int d = 0; d < 7; d++)
        {
            if (pools[d].Count > 0) continue;
            // Only a campaign without such levels gets here; the day still gets a searched board.
            Log.Warning($"No level fits the daily pool of weekday {d}; that day draws from every searched level.");
            pools[d] = everything.Count > 0 ? everything : new List<int> { FIRST_POOL_LEVEL };
        }
        return pools;
    }
}
