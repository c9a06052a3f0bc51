using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Menu;

public class StartUpTests
{
    // Ready analytics lets the loading screen go at once; without it the screen waits out its 2 s.
    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, LoadSceneManager.MAX_LOAD_TIME)]
    public void The_loading_screen_moves_on_when_analytics_is_ready_or_after_two_seconds(bool analyticsReady, float expectedSeconds)
    {
        using var run = new MenuHarness();
        if (!analyticsReady) SdkServices.localAnalytics.dependencyStatus = DependencyStatus.UnavailableOther;
        run.Start();
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == LoadScene.NAME, 0.2f));
        float loadingFrom = Time.time;
        int menus = 0;
        SceneManager.sceneLoaded += name => { if (name == MenuScene.NAME) menus++; };

        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 3f));
        float waited = Time.time - loadingFrom;
        run.host.StepSeconds(2.5f);

        Assert.InRange(waited, expectedSeconds - 0.1f, expectedSeconds + 0.05f);
        Assert.Equal(1, menus);
        Assert.False(Log.debugEnabled);
        Assert.Equal(60, Time.targetFrameRate);
    }

    [Fact]
    public void The_loading_screen_warms_the_profile_and_starts_the_music()
    {
        using var run = new MenuHarness(() =>
        {
            Config.SetCoin(345);
            Config.SetCurrLevel(12);
            Config.SetLevelStar(3, 2);
        });
        TempProfile.Relaunch();
        GameApp.Initialize();
        SdkServices.SetSynchronous(true);
        run.Start();
        run.host.Step(3);

        Assert.Equal((345, 12, 2), (Config.currCoin, Config.currLevel, Config.LevelStar(3)));
        Assert.True(SdkServices.localSocial.IsInitialized);
        Assert.NotNull(MusicManager.instance);
        Assert.Contains(run.host.sounds, s => s.clip?.name.StartsWith("music_bg") == true);
    }

    [Fact]
    public void A_start_level_from_the_command_line_is_played_once_as_if_picked_in_the_level_select()
    {
        using var run = new MenuHarness();
        LaunchOptions.current.level = 7;
        run.Start();
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == "Play", 3f));
        run.host.Step(2);

        Assert.Equal(7, GamePlayManager.instance!.level);
        Assert.Null(LaunchOptions.current.level);

        SceneManager.LoadScene(LoadScene.NAME);
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 3f));
    }

    // The window's host has the loading screen rehearse the menu and the player's level on a world of its own,
    // while analytics (ready at once here) would let it go: the menu waits for the rehearsal, within the screen's 2 s.
    [Fact]
    public void The_loading_screen_waits_for_its_rehearsal_of_the_next_screens_which_leaves_the_profile_alone()
    {
        using var run = new MenuHarness(() =>
        {
            Config.SetCoin(345);
            Config.SetCurrLevel(12);
        });
        var counts = (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST), Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        LaunchOptions.current.rehearseScenes = true;
        run.Start();
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == LoadScene.NAME, 0.2f));
        float loadingFrom = Time.time;
        bool? rehearsedAtMenu = null;
        SceneManager.sceneLoaded += name => { if (name == MenuScene.NAME) rehearsedAtMenu ??= SceneRehearsal.Begin(12).isDone; };

        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 3f));
        float waited = Time.time - loadingFrom;
        var rehearsal = SceneRehearsal.Begin(12);

        Assert.True(rehearsedAtMenu == true || waited >= LoadSceneManager.MAX_LOAD_TIME - 0.05f, $"the menu came after {waited} s, before the rehearsal ended");
        Assert.True(rehearsal.Wait(TimeSpan.FromSeconds(60)), "the rehearsal did not end");
        Assert.Null(rehearsal.failure);
        Assert.False(Directory.Exists(Path.Combine(DataFolder.path, SceneRehearsal.FOLDER)));
        TempProfile.Relaunch();
        Assert.Equal((345, 12), (Config.GetCoin(), Config.GetCurrLevel()));
        Assert.Equal(counts, (Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST), Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO)));
    }

    // The window draws whatever the frame that built the menu left; the menu's start-up hides its entries for the
    // entrance and fills the coin label, so that frame must already show its result.
    [Fact]
    public void The_menus_first_frames_show_neither_the_hidden_button_nor_an_unfilled_coin_label()
    {
        using var run = new MenuHarness(() => Config.SetCoin(345));
        run.Start();
        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 3f));
        var m = MenuHarness.menu;
        var drawn = run.host.drawList.AsSpan().ToArray();

        Assert.DoesNotContain(drawn, c => Under(c.owner, m.btnParty.transform));
        Assert.DoesNotContain(drawn, c => Under(c.owner, m.btnPlay.transform));

        // The coins come in with the entrance: the first frame that draws the label draws the balance.
        Assert.True(run.host.StepUntil(() => m.coinGroup.sceneObject.activeInHierarchy, 1f));
        var label = run.host.drawList.AsSpan().ToArray().Single(c => c.owner == m.coinGroup.txtCoin.sceneObject);
        Assert.Equal("345", label.text);
    }

    private static bool Under(SceneObject? obj, Transform root)
    {
        for (var t = obj?.transform; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }
}
