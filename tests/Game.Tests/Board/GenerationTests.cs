/*
 * Checks what a board looks like right after it is built: how many tiles each item gets, which
 * boards are refused, and where floors and lesson tiles start. Each test describes a small board
 * as text through BoardHarness.Layout, or opens a real level, and reads the tiles and level data
 * from the harness. Most look before the opening has run; only the entrance test calls RunOpening,
 * to compare the shifted start with the resting places.
 */
using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Board;

public class GenerationTests
{
    private static string Row(int cells) => new('X', cells);

    [Theory]
    [InlineData(3, 1, new[] { 3 })]
    [InlineData(9, 2, new[] { 6, 3 })]
    [InlineData(12, 2, new[] { 6, 6 })]
    [InlineData(36, 20, new[] { 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3 })]
    public void Deals_in_triples_over_the_random_order_of_kinds(int cells, int kinds, int[] counts)
    {
        // Twelve cells give (12 + 8) / 9 = 2 rows, of 9 and 3 cells; dots, which hold no tile,
        // fill the short row up to 9.
        var items = string.Join(' ', Enumerable.Range(1, kinds));
        // Rows of at most 9 cells, lying side by side on one floor.
        var rows = string.Join(' ', Enumerable.Range(0, (cells + 8) / 9).Select(r => Row(Math.Min(9, cells - r * 9)).PadRight(9, '.')));
        using var h = new BoardHarness(layout: BoardHarness.Layout(items, (-4.8f, -2f, rows)));
        var tiles = h.BoardTiles();
        Assert.Equal(cells, tiles.Count);
        // Sorted by size because the order of kinds is random: 9 cells over 2 kinds are three
        // triples, so one kind gets 6 tiles and the other 3, whichever comes first. With 20 kinds
        // and 36 cells, only 12 kinds appear.
        var byItem = tiles.GroupBy(t => t.itemData).Select(g => g.Count()).OrderByDescending(c => c).ToArray();
        Assert.Equal(counts, byItem);
        // One shared definition per item: the bar counts by identity.
        Assert.All(tiles.GroupBy(t => t.itemData.itemType), g => Assert.Single(g.Select(t => t.itemData).Distinct()));
    }

    [Fact]
    public void Ten_cells_are_refused_with_the_message_and_play_never_starts()
    {
        // Ten tiles cannot be split into triples, so the build must stop before it creates a
        // single tile.
        using var h = new BoardHarness(layout: BoardHarness.Layout("1 2", (0f, 0f, "XXXXX XXXXX")), recordLog: true);
        var log = h.log!;
        // Past the time play would have begun, before the way back to the menu.
        h.host.StepSeconds(1.1f);
        Assert.Contains("Số phần tử phải là x3: 10", log.Of("ERROR"));
        Assert.Empty(h.BoardTiles());
        Assert.Equal(Config.GAME_STATE.START, Config.gameState);
        Assert.False(h.board.tileMapGroup.activeSelf);
        Assert.True(h.board.slotBG.activeSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_one_adds_the_lesson_triple_on_floor_one(bool lessonDone)
    {
        using var h = new BoardHarness(level: 1, lessonsDone: lessonDone);
        var data = h.board.listItemTileDatas;
        // The lesson triple is appended after the level's own tiles, so it is the last three
        // entries.
        var last = data.Skip(data.Count - 3).ToList();
        Assert.Equal(new[] { 100, 101, 102 }, last.Select(d => d.indexOnMap));
        Assert.Equal(new[] { new Vector2Int(0, 0), new Vector2Int(-1, 0), new Vector2Int(-2, 0) }, last.Select(d => d.posTile));
        Assert.All(last, d => Assert.Equal(1, d.floorIndex));
        Assert.Single(last.Select(d => d.itemData).Distinct());
        // Once the lesson is done they are ordinary tiles.
        Assert.Equal(lessonDone ? 0 : 3, h.board.listItemTile_Tutorials.Count);
        var created = h.BoardTiles().TakeLast(3).ToList();
        Assert.All(created, t => Assert.Equal(!lessonDone, t.isTileTutorial));
        // Layer names count floors from one, so floor index 1 draws on "Floor2" unless the lesson
        // lifts the tile to its own layer.
        Assert.Equal(lessonDone ? "Floor2" : "Tut", created[0].bg.sortingLayerName);
        Assert.Equal(lessonDone ? "Default" : "TutUI", h.board.SlotBGRenderer().sortingLayerName);
    }

    [Fact]
    public void A_fifth_floor_enters_from_the_first_floors_side_and_each_floor_sounds_once()
    {
        var floors = Enumerable.Range(0, 5).Select(f => (0f, f * 0.1f, "XXX")).ToArray();
        using var h = new BoardHarness(layout: BoardHarness.Layout("1 2 3", floors));
        var sides = Config.listStartMoveType;
        // There are four different sides to enter from, so the fifth floor has to reuse one, and
        // it takes that of the first.
        Assert.Equal(5, sides.Count);
        Assert.Equal(4, sides.Take(4).Distinct().Count());
        Assert.Equal(sides[0], sides[4]);
        // The opening has not run yet, so the last tile, on the top floor, must still stand at its
        // place plus the shift of its side.
        var top = h.BoardTiles().Last();
        var shift = ItemTile.EntranceShift(sides[4]);
        Assert.Equal(top.BoardPosition() + shift, top.transform.localPosition);
        h.RunOpening();
        Assert.Equal(5, h.SoundCount("showBoard"));
        Assert.All(h.BoardTiles(), t => Assert.Equal(t.BoardPosition(), t.transform.localPosition));
    }

    [Theory]
    [InlineData(9, true, true)]
    [InlineData(8, true, false)]
    [InlineData(9, false, false)]
    public void A_play_test_board_of_nine_rows_moves_down(int rows, bool playTest, bool moved)
    {
        var column = string.Join(' ', Enumerable.Repeat("XXX", rows));
        using var h = new BoardHarness(layout: BoardHarness.Layout("1 2 3", (0f, -4f, column)), playTest: playTest);
        var pos = h.board.transform.localPosition;
        // The shift needs both nine rows and a play test; the other two cases each lack one of
        // these and must not end at this position.
        Assert.Equal(moved, pos == new Vector3(0f, -0.5f, 0f));
    }
}
