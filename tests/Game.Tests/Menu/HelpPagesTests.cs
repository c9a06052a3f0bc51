/*
 * Drives the how-to-play and about popups through a headless menu: opening them, leaving them,
 * what they draw, and when the menu offers how-to-play by itself. Each test builds a MenuHarness,
 * presses buttons or keys, then steps the host so that animations and delays run before anything
 * is asserted. Page content is read from the host's draw list, so it must reach the frame and not
 * merely exist in the scene. The menu and the preferences are static state, which is why setup
 * order matters.
 */
using System.Text.RegularExpressions;
using TileTrio.Engine;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Menu;

public class HelpPagesTests
{
    /// <summary>
    /// Read afresh on each use, because the popup stack changes with every step; null means no
    /// popup is open.
    /// </summary>
    private static PopupBase? Top => MenuHarness.menu.popupStack!.Top;

    private static void OpenSettings(MenuHarness run)
    {
        run.Press(MenuHarness.menu.btnSetting);
        run.host.StepSeconds(1f);
    }

    [Theory]
    [InlineData("howto")]
    [InlineData("about")]
    public void A_page_opens_from_the_settings_over_them_and_Esc_or_OK_goes_back(string page)
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var m = MenuHarness.menu;
        var settings = m.settingPopup!;
        PopupBase opened = page == "howto" ? m.howToPlayPopup! : m.aboutPopup!;
        var button = page == "howto" ? settings.btnHowToPlay : settings.btnAbout;

        // Both ways out run in one harness, so the second pass also proves that a page can be
        // opened again. Each pass has to end with an empty stack, since the next one starts from
        // the menu's own settings button.
        foreach (var leave in new[] { "Escape", "OK" })
        {
            OpenSettings(run);
            run.Press(button);
            run.host.StepSeconds(1f);
            Assert.Same(opened, Top);
            if (leave == "Escape") run.host.Key("Escape");
            else run.Press(page == "howto" ? m.howToPlayPopup!.btnOk : m.aboutPopup!.btnOk);
            run.host.StepSeconds(1f);
            Assert.False(opened.sceneObject.activeSelf, $"{leave} closes the page");
            Assert.Same(settings, Top);
            run.host.Key("Escape");
            run.host.StepSeconds(1f);
            Assert.Null(Top);
        }
    }

    /// <summary>
    /// Removes the stored flag, so the profile counts as one that was not yet offered the page.
    /// </summary>
    private static void NeverOffered() => Preferences.DeleteKey(Config.KEY_HOWTO_OFFERED);

    [Fact]
    public void How_to_play_pictures_the_bar_covered_tiles_the_stars_and_the_power_ups_in_the_games_own_art()
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var page = MenuHarness.menu.howToPlayPopup!;
        page.OpenHowToPlayPopup();
        run.host.StepSeconds(1f);

        // The menu under the popup is drawn in the same frame, so only draws owned by a graphic of
        // this page count.
        var owners = new HashSet<SceneObject>(page.sceneObject.GetComponentsInChildrenList<Graphic>().Select(g => g.sceneObject));
        var drawn = new HashSet<Sprite>();
        foreach (var c in run.host.drawList.AsSpan())
            if (c.sprite != null && c.owner != null && owners.Contains(c.owner)) drawn.Add(c.sprite);
        foreach (var art in new[] { "board/slot_bar", "board/tile_bg", "board/tile_shadow", "ui/icon_star", "ui/icon_star_empty",
                     "ui/icon_undo", "ui/icon_hint", "ui/icon_shuffle" })
            Assert.Contains(UiBuild.LoadSprite(art)!, drawn);
    }

    [Fact]
    public void The_menu_offers_how_to_play_once_after_the_first_level_and_not_before()
    {
        using var run = new MenuHarness(NeverOffered);
        run.StartToMenu();
        Assert.Null(Top);
        Assert.False(Config.GetHowToPlayOffered());

        // Current level 2 means level 1 is passed. The menu scene is loaded again because the
        // offer is made on a visit to the menu.
        Config.SetCurrLevel(2);
        SceneManager.LoadScene(MenuScene.NAME);
        run.host.StepSeconds(HowToPlayOffer.DELAY + 0.5f);
        Assert.Same(MenuHarness.menu.howToPlayPopup, Top);
        // Reading the flag after a relaunch shows that it outlives the session that made the
        // offer.
        TempProfile.Relaunch();
        Assert.True(Config.GetHowToPlayOffered(), "the offer is stored");

        GameApp.Initialize();
        run.StartToMenu();
        run.host.StepSeconds(HowToPlayOffer.DELAY);
        Assert.Null(Top);
    }

    [Fact]
    public void The_offer_waits_for_a_menu_with_nothing_open()
    {
        using var run = new MenuHarness(() =>
        {
            NeverOffered();
            Config.SetCurrLevel(3);
        });
        // Start is used here instead of StartToMenu so that the test reaches the menu itself and
        // can open the shop before the offer's delay has run out.
        run.Start();
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 3f));
        run.host.StepSeconds(0.5f);
        MenuHarness.menu.OpenShopCoin();
        // The whole delay passes with the shop on top. The offer must neither cover it nor be
        // marked as made.
        run.host.StepSeconds(HowToPlayOffer.DELAY);
        Assert.Same(MenuHarness.menu.shopPopup, Top);
        Assert.False(Config.GetHowToPlayOffered(), "a later visit offers it");
    }

    [Fact]
    public void About_shows_the_version_the_host_names_and_every_entry_of_the_release_notices()
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        // Every headless host starts from default options; the window host names its version in them.
        LaunchOptions.current.version = "9.8.7";
        var about = MenuHarness.menu.aboutPopup!;
        about.OpenAboutPopup();
        run.host.StepSeconds(1f);
        var texts = new List<string>();
        foreach (var c in run.host.drawList.AsSpan())
            if (c.kind == DrawKind.Text && c.text != null) texts.Add(c.text);

        Assert.Contains("Version 9.8.7", texts);
        foreach (var name in NoticeNames())
            Assert.True(texts.Any(t => t.Contains(name)), $"About does not name {name}");
    }

    /// <summary>The first column of the release's notices table, without its remarks in brackets.</summary>
    private static IEnumerable<string> NoticeNames()
    {
        var file = Path.Combine(RepoRoot(), "tools", "publish", "NOTICES.txt");
        // The lazy group ends at the first run of two or more spaces that has text after it, so
        // single spaces stay in the name. "Some Lib (core)  MIT" gives "Some Lib (core)", which
        // the bracket cut below turns into "Some Lib". Lines without a second column do not match
        // and are skipped.
        var row = new Regex(@"^(\S.*?)\s{2,}\S");
        foreach (var line in File.ReadAllLines(file))
        {
            var m = row.Match(line);
            if (!m.Success) continue;
            var name = m.Groups[1].Value;
            int bracket = name.IndexOf(" (", StringComparison.Ordinal);
            yield return bracket < 0 ? name : name[..bracket];
        }
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder until a folder holds the central package file,
        // which marks the repository root. Parent is null above the drive's root, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props"))) return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: the release notices cannot be read.");
    }
}
