using System.Globalization;
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// "Statistics": a scrolling column of the figure cards (three a row, one per entry of <see cref="StatsPopup.Cards"/>),
/// the stars chart, the tries chart, the won levels by stars, the power-ups used and the daily medals, under the note
/// on when counting began where it shows. Everything is drawn with the game's own pictures: cream cards, its stars, its power-up
/// buttons, the calendar's medals, glossy columns.
/// </summary>
public static class StatsPopupLayout
{
    private static readonly Vector2 PanelSize = new(980f, 1560f);
    private static readonly Vector2 BodySize = new(900f, 1160f);
    private const float BODY_TOP = 620f;
    private const float WIDTH = 860f;
    private const float GAP = 16f;
    private const int CARD_COLUMNS = 3;
    private static readonly Vector2 CardSize = new((WIDTH - GAP * (CARD_COLUMNS - 1)) / CARD_COLUMNS, 100f);
    private const float STARS_ROW_HEIGHT = 120f;
    private const float ICON_ROW_HEIGHT = 210f;
    private const float CHART_CARD_HEIGHT = 370f;
    // The tries chart has its legend under the level numbers.
    private const float TRIES_CARD_HEIGHT = 420f;
    private static readonly Vector2 ChartSize = new(740f, 200f);
    private const float CHART_FLOOR = -100f;
    private const float SINCE_HEIGHT = 96f;
    public const float TITLE_SIZE = 32f;
    public const float VALUE_SIZE = 48f;
    public const float HEADING_SIZE = 44f;
    public const float SMALL_SIZE = 32f;
    private static readonly Color GridLine = new(0.17f, 0.3f, 0.61f, 0.16f);

    public static StatsPopup Build(Transform parent)
    {
        var page = PageBuild.Popup<StatsPopup>(parent, PanelSize, "Statistics", out var panel);
        var frame = UiBuild.Image("BodyFrame", panel, "ui/panel_inner", UiBuild.Center, BodySize + new Vector2(24f, 24f),
            new Vector2(0f, BODY_TOP - BodySize.Y * 0.5f), UiPalette.CreamDark);
        var view = UiBuild.Node("Body", frame.transform, UiBuild.Center, BodySize, Vector2.Zero);
        int cardRows = (StatsPopup.Cards.Length + CARD_COLUMNS - 1) / CARD_COLUMNS;
        float cardsHeight = cardRows * (CardSize.Y + GAP);
        float height = GAP + cardsHeight + CHART_CARD_HEIGHT + TRIES_CARD_HEIGHT + STARS_ROW_HEIGHT + 2f * ICON_ROW_HEIGHT + 5f * GAP;
        var content = UiBuild.Node("Content", view, UiBuild.Top, new Vector2(BodySize.X, height), new Vector2(0f, -height * 0.5f));
        page.scroll = view.sceneObject.AddComponent<ScrollView>();
        page.scroll.content = content;
        page.content = content;
        // The note on when counting began heads the page when it shows; the rest moves down under it.
        page.txtSince = UiBuild.Label("TxtSince", content, "", SMALL_SIZE, UiPalette.DeepBlue, UiBuild.Top,
            new Vector2(WIDTH, SINCE_HEIGHT), new Vector2(0f, -SINCE_HEIGHT * 0.5f));
        page.sinceHeight = SINCE_HEIGHT;
        var column = UiBuild.Node("Column", content, UiBuild.Top, new Vector2(BodySize.X, height), new Vector2(0f, -height * 0.5f));
        page.column = column;
        page.columnHeight = height;

        float top = height * 0.5f - GAP;
        Cards(page, column, top);
        top -= cardsHeight;
        // The charts first, so the page opens on the figures and both charts; the details follow below.
        StarsChart(page, Card("StarsChart", column, ref top, CHART_CARD_HEIGHT));
        TriesChart(page, Card("TriesChart", column, ref top, TRIES_CARD_HEIGHT));
        LevelsByStars(page, Card("LevelsByStars", column, ref top, STARS_ROW_HEIGHT));
        PowerUps(page, Card("PowerUps", column, ref top, ICON_ROW_HEIGHT));
        DailyMedals(page, Card("DailyMedals", column, ref top, ICON_ROW_HEIGHT));
        return page;
    }

