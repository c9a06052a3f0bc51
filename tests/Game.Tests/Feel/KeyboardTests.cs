using TileTrio.Engine;
using TileTrio.Game.Tests.Game;
using TileTrio.Game.Tests.Menu;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Feel;

public class KeyboardTests
{
    private static PlayBed Level(int level, Action? profile = null) => new(profile: () =>
    {
        Preferences.SetInt("CURR_LEVEL", level);
        Lessons.SetAllDone();
        profile?.Invoke();
    });

    private static LMUIButton Button(GamePlayManager g, string which) => which switch
    {
        "undo" => g.btnUndo,
        "hint" => g.btnSuggest,
        "shuffle" => g.btnShuffle,
        _ => g.btnPause,
    };

    /// <summary>What a press left behind: the state, the bar, the counts, the board's pictures, the popups and the sounds.</summary>
    private static string Outcome(PlayBed bed)
    {
        var pictures = string.Join(",", bed.BoardTiles().Select(t => (int)t.itemData.itemType));
        var sounds = string.Join(",", bed.host.sounds.Where(s => s.kind == SoundRequestKind.OneShot).Select(s => s.clip?.name));
        return $"{Config.gameState} bar {bed.BarCount} counts {Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO)}/" +
            $"{Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST)}/{Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE)} " +
            $"top {bed.game.popupStack.Top?.name} board {pictures} sounds {sounds}";
    }

    /// <summary>What a press could have changed while the opening runs on by itself: no pause, no count, no click.</summary>
    private static string Effect(PlayBed bed) =>
        $"pause {Config.gameState == Config.GAME_STATE.PAUSE} bar {bed.BarCount} counts {Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO)}/" +
        $"{Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST)}/{Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE)} " +
        $"top {bed.game.popupStack.Top?.name} clicks {bed.host.sounds.Count(s => s.clip?.name == "click2")}";

    private static string Play(string which, string? key)
    {
        using var bed = Level(8);
        var game = bed.Play();
        bed.Tap(bed.TappableTiles()[0]);
        bed.host.StepSeconds(0.6f);
        bed.host.ClearSounds();
        if (key == null) bed.host.TapUi((RectTransform)Button(game, which).transform);
        else if (key.StartsWith("Pad")) bed.host.Pad(Enum.Parse<PadButtons>(key[3..]));
        else bed.host.Key(key);
        bed.host.StepSeconds(1.5f);
        return Outcome(bed);
    }

    [Theory]
    [InlineData("undo", "Z")]
    [InlineData("hint", "H")]
    [InlineData("shuffle", "S")]
    [InlineData("pause", "P")]
    [InlineData("undo", "PadX")]
    [InlineData("undo", "PadLeftShoulder")]
    [InlineData("hint", "PadY")]
    [InlineData("shuffle", "PadRightShoulder")]
    [InlineData("pause", "PadStart")]
    public void A_shortcut_does_exactly_what_a_tap_on_its_button_does(string which, string key)
    {
        var tapped = Play(which, null);
        var pressed = Play(which, key);
        Assert.Equal(tapped, pressed);
        Assert.NotEqual(Play("none", "X"), pressed);
    }

