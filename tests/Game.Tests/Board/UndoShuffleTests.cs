namespace TileTrio.Game.Tests.Board;

public class UndoShuffleTests
{
    // Fixed deal, from the left: 1 1 1 2 2 2 3 3 3, all uncovered.
    private static readonly string NineInARow = BoardHarness.Layout("1 2 3", (-4.8f, 0f, "XXXXXXXXX"));

    private static BoardHarness Open(string layout)
    {
        var h = new BoardHarness(layout: layout, fixedDeal: true);
        h.RunOpening();
        return h;
    }

    [Fact]
    public void Undo_walks_back_through_the_insertions_still_in_the_bar()
    {
        using var h = Open(NineInARow);
        var a = h.Open(1);
        h.Tap(a);
        var b = h.Open(2);
        h.Tap(b);
        h.Settle();
        h.board.SetUndo();
        h.Settle();
        Assert.Equal(new[] { 1 }, h.Bar());
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, b.itemTileState);
        Assert.Same(h.board.listFloors[0], b.transform.parent);
        Assert.Equal(b.BoardPosition(), b.transform.localPosition);
        h.board.SetUndo();
        h.Settle();
        Assert.Empty(h.Bar());
        Assert.False(h.board.CheckUndoAvaiable());
        Assert.Equal(9, h.BoardTiles().Count);
    }

    [Fact]
    public void Removed_triples_cannot_be_undone()
    {
        using var h = Open(NineInARow);
        var a = h.Open(1);
        h.Tap(a);
        foreach (var t in h.TilesOf(2)) h.Tap(t);
        h.Settle();
        h.board.SetUndo();
        h.Settle();
        Assert.Empty(h.Bar());
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, a.itemTileState);
    }

    [Fact]
    public void Undoing_a_covered_tile_and_then_its_coverer_frees_it_first_and_covers_it_again()
    {
        // The floor-1 tile lies half over both floor-0 tiles.
        using var h = Open(BoardHarness.Layout("1", (0f, 0f, "XX"), (0.6f, 0f, "X")));
        var tiles = h.BoardTiles();
        ItemTile low = tiles[0], high = tiles[2];
        Assert.False(low.GetTouch_Avaiable());
        h.Tap(high);
        h.Settle();
        h.Tap(low);
        h.Settle();
        Assert.Equal(new[] { 1, 1 }, h.Bar());

        h.board.SetUndo();
        h.Settle();
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, low.itemTileState);
        Assert.Equal(Config.ITEMTILE_STATE.SLOT, high.itemTileState);
        Assert.True(low.GetTouch_Avaiable());

        h.board.SetUndo();
        h.Settle();
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, high.itemTileState);
        Assert.False(low.GetTouch_Avaiable());
        Assert.Equal(1, low.itemTileCheckCollision.countCollision);
        Assert.Empty(h.Bar());
    }

    [Fact]
    public void An_undo_during_the_flight_turns_the_tile_back_and_it_can_be_tapped_again()
    {
        using var h = Open(NineInARow);
        var t = h.Open(3);
        h.Tap(t);
        h.host.StepSeconds(0.1f);
        h.board.SetUndo();
        h.Settle();
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, t.itemTileState);
        Assert.Equal(t.BoardPosition(), t.transform.localPosition);
        Assert.Equal("Floor1", t.bg.sortingLayerName);
        Assert.Equal(0, h.SoundCount("blockMoveFinish"));
        h.Tap(t);
        h.Settle();
        Assert.Equal(new[] { 3 }, h.Bar());
    }

    [Fact]
    public void Shuffle_keeps_every_count_and_cell_and_leaves_the_bar_alone()
    {
        using var h = new BoardHarness(layout: BoardHarness.Layout("1 2 3 4", (-2.4f, 0f, "XXXXX XXXXX"), (-1.8f, 0.6f, "XX")));
        h.RunOpening();
        var inBar = h.Open(1);
        h.Tap(inBar);
        h.Settle();
        var before = h.BoardTiles().Select(t => (t, t.posTile, t.floorIndex)).ToList();
        var counts = Counts(h);
        h.board.SetShuffle();
        h.host.StepSeconds(0.35f);
        Assert.Equal(counts, Counts(h));
        Assert.All(before, b =>
        {
            Assert.Equal(b.posTile, b.t.posTile);
            Assert.Equal(b.floorIndex, b.t.floorIndex);
            Assert.Equal(Config.ITEMTILE_STATE.FLOOR, b.t.itemTileState);
            Assert.Same(TileTrio.Engine.Resources.Load<TileTrio.Engine.Sprite>("Sprite/fruits/" + (int)b.t.itemData.itemType), b.t.icon.sprite);
        });
        Assert.Equal(new[] { 1 }, h.Bar());
    }

    private static string Counts(BoardHarness h) =>
        string.Join(",", h.BoardTiles().GroupBy(t => t.itemData.itemType).OrderBy(g => g.Key).Select(g => $"{g.Key}:{g.Count()}"));

    // The shuffle deals backwards: the ones on the left become threes and the threes ones. A tile taken before its
    // new picture is put in must still fly with it, or the bar would show one item and match another.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tile_taken_in_the_middle_of_a_shuffle_flies_with_the_picture_it_matches_as(bool byHint)
    {
        using var h = Open(NineInARow);
        var tiles = h.BoardTiles();
        Engine.World.current.options.randomInts = static (_, max) => max - 1;
        h.board.SetShuffle();
        h.host.StepSeconds(0.05f);
        ItemTile taken;
        if (byHint)
        {
            h.board.SetSuggest();
            taken = tiles[8];
        }
        else
        {
            taken = tiles[0];
            h.Tap(taken);
        }
        Assert.True(h.host.StepUntil(() => taken.itemTileState == Config.ITEMTILE_STATE.SLOT, 1f), "the tile never landed");
        Assert.Equal(byHint ? Config.ITEM_TYPE.ITEM_1 : Config.ITEM_TYPE.ITEM_3, taken.itemData.itemType);
        Assert.Same(Engine.Resources.Load<Engine.Sprite>(ItemTile.IconPath(Config.currTheme, taken.itemData.itemType)), taken.icon.sprite);
        Assert.Equal(System.Numerics.Vector3.One, taken.objGroup.transform.localScale);
    }
}
