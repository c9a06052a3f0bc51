using System.Numerics;
using TileTrio.Engine;
using TileTrio.Game.Tests.Game;
using TileTrio.Game.Tests.Menu;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Feel;

public class KeyboardFocusTests
{
    /// <summary>A new player from the start-up screens to the second level, with the keyboard or the pad alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_wins_level_1_lesson_included_without_the_mouse(bool pad)
    {
        using var bed = new PlayBed(seed: 1);
        if (pad) bed.host.PadConnected(true);
        var player = new FocusDriver(bed, pad);
        bed.host.Boot(PreLoadScene.NAME);
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == MenuScene.NAME, 5f), "the menu never loaded");
        bed.host.StepSeconds(1.6f);

        player.Press(MenuManager.instance!.btnPlay);
        Assert.True(bed.host.StepUntil(() => GamePlayManager.instance != null && Config.gameState == Config.GAME_STATE.PLAYING, 10f));
        bed.host.StepSeconds(1f);
        Assert.True(Config.CheckTutorial_1(1) && bed.board.listItemTile_Tutorials.Count > 0, "level 1 opens on its lesson");
        // While the lesson runs only its tiles take a tap, so only they take the focus.
        Assert.All(player.FocusableTiles(), t => Assert.True(t.isTileTutorial));

        player.PlayToEnd();

        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.True(Config.GetTut_1_Finished());
        var game = bed.game;
        bed.host.StepSeconds(3.6f);
        Assert.Same(game.winPopup.btnNext, player.focus.focusedButton);
        player.Confirm();
        game = bed.WaitForNextPlay(game);
        Assert.Equal(2, game.level);
    }

    private static PlayBed Level8(Action? profile = null) => new(profile: () =>
    {
        Preferences.SetInt("CURR_LEVEL", 8);
        Lessons.SetAllDone();
        profile?.Invoke();
    });

    [Fact]
    public void The_arrows_reach_every_free_tile_of_every_floor_and_no_covered_one()
    {
        using var bed = Level8();
        bed.Play();
        var player = new FocusDriver(bed, pad: false);
        var free = player.FocusableTiles();
        // Taken from the top, the board soon has free tiles on more than one floor.
        for (int taps = 0; taps < 6 && free.Select(t => t.floorIndex).Distinct().Count() < 2; taps++)
        {
            player.Tap(player.Choose(free));
            bed.host.StepSeconds(0.5f);
            free = player.FocusableTiles();
        }
        Assert.True(free.Select(t => t.floorIndex).Distinct().Count() > 1, "free tiles lie on more than one floor");
        player.tilesFocused.Clear();
        foreach (var tile in free) player.Steer(tile);
        Assert.All(player.tilesFocused, f => Assert.True(f.uncovered, $"the focus rested on the covered {f.tile.name}"));
    }

    [Fact]
    public void In_a_popup_the_focus_starts_on_a_button_that_spends_nothing_stays_in_the_popup_and_buys_only_when_taken_there()
    {
        using var bed = Level8(() =>
        {
            Preferences.SetInt("coin", 226);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 0);
        });
        var game = bed.Play();
        var player = new FocusDriver(bed, pad: false);
        bed.host.Key(KeyboardShortcuts.KEY_HINT);
        bed.host.StepSeconds(2.5f);
        var buy = game.buyItemPopup;
        Assert.Same(buy, game.popupStack.Top);

        // Enter twice: the first brings the focus up on the close button, the second closes; nothing is bought.
        player.Confirm();
        Assert.Same(buy.btnClose, player.focus.focusedButton);
        player.Confirm();
        Assert.True(bed.host.StepUntil(() => !buy.sceneObject.activeSelf, 2f), "Enter on the close button closes");
        Assert.Equal(226, Config.currCoin);

        bed.host.Key(KeyboardShortcuts.KEY_HINT);
        bed.host.StepSeconds(2.5f);
        foreach (var d in new[] { new Vector2(0, -1), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(1, 0), new Vector2(0, 1), new Vector2(0, 1) })
        {
            player.Move(d);
            Assert.Same(buy, player.focus.focusedButton?.GetComponentInParent<PopupBase>());
        }
        player.Press(buy.btnWatchAds);
        bed.host.StepSeconds(1f);
        Assert.Equal(226 - Config.COIN_PRICE_ITEM, Config.currCoin);
        Assert.Equal(1, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
    }

    [Fact]
    public void After_the_free_spin_enter_after_enter_never_lands_on_the_paid_spin()
    {
        using var bed = Level8(() => Preferences.SetInt("coin", 226));
        Clock.Advance(TimeSpan.FromHours(1));
        var game = bed.Play();
        var player = new FocusDriver(bed, pad: false);
        bed.Tap(game.btnWatchVideo);
        bed.host.StepSeconds(2.5f);
        Assert.Same(game.spinPopup, game.popupStack.Top);

        // The ring comes up on the free spin; the player wanders off and back onto it, takes it, and keeps on
        // pressing Enter.
        player.Move(new Vector2(0, 1));
        Assert.Same(game.spinPopup.btnWatchAds, player.focus.focusedButton);
        player.Move(new Vector2(0, -1));
        player.Press(game.spinPopup.btnWatchAds);
        for (int i = 0; i < 12; i++)
        {
            int coins = Config.currCoin;
            player.Confirm();
            bed.host.StepSeconds(1.5f);
            Assert.True(Config.currCoin >= coins, $"press {i + 1} spent coins");
            Assert.NotSame(game.spinPopup.btnSpinCoin, player.focus.focusedButton);
        }
        Assert.NotEqual(0, Config.GetSpinLastTime());
    }

    [Fact]
    public void The_ring_hides_while_the_mouse_is_used_comes_back_where_it_was_and_a_pad_pulled_out_pauses_the_play()
    {
        using var bed = Level8();
        var game = bed.Play();
        var player = new FocusDriver(bed, pad: true);
        var ring = player.focus.imgFocus;
        bed.host.PadConnected(true);
        bed.host.Step(2);
        Assert.True(player.focus.isShown, "a pad plugged in brings the focus up");
        player.Move(new Vector2(1, 0));
        var tile = player.focus.focusedTile;
        Assert.NotNull(tile);
        Assert.True(ring.sceneObject.activeInHierarchy);
        var canvas = ring.sceneObject.GetComponentInParent<Canvas>()!;
        var around = ((RectTransform)ring.transform).worldRect;
        Assert.True(around.Contains(canvas.ScreenToCanvas(HeadlessHost.WorldToScreen(tile!.transform.position))), "the ring is drawn around its tile");

        bed.host.PointerMove(new Vector2(100f, 1700f));
        bed.host.Step(2);
        Assert.False(ring.sceneObject.activeInHierarchy);
        bed.host.Key(KeyNames.Down);
        bed.host.Step(2);
        Assert.True(ring.sceneObject.activeInHierarchy);
        Assert.Same(tile, player.focus.focusedTile);

        bed.host.PadConnected(false);
        bed.host.StepSeconds(0.8f);
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
        Assert.Same(game.pausePopup, game.popupStack.Top);
        Assert.Same(game.pausePopup.btnContinue, player.focus.focusedButton);
        // The pad's B is back: the pause closes as its continue button would.
        bed.host.Pad(PadButtons.B);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 2f));
    }

    [Fact]
    public void Arrows_scroll_how_to_play_with_its_key_help_to_the_end_and_walk_the_open_levels_of_the_list_past_its_first_screen()
    {
        using var run = new MenuHarness(() => Preferences.SetInt("CURR_LEVEL", 200));
        run.StartToMenu();
        var menu = MenuHarness.menu;
        var page = menu.howToPlayPopup!;
        menu.OpenHowToPlayPopup();
        run.host.StepSeconds(1f);
        var texts = page.sceneObject.GetComponentsInChildrenList<Label>().Select(l => l.text).ToList();
        Assert.Contains("Keyboard", texts);
        Assert.Contains("Gamepad", texts);
        for (int i = 0; i < 12; i++) { run.host.Key(KeyNames.Down); run.host.Step(12); }
        Assert.True(page.scroll!.maxOffset > 0f);
        Assert.Equal(page.scroll.maxOffset, page.scroll.scrollOffset, 1f);
        run.host.Key(KeyboardFocus.KEY_ENTER);
        Assert.True(run.host.StepUntil(() => menu.popupStack!.Top == null, 2f), "Enter presses OK at the end of the page");

        menu.OpenPopupLevel();
        run.host.StepSeconds(1.5f);
        var list = menu.levelPopup.levelGrid.scrollView!;
        float start = list.scrollOffset;
        var focus = menu.sceneObject.GetComponent<KeyboardFocus>()!;
        // The list opens on the current level; up from there lie the levels played, all open.
        Assert.Equal(200, focus.focusedButton?.GetComponentInParent<ItemLevel>()?.infoLevel.level);
        for (int i = 0; i < 30; i++) { run.host.Key(KeyNames.Up); run.host.Step(12); }
        Assert.True(list.scrollOffset < start - 1000f, $"the list scrolled from {start} only to {list.scrollOffset}");
        Assert.Same(menu.levelPopup, focus.focusedButton!.GetComponentInParent<PopupBase>());
        Assert.NotNull(focus.focusedButton.GetComponentInParent<ItemLevel>());
    }
}
