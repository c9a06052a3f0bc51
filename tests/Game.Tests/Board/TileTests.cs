using System.Numerics;
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Board;

public class TileTests
{
    // L on floor 0; H1 and H2 on floor 1 lie half over it, one on each side, and beside each other.
    private static readonly string TwoOverOne = BoardHarness.Layout("1",
        (0f, 0f, "X"), (-0.6f, 0f, "XX"));

    private static BoardHarness Open(string layout, int level = BoardHarness.FixtureLevel, bool lessonsDone = true)
    {
        var h = new BoardHarness(level, layout, lessonsDone: lessonsDone, fixedDeal: true);
        h.RunOpening();
        return h;
    }

    private static bool Covered(ItemTile t) => !t.GetTouch_Avaiable() && t.shadow.sceneObject.activeSelf;

    [Fact]
    public void A_tile_under_two_others_opens_a_tenth_of_a_second_after_the_second_leaves_and_closes_on_undo()
    {
        using var h = Open(TwoOverOne);
        var tiles = h.BoardTiles();
        ItemTile low = tiles[0], h1 = tiles[1], h2 = tiles[2];
        Assert.Equal(2, low.itemTileCheckCollision.countCollision);
        Assert.True(Covered(low));
        // Side by side on one floor: neither covers the other.
        Assert.False(Covered(h1) || Covered(h2));
        h.Tap(h1);
        h.host.StepSeconds(0.3f);
        Assert.True(Covered(low));
        h.Tap(h2);
        h.host.StepSeconds(0.05f);
        Assert.True(Covered(low));
        h.host.StepSeconds(0.1f);
        Assert.False(Covered(low));
        Assert.Equal(0, low.itemTileCheckCollision.countCollision);
        h.board.SetUndo();
        h.Settle();
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, h2.itemTileState);
        Assert.True(Covered(low));
        Assert.Equal(1, low.itemTileCheckCollision.countCollision);
    }

    [Fact]
    public void A_tile_covered_again_within_its_uncover_delay_stays_covered_and_every_tile_agrees_with_its_count()
    {
        using var h = Open(TwoOverOne);
        var tiles = h.BoardTiles();
        ItemTile low = tiles[0], h1 = tiles[1], h2 = tiles[2];
        h.Tap(h1);
        h.Tap(h2);
        h.host.StepSeconds(0.05f - 2 * h.host.frameTime);
        Assert.Equal(0, low.itemTileCheckCollision.countCollision);
        // Both come back at once while the low tile's uncovering is still waiting.
        h.board.SetUndoAll();
        h.host.StepSeconds(0.3f);
        Assert.Equal(2, low.itemTileCheckCollision.countCollision);
        Assert.True(Covered(low));
        AssertEachAgreesWithItsCount(h);

        h.Tap(h1);
        h.Tap(h2);
        h.host.StepSeconds(0.15f);
        AssertEachAgreesWithItsCount(h);
        Assert.False(Covered(low));
    }

    // Two tiles on floor 0; one of floor 1 lies over the left half of the first.
    private static readonly string HalfCovered = BoardHarness.Layout("1", (0f, 0f, "XX"), (-0.6f, 0f, "X"));

    private static float Angle(ItemTile t) => MathF.IEEERemainder(t.objGroup.transform.localEulerAngles.Z, 360f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_free_part_of_a_covered_tile_wiggles_it_and_knocks_softly_and_changes_nothing(bool sound)
    {
        using var h = Open(HalfCovered);
        Config.SetSound(sound);
        var low = h.BoardTiles().Single(Covered);
        var rest = low.transform.position;
        h.host.ClearSounds();
        h.host.TapWorld(rest + new Vector3(0.4f, 0f, 0f));
        float widest = 0f;
        for (int i = 0; i < 12; i++)
        {
            h.host.Step();
            widest = MathF.Max(widest, MathF.Abs(Angle(low)));
        }
        h.host.StepSeconds(ItemTile.WIGGLE_TIME);

        Assert.InRange(widest, 3f, ItemTile.WIGGLE_ANGLE + 0.5f);
        Assert.Equal(0f, Angle(low), 2);
        var knocks = h.host.sounds.Where(r => r.clip?.name == "block_locked").ToList();
        Assert.Equal(sound ? 1 : 0, knocks.Count);
        Assert.All(knocks, r => Assert.Equal(SoundManager.BLOCK_LOCKED_VOLUME, r.volume));
        Assert.Equal(0, h.SoundCount("block_click"));
        Assert.Equal((Config.ITEMTILE_STATE.FLOOR, rest), (low.itemTileState, low.transform.position));
        Assert.True(Covered(low));
        Assert.Empty(h.Bar());
        Assert.Equal(3, h.BoardTiles().Count);
    }

    private static void AssertEachAgreesWithItsCount(BoardHarness h)
    {
        foreach (var t in h.BoardTiles())
        {
            bool covered = t.itemTileCheckCollision.countCollision > 0;
            Assert.Equal(!covered, t.GetTouch_Avaiable());
            Assert.Equal(covered, t.shadow.sceneObject.activeSelf);
        }
    }

    [Fact]
    public void Layers_and_orders_follow_floor_and_cell()
    {
        using var h = Open(BoardHarness.Layout("1 2", (0f, 0f, "XXX XXX")));
        var t = h.BoardTiles().First(x => x.posTile == new Vector2Int(2, 1));
        Assert.Equal("Floor1", t.bg.sortingLayerName);
        Assert.Equal(400 + 2 - 20, t.icon.sortingOrder);
        Assert.Equal(800 - t.indexOnMap, t.transform.localPosition.Z);
        Assert.Same(Resources.Load<Sprite>("Sprite/fruits/" + (int)t.itemData.itemType), t.icon.sprite);
    }

    [Fact]
    public void A_press_that_slides_onto_another_tile_taps_neither_and_the_hover_ends_with_the_touch()
    {
        using var h = Open(BoardHarness.Layout("1", (0f, 0f, "XXX")));
        var tiles = h.BoardTiles();
        var a = HeadlessHost.WorldToScreen(tiles[0].transform.position);
        var b = HeadlessHost.WorldToScreen(tiles[1].transform.position);
        h.host.PointerMove(a);
        h.host.PointerDown(a);
        h.host.Step();
        Assert.Equal("Hover", tiles[0].bg.sortingLayerName);
        h.host.PointerMove(b);
        h.host.Step();
        Assert.Equal("Floor1", tiles[0].bg.sortingLayerName);
        Assert.Equal("Hover", tiles[1].bg.sortingLayerName);
        h.host.PointerUp(b);
        h.host.StepSeconds(0.2f);
        Assert.Empty(h.board.listItemSlots);
        Assert.Equal("Floor1", tiles[1].bg.sortingLayerName);
        Assert.Equal(Vector3.One, tiles[1].objGroup.transform.localScale);
    }

    [Fact]
    public void A_double_tap_moves_the_tile_once()
    {
        using var h = Open(BoardHarness.Layout("1", (0f, 0f, "XXX")));
        var t = h.BoardTiles()[0];
        h.Tap(t);
        h.host.TapWorld(t.BoardPosition() + t.transform.parent!.parent!.position);
        h.Settle();
        Assert.Single(h.board.listItemSlots);
        Assert.Equal(1, h.SoundCount("block_click"));
    }

    public static TheoryData<string> Refusals => new() { "not playing", "full bar", "lesson 1 other tile", "undo lesson up" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_tap_is_refused(string reason)
    {
        int level = reason switch { "lesson 1 other tile" => 1, "undo lesson up" => 2, _ => BoardHarness.FixtureLevel };
        // Eight kinds on a far-right row, clear of the lesson triple that level 1 adds at cells -2 to 0.
        var layout = BoardHarness.Layout("1 2 3 4 5 6 7 8", (-3f, 0f, "....XXXXXXXX ....XXXXXXXX ....XXXXXXXX"), (0f, -3f, "."));
        using var h = Open(layout, level, lessonsDone: level == BoardHarness.FixtureLevel);
        int before = 0;
        switch (reason)
        {
            case "not playing": Config.gameState = Config.GAME_STATE.PAUSE; break;
            case "full bar":
                for (int i = 1; i <= 7; i++) h.Tap(h.Open(i));
                before = 7;
                break;
            case "undo lesson up":
                h.Tap(h.Open(1));
                Assert.True(Config.isShowTut2);
                before = 1;
                break;
        }
        var tile = h.Open(8);
        h.Tap(tile);
        h.host.Step();
        Assert.Equal(Config.ITEMTILE_STATE.FLOOR, tile.itemTileState);
        Assert.Equal(before, h.board.listItemSlots.Count);
    }

    [Fact]
    public void The_level_one_lesson_takes_its_three_tiles_in_any_order_then_ends()
    {
        using var h = Open(BoardHarness.Layout("1 2", (0f, 0f, "XXX"), (0f, 0f, ".")), level: 1, lessonsDone: false);
        var lesson = h.board.listItemTile_Tutorials.ToList();
        Assert.NotNull(h.board.handGuild);
        h.Tap(lesson[1]);
        Assert.Equal(lesson[0].transform.position.X, h.board.handGuild!.transform.position.X, 3);
        Assert.Equal("TutMove", lesson[1].bg.sortingLayerName);
        h.Tap(lesson[0]);
        h.Tap(lesson[2]);
        h.Settle();
        Assert.Null(h.board.handGuild);
        Assert.True(Config.GetTut_1_Finished());
        Assert.Equal("Default", h.board.SlotBGRenderer().sortingLayerName);
        Assert.Equal(3, h.BoardTiles().Count);
    }

    [Fact]
    public void A_lesson_tile_in_the_bar_draws_over_the_bar()
    {
        using var h = Open(BoardHarness.Layout("1 2", (0f, 0f, "XXX"), (0f, 0f, ".")), level: 1, lessonsDone: false);
        var tile = h.board.listItemTile_Tutorials[0];
        h.Tap(tile);
        h.Settle();
        Assert.True(DrawIndex(h, tile.icon.sceneObject) > DrawIndex(h, h.board.slotBG));
    }

    private static int DrawIndex(BoardHarness h, SceneObject owner)
    {
        var list = h.host.drawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].owner == owner) return i;
        return -1;
    }
}
