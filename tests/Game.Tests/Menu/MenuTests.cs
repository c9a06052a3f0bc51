using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Menu;

public class MenuTests
{
    [Fact]
    public void The_entrance_shows_every_entry_but_the_hidden_one_and_names_the_current_level()
    {
        using var run = new MenuHarness(() => Config.SetCurrLevel(4));
        run.StartToMenu();
        var m = MenuHarness.menu;

        Assert.All(new[] { m.btnSetting, m.btnShop, m.btnPlay, m.btnLevel, m.btnChest },
            b => Assert.True(b.sceneObject.activeInHierarchy, b.name));
        Assert.True(m.coinGroup.sceneObject.activeInHierarchy);
        Assert.True(m.logo.sceneObject.activeInHierarchy);
        Assert.False(m.btnParty.sceneObject.activeSelf);
        Assert.Equal("Level:4", m.txtLevel.text);
    }

    // A tall phone, a tablet and a landscape desktop window, each reached by resizing a running menu.
    [Theory]
    [InlineData(720, 1600)]
    [InlineData(1536, 2048)]
    [InlineData(1000, 700)]
    public void After_a_resize_every_entry_is_whole_inside_the_window_and_none_overlap(int width, int height)
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        Screen.SetSize(width, height);
        run.host.StepSeconds(1.5f);
        var m = MenuHarness.menu;
        var canvas = m.GetComponentInParent<Canvas>()!.rectTransform.worldRect;
        var entries = new[] { m.btnSetting, m.btnShop, m.btnPlay, m.btnLevel, m.btnChest, m.coinGroup.btnAddCoin }
            .Select(b => b.transform).Append(m.logo.transform)
            .Select(t => (t.name, rect: ((RectTransform)t).worldRect)).ToList();

