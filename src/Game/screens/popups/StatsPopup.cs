using System.Globalization;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// "Statistics": the player's record as figures on cards, the won levels by stars, the power-ups used, the daily
/// medals, and two charts: stars per band of 50 levels and tries per level over the last 100 levels tried. Filled
/// from the profile each time it opens; opened from the menu and from the settings.
/// </summary>
public sealed class StatsPopup : PagePopup<StatsPopup>
{
    public const string TEXT_NONE = "–";
    public const string TEXT_SINCE = "Tries, wins, streaks, time, power-ups and coins\nare counted since version {0}.";
    public const string TEXT_SINCE_DEV = "Tries, wins, streaks, time, power-ups and coins\nare counted since a development build.";
    public const string TEXT_TRIES_RANGE = "Levels {0}–{1}";
    public const string TEXT_TRIES_NONE = "No tries yet";
    /// <summary>The tries chart is never scaled below this many tries, so a few tries do not fill it.</summary>
    public const int TRIES_SCALE_MIN = 3;
    /// <summary>Lines across the tries chart at round numbers of tries, at most this many.</summary>
    public const int TRIES_GRID_LINES = 4;
    /// <summary>Level numbers under the tries chart, at most this many.</summary>
    public const int TRIES_LEVEL_LABELS = 6;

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
    /// <summary>Daily medals: gold, silver and bronze, in that order.</summary>
    public readonly List<Label> listDailyMedals = new();
    public readonly List<Image> listBandBars = new();
    public float bandBarHeight;
    public readonly List<Image> listTryBars = new();
    public readonly List<Image> listTryGrid = new();
    public readonly List<Label> listTryGridValues = new();
    public readonly List<Label> listTryLevels = new();
    public float tryChartWidth;
    public float tryBarHeight;
    public Label txtTriesRange = null!;
    public Label txtSince = null!;
    /// <summary>The scrolling content: the note, when it shows, over the column of everything else.</summary>
    public RectTransform content = null!;
    public RectTransform column = null!;
    public float columnHeight;
    public float sinceHeight;
    public Color colorTry_Won = UiPalette.Green;
    public Color colorTry_NotWon = UiPalette.Orange;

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
        for (int i = 0; i < listDailyMedals.Count; i++) listDailyMedals[i].text = Count(s.dailyMedals[i]);
        ShowBands(s);
        ShowTries(s);
        ShowSince(s.since);
    }

    // The note heads the page, where a player who wonders why the tries are fewer than the levels won looks first.
    private void ShowSince(string? since)
    {
        txtSince.sceneObject.SetActive(since != null);
        if (since != null) txtSince.text = since.Length == 0 ? TEXT_SINCE_DEV : string.Format(TEXT_SINCE, since);
        float note = since != null ? sinceHeight : 0f;
        float height = columnHeight + note;
        content.sizeDelta = new Vector2(content.sizeDelta.X, height);
        content.anchoredPosition = new Vector2(0f, -height * 0.5f);
        column.anchoredPosition = new Vector2(0f, -note - columnHeight * 0.5f);
    }

    private void ShowBands(PlayStats s)
    {
        const float full = PlayStats.BAND_LEVELS * 3f;
        for (int i = 0; i < listBandBars.Count; i++)
        {
            int stars = s.starsPerBand[i];
            var bar = listBandBars[i];
            SetBar(bar, stars > 0, bandBarHeight * MathF.Min(stars / full, 1f), bar.rectTransform.sizeDelta.X);
        }
    }

    private void ShowTries(PlayStats s)
    {
        int most = 0;
        for (int i = 0; i < s.recentCount; i++) most = Math.Max(most, s.recentAttempts[i]);
        int step = Math.Max(1, (Math.Max(most, TRIES_SCALE_MIN) + TRIES_GRID_LINES - 1) / TRIES_GRID_LINES);
        // The top of the chart is a whole number of grid steps, so every line names a round count.
        int scale = step * ((Math.Max(most, TRIES_SCALE_MIN) + step - 1) / step);
        // A few levels tried get bars as wide as a quarter of the chart's, not one wide slab each.
        int slots = Math.Max(s.recentCount, PlayStats.RECENT_LEVELS / 4);
        float slot = tryChartWidth / slots;
        for (int i = 0; i < listTryBars.Count; i++)
        {
            var bar = listTryBars[i];
            int tries = i < s.recentCount ? s.recentAttempts[i] : 0;
            SetBar(bar, tries > 0, tryBarHeight * tries / scale, MathF.Max(slot * 0.72f, 4f));
            if (tries == 0) continue;
            bar.color = s.recentWon[i] ? colorTry_Won : colorTry_NotWon;
            bar.rectTransform.anchoredPosition = new Vector2(SlotX(i, slot), 0f);
        }
        ShowTriesGrid(step, scale);
        ShowTriesLevels(s, slots, slot);
        txtTriesRange.text = most == 0 ? TEXT_TRIES_NONE
            : string.Format(TEXT_TRIES_RANGE, s.recentFrom, s.recentFrom + s.recentCount - 1);
    }

    private float SlotX(int index, float slot) => -tryChartWidth * 0.5f + slot * (index + 0.5f);

    private void ShowTriesGrid(int step, int scale)
    {
        for (int i = 0; i < listTryGrid.Count; i++)
        {
            int value = step * (i + 1);
            bool shown = value <= scale;
            listTryGrid[i].sceneObject.SetActive(shown);
            listTryGridValues[i].sceneObject.SetActive(shown);
            if (!shown) continue;
            float y = tryBarHeight * value / scale;
            listTryGrid[i].rectTransform.anchoredPosition = new Vector2(0f, y);
            listTryGridValues[i].rectTransform.anchoredPosition = new Vector2(listTryGridValues[i].rectTransform.anchoredPosition.X, y);
            listTryGridValues[i].text = Count(value);
        }
    }

    // Level numbers at round steps under their bars, level 1 too when the chart starts there.
    private void ShowTriesLevels(PlayStats s, int slots, float slot)
    {
        int step = slots <= 25 ? 5 : slots <= 50 ? 10 : 20;
        int last = s.recentFrom + s.recentCount - 1;
        int used = 0;
        for (int level = s.recentFrom; level <= last && used < listTryLevels.Count; level++)
        {
            if (level % step != 0 && level != 1) continue;
            var label = listTryLevels[used++];
            label.sceneObject.SetActive(true);
            label.text = level.ToString(CultureInfo.InvariantCulture);
            label.rectTransform.anchoredPosition = new Vector2(SlotX(level - s.recentFrom, slot), label.rectTransform.anchoredPosition.Y);
        }
        for (int i = used; i < listTryLevels.Count; i++) listTryLevels[i].sceneObject.SetActive(false);
    }

    // Bars stand on the chart's floor (their pivot is their foot) and are never shorter than they are wide.
    private static void SetBar(Image bar, bool shown, float height, float width)
    {
        bar.sceneObject.SetActive(shown);
        if (!shown) return;
        bar.rectTransform.sizeDelta = new Vector2(width, MathF.Max(height, width));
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
