using TileTrio.Engine;

namespace TileTrio.Game.Tests.Board;

public class SlotBarTests
{
    // Seven items in three rows of one floor, all uncovered; the fixed deal gives rows (from the bottom)
    // 1 1 1 2 2 2 3 / 3 3 4 4 4 5 5 / 5 6 6 6 7 7 7.
    private static readonly string SevenKinds = BoardHarness.Layout("1 2 3 4 5 6 7", (-3.6f, -1.2f, "XXXXXXX XXXXXXX XXXXXXX"));

    private static BoardHarness Open(string layout)
    {
        var h = new BoardHarness(layout: layout, fixedDeal: true);
        h.RunOpening();
        return h;
    }

    private static void TapItems(BoardHarness h, params int[] items)
    {
        foreach (int item in items) h.Tap(h.Open(item));
    }

    [Fact]
    public void A_tile_goes_right_after_its_item_and_the_cells_slide_to_their_places()
    {
        using var h = Open(SevenKinds);
        TapItems(h, 1, 2, 3);
        h.Settle();
        Assert.Equal(new[] { 1, 2, 3 }, h.Bar());
        var b = h.Open(2);
        Assert.Equal(2, h.board.FindIndexAddItemTileSlot(b));
        h.Tap(b);
        h.Settle();
        Assert.Equal(new[] { 1, 2, 2, 3 }, h.Bar());
        for (int i = 0; i < 4; i++)
        {
            var cell = h.board.listItemSlots[i];
            Assert.Equal(ItemTileSlot.SlotPosition(i), cell.transform.localPosition);
            Assert.Equal(10 * i, cell.itemTile.bg.sortingOrder);
            Assert.Equal("Move", cell.itemTile.bg.sortingLayerName);
            Assert.Equal(Config.ITEMTILE_STATE.SLOT, cell.itemTile.itemTileState);
        }
    }

    [Fact]
    public void Three_quick_taps_remove_the_triple_when_the_first_lands()
    {
        using var h = Open(SevenKinds);
        var three = h.TilesOf(1);
        foreach (var t in three) h.Tap(t);
        Assert.True(h.host.StepUntil(() => three[0].itemTileState == Config.ITEMTILE_STATE.SLOT, 1f));
        Assert.Empty(h.board.listItemSlots);
        Assert.Empty(h.board.listCheckUndo_ItemTileSlots);
        Assert.Equal(Config.ITEMTILE_STATE.MOVE_TO_SLOT, three[2].itemTileState);
        h.Settle();
        Assert.All(three, t => Assert.True(t.sceneObject.isDestroyed));
        Assert.Equal(1, h.SoundCount("free_block"));
        Assert.Equal(18, h.BoardTiles().Count);
    }

    [Fact]
    public void A_seventh_tile_without_a_triple_loses_one_second_after_it_lands()
    {
        using var h = Open(SevenKinds);
        TapItems(h, 1, 2, 3, 4, 5, 6);
        // Past the sixth landing's own look at the bar, one second after it.
        h.host.StepSeconds(1.5f);
        var last = h.Open(7);
        h.Tap(last);
        Assert.True(h.host.StepUntil(() => last.itemTileState == Config.ITEMTILE_STATE.SLOT, 1f));
        Assert.Equal(1, h.SoundCount("no_more_move"));
        h.host.StepSeconds(0.9f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        h.host.StepSeconds(0.15f);
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);
    }

    [Fact]
    public void A_seventh_tile_that_completes_a_triple_does_not_lose()
    {
        using var h = Open(SevenKinds);
        TapItems(h, 1, 1, 2, 2, 3, 3);
        h.Settle();
        Assert.Equal(new[] { 1, 1, 2, 2, 3, 3 }, h.Bar());
        var third = h.Open(3);
        Assert.Equal(6, h.board.FindIndexAddItemTileSlot(third));
        h.Tap(third);
        h.host.StepSeconds(1.5f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.Equal(new[] { 1, 1, 2, 2 }, h.Bar());
    }

    [Fact]
    public void The_warning_voice_sounds_at_four_and_six_cells_and_the_cheer_at_the_first_removal()
    {
        using var h = Open(SevenKinds);
        TapItems(h, 1, 1, 1);
        h.Settle();
        Assert.Equal(1, h.VoiceCount());
        int[] expected = { 1, 1, 1, 2, 2, 3 };
        for (int i = 0; i < 6; i++)
        {
            TapItems(h, i + 2);
            h.Settle();
            Assert.Equal(expected[i], h.VoiceCount());
        }
    }

    [Fact]
    public void The_win_comes_half_a_second_after_the_removal_that_empties_the_floors()
    {
        using var h = Open(BoardHarness.Layout("4", (0f, 0f, "XXX")));
        var tiles = h.BoardTiles();
        foreach (var t in tiles) h.Tap(t);
        // The first to land finds all three in the bar and removes them.
        Assert.True(h.host.StepUntil(() => tiles[0].itemTileState == Config.ITEMTILE_STATE.SLOT, 1f));
        Assert.Equal(1, h.SoundCount("blockClear"));
        h.host.StepSeconds(0.45f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        h.host.StepSeconds(0.1f);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
        Assert.Equal(8, Config.GetCurrLevel_Stored());
    }

    [Fact]
    public void A_board_without_tiles_opens_for_play_and_is_never_won_without_a_removal()
    {
        using var h = Open(BoardHarness.Layout("1", (0f, 0f, "...")));
        Assert.Empty(h.BoardTiles());
        h.host.StepSeconds(3f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.Equal(0, h.SoundCount("blockClear"));
    }

    [Fact]
    public void A_tile_undone_while_the_win_is_pending_keeps_the_level_going()
    {
        using var h = Open(BoardHarness.Layout("1 2", (0f, 0f, "XXXXXX")));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.UNDO, 1);
        TapItems(h, 1, 1, 2, 2);
        h.Settle();
        var lastOne = h.Open(1);
        var lastTwo = h.Open(2);
        // The undo acts when its button's click animation ends, a quarter second after the press: by then the
        // ones have landed and emptied the floors, and the last two is still in the air.
        Assert.Equal(0.25f, h.play.btnUndo.OnPointerClick_LMUIButtonBehavior.GetTotalDuration(), 3);
        h.Tap(lastOne);
        h.host.StepSeconds(0.05f);
        h.host.TapUi((RectTransform)h.play.btnUndo.transform);
        h.Tap(lastTwo);
        h.host.StepSeconds(1f);
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, lastTwo.itemTileState);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        h.Tap(lastTwo);
        h.host.StepSeconds(1f);
        Assert.Equal(Config.GAME_STATE.WIN, Config.gameState);
    }

    [Fact]
    public void Revive_brings_a_full_bar_back_at_once_and_shuffles_after()
    {
        using var h = Open(SevenKinds);
        var taken = new List<ItemTile>();
        for (int i = 1; i <= 7; i++)
        {
            taken.Add(h.Open(i));
            h.Tap(taken[^1]);
        }
        h.host.StepSeconds(1.5f);
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);
        h.board.Revive();
        h.play.SetRevive_Success();
        h.host.StepSeconds(0.12f);
        Assert.Empty(h.board.listItemSlots);
        Assert.All(taken, t =>
        {
            Assert.Equal(Config.ITEMTILE_STATE.FLOOR, t.itemTileState);
            Assert.Equal(t.BoardPosition(), t.transform.localPosition);
        });
        Assert.Equal(21, h.BoardTiles().Count);
        Assert.Empty(h.board.listShuffle_ItemTiles);
        h.host.StepSeconds(0.1f);
        Assert.Equal(21, h.board.listShuffle_ItemTiles.Count);
    }

