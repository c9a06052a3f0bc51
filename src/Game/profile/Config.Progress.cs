using System.Text.Json;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>Settings, unlocked level, level stars, chest stars, tutorial flags and rating.</summary>
public static partial class Config
{
    private const string KEY_SOUND = "sound";
    private const string KEY_MUSIC = "music";
    private const string KEY_CURR_LEVEL = "CURR_LEVEL";
    private const string KEY_LEVEL_STAR = "levelStar";
    private const string KEY_CHEST_COUNT_STAR = "chest_countStar";
    private const string KEY_RATE = "rate";

    public static bool GetSound()
    {
        isSound = IsFlagSet(KEY_SOUND, 1);
        return isSound;
    }

    public static void SetSound(bool _isSound)
    {
        isSound = _isSound;
        StoreInt(KEY_SOUND, _isSound ? 1 : 0);
    }

    /// <summary>Reads the setting only; starting or stopping the music is the caller's job.</summary>
    public static bool GetMusic()
    {
        isMusic = IsFlagSet(KEY_MUSIC, 1);
        return isMusic;
    }

    public static void SetMusic(bool _isMusic)
    {
        isMusic = _isMusic;
        StoreInt(KEY_MUSIC, _isMusic ? 1 : 0);
    }

    /// <summary>Read as a level of the campaign, 1 to 1000, whatever a hand-edited profile holds.</summary>
    public static int GetCurrLevel()
    {
        currLevel = Math.Clamp(Preferences.GetInt(KEY_CURR_LEVEL, 1), 1, MAX_LEVEL);
        return currLevel;
    }

    /// <summary>The stored unlocked level as it stands, 0 when none was ever stored (the game screen's reading).</summary>
    public static int GetCurrLevel_Stored() => Preferences.GetInt(KEY_CURR_LEVEL, 0);

    /// <summary>Unlocks up to <paramref name="_currLevel"/>; the unlocked level never goes down.</summary>
    public static void SetCurrLevel(int _currLevel)
    {
        if (_currLevel <= currLevel) return;
        currLevel = _currLevel;
        StoreInt(KEY_CURR_LEVEL, _currLevel);
    }

    /// <summary>Rebuilds <see cref="currDic_LevelStars"/> from the stored record, keeping its order.</summary>
    public static void GetLevelStar()
    {
        currDic_LevelStars.Clear();
        if (!Preferences.HasKey(KEY_LEVEL_STAR)) return;
        string record = Preferences.GetString(KEY_LEVEL_STAR, "");
        int skipped = ReadLevelStarRecord(record);
        if (skipped != 0)
            Log.Error($"Level-star record is not one the game wrote ({Shorten(record)}); {skipped} unreadable entr{(skipped == 1 ? "y" : "ies")} ignored, {currDic_LevelStars.Count} kept.");
    }

    // Returns how many entries could not be read; a record that is not an array of strings counts as one.
    private static int ReadLevelStarRecord(string record)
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
                if (element.ValueKind == JsonValueKind.String && TryParseLevelStar(element.GetString()!, out int level, out int star)
                    && level is >= 1 and <= MAX_LEVEL)
                    AddLevelStarEntry(level, star);
                else
                    skipped++;
            }
            return skipped;
        }
    }

    private static bool TryParseLevelStar(string entry, out int level, out int star)
    {
        level = star = 0;
        int cut = entry.IndexOf('_');
        return cut > 0
            && int.TryParse(entry.AsSpan(0, cut), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out level)
            && int.TryParse(entry.AsSpan(cut + 1), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out star);
    }

    // A hand-edited record may name a level twice: keep its first place and its best count. A level has 0 to 3 stars.
    private static void AddLevelStarEntry(int level, int star)
    {
        star = Math.Clamp(star, 0, 3);
        if (!currDic_LevelStars.TryGetValue(level, out int old) || old < star) currDic_LevelStars[level] = star;
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";

    /// <summary>Keeps the better of the old and new star count and rewrites the whole record.</summary>
    public static void SetLevelStar(int level, int star)
    {
        AddLevelStarEntry(level, star);
        var entries = new List<string>(currDic_LevelStars.Count);
        foreach (var (l, s) in currDic_LevelStars) entries.Add($"{l}_{s}");
        string record = JsonText.Array(entries);
        Log.Debug(record);
        StoreString(KEY_LEVEL_STAR, record);
    }

    public static int LevelStar(int level) => currDic_LevelStars.TryGetValue(level, out int star) ? star : 0;

    public static int GetCountStars()
    {
        int total = 0;
        foreach (var star in currDic_LevelStars.Values) total += star;
        return total;
    }

    /// <summary>Read as 0 to 15 whatever a hand-edited profile holds: the meter shows neither a debt nor an overflow.</summary>
    public static int GetChestCountStar() => Math.Clamp(Preferences.GetInt(KEY_CHEST_COUNT_STAR, 0), 0, CHEST_STAR_MAX);

    /// <summary>Adds stars to the chest meter, which stops at full.</summary>
    public static void AddChestCountStar(int _addStar) => SetChestCountStar(SaturatingAdd(GetChestCountStar(), _addStar));

    public static void SetChestCountStar(int _countStar) => StoreInt(KEY_CHEST_COUNT_STAR, Math.Min(_countStar, CHEST_STAR_MAX));

    public static void SetTut_1_Finished() => Lessons.SetDone(1);
    public static void SetTut_2_Finished() => Lessons.SetDone(2);
    public static void SetTut_3_Finished() => Lessons.SetDone(3);
    public static void SetTut_4_Finished() => Lessons.SetDone(4);

    public static bool GetTut_1_Finished() => Lessons.IsDone(1);

    // A fresh profile runs the undo lesson too, like the other three.
    public static bool GetTut_2_Finished() => Lessons.IsDone(2);
    public static bool GetTut_3_Finished() => Lessons.IsDone(3);
    public static bool GetTut_4_Finished() => Lessons.IsDone(4);

    public static void SetTut_Finished(TUT tut) => StoreInt(TutKey(tut), 1);

    public static bool GetTut_Finished(TUT tut) => IsFlagSet(TutKey(tut));

    private static string TutKey(TUT tut) => tut switch
    {
        TUT.TUT_NEXTLEVEL_LEVEL1 => "TUT_NEXTLEVEL_LEVEL1",
        TUT.TUT_TOUCHSPIN_LEVEL5 => "TUT_TOUCHSPIN_LEVEL5",
        _ => tut.ToString(),
    };

    public static void SetRate() => StoreInt(KEY_RATE, 1);

    public static bool GetRate() => IsFlagSet(KEY_RATE);
}