        foreach (var (name, rect) in entries)
            Assert.True(canvas.Contains(rect.min) && canvas.Contains(rect.max), $"{name} {rect} lies outside {canvas}");
        for (int i = 0; i < entries.Count; i++)
            for (int j = i + 1; j < entries.Count; j++)
                Assert.False(entries[i].rect.Overlaps(entries[j].rect), $"{entries[i].name} overlaps {entries[j].name}");
    }

    public static TheoryData<string, string> Entries => new()
    {
        { "btnSetting", "SettingPopup" },
        { "btnShop", "ShopPopup2" },
        { "btnLevel", "LevelPopup" },
        { "btnAddCoin", "ShopPopup2" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_entry_opens_its_popup(string entry, string popup)
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var m = MenuHarness.menu;
        var button = entry switch
        {
            "btnSetting" => m.btnSetting,
            "btnShop" => m.btnShop,
            "btnLevel" => m.btnLevel,
            _ => m.coinGroup.btnAddCoin,
        };

        run.Press(button);

        var root = m.objPopups!.Find(popup)!.sceneObject;
        Assert.True(root.activeSelf, popup + " is open");
        Assert.Equal(MenuScene.NAME, SceneManager.activeSceneName);
    }

    [Fact]
    public void Play_starts_the_current_level()
    {
        using var run = new MenuHarness(() => Config.SetCurrLevel(3));
        run.StartToMenu();
        run.host.TapUi((Engine.RectTransform)MenuHarness.menu.btnPlay.transform);

        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == "Play", 1f));
        run.host.Step(2);
        Assert.Equal(3, GamePlayManager.instance!.level);
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("settings")]
    [InlineData("shop")]
    [InlineData("rate")]
    public void Esc_closes_the_open_popup_the_way_its_close_button_does(string which)
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var m = MenuHarness.menu;
        Action open = which switch
        {
            "levels" => m.OpenPopupLevel,
            "settings" => m.OpenSettingPopup,
            "shop" => m.OpenShopCoin,
            _ => m.OpenRatePopup,
        };
        open();
        run.host.StepSeconds(1.5f);
        var root = OpenPopup(m)!;

        run.host.Key("Escape");
        run.host.StepSeconds(1.5f);

        Assert.False(root.activeSelf, root.name + " closed");
        Assert.Equal(MenuScene.NAME, SceneManager.activeSceneName);
    }

    [Fact]
    public void Esc_reaches_only_the_topmost_popup()
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var m = MenuHarness.menu;
        m.OpenPopupLevel();
        m.OpenShopCoin();
        run.host.StepSeconds(1.5f);

        run.host.Key("Escape");
        run.host.StepSeconds(1.5f);

        Assert.False(m.shopPopup!.sceneObject.activeSelf);
        Assert.True(m.levelPopup.sceneObject.activeSelf);
    }

    // The settings close on "Rate us" and open the rate popup once their exit has played: an Esc meanwhile finds
    // no open popup, yet must not ask to quit under what is about to open.
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.3f)]
    [InlineData(0.4f)]
    public void Esc_while_the_settings_close_for_the_rate_popup_does_not_ask_to_quit(float escAfter)
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        var m = MenuHarness.menu;
        run.Press(m.btnSetting);
        run.host.StepSeconds(1f);
        run.host.TapUi((RectTransform)m.settingPopup!.btnRate.transform);
        run.host.StepSeconds(escAfter);
        run.host.Key("Escape");
        run.host.StepSeconds(1.5f);

        Assert.Same(m.ratePopup, m.popupStack!.Top);
        Assert.False(m.quitPopup!.sceneObject.activeSelf, "the quit prompt opened under the rate popup");
        run.host.Key("Escape");
        run.host.StepSeconds(1.5f);
        Assert.Null(m.popupStack.Top);
        Assert.False(m.quitPopup.sceneObject.activeSelf);
    }

    // A level picked in the menu's list shows its interstitial once the list has gone, with nothing open under it:
    // Esc closes the ad and asks nothing of the menu beneath.
    [Fact]
    public void Esc_under_a_full_screen_ad_closes_the_ad_and_reaches_nothing_under_it()
    {
        using var run = new MenuHarness(() => Config.SetCurrLevel(6));
        SdkServices.localAds.mode = LocalAdMode.Fill;
        SdkServices.localAds.loadDelaySeconds = 0f;
        run.StartToMenu();
        var m = MenuHarness.menu;
        run.Press(m.btnLevel);
        run.host.StepSeconds(1.5f);
        run.Press(LevelListTests.Cell(m.levelPopup.sceneObject.GetComponentInChildren<VirtualGrid>()!, 3).btnLevel);
        Assert.True(run.host.StepUntil(() => SdkServices.localAds.overlay != null, 2f), "the interstitial is up");
        run.host.StepSeconds(0.5f);
        Assert.Null(m.popupStack!.Top);
        run.host.ClearSounds();

        run.host.Key("Escape");
        run.host.Step();
        Assert.Null(SdkServices.localAds.overlay);
        Assert.DoesNotContain(run.host.sounds, s => s.clip?.name == "sfx_popup");
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == PlayScene.NAME, 2f), "the picked level starts");
    }

    private static SceneObject? OpenPopup(MenuManager m)
    {
        for (int i = m.objPopups!.childCount - 1; i >= 0; i--)
            if (m.objPopups.GetChild(i).sceneObject.activeSelf) return m.objPopups.GetChild(i).sceneObject;
        return null;
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void Ten_taps_on_the_hidden_switch_open_every_level(int taps, bool open)
    {
        using var run = new MenuHarness();
        run.StartToMenu();
        for (int i = 0; i < taps; i++) MenuHarness.menu.TouchParty();

        run.Press(MenuHarness.menu.btnLevel);
        run.host.StepSeconds(0.6f);

        var cell = LevelListTests.Cell(LevelListTests.Grid(), 10);
        Assert.Equal(open, Config.isHackMode);
        Assert.Equal(open, cell.btnLevel.Interactable);
        Assert.Equal(!open, cell.iconLock.sceneObject.activeSelf);
    }
}