    [Fact]
    public void A_loss_check_still_pending_at_a_revive_does_not_take_the_revive_away()
    {
        using var h = Open(SevenKinds);
        // The first landing's look at the bar comes after the bar has filled; the others come later still.
        TapItems(h, 1);
        h.host.StepSeconds(0.6f);
        var second = h.Open(2);
        h.Tap(second);
        TapItems(h, 3, 4, 5, 6, 7);
        Assert.True(h.host.StepUntil(() => second.itemTileState == Config.ITEMTILE_STATE.SLOT, 1f));
        float secondLanded = Time.time;
        Assert.True(h.host.StepUntil(() => Config.gameState == Config.GAME_STATE.LOSE, 1.5f));

        // Revived just before the second landing's look at the bar, while the bar is still full.
        Assert.True(h.host.StepUntil(() => Time.time >= secondLanded + 0.95f, 1f));
        h.board.Revive();
        h.play.SetRevive_Success();
        h.host.StepSeconds(1.5f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.Empty(h.board.listItemSlots);
    }

    [Fact]
    public void A_loss_check_from_before_an_undo_does_not_end_the_level_before_the_bar_fills_again_for_a_second()
    {
        using var h = Open(SevenKinds);
        TapItems(h, 1, 2, 3, 4, 5, 6);
        h.host.StepSeconds(1.5f);
        var seventh = h.Open(7);
        h.Tap(seventh);
        Assert.True(h.host.StepUntil(() => seventh.itemTileState == Config.ITEMTILE_STATE.SLOT, 1f));
        h.host.TapUi((RectTransform)h.play.btnUndo.transform);
        Assert.True(h.host.StepUntil(() => seventh.itemTileState == Config.ITEMTILE_STATE.FLOOR, 0.6f));

        var again = h.Open(1);
        h.Tap(again);
        Assert.True(h.host.StepUntil(() => again.itemTileState == Config.ITEMTILE_STATE.SLOT, 1f));
        h.host.StepSeconds(0.9f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        h.host.StepSeconds(0.15f);
        Assert.Equal(Config.GAME_STATE.LOSE, Config.gameState);
    }

    // Four ones of six are covered by the top floor; the bar holds two ones, a two and two threes. The hint then
    // takes two covered ones: for a moment the bar holds seven cells with four alike, a triple on its way out.
    private static readonly string FourOnesUnderTheTop = BoardHarness.Layout("1 2 3",
        (-3f, 0f, "XXXXXX XXXXXX"), (-3f, 0f, "X..X.. XXXX.."));

    [Fact]
    public void A_full_bar_with_four_alike_is_a_triple_to_clear_not_a_loss()
    {
        using var h = Open(FourOnesUnderTheTop);
        Assert.Equal(4, h.TilesOf(1).Count(t => !t.GetTouch_Avaiable()));
        TapItems(h, 1, 1, 2, 3, 3);
        Assert.True(h.host.StepUntil(() => h.board.listItemSlots.All(c => c.itemTile.itemTileState == Config.ITEMTILE_STATE.SLOT), 1f));
        float landed = Time.time;
        Assert.Equal(new[] { 1, 1, 2, 3, 3 }, h.Bar());

        // The hint's second tile joins the bar just before the last landing's look at it.
        Assert.True(h.host.StepUntil(() => Time.time >= landed + 0.5f, 1f));
        h.host.TapUi((RectTransform)h.play.btnSuggest.transform);
        Assert.True(h.host.StepUntil(() => h.board.listItemSlots.Count == 7, 1f));
        Assert.True(Time.time < landed + 1f, "the bar filled after the pending look at it");
        h.host.StepSeconds(1.5f);
        Assert.Equal(Config.GAME_STATE.PLAYING, Config.gameState);
        Assert.Equal(new[] { 1, 2, 3, 3 }, h.Bar());
    }
}