    [Theory]
    [InlineData("Z")]
    [InlineData("H")]
    [InlineData("S")]
    [InlineData("P")]
    public void A_shortcut_does_nothing_while_its_button_is_locked_hidden_or_under_a_popup(string key)
    {
        using var bed = Level(1);
        bed.host.Boot("Play");
        // The buttons come in one by one during the opening: a key before that finds nothing to press.
        bed.host.Step(2);
        string before = Effect(bed);
        bed.host.Key(key);
        bed.host.StepSeconds(0.5f);
        Assert.Equal(before, Effect(bed));

        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 10f));
        bed.host.StepSeconds(1f);
        // Level 1 locks every power-up; the pause popup covers the pause button itself.
        bed.Tap(bed.game.btnPause);
        bed.host.StepSeconds(0.5f);
        bed.host.ClearSounds();
        before = Outcome(bed);
        bed.host.Key(key);
        bed.host.StepSeconds(0.8f);
        Assert.Equal(before, Outcome(bed));
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    public void Space_and_enter_press_the_main_button_of_the_top_popup_and_keys_together_act_as_taps_in_one_frame(string main)
    {
        using var bed = Level(8);
        var game = bed.Play();
        bed.host.Key("P");
        bed.host.StepSeconds(0.8f);
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
        bed.host.Key(main);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 2f), "Continue was pressed");

        // Pause and hint at once: the hint goes first and its click holds every button for its animation, as the
        // first of two taps in one frame would.
        bed.host.StepSeconds(0.5f);
        bed.host.ClearSounds();
        bed.host.Key("P");
        bed.host.Key("H");
        bed.host.StepSeconds(1.5f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.Null(game.popupStack.Top);
        Assert.Equal(1, bed.host.sounds.Count(s => s.clip?.name == "click2"));
    }

    [Theory]
    [InlineData("wheel", false)]
    [InlineData("wheel", true)]
    [InlineData("buy", false)]
    public void Space_never_spends_coins_and_on_the_wheel_takes_only_the_free_spin_on_offer(string offer, bool freeSpin)
    {
        using var bed = Level(8, () =>
        {
            Preferences.SetInt("coin", 226);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 0);
            if (!freeSpin) Config.SetSpin_LastTime();
        });
        Clock.Advance(TimeSpan.FromHours(1));
        var game = bed.Play();
        long lastSpin = Config.GetSpinLastTime();
        bed.Tap(offer == "wheel" ? game.btnWatchVideo : game.btnSuggest);
        bed.host.StepSeconds(2.5f);
        PopupBase shown = offer == "wheel" ? game.spinPopup : game.buyItemPopup;
        Assert.Same(shown, game.popupStack.Top);

        bed.host.Key("Space");
        bed.host.StepSeconds(1f);

        Assert.Equal(226, Config.currCoin);
        Assert.Equal(0, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal(freeSpin, game.spinPopup.isSpin);
        bed.host.StepSeconds(5f);
        Assert.Equal(freeSpin, Config.GetSpinLastTime() != lastSpin);
    }

    [Fact]
    public void Esc_on_the_bare_menu_asks_to_quit_no_goes_back_and_yes_saves_and_closes()
    {
        using var h = new MenuHarness();
        h.StartToMenu();
        h.host.Key("Escape");
        h.host.StepSeconds(0.6f);
        var quit = QuitPopup.instance!;
        Assert.Same(quit, MenuHarness.menu.popupStack!.Top);
        Assert.Contains(quit.sceneObject.GetComponentsInChildrenList<Label>(), l => l.text == "Quit TileTrio?");
        h.host.Key("Escape");
        h.host.StepSeconds(0.8f);
        Assert.Null(MenuHarness.menu.popupStack!.Top);
        Assert.False(Application.quitRequested);

        // A value held only in memory reaches the file when Yes is pressed.
        Preferences.SetInt("coin", 777);
        h.host.Key("Escape");
        h.host.StepSeconds(0.6f);
        h.Press(quit.btnYes);
        Assert.True(Application.quitRequested);
        // The host waits for the last write before the window goes.
        Preferences.Flush();
        Assert.Contains("777", File.ReadAllText(Preferences.filePath));
    }

    [Fact]
    public void Space_on_the_menu_plays_and_keys_during_the_scene_load_are_refused_as_taps_would_be()
    {
        using var h = new MenuHarness();
        h.StartToMenu();
        var menu = MenuHarness.menu;
        int loads = 0;
        Action<string> count = _ => loads++;
        SceneManager.sceneLoaded += count;
        try
        {
            h.host.Key("Space");
            Assert.True(h.host.StepUntil(() => menu.lockGroup.activeSelf, 1f), "Play was pressed");
            // The menu is on its way out: Esc does not ask to quit and Space does not press Play again.
            h.host.Key("Escape");
            h.host.Key("Space");
            h.host.Step();
            Assert.False(QuitPopup.instance?.sceneObject.activeSelf ?? false);
            Assert.True(h.host.StepUntil(() => SceneManager.activeSceneName == "Play", 3f));
            h.host.StepSeconds(1f);
            Assert.Equal(1, loads);
        }
        finally { SceneManager.sceneLoaded -= count; }
    }
}