    /// <summary>A full-width cream card whose top edge is at <paramref name="top"/>, which moves below it.</summary>
    private static Transform Card(string name, Transform content, ref float top, float cardHeight)
    {
        var card = UiBuild.Image(name, content, "ui/panel_inner", UiBuild.Center, new Vector2(WIDTH, cardHeight),
            new Vector2(0f, top - cardHeight * 0.5f), UiPalette.Cream);
        top -= cardHeight + GAP;
        return card.transform;
    }

    private static void Cards(StatsPopup page, Transform content, float top)
    {
        for (int i = 0; i < StatsPopup.Cards.Length; i++)
        {
            float x = (i % CARD_COLUMNS - (CARD_COLUMNS - 1) * 0.5f) * (CardSize.X + GAP);
            float y = top - (i / CARD_COLUMNS) * (CardSize.Y + GAP) - CardSize.Y * 0.5f;
            var card = UiBuild.Image("Card" + (i + 1), content, "ui/panel_inner", UiBuild.Center, CardSize, new Vector2(x, y), UiPalette.Cream);
            UiBuild.Label("TxtTitle", card.transform, StatsPopup.Cards[i].title, TITLE_SIZE, UiPalette.DeepBlue, UiBuild.Center,
                new Vector2(CardSize.X - 36f, 40f), new Vector2(0f, 24f), TextAlign.Left);
            page.listCardValues.Add(UiBuild.Label("TxtValue", card.transform, StatsPopup.TEXT_NONE, VALUE_SIZE, UiPalette.Navy,
                UiBuild.Center, new Vector2(CardSize.X - 36f, 56f), new Vector2(0f, -18f), TextAlign.Left));
        }
    }

    /// <summary>Three groups side by side: three, two and one star, each with how many levels were won so.</summary>
    private static void LevelsByStars(StatsPopup page, Transform card)
    {
        const float star = 52f;
        for (int g = 0; g < 3; g++)
        {
            int count = 3 - g;
            float centre = (g - 1) * WIDTH / 3f;
            float groupLeft = centre - 110f;
            for (int k = 0; k < count; k++)
                UiBuild.Image("Star", card, "ui/icon_star", UiBuild.Center, new Vector2(star, star),
                    new Vector2(groupLeft + star * 0.5f + k * star * 0.8f, 4f)).preserveAspect = true;
            float labelX = groupLeft + star * 0.8f * count + star * 0.3f + 60f;
            page.listLevelsByStars.Add(UiBuild.Label("TxtLevels", card, "0", VALUE_SIZE, UiPalette.Navy, UiBuild.Center,
                new Vector2(120f, 64f), new Vector2(labelX, 2f), TextAlign.Left));
        }
    }

    /// <summary>The three power-up buttons of the game screen, each with how often it was used.</summary>
    private static void PowerUps(StatsPopup page, Transform card)
    {
        Heading(card, "Power-ups used", ICON_ROW_HEIGHT);
        (string icon, Color disc, string name)[] powers =
        {
            ("ui/icon_undo", UiPalette.Blue, "Undo"), ("ui/icon_hint", UiPalette.Orange, "Hint"), ("ui/icon_shuffle", UiPalette.Green, "Shuffle"),
        };
        for (int i = 0; i < powers.Length; i++)
        {
            var disc = UiBuild.Image("Disc", card, "ui/btn_round", UiBuild.Center, new Vector2(104f, 104f), new Vector2(EntryX(i), -22f), powers[i].disc);
            UiBuild.Image("Glyph", disc.transform, powers[i].icon, UiBuild.Center, new Vector2(62f, 62f), new Vector2(0f, 3f)).preserveAspect = true;
            EntryText(card, i, powers[i].name, page.listPowerUpsUsed);
        }
    }

