namespace TileTrio;

/// <summary>The player's record as the statistics page shows it, read from the profile in one go when the page opens.</summary>
public sealed partial class PlayStats
{
    public const int BAND_LEVELS = 50;
    public const int BAND_COUNT = Config.MAX_LEVEL / BAND_LEVELS;
    public const int RECENT_LEVELS = 100;

    public int levelsWon;
    /// <summary>Won levels by their best stars: index 0 to 3.</summary>
    public readonly int[] levelsByStars = new int[4];
    public int stars;
    public int plays;
    public int wins;
    public int losses;
    public int firstTries;
    public int firstTryWins;
    public int streak;
    public int bestStreak;
    public int secondsPlayed;
    public int coinsEarned;
    public int coinsSpent;
    /// <summary>Power-ups used, by <see cref="Config.ITEMHELP_TYPE"/>.</summary>
    public readonly int[] powerUpsUsed = new int[3];
    /// <summary>Daily puzzles won, by medal: gold (three stars), silver (two) and bronze (one).</summary>
    public readonly int[] dailyMedals = new int[3];
    /// <summary>Stars won in each band of 50 levels, band 0 being levels 1 to 50.</summary>
    public readonly int[] starsPerBand = new int[BAND_COUNT];
    /// <summary>The first of the recent levels whose tries <see cref="recentAttempts"/> holds.</summary>
    public int recentFrom = 1;
    public readonly int[] recentAttempts = new int[RECENT_LEVELS];
    /// <summary>Whether each recent level has been won (it has a star entry).</summary>
    public readonly bool[] recentWon = new bool[RECENT_LEVELS];
    public int recentCount;
    /// <summary>The version counting began with, on a profile played before it; null when every play was counted.</summary>
    public string? since;

    public static PlayStats Read()
    {
        var s = new PlayStats();
        foreach (var (level, star) in Config.currDic_LevelStars)
        {
            s.levelsWon++;
            s.levelsByStars[star]++;
            s.stars += star;
            s.starsPerBand[(level - 1) / BAND_LEVELS] += star;
        }
        s.plays = Config.GetStat(Config.KEY_STATS_PLAYS);
        s.wins = Config.GetStat(Config.KEY_STATS_WINS);
        s.losses = Config.GetStat(Config.KEY_STATS_LOSSES);
        s.firstTries = Config.GetStat(Config.KEY_STATS_FIRST_TRIES);
        s.firstTryWins = Config.GetStat(Config.KEY_STATS_FIRST_TRY_WINS);
        s.streak = Config.GetStat(Config.KEY_STATS_STREAK);
        s.bestStreak = Config.GetStat(Config.KEY_STATS_BEST_STREAK);
        s.secondsPlayed = Config.GetStat(Config.KEY_STATS_SECONDS);
        s.coinsEarned = Config.GetStat(Config.KEY_STATS_COINS_EARNED);
        s.coinsSpent = Config.GetStat(Config.KEY_STATS_COINS_SPENT);
        for (int i = 0; i < s.powerUpsUsed.Length; i++) s.powerUpsUsed[i] = Config.GetStat(Config.UsedKey((Config.ITEMHELP_TYPE)i));
        s.since = Config.GetStatsSince();
        s.ReadRecent();
        s.ReadDailyMedals();
        return s;
    }

    // The daily puzzle's record fills the medals, next to that record; a build without it shows none.
    partial void ReadDailyMedals();

    // The hundred levels up to the last one tried, or the first hundred while fewer have been reached.
    private void ReadRecent()
    {
        int last = Math.Max(Config.GetLastAttemptedLevel(), 1);
        recentFrom = Math.Max(1, last - RECENT_LEVELS + 1);
        recentCount = last - recentFrom + 1;
        for (int i = 0; i < recentCount; i++)
        {
            int level = recentFrom + i;
            recentAttempts[i] = Config.GetAttempts(level);
            recentWon[i] = Config.currDic_LevelStars.ContainsKey(level);
        }
    }

    /// <summary>Wins as a whole percentage of tries, or null before the first try.</summary>
    public static int? Percent(int won, int tried) => tried <= 0 ? null : (int)Math.Round(100.0 * Math.Min(won, tried) / tried);
}
