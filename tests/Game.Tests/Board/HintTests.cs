namespace TileTrio.Game.Tests.Board;

public class HintTests
{
    // Six tiles on floor 0; three on floor 1 lie half over floor-0 cells 0 to 3. Uncovered: the top three and cells 4, 5.
    private static readonly string Stacked = BoardHarness.Layout("1 2 3", (0f, 0f, "XXXXXX"), (0.6f, 0f, "XXX"));

    /// <summary>Opens the layout and deals the given items (letters A, B, C… = items 1, 2, 3…) in board order.</summary>
    private static BoardHarness Open(string layout, string deal = "")
    {
        var h = new BoardHarness(layout: layout, fixedDeal: true);
        h.RunOpening();
        if (deal.Length > 0) Deal(h, deal);
        h.Settle();
        return h;
    }

    private static void Deal(BoardHarness h, string deal)
    {
        var tiles = h.BoardTiles();
        var items = h.board.listItemDataOnMaps;
        for (int i = 0; i < tiles.Count; i++) tiles[i].SetItemTile_Shuffle(items[deal[i] - 'A']);
    }

    private static List<ItemTile> Taken(BoardHarness h, List<ItemTile> watched) =>
        watched.Where(t => t.itemTileState != Config.ITEMTILE_STATE.FLOOR).ToList();

    [Fact]
    public void An_empty_bar_takes_the_first_item_with_three_uncovered_tiles()
    {
        using var h = Open(BoardHarness.Layout("1 2 3", (-4.8f, 0f, "XXXXXXXXX")));
        var tiles = h.BoardTiles();
        h.board.SetSuggest();
        h.host.StepSeconds(0.3f);
        // Walked from the last tile: item 3 is met first.
        Assert.Equal(tiles.Where(t => (int)t.itemData.itemType == 3), Taken(h, tiles));
        h.Settle();
        Assert.Equal(6, h.BoardTiles().Count);
    }

    [Fact]
    public void Without_three_uncovered_the_hint_takes_covered_tiles_too()
    {
        using var h = Open(Stacked, "AABCBCABC");
        var tiles = h.BoardTiles();
        h.board.SetSuggest();
        h.host.StepSeconds(0.3f);
        Assert.Equal(new[] { tiles[3], tiles[5], tiles[8] }, Taken(h, tiles).OrderBy(tiles.IndexOf));
        Assert.False(tiles[3].GetTouch_Avaiable() && tiles[3].itemTileState == Config.ITEMTILE_STATE.FLOOR);
    }

    [Fact]
    public void A_pair_in_the_bar_gets_its_uncovered_partner_first()
    {
        using var h = Open(BoardHarness.Layout("1 2 3", (-4.8f, 0f, "XXXXXXXXX")));
        var ones = h.TilesOf(1);
        h.Tap(ones[0]);
        h.Tap(ones[1]);
        h.Settle();
        h.board.SetSuggest();
        h.Settle();
        Assert.True(ones[2].sceneObject.isDestroyed);
        Assert.Equal(6, h.BoardTiles().Count);
    }

