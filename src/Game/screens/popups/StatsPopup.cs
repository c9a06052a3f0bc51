using System.Globalization;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// "Statistics": the player's record as figures on cards, the won levels by stars, the power-ups used, and two
/// charts: stars per band of 50 levels and tries per level over the last 100 levels tried. Filled from the profile
/// each time it opens; opened from the menu and from the settings.
/// </summary>
public sealed class StatsPopup : PagePopup<StatsPopup>
{
    public const string TEXT_NONE = "–";
    public const string TEXT_SINCE = "Tries, wins, streaks, time, power-ups and coins\nare counted since version {0}.";
    public const string TEXT_SINCE_DEV = "Tries, wins, streaks, time, power-ups and coins\nare counted since a development build.";
    public const string TEXT_TRIES_RANGE = "Levels {0}–{1}";
    /// <summary>The tries chart is never scaled below this many tries, so a few tries do not fill it.</summary>
    public const int TRIES_SCALE_MIN = 3;

    /// <summary>The figure cards, in reading order: a title and how its value reads. A new figure is one more entry.</summary>
    public static readonly (string title, Func<PlayStats, string> value)[] Cards =
    {
        ("Levels won", s => Count(s.levelsWon)),
        ("Stars", s => Count(s.stars)),
        ("Won first try", s => Rate(s.firstTryWins, s.firstTries)),
        ("Win rate", s => Rate(s.wins, s.plays)),
        ("Win streak", s => Count(s.streak)),
        ("Best streak", s => Count(s.bestStreak)),
        ("Time played", s => PlayTime(s.secondsPlayed)),
        ("Coins earned", s => Count(s.coinsEarned)),
        ("Coins spent", s => Count(s.coinsSpent)),
    };

    public readonly List<Label> listCardValues = new();
    /// <summary>How many levels were won with 3, 2 and 1 stars, in that order.</summary>
    public readonly List<Label> listLevelsByStars = new();
    /// <summary>Uses of undo, hint and shuffle, in the order of <see cref="Config.ITEMHELP_TYPE"/>.</summary>
    public readonly List<Label> listPowerUpsUsed = new();
    public readonly List<Image> listBandBars = new();
    public readonly List<Label> listBandValues = new();
    public float bandBarHeight;
    public readonly List<Image> listTryBars = new();
    public float tryChartWidth;
    public float tryBarHeight;
    public Label txtTriesRange = null!;
    public Label txtTriesMax = null!;
    public Label txtSince = null!;
    public Sprite? spriteTry_Won;
    public Sprite? spriteTry_NotWon;

    /// <summary>What the page showed last, read from the profile as it opened.</summary>
    public PlayStats? shown;

    public void OpenStatsPopup()
    {
        ShowStats(PlayStats.Read());
        OpenPage();
    }

    public void ShowStats(PlayStats s)
    {
        shown = s;
        for (int i = 0; i < Cards.Length; i++) listCardValues[i].text = Cards[i].value(s);
        for (int i = 0; i < listLevelsByStars.Count; i++) listLevelsByStars[i].text = Count(s.levelsByStars[3 - i]);
        for (int i = 0; i < listPowerUpsUsed.Count; i++) listPowerUpsUsed[i].text = Count(s.powerUpsUsed[i]);
        ShowBands(s);
        ShowTries(s);
        txtSince.sceneObject.SetActive(s.since != null);
        if (s.since != null) txtSince.text = s.since.Length == 0 ? TEXT_SINCE_DEV : string.Format(TEXT_SINCE, s.since);
    }

    private void ShowBands(PlayStats s)
    {
        const float full = PlayStats.BAND_LEVELS * 3f;
        for (int i = 0; i < listBandBars.Count; i++)
        {
            int stars = s.starsPerBand[i];
            SetBar(listBandBars[i], stars > 0, bandBarHeight * MathF.Min(stars / full, 1f));
            listBandValues[i].sceneObject.SetActive(stars > 0);
            listBandValues[i].text = Count(stars);
        }
    }

    private void ShowTries(PlayStats s)
    {
        int scale = TRIES_SCALE_MIN;
        for (int i = 0; i < s.recentCount; i++) scale = Math.Max(scale, s.recentAttempts[i]);
        // A few levels tried get bars as wide as a quarter of the chart's, not one wide slab each.
        float slot = tryChartWidth / Math.Max(s.recentCount, PlayStats.RECENT_LEVELS / 4);
        for (int i = 0; i < listTryBars.Count; i++)
        {
            var bar = listTryBars[i];
            int tries = i < s.recentCount ? s.recentAttempts[i] : 0;
            SetBar(bar, tries > 0, tryBarHeight * tries / scale);
            if (tries == 0) continue;
            bar.sprite = s.recentWon[i] ? spriteTry_Won : spriteTry_NotWon;
            bar.rectTransform.sizeDelta = new Vector2(MathF.Max(slot * 0.7f, 4f), bar.rectTransform.sizeDelta.Y);
            bar.rectTransform.anchoredPosition = new Vector2(-tryChartWidth * 0.5f + slot * (i + 0.5f), 0f);
        }
        txtTriesMax.text = Count(scale);
        txtTriesRange.text = string.Format(TEXT_TRIES_RANGE, s.recentFrom, s.recentFrom + Math.Max(s.recentCount, 1) - 1);
    }

    // Bars stand on the chart's floor (their pivot is their foot) and are never shorter than they are wide.
    private static void SetBar(Image bar, bool shown, float height)
    {
        bar.sceneObject.SetActive(shown);
        if (!shown) return;
        var rt = bar.rectTransform;
        rt.sizeDelta = new Vector2(rt.sizeDelta.X, MathF.Max(height, rt.sizeDelta.X));
    }

    public static string Count(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    public static string Rate(int won, int tried) => PlayStats.Percent(won, tried) is int p ? p + "%" : TEXT_NONE;

    /// <summary>"45 s", "12 min", "3 h 05 min".</summary>
    public static string PlayTime(int seconds)
    {
        if (seconds < 60) return seconds + " s";
        int minutes = seconds / 60;
        if (minutes < 60) return minutes + " min";
        return string.Format(CultureInfo.InvariantCulture, "{0} h {1:00} min", minutes / 60, minutes % 60);
    }
}
