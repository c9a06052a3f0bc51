using TileTrio.Engine;
using TileTrio.Game.Tests.Board;

namespace TileTrio.Game.Tests.Feel;

public class PlayFeedbackTests
{
    // Seven items in three rows of one floor, all uncovered; the fixed deal gives rows (from the bottom)
    // 1 1 1 2 2 2 3 / 3 3 4 4 4 5 5 / 5 6 6 6 7 7 7.
    private static readonly string SevenKinds = BoardHarness.Layout("1 2 3 4 5 6 7", (-3.6f, -1.2f, "XXXXXXX XXXXXXX XXXXXXX"));

    private static BoardHarness Open(bool reduceMotion = false)
    {
        var h = new BoardHarness(layout: SevenKinds, fixedDeal: true);
        if (reduceMotion) Config.SetReduceMotion(true);
        h.RunOpening();
        return h;
    }

    private static PlayFeedback Feel => PlayFeedback.instance!;

    private static void TapItems(BoardHarness h, params int[] items)
    {
        foreach (int item in items) h.Tap(h.Open(item));
    }

    private static float[] ClearPitches(BoardHarness h) =>
        h.host.sounds.Where(s => s.clip?.name == "free_block").Select(s => s.pitch).ToArray();

    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(2.5f, 1)]
    public void A_second_triple_inside_the_window_shows_the_combo_and_raises_the_clear_sound(float pause, int combo)
    {
        using var h = Open();
        TapItems(h, 1, 1, 1);
        h.Settle();
        h.host.StepSeconds(pause);
        TapItems(h, 2, 2, 2);
        h.host.StepSeconds(0.4f);

        Assert.Equal(combo, Feel.comboCount);
        Assert.Equal(combo == 2, Feel.txtCombo.sceneObject.activeInHierarchy);
        if (combo == 2) Assert.Equal("Combo \u00d72", Feel.txtCombo.text);
        Assert.Equal(new[] { 0f, combo == 2 ? PlayFeedback.COMBO_PITCH_STEP : 0f }, ClearPitches(h));
        // The cue goes again and nothing of the play waited for it.
        h.host.StepSeconds(Feel.comboShowTime);
        Assert.False(Feel.txtCombo.sceneObject.activeInHierarchy);
        Assert.Equal(15, h.BoardTiles().Count);
    }

    [Fact]
    public void The_bar_warns_once_per_change_at_five_and_six_cells_and_stops_when_it_drops_back()
    {
        using var h = Open();
        var rim = () => h.board.slotBG.transform.Find("slotWarning")?.sceneObject;
        int Ticks() => h.SoundCount("click3");
        TapItems(h, 1, 2, 3, 4);
        h.Settle();
        Assert.Equal((0, 0), (Feel.warnedCount, Ticks()));
        Assert.False(rim()?.activeInHierarchy ?? false);

        TapItems(h, 5);
        h.Settle();
        Assert.Equal((5, 1), (Feel.warnedCount, Ticks()));
        Assert.True(rim()!.activeInHierarchy);
        var first = rim()!.GetComponent<SpriteRenderer>()!.color.a;
        h.host.StepSeconds(0.2f);
        Assert.NotEqual(first, rim()!.GetComponent<SpriteRenderer>()!.color.a);

        TapItems(h, 6);
        h.Settle();
        Assert.Equal((6, 2), (Feel.warnedCount, Ticks()));
        h.board.SetUndo();
        h.host.Step(2);
        Assert.Equal((5, 3), (Feel.warnedCount, Ticks()));
        h.board.SetUndo();
        h.host.Step(2);
        Assert.Equal((0, 3), (Feel.warnedCount, Ticks()));
        Assert.False(rim()!.activeInHierarchy);
    }

    [Fact]
    public void Five_cells_that_hold_a_triple_still_on_its_way_are_no_danger()
    {
        using var h = Open();
        TapItems(h, 1, 2, 3, 3);
        h.Settle();
        h.Tap(h.Open(3));
        h.host.Step(2);
        Assert.Equal(5, h.board.listItemSlots.Count);
        Assert.False(Feel.isWarning);
    }

    // The seventh tile lands: the frame its no-more-move sound is asked for. Everything after that is the board's
    // one-second wait and the lose popup's opening, which the effect must not move by a frame.
    private const int LandingToLosePopupFrames = 60;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_bar_shows_it_is_full_through_the_wait_and_the_lose_popup_opens_on_the_same_frame(bool reduce)
    {
        using var h = Open(reduce);
        var bar = h.board.slotBG.transform;
        TapItems(h, 1, 2, 3, 4, 5, 6, 7);
        Assert.True(h.host.StepUntil(() => h.SoundCount("no_more_move") > 0, 2f));
        int landed = Time.frameCount;
        var alphas = new List<float>();
        float widestShake = 0f;
        while (!h.play.losePopup.sceneObject.activeSelf && Time.frameCount - landed < 120)
        {
            var rim = bar.Find("slotWarning")?.sceneObject;
            alphas.Add(rim is { activeInHierarchy: true } ? rim.GetComponent<SpriteRenderer>()!.color.a : 0f);
            widestShake = MathF.Max(widestShake, MathF.Abs(bar.localPosition.X));
            h.host.Step();
        }

        Assert.Equal(LandingToLosePopupFrames, Time.frameCount - landed);
        Assert.True(Feel.isBarFull);
        Assert.All(alphas, a => Assert.True(a > 0f, "the ring is lit through the whole wait"));
        Assert.Equal(1f, alphas[^1]);
        if (reduce)
        {
            Assert.All(alphas, a => Assert.Equal(1f, a));
            Assert.Equal(0f, widestShake);
        }
        else
        {
            Assert.True(alphas.Min() < 0.5f, "the ring flashes");
            Assert.InRange(widestShake, PlayFeedback.FULL_SHAKE_AMPLITUDE * 0.6f, PlayFeedback.FULL_SHAKE_AMPLITUDE);
        }
        Assert.Equal(0f, bar.localPosition.X);
    }

    [Fact]
    public void An_undo_in_the_wait_stops_the_shake_at_once_and_the_bar_rests_in_place()
    {
        using var h = Open();
        var bar = h.board.slotBG.transform;
        TapItems(h, 1, 2, 3, 4, 5, 6, 7);
        Assert.True(h.host.StepUntil(() => h.SoundCount("no_more_move") > 0, 2f));
        h.host.StepSeconds(0.1f);
        Assert.NotEqual(0f, bar.localPosition.X);
        h.board.SetUndo();
        h.host.Step(2);

        Assert.False(Feel.isBarFull);
        Assert.Equal(0f, bar.localPosition.X);
        h.host.StepSeconds(1.5f);
        Assert.False(h.play.losePopup.sceneObject.activeSelf);
        Assert.Equal(6, Feel.warnedCount);
    }

    [Fact]
    public void The_tiles_left_counter_follows_take_undo_shuffle_and_revive()
    {
        using var h = Open();
        h.host.Step();
        string Shown() => Feel.txtTilesLeft.text;
        Assert.Equal("Tiles left: 21", Shown());
        TapItems(h, 1);
        h.host.Step();
        Assert.Equal("Tiles left: 20", Shown());
        h.board.SetUndo();
        h.host.Step();
        Assert.Equal("Tiles left: 21", Shown());
        h.board.SetShuffle();
        h.host.Step();
        Assert.Equal("Tiles left: 21", Shown());
        TapItems(h, 1, 2, 3, 4, 5, 6, 7);
        h.Settle();
        Assert.Equal("Tiles left: 14", Shown());
        h.board.Revive();
        h.host.StepSeconds(0.3f);
        Assert.Equal("Tiles left: 21", Shown());
    }

    [Fact]
    public void The_tiles_left_counter_lies_outside_the_board_room()
    {
        using var h = Open();
        var label = Feel.txtTilesLeft.rectTransform.worldRect;
        var canvas = Feel.txtTilesLeft.sceneObject.GetComponentInParent<Canvas>()!;
        float WorldY(float canvasY) => Camera.main!.ScreenToWorld(canvas.CanvasToScreen(new System.Numerics.Vector2(0f, canvasY))).Y;
        float top = WorldY(label.yMax), bottom = WorldY(label.yMin);
        Assert.True(top < LevelRules.BoardBottom || bottom > LevelRules.BoardTop,
            $"the counter spans {bottom:0.00}..{top:0.00}, the board's room {LevelRules.BoardBottom}..{LevelRules.BoardTop}");
    }

    // The cue fades as it arrives: its dark edge must fade with it, and it lands where the points go, not on a star.
    [Fact]
    public void The_score_cue_fades_with_its_edge_and_lands_at_the_end_of_the_meters_fill_clear_of_the_stars()
    {
        using var h = Open();
        TapItems(h, 1, 1, 1);
        var drawn = new List<DrawCommand>();
        for (int frame = 0; frame < 90; frame++)
        {
            h.host.Step();
            foreach (var c in h.host.drawList.AsSpan())
                if (c.owner != null && Feel.scoreCues.Any(q => q.sceneObject == c.owner)) drawn.Add(c);
        }
        Assert.Contains(drawn, c => c.color.a < 0.5f);
        Assert.All(drawn, c => Assert.True(c.outlineColor.a <= c.color.a + 1e-4f, $"edge {c.outlineColor.a} over text {c.color.a}"));

        var last = drawn[^1];
        var landing = last.position + last.size * 0.5f;
        var canvas = Feel.layer.sceneObject.GetComponentInParent<Canvas>()!;
        foreach (var star in h.play.starGroup.listStars)
        {
            var r = star.rectTransform.worldRect;
            var a = canvas.CanvasToScreen(r.min);
            var b = canvas.CanvasToScreen(r.max);
            var onScreen = Rect.FromMinMax(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Max(a, b));
            Assert.False(onScreen.Contains(landing), $"the cue lands on {star.name}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduce_motion_leaves_out_the_bursts_the_cue_and_the_confetti(bool reduce)
    {
        using var h = Open(reduce);
        TapItems(h, 1, 1, 1);
        h.host.StepSeconds(0.4f);
        Assert.Equal(!reduce, Feel.burstTriple.aliveCount > 0);
        Assert.Equal(!reduce, Feel.burstPop.aliveCount > 0);
        Assert.Equal(!reduce, Feel.scoreCues.Any(c => c.sceneObject.activeInHierarchy));
        Assert.Equal(!reduce, h.host.drawList.AsSpan().ToArray().Any(c => c.owner == Feel.burstTriple.sceneObject));
        Feel.OnBoardCleared();
        h.host.Step();
        Assert.Equal(!reduce, Feel.burstConfetti.aliveCount > 0);
    }

    [Fact]
    public void Emptying_the_board_throws_confetti_before_the_win_is_declared()
    {
        using var h = new BoardHarness(layout: BoardHarness.Layout("4", (0f, 0f, "XXX")), fixedDeal: true);
        h.RunOpening();
        foreach (var t in h.BoardTiles()) h.Tap(t);
        Assert.True(h.host.StepUntil(() => Feel.burstConfetti.aliveCount > 0, 1f));
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
    }
}
