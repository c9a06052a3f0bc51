/*
 * Drives a virtual grid inside a scroll view on the headless host and checks that a small pool of
 * cells stands in for 1000 items. Setup builds the scene and a dictionary that the Bind callback
 * fills, so the tests can read which item a cell last showed. The tests scroll or change the list,
 * step the host, then compare cells, positions and counts. Each test creates the host before it
 * calls Setup.
 */
using System.Numerics;

namespace TileTrio.Engine.Tests.UI;

public class VirtualGridTests
{
    // A level-select shape: 1000 items in 4 columns of 200×200 cells with 20 spacing (a row every 220 units)
    // in a view 1000 units tall.
    private static (VirtualGrid grid, ScrollView view, Dictionary<RectTransform, int> bound) Setup()
    {
        var canvas = UiBuild.Canvas();
        var viewObj = new SceneObject("levels", canvas.transform, ui: true);
        ((RectTransform)viewObj.transform).SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(1000, 1000));
        var content = new SceneObject("content", viewObj.transform, ui: true);
        var view = viewObj.AddComponent<ScrollView>();
        view.content = (RectTransform)content.transform;
        var grid = viewObj.AddComponent<VirtualGrid>();
        grid.columns = 4;
        grid.cellSize = new Vector2(200, 200);
        grid.spacing = new Vector2(20, 20);
        var bound = new Dictionary<RectTransform, int>();
        grid.createCell = parent => (RectTransform)UiBuild.Box(parent, "cell", Vector2.One).transform;
        // A reused cell overwrites its own entry, so the dictionary holds its latest item, and its
        // count is the number of distinct cells bound.
        grid.Bind = (cell, index) => bound[cell] = index;
        grid.itemCount = 1000;
        return (grid, view, bound);
    }

    private static void AssertCellsMatchTheirPlaces(VirtualGrid grid, ScrollView view, Dictionary<RectTransform, int> bound)
    {
        float offset = view.scrollOffset;
        // Recomputes the visible rows from the offset: 22057 gives rows 100 to 104, so items 400
        // to 419. The margin row is left unchecked.
        int firstRow = (int)(offset / 220f), lastRow = (int)((offset + 1000f) / 220f);
        for (int index = firstRow * 4; index <= lastRow * 4 + 3; index++)
        {
            var cell = grid.CellFor(index);
            Assert.NotNull(cell);
            Assert.Equal(index, bound[cell!]);
            Assert.Equal(-(index / 4 * 220f + 100f), cell!.anchoredPosition.Y, 2);
            // The four columns span 860 units centred on x = 0, so column 0 has its centre at -430
            // + 100 = -330.
            Assert.Equal(index % 4 * 220f - 330f, cell.anchoredPosition.X, 2);
        }
    }

    [Fact]
    public void Only_the_rows_in_view_get_cells_and_scrolling_rebinds_them_to_the_right_items()
    {
        using var host = new HeadlessHost();
        var (grid, view, bound) = Setup();
        host.Step();
        Assert.Equal(250 * 220f - 20f - 1000f, view.maxOffset, 1);
        // Rows 0..4 are in view, plus one margin row below.
        Assert.Equal(24, grid.activeCellCount);
        AssertCellsMatchTheirPlaces(grid, view, bound);

        view.ScrollToOffset(22000f + 57f);
        host.Step();
        AssertCellsMatchTheirPlaces(grid, view, bound);
        // 32 cells are eight rows: a jump of 100 rows has to reuse cells.
        Assert.True(grid.createdCellCount <= 32, $"{grid.createdCellCount} cells built");

        // Position 0 is the bottom end, where the last item has a cell and item 0 has none.
        view.normalizedPosition = 0f;
        host.Step();
        Assert.NotNull(grid.CellFor(999));
        Assert.Null(grid.CellFor(0));
    }

    [Fact]
    public void A_grid_set_up_inside_a_layout_build_can_be_scrolled_before_the_build_ends()
    {
        using var host = new HeadlessHost();
        VirtualGrid grid;
        ScrollView view;
        Dictionary<RectTransform, int> bound;
        using (Runtime.BeginBuild())
        {
            (grid, view, bound) = Setup();
            view.ScrollToOffset(1000f);
        }
        host.Step();
        Assert.Equal(1000f, view.scrollOffset, 2);
        AssertCellsMatchTheirPlaces(grid, view, bound);

        // Row 100 (items 400..403) near the middle: centred would put the top edge through row 98, so the view
        // starts at the bottom of row 97 instead, a gap above row 98's top at 98 * 220.
        grid.ScrollToIndex(401);
        host.Step();
        Assert.Equal(98 * 220f - 20f, view.scrollOffset, 2);
        AssertCellsMatchTheirPlaces(grid, view, bound);
    }

    [Fact]
    public void Refresh_rebinds_in_place_and_a_shorter_list_hides_the_spare_cells()
    {
        using var host = new HeadlessHost();
        var (grid, view, bound) = Setup();
        host.Step();
        var first = grid.CellFor(0)!;
        bound.Clear();
        grid.Refresh();
        // The bindings were cleared, so an entry for the same cell proves that Refresh called Bind
        // again without swapping cells.
        Assert.Equal(0, bound[first]);
        Assert.Equal(24, bound.Count);

        grid.itemCount = 6;
        host.StepSeconds(1f);
        Assert.Equal(6, grid.activeCellCount);
        // Two rows are 420 units tall, less than the view, so nothing is left to scroll.
        Assert.Equal(0f, view.maxOffset);
        int hidden = 0;
        // The dictionary still holds the 24 cells from before, so 24 - 6 = 18 must be inactive.
        foreach (var cell in bound.Keys) if (!cell.sceneObject.activeSelf) hidden++;
        Assert.Equal(18, hidden);
    }
}
