using TileTrio.Engine;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Menu;

public class StatsPageTests
{
    private static PopupBase? Top => MenuHarness.menu.popupStack!.Top;

    [Theory]
    [InlineData("menu")]
    [InlineData("settings")]
    public void The_page_opens_from_the_menu_and_from_the_settings_and_Esc_goes_back(string from)
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var m = MenuHarness.menu;
        if (from == "settings")
        {
            run.Press(m.btnSetting);
            run.host.StepSeconds(1f);
            run.Press(m.settingPopup!.btnStats);
        }
        else
        {
            run.Press(m.btnStats);
        }
        run.host.StepSeconds(1f);
        Assert.Same(m.statsPopup, Top);
        run.host.Key("Escape");
        run.host.StepSeconds(1f);
        Assert.Same(from == "settings" ? m.settingPopup : null, Top);
    }

    /// <summary>Levels 1-60 won (1-50 with 2 stars, 51-60 with 3), level 61 tried and not won, and a record counted since 1.1.0.</summary>
    private static void Veteran()
    {
        var stars = new List<string>();
        var tries = new List<string>();
        for (int level = 1; level <= 60; level++)
        {
            stars.Add($"{level}_{(level <= 50 ? 2 : 3)}");
            tries.Add($"{level}_{(level % 10 == 0 ? 4 : 1)}");
        }
        tries.Add("61_2");
        Preferences.SetString("levelStar", System.Text.Json.JsonSerializer.Serialize(stars));
        Preferences.SetString(Config.KEY_STATS_ATTEMPTS, System.Text.Json.JsonSerializer.Serialize(tries));
        Preferences.SetInt("CURR_LEVEL", 61);
        Preferences.SetInt(Config.KEY_STATS_FIRST_LEVEL, 1);
        Preferences.SetString(Config.KEY_STATS_SINCE, "1.1.0");
        Preferences.SetInt(Config.KEY_STATS_PLAYS, 80);
        Preferences.SetInt(Config.KEY_STATS_WINS, 60);
        Preferences.SetInt(Config.KEY_STATS_FIRST_TRIES, 61);
        Preferences.SetInt(Config.KEY_STATS_FIRST_TRY_WINS, 54);
        Preferences.SetInt(Config.KEY_STATS_STREAK, 3);
        Preferences.SetInt(Config.KEY_STATS_BEST_STREAK, 17);
        Preferences.SetInt(Config.KEY_STATS_SECONDS, 2 * 3600 + 5 * 60 + 9);
        Preferences.SetInt(Config.KEY_STATS_COINS_EARNED, 12345);
        Preferences.SetInt(Config.KEY_STATS_COINS_SPENT, 900);
        Preferences.SetInt(Config.UsedKey(Config.ITEMHELP_TYPE.UNDO), 7);
        Preferences.SetInt(Config.UsedKey(Config.ITEMHELP_TYPE.SUGGEST), 8);
        Preferences.SetInt(Config.UsedKey(Config.ITEMHELP_TYPE.SHUFFLE), 9);
    }

    [Fact]
    public void The_page_shows_the_profiles_figures_and_charts_them_with_the_games_bars()
    {
        using var run = new MenuHarness(Veteran);
        run.StartToMenu();
        var page = MenuHarness.menu.statsPopup!;
        run.Press(MenuHarness.menu.btnStats);
        run.host.StepSeconds(1f);

        var cards = new Dictionary<string, string>();
        for (int i = 0; i < StatsPopup.Cards.Length; i++) cards[StatsPopup.Cards[i].title] = page.listCardValues[i].text;
        Assert.Equal("60", cards["Levels won"]);
        Assert.Equal("130", cards["Stars"]);
        Assert.Equal("89%", cards["Won first try"]);
        Assert.Equal("75%", cards["Win rate"]);
        Assert.Equal("3", cards["Win streak"]);
        Assert.Equal("17", cards["Best streak"]);
        Assert.Equal("2 h 05 min", cards["Time played"]);
        Assert.Equal("12,345", cards["Coins earned"]);
        Assert.Equal("900", cards["Coins spent"]);
        Assert.Equal(new[] { "10", "50", "0" }, page.listLevelsByStars.Select(l => l.text));
        Assert.Equal(new[] { "7", "8", "9" }, page.listPowerUpsUsed.Select(l => l.text));
        Assert.Contains("since version 1.1.0", page.txtSince.text);
        Assert.True(page.txtSince.sceneObject.activeInHierarchy);
        // The note heads the page, above the first figure, and pushes the column down by its height.
        Assert.True(page.txtSince.rectTransform.position.Y > page.listCardValues[0].rectTransform.position.Y, "the note is not above the figures");
        Assert.Equal(page.columnHeight + page.sinceHeight, page.content.sizeDelta.Y, 2);

        // Band 1 holds 100 of its 150 stars, band 2 30; no other band has any.
        var bands = page.listBandBars;
        Assert.Equal(page.bandBarHeight * 100f / 150f, bands[0].rectTransform.sizeDelta.Y, 2);
        Assert.Equal(page.bandBarHeight * 30f / 150f, bands[1].rectTransform.sizeDelta.Y, 2);
        Assert.All(bands.Skip(2), b => Assert.False(b.sceneObject.activeSelf));

        // One bar for each of levels 1-61, the tallest (4 tries) at full height, level 61 marked not won.
        var bars = page.listTryBars;
        Assert.Equal(61, bars.Count(b => b.sceneObject.activeSelf));
        Assert.Equal(page.tryBarHeight, bars[9].rectTransform.sizeDelta.Y, 2);
        Assert.Equal(page.colorTry_Won, bars[0].color);
        Assert.Equal(page.colorTry_NotWon, bars[60].color);
        Assert.Equal("Levels 1–61", page.txtTriesRange.text);
        Assert.Equal(new[] { "1", "2", "3", "4" }, Shown(page.listTryGridValues));
        Assert.Equal(new[] { "1", "20", "40", "60" }, Shown(page.listTryLevels));
        Assert.Equal(new[] { "0", "0", "0" }, page.listDailyMedals.Select(l => l.text));
        // The charts are in view as the page opens; the power-ups lie further down the column.
        AssertDrawn(run, page, "ui/btn_orange", "ui/icon_star");
    }

    private static IEnumerable<string> Shown(List<Label> labels) => labels.Where(l => l.sceneObject.activeSelf).Select(l => l.text);

    private static void AssertDrawn(MenuHarness run, StatsPopup page, params string[] art)
    {
        var owners = new HashSet<SceneObject>(page.sceneObject.GetComponentsInChildrenList<Graphic>().Select(g => g.sceneObject));
        var drawn = new HashSet<Sprite>();
        foreach (var c in run.host.drawList.AsSpan())
            if (c.sprite != null && c.owner != null && owners.Contains(c.owner)) drawn.Add(c.sprite);
        foreach (var name in art) Assert.Contains(UiBuild.LoadSprite(name)!, drawn);
    }

    [Fact]
    public void Bad_counters_in_a_hand_edited_profile_show_as_0_are_logged_once_and_stay_in_the_file_as_they_were()
    {
        const string file = """
            {"format": 1, "howto_offered": 1, "stats_first_level": 1, "stats_plays": 8, "stats_wins": -4, "stats_losses": "many",
             "stats_coins_spent": 2.5, "stats_used_SHUFFLE": -1, "stats_attempts": "[\"1_2\",\"2_x\"]"}
            """;
        using var run = new MenuHarness(() =>
        {
            File.WriteAllText(Preferences.filePath, file);
            Preferences.Reload();
        });
        // The log belongs to the harness's game, so it is heard from here on: nothing reads the counters before the page.
        using var log = new LogRecorder();
        run.StartToMenu();
        var m = MenuHarness.menu;
        for (int i = 0; i < 2; i++)
        {
            run.Press(m.btnStats);
            run.host.StepSeconds(1f);
            run.host.Key("Escape");
            run.host.StepSeconds(1f);
        }

        var page = m.statsPopup!;
        string Card(string title) => page.listCardValues[Array.FindIndex(StatsPopup.Cards, c => c.title == title)].text;
        Assert.Equal(("0%", "0"), (Card("Win rate"), Card("Coins spent")));
        Assert.Equal("0", page.listPowerUpsUsed[(int)Config.ITEMHELP_TYPE.SHUFFLE].text);
        // Level 1's two tries stand; level 2's unreadable entry is no bar.
        Assert.Single(page.listTryBars, b => b.sceneObject.activeSelf);
        Assert.Equal(5, log.Of("WARN").Count(w => w.Contains("stats_") || w.Contains("Tries record")));
        Preferences.Flush();
        using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Preferences.filePath));
        var root = saved.RootElement;
        Assert.Equal(-4, root.GetProperty("stats_wins").GetInt32());
        Assert.Equal("many", root.GetProperty("stats_losses").GetString());
        Assert.Equal(2.5, root.GetProperty("stats_coins_spent").GetDouble());
        Assert.Equal("[\"1_2\",\"2_x\"]", root.GetProperty("stats_attempts").GetString());
    }

    [Fact]
    public void A_fresh_profile_shows_no_figures_yet_and_no_note_on_when_counting_began()
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var page = MenuHarness.menu.statsPopup!;
        page.OpenStatsPopup();
        run.host.StepSeconds(1f);

        Assert.Equal(StatsPopup.TEXT_NONE, page.listCardValues[Array.FindIndex(StatsPopup.Cards, c => c.title == "Win rate")].text);
        Assert.Equal("0 s", page.listCardValues[Array.FindIndex(StatsPopup.Cards, c => c.title == "Time played")].text);
        Assert.False(page.txtSince.sceneObject.activeSelf);
        Assert.Equal(page.columnHeight, page.content.sizeDelta.Y, 2);
        Assert.DoesNotContain(page.listTryBars, b => b.sceneObject.activeSelf);
        Assert.Equal(StatsPopup.TEXT_TRIES_NONE, page.txtTriesRange.text);
    }
}
