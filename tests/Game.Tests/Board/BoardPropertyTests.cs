/*
 * Plays whole levels with random input and compares the dealt tiles with the state of the board
 * after each action. The theory calls Play for six seeds of a level; Play deals a board, keeps the
 * first list of tiles, then alternates Act, which makes one input, with Check, which accounts for
 * that list. The generator is seeded from level and seed, and the failure messages name both, so
 * the same inputs can be played again. Play returns how many tiles were destroyed, which shows the
 * theory that triples really went.
 */
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Board;

/// <summary>
/// Random plays over many seeds: taps, undos, hints and shuffles in any rhythm never lose or duplicate a tile,
/// never miscount a cover and never fail.
/// </summary>
public class BoardPropertyTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(21)]
    [InlineData(57)]
    [InlineData(640)]
    public void No_tile_is_lost_or_duplicated_and_the_bar_stays_in_order(int level)
    {
        // Summed over the six seeds, so one unlucky play that removes nothing does not fail the
        // level.
        int removed = 0;
        for (int seed = 1; seed <= 6; seed++) removed += Play(level, seed);
        Assert.True(removed > 0, "the random plays never removed a triple");
    }

    private static int Play(int level, int seed)
    {
        using var h = new BoardHarness(level, seed: seed, recordLog: true);
        var log = h.log!;
        h.RunOpening();
        var dealt = h.BoardTiles();
        var rng = new Random(seed * 31 + level);
        for (int action = 0; action < 120 && Config.gameState == Config.GAME_STATE.PLAYING; action++)
        {
            Act(h, rng);
            // From 1 to 24 frames pass, so the next input may come while earlier moves are still
            // running.
            h.host.Step(rng.Next(1, 25));
            Check(h, dealt, $"level {level}, seed {seed}, action {action}");
        }
        h.host.StepSeconds(1.5f);
        Check(h, dealt, $"level {level}, seed {seed}, end");
        Assert.Empty(log.Of("ERROR"));
        return dealt.Count(t => t.sceneObject.isDestroyed);
    }

    private static void Act(BoardHarness h, Random rng)
    {
        // Rolls 0-7 undo, 8-11 hint and 12-13 shuffle; the other 86 in 100 tap a random uncovered
        // tile, if there is one.
        int roll = rng.Next(100);
        if (roll < 8) { h.board.SetUndo(); return; }
        if (roll < 12) { h.board.SetSuggest(); return; }
        if (roll < 14) { h.board.SetShuffle(); return; }
        var open = h.BoardTiles().Where(t => t.GetTouch_Avaiable()).ToList();
        if (open.Count > 0) h.Tap(open[rng.Next(open.Count)]);
    }

    private static void Check(BoardHarness h, List<ItemTile> dealt, string where)
    {
        var board = h.board;
        var onBoard = h.BoardTiles();
        var inBar = board.listItemSlots.Select(s => s.itemTile).ToList();
        // A matched tile counts as gone from the moment it has a match sequence, before its object
        // is destroyed.
        var gone = dealt.Where(t => t.sceneObject.isDestroyed || t.match_Sequence != null).ToList();
        Assert.True(onBoard.Count + inBar.Count + gone.Count == dealt.Count,
            $"{where}: {onBoard.Count} on the board + {inBar.Count} in the bar + {gone.Count} removed != {dealt.Count} dealt");
        // The sum above could still come out right with one tile in two groups and another in
        // none; distinct tiles rule that out.
        Assert.Equal(dealt.Count, onBoard.Concat(inBar).Concat(gone).Distinct().Count());
        Assert.True(inBar.Count <= 7, $"{where}: {inBar.Count} cells in the bar");
        Assert.Equal(board.listItemSlots.Count, board.listCheckUndo_ItemTileSlots.Count);
        var runs = inBar.Select(t => t.itemData.itemType).ToList();
        // An item's cells must adjoin: in a bar 1 2 2 1, item 1 starts at 0 and has two cells, so
        // it should end at 1, but its last index is 3.
        Assert.False(runs.GroupBy(r => r).Any(g => runs.IndexOf(g.Key) + g.Count() - 1 != runs.LastIndexOf(g.Key)),
            $"{where}: bar {string.Join(",", runs)} splits an item");
        foreach (var t in onBoard)
            if (t.itemTileState == Config.ITEMTILE_STATE.FLOOR)
                Assert.True(t.itemTileCheckCollision.countCollision == Coverers(onBoard, t), $"{where}: tile {t.name} miscounts its cover");
        Assert.All(gone.GroupBy(t => t.itemData.itemType), g => Assert.True(g.Count() % 3 == 0, $"{where}: {g.Count()} of {g.Key} removed"));
    }

    /// <summary>Tiles of higher floors lying on the board whose detector overlaps this tile's.</summary>
    private static int Coverers(List<ItemTile> onBoard, ItemTile tile)
    {
        // Counted afresh from the present bounds, to hold against the count that the tile keeps
        // itself.
        var mine = Detector(tile).worldBounds;
        return onBoard.Count(o => o.floorIndex > tile.floorIndex && o.itemTileState == Config.ITEMTILE_STATE.FLOOR
            && Detector(o).sceneObject.activeInHierarchy && Detector(o).worldBounds.Overlaps(mine));
    }

    private static TriggerArea Detector(ItemTile t) => t.itemTileCheckCollision.GetComponent<TriggerArea>()!;
}