    [Fact]
    public void A_pair_without_an_uncovered_partner_gives_way_to_three_uncovered_of_another_item()
    {
        // The last A lies covered at cell 0; the three Bs are on top.
        using var h = Open(Stacked, "ACCCAABBB");
        var tiles = h.BoardTiles();
        h.Tap(tiles[4]);
        h.Tap(tiles[5]);
        h.Settle();
        Assert.Equal(new[] { 1, 1 }, h.Bar());
        h.board.SetSuggest();
        h.Settle();
        Assert.All(tiles.Skip(6), t => Assert.True(t.sceneObject.isDestroyed));
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, tiles[0].itemTileState);
        Assert.Equal(new[] { 1, 1 }, h.Bar());
    }

    [Fact]
    public void The_walk_over_the_bar_stops_at_the_second_cell_of_a_pair()
    {
        // Cells 0-3 are covered. Bar A B B C; C would have two uncovered partners, but the walk ends at the second B.
        var layout = BoardHarness.Layout("1 2 3 4", (0f, 0f, "XXXXXXXXX"), (0.6f, 0f, "XXX"));
        using var h = Open(layout, "ABDDABBCC" + "CAD");
        var tiles = h.BoardTiles();
        foreach (int i in new[] { 4, 5, 6, 7 }) h.Tap(tiles[i]);
        h.Settle();
        Assert.Equal(new[] { 1, 2, 2, 3 }, h.Bar());
        h.board.SetSuggest();
        h.host.StepSeconds(0.3f);
        // Step B: no three uncovered of one item, so the first item with three anywhere, met from the top: D.
        Assert.All(new[] { tiles[2], tiles[3], tiles[11] }, t => Assert.NotEqual(Config.ITEMTILE_STATE.FLOOR, t.itemTileState));
        Assert.All(new[] { tiles[8], tiles[9] }, t => Assert.Equal(Config.ITEMTILE_STATE.FLOOR, t.itemTileState));
    }

    [Fact]
    public void Five_in_the_bar_take_two_of_the_first_bar_item_from_the_lowest_tiles()
    {
        // Floor-0 cells 0-5 lie under the five top tiles; cells 6-9 and the top are uncovered.
        var layout = BoardHarness.Layout("1 2 3 4 5", (0f, 0f, "XXXXXXXXXX"), (0.6f, 0f, "XXXXX"));
        using var h = Open(layout, "AABCDE" + "ABCD" + "EBCDE");
        var tiles = h.BoardTiles();
        foreach (int i in new[] { 6, 7, 8, 9, 10 }) h.Tap(tiles[i]);
        h.Settle();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, h.Bar());
        h.board.SetSuggest();
        h.Settle();
        // No bar item has two uncovered partners; A is the first, and its two covered tiles complete it.
        Assert.True(tiles[0].sceneObject.isDestroyed && tiles[1].sceneObject.isDestroyed);
        Assert.Equal(new[] { 2, 3, 4, 5 }, h.Bar());
    }

    [Fact]
    public void Five_in_the_bar_take_the_earliest_tiles_of_the_lowest_floor_over_an_uncovered_one_above()
    {
        // The bar gets A B C D E from floor-0 cells 6-9 and floor-1 cell 4. The other As: floor-0 cells 0, 2 and 4
        // (covered) and floor-1 cell 0 (uncovered, but one alone is no partner pair). F is never in the bar.
        var layout = BoardHarness.Layout("1 2 3 4 5 6", (0f, 0f, "XXXXXXXXXX"), (0.6f, 0f, "XXXXX"));
        using var h = Open(layout, "AFAFAFABCD" + "AFFFE");
        var tiles = h.BoardTiles();
        foreach (int i in new[] { 6, 7, 8, 9, 14 }) h.Tap(tiles[i]);
        h.Settle();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, h.Bar());
        h.board.SetSuggest();
        h.Settle();
        Assert.True(tiles[0].sceneObject.isDestroyed && tiles[2].sceneObject.isDestroyed);
        Assert.All(new[] { tiles[4], tiles[10] }, t => Assert.Equal(Config.ITEMTILE_STATE.FLOOR, t.itemTileState));
        Assert.Equal(new[] { 2, 3, 4, 5 }, h.Bar());
    }

    [Fact]
    public void Six_in_the_bar_with_a_covered_partner_for_the_pair()
    {
        // Floor 0 cells 0-3 are covered; the pair's last tile (A) lies at cell 0.
        var layout = BoardHarness.Layout("1 2 3 4 5", (0f, 0f, "XXXXXXXXXXXX"), (0.6f, 0f, "XXX"));
        using var h = Open(layout, "ABCDAABCDEEEBCD");
        var tiles = h.BoardTiles();
        foreach (int i in new[] { 4, 5, 6, 7, 8, 9 }) h.Tap(tiles[i]);
        h.Settle();
        Assert.Equal(new[] { 1, 1, 2, 3, 4, 5 }, h.Bar());
        Assert.False(tiles[0].GetTouch_Avaiable());
        h.board.SetSuggest();
        h.Settle();
        Assert.True(tiles[0].sceneObject.isDestroyed);
        Assert.Equal(new[] { 2, 3, 4, 5 }, h.Bar());
    }

    [Fact]
    public void A_full_bar_or_six_distinct_items_get_no_hint_and_spend_nothing()
    {
        using var h = Open(BoardHarness.Layout("1 2 3 4 5 6 7", (-3.6f, -1.2f, "XXXXXXX XXXXXXX XXXXXXX")));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 2);
        for (int i = 1; i <= 6; i++) h.Tap(h.Open(i));
        h.Settle();
        Assert.False(h.board.CheckSuggestAvaiable());
        h.Tap(h.Open(7));
        h.Settle();
        h.board.SetSuggest();
        h.Settle();
        Assert.Equal(7, h.Bar().Length);
        Assert.Equal(2, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
    }

    [Fact]
    public void A_tile_the_player_takes_between_the_hints_steps_goes_once()
    {
        using var h = Open(BoardHarness.Layout("1 2 3", (-4.8f, 0f, "XXXXXXXXX")));
        Config.SetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST, 1);
        var threes = h.TilesOf(3);
        h.board.SetSuggest();
        Assert.Equal(0, Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST));
        // The hint takes the last three first; the player grabs the third of them before its turn.
        h.host.Step(3);
        h.Tap(threes[0]);
        h.Settle();
        Assert.All(threes, t => Assert.True(t.sceneObject.isDestroyed));
        Assert.Empty(h.Bar());
        Assert.Equal(6, h.BoardTiles().Count);
    }
}
