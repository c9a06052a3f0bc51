using System.Numerics;
using System.Text.Json;
using TileTrio.Engine.Sdk;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Game;

public class GameScreenTests
{
    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(7, 7)]
    [InlineData(1001, 1000)]
    public void The_stored_level_is_played_within_1_to_1000(int? stored, int played)
    {
        using var bed = new PlayBed(profile: () =>
        {
            if (stored.HasValue) Preferences.SetInt("CURR_LEVEL", stored.Value);
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
        });
        var game = bed.Play();
        Assert.Equal(played, game.level);
        Assert.Equal($"Level: {played}", game.txtLevel.text);
    }

    // The start names the highest unlocked level, the win the level played, the loss the unlocked one again.
    [Theory]
    [InlineData(380, 380, true, "Lv_380_S", "", "Lv_380_W", "")]
    [InlineData(400, 400, false, "Lv_400_S", "20", "Lv_400_F", "20")]
    [InlineData(400, 380, true, "Lv_400_S", "20", "Lv_380_W", "")]
    [InlineData(400, 380, false, "Lv_400_S", "20", "Lv_400_F", "20")]
    public void A_play_records_its_start_and_end_with_the_extra_levels_above_380(int unlocked, int played, bool won,
        string start, string startPlus, string end, string endPlus)
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", unlocked));
        var game = bed.Play(selectLevel: played);
        Assert.Equal(played, game.level);
        if (won) game.SetGameWin();
        else game.SetGameLose();

        var events = File.ReadAllLines(LocalAnalyticsPlatform.eventsFilePath).Select(Event)
            .Where(e => e.name.StartsWith("Lv_")).ToArray();
        Assert.Equal(new[] { (start, startPlus), (end, endPlus) }, events);
    }

    private static (string name, string plus) Event(string line)
    {
        var root = JsonDocument.Parse(line).RootElement;
        var parameter = root.GetProperty("parameter");
        if (parameter.ValueKind == JsonValueKind.Null) return (root.GetProperty("name").GetString()!, "");
        Assert.Equal("Plus", parameter.GetProperty("name").GetString());
        return (root.GetProperty("name").GetString()!, parameter.GetProperty("value").ToString());
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, true, false)]
    [InlineData(4, true, true, true)]
    public void Power_ups_unlock_at_levels_2_3_and_4(int level, bool undo, bool hint, bool shuffle)
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", level);
            Config.SetTut_1_Finished();
            Config.SetTut_3_Finished();
            Config.SetTut_4_Finished();
        });
        var game = bed.Play();
        (LMUIButton button, bool open)[] rows = { (game.btnUndo, undo), (game.btnSuggest, hint), (game.btnShuffle, shuffle) };
        foreach (var (button, open) in rows)
        {
            Assert.Equal(open, button.Interactable);
            var locks = button.sceneObject.GetComponent<ButtonItemLockManager>()!;
            Assert.Equal(!open, locks.listObj_Locks[0].activeSelf);
        }
    }

    [Fact]
    public void Counts_show_their_number_and_an_empty_one_shows_a_plus()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 0);
        });
        var game = bed.Play();
        Assert.Equal("3", game.txtUndoCount.text);
        Assert.True(game.txtUndoCount.sceneObject.activeSelf);
        Assert.False(game.txtUndoAdd.sceneObject.activeSelf);
        Assert.False(game.txtSuggestCount.sceneObject.activeSelf);
        Assert.True(game.txtSuggestAdd.sceneObject.activeSelf);
        Assert.Equal("+", game.txtSuggestAdd.text);
    }

    [Fact]
    public void Undo_with_nothing_to_undo_keeps_its_count_and_an_undo_takes_the_last_tile_back()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 6));
        var game = bed.Play();
        bed.Tap(game.btnUndo);
        Assert.Equal(3, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);

        bed.Tap(bed.TappableTiles()[0]);
        bed.host.StepSeconds(0.5f);
        Assert.Equal(1, bed.BarCount);
        bed.Tap(game.btnUndo);
        bed.host.StepSeconds(0.6f);
        Assert.Equal(0, bed.BarCount);
        Assert.Equal("2", game.txtUndoCount.text);
    }

    [Theory]
    [InlineData(Config.ITEMHELP_TYPE.UNDO)]
    [InlineData(Config.ITEMHELP_TYPE.SUGGEST)]
    [InlineData(Config.ITEMHELP_TYPE.SHUFFLE)]
    public void A_power_up_with_none_left_opens_the_buy_popup(Config.ITEMHELP_TYPE type)
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Config.SetCount_ItemHelp(type, 0);
        });
        var game = bed.Play();
        var button = type switch
        {
            Config.ITEMHELP_TYPE.UNDO => game.btnUndo,
            Config.ITEMHELP_TYPE.SUGGEST => game.btnSuggest,
            _ => game.btnShuffle,
        };
        bed.Tap(button);
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.True(game.buyItemPopup.sceneObject.activeSelf);
        Assert.Equal(0, Config.GetCount_ItemHelp(type));
    }

    // The buttons come in before the board has landed; a tap then must neither spend a count nor act on flying tiles.
    [Theory]
    [InlineData(Config.ITEMHELP_TYPE.SUGGEST, 4)]
    [InlineData(Config.ITEMHELP_TYPE.SHUFFLE, 4)]
    [InlineData(Config.ITEMHELP_TYPE.UNDO, 0)]
    public void A_power_up_tapped_while_the_board_flies_in_does_nothing(Config.ITEMHELP_TYPE type, int count)
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Config.SetCount_ItemHelp(type, count);
        });
        bed.host.Boot("Play");
        var game = bed.game;
        var button = type switch
        {
            Config.ITEMHELP_TYPE.UNDO => game.btnUndo,
            Config.ITEMHELP_TYPE.SUGGEST => game.btnSuggest,
            _ => game.btnShuffle,
        };
        bed.host.Step(2);
        Assert.True(bed.host.StepUntil(() => button.sceneObject.activeInHierarchy, 2f));
        var pictures = Pictures(bed);
        // A moment after it appears, before the next buttons slide in over the tray.
        bed.host.StepSeconds(0.1f);
        bed.host.ClearSounds();
        bed.host.TapUi((RectTransform)button.transform);
        bed.host.StepSeconds(0.3f);
        // Refused as it is taken: no click, no lock on the other buttons.
        Assert.DoesNotContain(bed.host.sounds, s => s.clip?.name == "click2");
        Assert.True(SettingLMUIButton.isClickAvaiable);
        Assert.Equal(Config.GAME_STATE.START, Config.gameState);

        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 2f));
        bed.host.StepSeconds(1f);
        Assert.Equal(count, Config.GetCount_ItemHelp(type));
        Assert.Equal(0, bed.BarCount);
        Assert.Equal(pictures, Pictures(bed));
        Assert.False(game.buyItemPopup.sceneObject.activeSelf);
    }

    // Pressed a moment before play begins, so the click's action falls due after it: refused at the press, it
    // never acts later.
    [Theory]
    [InlineData("hint")]
    [InlineData("shuffle")]
    [InlineData("undo")]
    [InlineData("pause")]
    [InlineData("video")]
    public void A_button_pressed_just_before_play_begins_never_acts_once_it_has(string which)
    {
        static PlayBed Bed() => new(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, 0);
        });
        int startFrame;
        using (var probe = Bed())
        {
            probe.host.Boot("Play");
            for (startFrame = 0; Config.gameState != Config.GAME_STATE.PLAYING; startFrame++) probe.host.Step();
        }
        using var bed = Bed();
        bed.host.Boot("Play");
        var game = bed.game;
        var button = which switch
        {
            "hint" => game.btnSuggest,
            "shuffle" => game.btnShuffle,
            "undo" => game.btnUndo,
            "pause" => game.btnPause,
            _ => game.btnWatchVideo,
        };
        bed.host.Step(startFrame - 6);
        Assert.Equal(Config.GAME_STATE.START, Config.gameState);
        Assert.True(button.sceneObject.activeInHierarchy && button.Interactable, "the button is up before play begins");
        var pictures = Pictures(bed);
        bed.host.TapUi((RectTransform)button.transform);
        bed.host.StepSeconds(1.5f);

        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.Null(game.popupStack.Top);
        Assert.Equal(new[] { 0, 4, 4 }, new[] { Config.ITEMHELP_TYPE.UNDO, Config.ITEMHELP_TYPE.SUGGEST, Config.ITEMHELP_TYPE.SHUFFLE }
            .Select(Config.GetCount_ItemHelp));
        Assert.Equal(0, bed.BarCount);
        Assert.Equal(pictures, Pictures(bed));
    }

    private static Config.ITEM_TYPE[] Pictures(PlayBed bed)
    {
        var tiles = new List<ItemTile>();
        foreach (var floor in bed.board.listFloors) floor.sceneObject.GetComponentsInChildren(tiles);
        return tiles.Select(t => t.itemData.itemType).ToArray();
    }

    [Fact]
    public void A_negative_count_from_a_hand_edited_profile_counts_as_none()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 6);
            Preferences.SetInt("UNDO", -3);
        });
        var game = bed.Play();
        Assert.True(game.txtUndoAdd.sceneObject.activeSelf);
        bed.Tap(game.btnUndo);
        Assert.True(game.buyItemPopup.sceneObject.activeSelf);
        Assert.Equal(0, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
    }

    public enum BrokenLevel { TilesNotInTriples, Unreadable }

    [Theory]
    [InlineData(BrokenLevel.TilesNotInTriples)]
    [InlineData(BrokenLevel.Unreadable)]
    public void A_level_that_cannot_be_built_says_so_and_goes_back_to_the_menu_storing_nothing(BrokenLevel broken)
    {
        using var bed = new PlayBed(profile: () => Config.SetCurrLevel(7));
        string path = LevelAssets.PathPrefix + 7;
        object asset = broken == BrokenLevel.Unreadable
            ? "not a level layout"
            : LevelLayout.Build(7, LevelReader.Parse("test layout", Board.BoardHarness.Layout("1", (0f, 0f, "XX"))));
        Resources.Register(path, asset);
        try
        {
            Preferences.Flush();
            string before = File.ReadAllText(Preferences.filePath);
            using var log = new LogRecorder();
            bed.host.Boot("Play");
            Assert.True(bed.host.StepUntil(() => ToastTexts().Contains("This level could not be loaded."), 1f), "no message");
            Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == "Menu", 3f), "the menu never came back");
            Preferences.Flush();
            Assert.Equal(before, File.ReadAllText(Preferences.filePath));
            if (broken == BrokenLevel.TilesNotInTriples) Assert.Contains("Số phần tử phải là x3: 2", log.Of("ERROR"));
        }
        finally
        {
            Resources.Register(path, LevelAssets.Template(7));
        }
    }

    private static List<string> ToastTexts()
    {
        var toasts = new List<ItemNotification>();
        NotificationPopup.instance?.sceneObject.GetComponentsInChildren(toasts);
        return toasts.Select(t => t.txtContent.text).ToList();
    }

    [Fact]
    public void Shuffle_spends_one_and_the_pause_button_only_works_while_playing()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 6));
        var game = bed.Play();
        bed.Tap(game.btnShuffle);
        Assert.Equal(3, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE));

        Config.gameState = Config.GAME_STATE.SHOP;
        game.TouchPause();
        Assert.False(game.pausePopup.sceneObject.activeSelf);
        Config.gameState = Config.GAME_STATE.PLAYING;
        bed.Tap(game.btnPause);
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
        Assert.True(game.pausePopup.sceneObject.activeSelf);
    }

    public enum Prompt { Hint, Shuffle, HintWithNothingLeft }

    [Theory]
    [InlineData(Prompt.Hint)]
    [InlineData(Prompt.Shuffle)]
    [InlineData(Prompt.HintWithNothingLeft)]
    public void After_ten_idle_seconds_on_level_5_the_hand_points_at_a_power_up(Prompt prompt)
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 5);
            Config.SetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5);
            if (prompt != Prompt.Hint) Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 0);
            if (prompt == Prompt.HintWithNothingLeft) Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SHUFFLE, 0);
        });
        bed.host.Boot("Play");
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 10f));
        var game = bed.game;
        bed.host.StepSeconds(9.8f);
        Assert.Null(game.handGuild);
        bed.host.StepSeconds(0.4f);
        var target = prompt == Prompt.Shuffle ? game.btnShuffle : game.btnSuggest;
        Assert.Equal(Xy(target.transform.position), Xy(game.handGuild!.transform.position));

        bed.Tap(bed.TappableTiles()[0]);
        Assert.Null(game.handGuild);
        bed.host.StepSeconds(10.2f);
        Assert.NotNull(game.handGuild);
    }

    [Fact]
    public void A_prompt_due_while_the_shop_is_open_shows_nothing_and_stays_spent()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 6));
        var game = bed.Play();
        game.OpenShopPopup();
        bed.host.StepSeconds(25f);
        Assert.True(game.isShowAutoSuggest_Shuffle);
        Assert.Null(game.handGuild);
    }

    [Fact]
    public void Levels_below_5_never_prompt()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 4);
            Config.SetTut_4_Finished();
        });
        var game = bed.Play();
        bed.host.StepSeconds(25f);
        Assert.Null(game.handGuild);
    }

    [Fact]
    public void Escape_pauses_a_play_and_continues_from_the_pause_popup()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 6));
        var game = bed.Play();
        bed.host.Key("Escape");
        bed.host.StepSeconds(0.5f);
        Assert.Equal(Config.GAME_STATE.PAUSE, Config.gameState);
        bed.host.StepSeconds(1f);
        bed.host.Key("Escape");
        bed.host.StepSeconds(2f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.False(game.pausePopup.sceneObject.activeSelf);
    }

    [Fact]
    public void Escape_closes_the_lose_popup_to_the_menu_and_leaves_the_win_popup_alone()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 6));
        var game = bed.Play();
        game.SetGameWin();
        bed.host.StepSeconds(4f);
        bed.host.Key("Escape");
        bed.host.StepSeconds(2f);
        Assert.True(game.winPopup.sceneObject.activeSelf);
        Assert.Equal("Play", SceneManager.activeSceneName);

        game = bed.Play();
        game.SetGameLose();
        bed.host.StepSeconds(1f);
        bed.host.Key("Escape");
        Assert.True(bed.host.StepUntil(() => SceneManager.activeSceneName == "Menu", 3f));
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void After_a_resize_the_slot_bar_sits_just_above_the_footer_again(int width, int height)
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 6));
        var game = bed.Play();
        Screen.SetSize(width, height);
        bed.host.Step(3);
        var footerTop = game.bgFooter.GetComponent<Image>()!.rectTransform;
        float footerTopY = Camera.main!.ScreenToWorld(footerTop.sceneObject.GetComponentInParent<Canvas>()!
            .CanvasToScreen(new Vector2(0f, footerTop.worldRect.yMax))).Y;
        float barY = bed.board.posSlotBG.Y;
        Assert.Equal(game.slotBGTranform.position.Y, barY, 3);
        Assert.InRange(barY - footerTopY, 0.8f, 2.5f);
    }

    [Theory]
    [InlineData("win", Config.GAME_STATE.WIN)]
    [InlineData("lose", Config.GAME_STATE.LOSE)]
    [InlineData("pause", Config.GAME_STATE.PAUSE)]
    public void The_show_option_opens_its_popup_once_play_has_started(string show, Config.GAME_STATE state)
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 6));
        LaunchOptions.current = new LaunchOptions { show = show };
        try
        {
            bed.Play();
            Assert.Equal(state, Config.gameState);
        }
        finally
        {
            LaunchOptions.current = new LaunchOptions();
        }
    }
}
