/*
 * Runs the lessons of levels 1 to 4 and the level 5 wheel offer on prepared profiles, checking
 * what each lesson blocks, where its hand points and when it counts as finished. The usual path is
 * to store the level in the profile, call Play, tap a tile or button through the bed, and step
 * long enough for the result to show. Several tests leave or restart a lesson midway. Config is
 * static and outlives a scene reload, so those tests also show whether lesson state leaks from one
 * play into the next.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Game;

public class TutorialTests
{
    /// <summary>
    /// Drops the depth, so that a hand drawn in front of its target still compares equal to it.
    /// </summary>
    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void Level_1_of_a_fresh_profile_teaches_tapping_with_the_hand_on_the_next_lesson_tile()
    {
        using var bed = new PlayBed();
        var game = bed.Play();
        Assert.Equal(1, game.level);
        Assert.True(game.tut1Obj.activeSelf);
        // A copy keeps the indices used below fixed, whatever the board does to its own list as
        // the tiles are taken.
        var lesson = new List<ItemTile>(bed.board.listItemTile_Tutorials);
        Assert.Equal(3, lesson.Count);
        // Forty idle seconds would normally cost a star, so a full score shows that the meter
        // stands still during the lesson.
        bed.host.StepSeconds(40f);
        Assert.Equal(StarGroup.SCORE_MAX, game.starGroup.score);


        // Out of order: the hand goes to the first lesson tile still waiting.
        (int tap, int handAfter)[] steps = { (1, 0), (0, 2) };
        Assert.Equal(Xy(lesson[0].transform.position), Xy(bed.board.handGuild!.transform.position));
        foreach (var (tap, handAfter) in steps)
        {
            bed.Tap(lesson[tap]);
            bed.host.StepSeconds(0.4f);
            Assert.Equal(Xy(lesson[handAfter].transform.position), Xy(bed.board.handGuild!.transform.position));
        }
        // A tile the first two lesson tiles uncovered stays deaf until the lesson is done.
        var other = bed.TappableTiles().Find(t => !lesson.Contains(t));
        Assert.NotNull(other);
        bed.Tap(other);
        bed.host.StepSeconds(0.4f);
        // The two tiles in the bar are the lesson tiles already tapped, and the FLOOR state below
        // confirms that the third tap moved nothing.
        Assert.Equal(2, bed.BarCount);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, other.itemTileState);

        bed.Tap(lesson[2]);
        bed.host.StepSeconds(1f);
        Assert.Null(bed.board.handGuild);
        Assert.False(game.tut1Obj.activeSelf);
        Assert.True(Config.GetTut_1_Finished());
        // The slot bar has to be on the Default sorting layer once the lesson is over, or it would
        // be drawn in the wrong order for the rest of the level.
        Assert.Equal("Default", bed.board.slotBG.GetComponentInChildren<SpriteRenderer>(true)!.sortingLayerName);
        // Eight seconds exceed the five seconds of grace, so a falling score proves that the meter
        // was released with the lesson.
        bed.host.StepSeconds(8f);
        Assert.True(game.starGroup.score < StarGroup.SCORE_MAX);
    }

    [Fact]
    public void Level_2_teaches_undo_after_the_first_tile_and_blocks_the_board_until_undo_is_tapped()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 2);
            // Stores the undo lesson as not yet done, which this test needs for it to start.
            Preferences.SetInt("tut_2", 0);
        });
        var game = bed.Play();
        bed.Tap(bed.TappableTiles()[0]);
        bed.host.StepSeconds(0.5f);
        Assert.True(Config.isShowTut2);
        Assert.True(game.tut2Obj.activeSelf);
        Assert.Equal(Xy(game.btnUndo.transform.position), Xy(game.handGuild!.transform.position));

        // This second tile must be refused: the bar still holds one tile afterwards.
        bed.Tap(bed.TappableTiles()[0]);
        bed.host.StepSeconds(0.5f);
        Assert.Equal(1, bed.BarCount);

        bed.Tap(game.btnUndo);
        bed.host.StepSeconds(0.5f);
        Assert.Equal(0, bed.BarCount);
        Assert.False(Config.isShowTut2);
        Assert.False(game.tut2Obj.activeSelf);
        Assert.Null(game.handGuild);
        Assert.True(Config.GetTut_2_Finished());
        // An absolute count, so it depends on how many undos a new profile is given as well as on
        // the lesson's use of one.
        Assert.Equal(2, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO));
        // The button must be back at its own place among its siblings. The index is tied to the
        // order of objects in the scene and changes if that order does.
        Assert.Equal(1, game.btnUndo.transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData(3, "tut_3")]
    [InlineData(4, "tut_4")]
    public void Levels_3_and_4_teach_their_button_from_the_start_of_play(int level, string key)
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", level));
        var game = bed.Play();
        // Only the overlay and the button differ between the two lessons, so they are chosen here
        // and the same steps serve both.
        var (overlay, button) = level == 3 ? (game.tut3Obj, game.btnSuggest) : (game.tut4Obj, game.btnShuffle);
        Assert.True(overlay.activeSelf);
        Assert.Equal(Xy(button.transform.position), Xy(game.handGuild!.transform.position));
        bed.Tap(bed.TappableTiles()[0]);
        Assert.Equal(0, bed.BarCount);
        // Taken before the button is tapped and compared at the end, to show that the meter had
        // not drained while the lesson was waiting.
        float score = game.starGroup.score;

        bed.Tap(button);
        bed.host.StepSeconds(2f);
        Assert.False(overlay.activeSelf);
        Assert.Null(game.handGuild);
        Assert.Equal(1, Preferences.GetInt(key, 0));
        Assert.Equal(StarGroup.SCORE_MAX, score);
    }

    [Fact]
    public void A_hint_that_finds_no_triple_spends_nothing_but_counts_as_used_and_ends_the_hint_lesson()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 3));
        // A board with no tile at all leaves the hint nothing to find.
        bed.UseLayout(3, Board.BoardHarness.Layout("1", (0f, 0f, "...")));
        var game = bed.Play();
        Assert.True(Config.isShowTut3);
        int hints = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);

        bed.Tap(game.btnSuggest);
        Assert.Equal(hints, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        Assert.Equal($"{hints}", game.txtSuggestCount.text);
        // The search text includes the quotation marks, so a longer event name that merely begins
        // the same way is not counted.
        Assert.Equal(1, PlayBed.CountEvents("\"PowerUp_Hint\""));
        Assert.False(Config.isShowTut3);
        Assert.False(game.tut3Obj.activeSelf);
        Assert.True(Config.GetTut_3_Finished());
    }

    [Fact]
    public void The_hint_lesson_with_no_hint_left_waits_through_a_purchase_and_ends_on_the_next_hint()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 3);
            Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 0);
        });
        var game = bed.Play();
        bed.Tap(game.btnSuggest);
        var buy = game.buyItemPopup;
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.True(game.tut3Obj.activeSelf);

        // Lets the buy popup finish opening before its button is tapped.
        bed.host.StepSeconds(1.5f);
        bed.Tap(buy.btnWatchAds);
        // The stock rises as soon as the video pays out, while the number on the button follows
        // only after the popup has closed. The two are therefore checked at different moments.
        Assert.Equal(1, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        bed.Tap(buy.btnClose);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 3f));
        // The bought hint flies to the button once the popup has gone.
        Assert.True(bed.host.StepUntil(() => game.txtSuggestCount.text == "1", 2f));

        bed.Tap(game.btnSuggest);
        bed.host.StepSeconds(1.5f);
        Assert.False(game.tut3Obj.activeSelf);
        Assert.True(Config.GetTut_3_Finished());
    }

    [Fact]
    public void A_lesson_left_through_the_pause_popup_runs_again_at_the_next_play()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 4));
        var game = bed.Play();
        bed.Tap(game.btnPause);
        bed.Tap(game.pausePopup.btnRestart);
        // The restart replaces the manager, so the variable must take the new one; the old
        // reference would describe a play that has ended.
        game = bed.WaitForNextPlay(game);
        Assert.True(game.tut4Obj.activeSelf);
        Assert.False(Config.GetTut_4_Finished());
    }

    [Fact]
    public void The_undo_lesson_left_through_the_pause_popup_starts_over_and_the_board_takes_taps()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 2);
            Preferences.SetInt("tut_2", 0);
        });
        var game = bed.Play();
        bed.Tap(bed.TappableTiles()[0]);
        bed.host.StepSeconds(0.5f);
        Assert.True(game.tut2Obj.activeSelf);
        bed.Tap(game.btnPause);
        bed.Tap(game.pausePopup.btnRestart);
        game = bed.WaitForNextPlay(game);

        // The first lesson ended while the board was blocked, and isShowTut2 is static. If it
        // stayed set across the reload, this tap would be refused and the bar would remain empty.
        bed.Tap(bed.TappableTiles()[0]);
        bed.host.StepSeconds(0.5f);
        Assert.Equal(1, bed.BarCount);
        Assert.True(game.tut2Obj.activeSelf);
        Assert.Equal(Xy(game.btnUndo.transform.position), Xy(game.handGuild!.transform.position));
    }

    [Fact]
    public void A_lesson_hand_comes_back_on_its_button_when_the_pause_popup_closes()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 3));
        var game = bed.Play();
        bed.Tap(game.btnPause);
        // The hand is taken away while the pause is open, so the later check proves that it was
        // put back and not simply left standing.
        Assert.Null(game.handGuild);
        bed.Tap(game.pausePopup.btnContinue);
        Assert.True(bed.host.StepUntil(() => Config.gameState == Config.GAME_STATE.PLAYING, 3f));
        Assert.True(game.tut3Obj.activeSelf);
        Assert.Equal(Xy(game.btnSuggest.transform.position), Xy(game.handGuild!.transform.position));
    }

    [Theory]
    [InlineData(3)] // the hint lesson
    [InlineData(6)] // the idle prompt
    public void The_button_hand_follows_its_button_when_the_window_is_resized(int level)
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", level));
        var game = bed.Play();
        // Level 3 shows its hand at once, but level 6 has no lesson and shows one only after the
        // idle time. The extra 0.2 s steps past that limit.
        if (level > 4) bed.host.StepSeconds(Config.AUTO_TIME_TO_SUGGEST_SHUFFLE + 0.2f);
        var before = Xy(game.btnSuggest.transform.position);
        Assert.Equal(before, Xy(game.handGuild!.transform.position));

        Screen.SetSize(1080, 2340);
        bed.host.StepSeconds(0.1f);
        var after = Xy(game.btnSuggest.transform.position);
        // Guards the next check: if the resize had not moved the button, a hand that never follows
        // would pass.
        Assert.NotEqual(before, after);
        Assert.Equal(after, Xy(game.handGuild!.transform.position));
    }

    [Fact]
    public void The_first_start_of_level_5_with_a_free_wheel_opens_it_and_later_starts_do_not()
    {
        using var bed = new PlayBed(profile: () => Preferences.SetInt("CURR_LEVEL", 5));
        bed.host.Boot("Play");
        // Waits for the state to leave START instead of waiting for PLAYING, because here the
        // wheel opens and play does not begin.
        Assert.True(bed.host.StepUntil(() => Config.gameState != Config.GAME_STATE.START, 10f));
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.True(bed.game.spinPopup.sceneObject.activeSelf);
        Assert.True(Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5));

        bed.host.Boot("Play");
        // Config.gameState still holds SHOP from the first start. Without this step the wait below
        // could end at once on that old value, before the new scene has set START.
        bed.host.Step();
        Assert.True(bed.host.StepUntil(() => Config.gameState != Config.GAME_STATE.START, 10f));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.False(bed.game.spinPopup.sceneObject.activeSelf);
    }

    [Fact]
    public void A_level_5_start_with_the_wheel_still_resting_keeps_the_offer_for_a_start_when_it_is_free()
    {
        using var bed = new PlayBed(profile: () =>
        {
            Preferences.SetInt("CURR_LEVEL", 5);
            // Marks the wheel as used just now, so it is not free at the first start.
            Config.SetSpin_LastTime();
        });
        bed.host.Boot("Play");
        Assert.True(bed.host.StepUntil(() => Config.gameState != Config.GAME_STATE.START, 10f));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        // The offer must stay unfinished when the wheel could not be opened; otherwise the second
        // start would have nothing left to offer.
        Assert.False(Config.GetTut_Finished(Config.TUT.TUT_TOUCHSPIN_LEVEL5));

        // One second beyond the resting time makes the wheel free without stepping through it
        // frame by frame.
        Clock.Advance(TimeSpan.FromSeconds(Config.TIME_SPIN + 1));
        bed.host.Boot("Play");
        bed.host.Step();
        Assert.True(bed.host.StepUntil(() => Config.gameState != Config.GAME_STATE.START, 10f));
        Assert.Equal(Config.GAME_STATE.SHOP, Config.gameState);
        Assert.True(bed.game.spinPopup.sceneObject.activeSelf);
    }
}
