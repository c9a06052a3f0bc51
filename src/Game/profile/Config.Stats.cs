using System.Globalization;
using System.Text.Json;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The player's record for the statistics page. Levels won and stars come from the level-star record, so they are
/// whole whatever build won them; the counters below came later, under keys older builds ignore. A profile that was
/// played before they existed counts them from the version that began them, and says so.
/// </summary>
public static partial class Config
{
    /// <summary>Present once counting has begun: the first level whose every try is counted.</summary>
    public const string KEY_STATS_FIRST_LEVEL = "stats_first_level";
    /// <summary>The version that began counting on a profile that had been played before; absent on one counted from its start.</summary>
    public const string KEY_STATS_SINCE = "stats_since";
    public const string KEY_STATS_PLAYS = "stats_plays";
    public const string KEY_STATS_WINS = "stats_wins";
    public const string KEY_STATS_LOSSES = "stats_losses";
    public const string KEY_STATS_FIRST_TRIES = "stats_first_tries";
    public const string KEY_STATS_FIRST_TRY_WINS = "stats_first_try_wins";
    public const string KEY_STATS_STREAK = "stats_streak";
    public const string KEY_STATS_BEST_STREAK = "stats_best_streak";
    public const string KEY_STATS_SECONDS = "stats_seconds_played";
    public const string KEY_STATS_COINS_EARNED = "stats_coins_earned";
    public const string KEY_STATS_COINS_SPENT = "stats_coins_spent";
    /// <summary>Tries per level, written like the level-star record: level and count joined by an underscore.</summary>
    public const string KEY_STATS_ATTEMPTS = "stats_attempts";
    /// <summary>A lost play still on its lose popup, where a revive may yet save it; 0 when none.</summary>
    public const string KEY_STATS_LOST_LEVEL = "stats_lost_level";

    /// <summary>How a play ended: won, lost, or left from a popup before either.</summary>
    public enum PLAY_END { WIN = 0, LOSS = 1, LEFT = 2 }

    private static Dictionary<int, int> _dicAttempts => M.dicAttempts;
    private static bool _isAttemptsRead { get => M.isAttemptsRead; set => M.isAttemptsRead = value; }
    // Seconds of play not yet a whole second: only whole seconds are stored.
    private static float _playSecondsPart { get => M.playSecondsPart; set => M.playSecondsPart = value; }
    // Each bad value is told once a run, not at every read.
    private static HashSet<string> _statsWarned => M.statsWarned;

    /// <summary>
    /// At launch: begins counting on a profile that has not yet, and counts a loss the last run left on its popup
    /// (the game was closed there: no revive can come now).
    /// </summary>
    public static void BeginStats()
    {
        if (EnsureCounting()) Save();
        CommitPendingLoss();
    }

    // True when it began counting just now.
    private static bool EnsureCounting()
    {
        if (Preferences.HasKey(KEY_STATS_FIRST_LEVEL)) return false;
        int first = 1;
        if (HasBeenPlayed())
        {
            Preferences.SetString(KEY_STATS_SINCE, LaunchOptions.current.version);
            // The unlocked level may have been tried already, unseen: first tries count from the one after it.
            first = Math.Clamp(Preferences.GetInt(KEY_CURR_LEVEL, 1), 1, MAX_LEVEL) + 1;
        }
        Preferences.SetInt(KEY_STATS_FIRST_LEVEL, first);
        return true;
    }

    private static bool HasBeenPlayed() =>
        Preferences.HasKey(KEY_CURR_LEVEL) || Preferences.HasKey(KEY_LEVEL_STAR) || Preferences.HasKey(KEY_COIN)
        || Preferences.HasKey(KEY_CHEST_COUNT_STAR) || Preferences.HasKey("tut_1");

    /// <summary>The version counting began with on a profile played before it; null when every play was counted.</summary>
    public static string? GetStatsSince() => Preferences.HasKey(KEY_STATS_SINCE) ? Preferences.GetString(KEY_STATS_SINCE, "") : null;

    /// <summary>
    /// A counter as stored. One that is not a whole number or is below 0 (a hand-edited profile) reads as 0, told once
    /// in the log; the file keeps it until the counter next changes.
    /// </summary>
    public static int GetStat(string key)
    {
        if (Preferences.TryGetInt(key, out int value))
        {
            if (value >= 0) return value;
            WarnStatOnce(key, $"Profile value {key} is {value}, below 0: read as 0.");
        }
        else if (Preferences.HasKey(key))
        {
            WarnStatOnce(key, $"Profile value {key} is not a whole number: read as 0.");
        }
        return 0;
    }

    private static void WarnStatOnce(string key, string message)
    {
        if (_statsWarned.Add(key)) Log.Warning(message);
    }

    // The callers save once for all they change, so a counter is on disk together with the event it counts.
    private static void AddStat(string key, int amount) => Preferences.SetInt(key, SaturatingAdd(GetStat(key), amount));