    /// <summary>The calendar's gold, silver and bronze medals: the daily puzzles won with three, two and one star.</summary>
    private static void DailyMedals(StatsPopup page, Transform card)
    {
        Heading(card, "Daily medals", ICON_ROW_HEIGHT);
        (string medal, string name)[] medals = { ("ui/medal_gold", "Gold"), ("ui/medal_silver", "Silver"), ("ui/medal_bronze", "Bronze") };
        for (int i = 0; i < medals.Length; i++)
        {
            UiBuild.Image("Medal", card, medals[i].medal, UiBuild.Center, new Vector2(116f, 116f), new Vector2(EntryX(i), -20f)).preserveAspect = true;
            EntryText(card, i, medals[i].name, page.listDailyMedals);
        }
    }

    /// <summary>Where the picture of one of three entries in a row stands.</summary>
    private static float EntryX(int index) => (index - 1) * WIDTH / 3f - 60f;

    /// <summary>An entry's name, with its count under it, beside its picture.</summary>
    private static void EntryText(Transform card, int index, string name, List<Label> counts)
    {
        float x = EntryX(index) + 126f;
        UiBuild.Label("TxtName", card, name, SMALL_SIZE, UiPalette.DeepBlue, UiBuild.Center, new Vector2(140f, 36f),
            new Vector2(x, 2f), TextAlign.Left);
        counts.Add(UiBuild.Label("TxtCount", card, "0", VALUE_SIZE, UiPalette.Navy, UiBuild.Center,
            new Vector2(140f, 64f), new Vector2(x, -44f), TextAlign.Left));
    }

    private static void Heading(Transform card, string text, float cardHeight) =>
        UiBuild.Label("TxtHeading", card, text, HEADING_SIZE, UiPalette.Navy, UiBuild.Center, new Vector2(WIDTH - 60f, 56f),
            new Vector2(0f, cardHeight * 0.5f - 42f), TextAlign.Left);

    /// <summary>The floor bars stand on; its centre is the chart's centre.</summary>
    private static RectTransform ChartArea(Transform card)
    {
        var area = UiBuild.Node("Chart", card, UiBuild.Center, ChartSize, new Vector2(30f, CHART_FLOOR + ChartSize.Y * 0.5f));
        UiBuild.Image("Floor", area, "ui/toast", UiBuild.Bottom, new Vector2(ChartSize.X + 20f, 8f), new Vector2(0f, -4f));
        return area;
    }

    /// <summary>A value on the chart's left, level with the height it names.</summary>
    private static Label AxisLabel(Transform area, string text, float height) =>
        UiBuild.Label("TxtAxis", area, text, SMALL_SIZE, UiPalette.DeepBlue, UiBuild.Bottom, new Vector2(70f, 36f),
            new Vector2(-ChartSize.X * 0.5f - 48f, height), TextAlign.Right);

    /// <summary>A level number under the chart's floor.</summary>
    private static Label LevelLabel(Transform area, string text, float x) =>
        UiBuild.Label("TxtLevel", area, text, SMALL_SIZE, UiPalette.DeepBlue, UiBuild.Bottom, new Vector2(90f, 36f), new Vector2(x, -30f));

    /// <summary>A bar standing on the chart's floor: its foot is its pivot, so a new height grows it upwards.</summary>
    private static Image Bar(string name, Transform area, string? sprite, float width, float x, float height)
    {
        var bar = UiBuild.Image(name, area, sprite, UiBuild.Bottom, new Vector2(width, height), Vector2.Zero);
        bar.rectTransform.pivot = new Vector2(0.5f, 0f);
        bar.rectTransform.anchoredPosition = new Vector2(x, 0f);
        return bar;
    }