    /// <summary>The end of one try of a level: counted once, with its first-try flag, the streak and the tries of the level.</summary>
    public static void RecordPlayEnd(int level, PLAY_END end)
    {
        EnsureCounting();
        int before = GetAttempts(level);
        _dicAttempts[level] = SaturatingAdd(before, 1);
        AddStat(KEY_STATS_PLAYS, 1);
        bool firstTry = before == 0 && level >= GetStat(KEY_STATS_FIRST_LEVEL);
        if (firstTry) AddStat(KEY_STATS_FIRST_TRIES, 1);
        if (end == PLAY_END.WIN)
        {
            AddStat(KEY_STATS_WINS, 1);
            if (firstTry) AddStat(KEY_STATS_FIRST_TRY_WINS, 1);
            int streak = SaturatingAdd(GetStat(KEY_STATS_STREAK), 1);
            Preferences.SetInt(KEY_STATS_STREAK, streak);
            if (streak > GetStat(KEY_STATS_BEST_STREAK)) Preferences.SetInt(KEY_STATS_BEST_STREAK, streak);
        }
        else
        {
            if (end == PLAY_END.LOSS) AddStat(KEY_STATS_LOSSES, 1);
            // A streak is wins in a row: any try that is not won ends it.
            Preferences.SetInt(KEY_STATS_STREAK, 0);
        }
        StoreAttempts();
    }

    /// <summary>The bar filled: the loss counts once the play is left, unless a revive saves it first.</summary>
    public static void SetPendingLoss(int level) => StoreInt(KEY_STATS_LOST_LEVEL, level);

    public static void ClearPendingLoss()
    {
        if (Preferences.GetInt(KEY_STATS_LOST_LEVEL, 0) != 0) StoreInt(KEY_STATS_LOST_LEVEL, 0);
    }

    /// <summary>Counts the loss waiting on its popup, if any.</summary>
    public static void CommitPendingLoss()
    {
        int level = Preferences.GetInt(KEY_STATS_LOST_LEVEL, 0);
        if (level <= 0) return;
        Preferences.SetInt(KEY_STATS_LOST_LEVEL, 0);
        RecordPlayEnd(Math.Min(level, MAX_LEVEL), PLAY_END.LOSS);
    }

    /// <summary>Spends one power-up that has acted and counts its use, in one save.</summary>
    public static void UseItemHelp(ITEMHELP_TYPE type)
    {
        EnsureCounting();
        AddStat(UsedKey(type), 1);
        SetCount_ItemHelp(type, Math.Max(GetCount_ItemHelp(type) - 1, 0));
    }

    public static string UsedKey(ITEMHELP_TYPE type) => type switch
    {
        ITEMHELP_TYPE.UNDO => "stats_used_UNDO",
        ITEMHELP_TYPE.SUGGEST => "stats_used_SUGGEST",
        _ => "stats_used_SHUFFLE",
    };

    // Every coin change goes through the balance: a rise is earned, a fall is spent. It saves with the balance.
    private static void CountCoinChange(int oldValue, int newValue)
    {
        long change = (long)newValue - oldValue;
        if (change == 0) return;
        EnsureCounting();
        if (change > 0) AddStat(KEY_STATS_COINS_EARNED, (int)Math.Min(change, int.MaxValue));
        else AddStat(KEY_STATS_COINS_SPENT, (int)Math.Min(-change, int.MaxValue));
    }

    /// <summary>
    /// Real seconds of play; whole seconds go into the profile in memory and reach the disk with the next save (the
    /// end of the play, leaving the screen, or quitting), so play does not write the disk every second.
    /// </summary>
    public static void AddPlayTime(float seconds)
    {
        _playSecondsPart += seconds;
        if (_playSecondsPart < 1f) return;
        int whole = (int)_playSecondsPart;
        _playSecondsPart -= whole;
        EnsureCounting();
        AddStat(KEY_STATS_SECONDS, whole);
    }

    /// <summary>Writes the play time counted so far.</summary>
    public static void SavePlayTime() => Save();

    /// <summary>Tries counted for a level; 0 for one never tried since counting began.</summary>
    public static int GetAttempts(int level)
    {
        ReadAttempts();
        return _dicAttempts.TryGetValue(level, out int count) ? count : 0;
    }

    /// <summary>The highest level with a try counted, 0 when none.</summary>
    public static int GetLastAttemptedLevel()
    {
        ReadAttempts();
        int last = 0;
        foreach (var level in _dicAttempts.Keys) last = Math.Max(last, level);
        return last;
    }

    private static void ReadAttempts()
    {
        if (_isAttemptsRead) return;
        _isAttemptsRead = true;
        _dicAttempts.Clear();
        if (!Preferences.HasKey(KEY_STATS_ATTEMPTS)) return;
        string record = Preferences.GetString(KEY_STATS_ATTEMPTS, "");
        int skipped = ReadAttemptsRecord(record);
        if (skipped != 0)
            WarnStatOnce(KEY_STATS_ATTEMPTS, $"Tries record is not one the game wrote ({Shorten(record)}); {skipped} unreadable entr{(skipped == 1 ? "y" : "ies")} read as 0.");
    }

    // Returns how many entries could not be read, a count below 0 among them.
    private static int ReadAttemptsRecord(string record)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(record); }
        catch (JsonException) { return 1; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return 1;
            int skipped = 0;
            foreach (var element in doc.RootElement.EnumerateArray())
            {
                if (element.ValueKind == JsonValueKind.String && TryParseLevelStar(element.GetString()!, out int level, out int count)
                    && level is >= 1 and <= MAX_LEVEL && count >= 0 && !_dicAttempts.ContainsKey(level))
                    _dicAttempts[level] = count;
                else
                    skipped++;
            }
            return skipped;
        }
    }

    private static void StoreAttempts()
    {
        var entries = new List<string>(_dicAttempts.Count);
        foreach (var (level, count) in _dicAttempts)
            entries.Add(level.ToString(CultureInfo.InvariantCulture) + "_" + count.ToString(CultureInfo.InvariantCulture));
        StoreString(KEY_STATS_ATTEMPTS, JsonText.Array(entries));
    }
}