    /// <summary>
    /// One column per band of 50 levels on its track, full at 150 stars, over lines at every 50. Twenty counts of three
    /// figures do not fit over the columns at a size that reads, so the lines give the scale.
    /// </summary>
    private static void StarsChart(StatsPopup page, Transform card)
    {
        Heading(card, "Stars per 50 levels", CHART_CARD_HEIGHT);
        UiBuild.Image("Star", card, "ui/icon_star", UiBuild.Center, new Vector2(56f, 56f),
            new Vector2(WIDTH * 0.5f - 60f, CHART_CARD_HEIGHT * 0.5f - 42f)).preserveAspect = true;
        var area = ChartArea(card);
        page.bandBarHeight = ChartSize.Y - 24f;
        float slot = ChartSize.X / PlayStats.BAND_COUNT;
        for (int i = 0; i < PlayStats.BAND_COUNT; i++)
            Bar("Track", area, "ui/panel_inner", slot * 0.72f, BandX(i, slot), page.bandBarHeight).color = UiPalette.CreamDark;
        AxisLabel(area, "0", 0f);
        const int lines = 3;
        for (int k = 1; k <= lines; k++)
        {
            float y = page.bandBarHeight * k / lines;
            UiBuild.Image("Grid", area, "ui/white", UiBuild.Bottom, new Vector2(ChartSize.X, 3f), new Vector2(0f, y), GridLine);
            AxisLabel(area, Count(PlayStats.BAND_LEVELS * 3 * k / lines), y);
        }
        for (int i = 0; i < PlayStats.BAND_COUNT; i++)
        {
            page.listBandBars.Add(Bar("Band" + (i + 1), area, "ui/btn_orange", slot * 0.72f, BandX(i, slot), slot * 0.72f));
            // Each fifth band is named by its last level, and the first one so the scale starts somewhere.
            int last = (i + 1) * PlayStats.BAND_LEVELS;
            if (i == 0 || (i + 1) % 5 == 0) LevelLabel(area, last.ToString(CultureInfo.InvariantCulture), BandX(i, slot));
        }
    }

    private static float BandX(int index, float slot) => -ChartSize.X * 0.5f + slot * (index + 0.5f);

    /// <summary>One bar per level over the last hundred tried: green for a level won, orange for one not won yet.</summary>
    private static void TriesChart(StatsPopup page, Transform card)
    {
        Heading(card, "Tries per level", TRIES_CARD_HEIGHT);
        page.txtTriesRange = UiBuild.Label("TxtRange", card, "", SMALL_SIZE, UiPalette.DeepBlue, UiBuild.Center, new Vector2(360f, 40f),
            new Vector2(WIDTH * 0.5f - 210f, TRIES_CARD_HEIGHT * 0.5f - 42f), TextAlign.Right);
        var area = ChartArea(card);
        page.tryChartWidth = ChartSize.X;
        page.tryBarHeight = ChartSize.Y - 24f;
        AxisLabel(area, "0", 0f);
        for (int i = 0; i < StatsPopup.TRIES_GRID_LINES; i++)
        {
            page.listTryGrid.Add(UiBuild.Image("Grid", area, "ui/white", UiBuild.Bottom, new Vector2(ChartSize.X, 3f), Vector2.Zero, GridLine));
            page.listTryGridValues.Add(AxisLabel(area, "", 0f));
        }
        for (int i = 0; i < PlayStats.RECENT_LEVELS; i++)
            page.listTryBars.Add(Bar("Level", area, "ui/white", 4f, 0f, 4f));
        for (int i = 0; i < StatsPopup.TRIES_LEVEL_LABELS; i++)
            page.listTryLevels.Add(LevelLabel(area, "", 0f));
        Legend(card, UiPalette.Green, "won", -170f);
        Legend(card, UiPalette.Orange, "not won yet", 60f);
    }

    private static void Legend(Transform card, Color color, string text, float x)
    {
        float y = -TRIES_CARD_HEIGHT * 0.5f + 32f;
        UiBuild.Image("Key", card, "ui/panel_inner", UiBuild.Center, new Vector2(34f, 34f), new Vector2(x, y), color);
        UiBuild.Label("TxtKey", card, text, SMALL_SIZE, UiPalette.DeepBlue, UiBuild.Center, new Vector2(200f, 36f),
            new Vector2(x + 30f + 100f, y), TextAlign.Left);
    }

    private static string Count(int n) => StatsPopup.Count(n);
}
