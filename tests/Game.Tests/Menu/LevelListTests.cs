using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Game.Tests.Menu;

public class LevelListTests
{
    internal static VirtualGrid Grid() =>
        MenuHarness.menu.levelPopup.sceneObject.GetComponentInChildren<VirtualGrid>()!;

    /// <summary>The level cell now showing <paramref name="level"/>; fails when it is out of view.</summary>
    internal static ItemLevel Cell(VirtualGrid grid, int level)
    {
        var cell = grid.CellFor(level - 1);
        Assert.True(cell != null, $"level {level} is not in view");
        return cell!.Find(MyGridItemViewsHolder.ITEM_VIEW_PATH)!.sceneObject.GetComponent<ItemLevel>()!;
    }

    private static MenuHarness OpenList(Action? seedProfile = null)
    {
        var run = new MenuHarness(seedProfile);
        run.StartToMenu();
        run.Press(MenuHarness.menu.btnLevel);
        run.host.StepSeconds(0.6f);
        return run;
    }

    private static int[] OnStars(ItemLevel cell)
    {
        var on = cell.spriteStar_On;
        return new[] { cell.listStars.Count(s => s.sceneObject.activeSelf), cell.listStars.Count(s => s.sprite == on) };
    }

    [Fact]
    public void On_a_fresh_profile_only_level_one_is_open_and_it_has_three_empty_stars()
    {
        using var run = OpenList();
        var grid = Grid();
        var first = Cell(grid, 1);
        var second = Cell(grid, 2);

        Assert.True(first.btnLevel.Interactable);
        Assert.False(first.iconLock.sceneObject.activeSelf);
        Assert.Equal("1", first.txtLevel.text);
        Assert.Equal(new[] { 3, 0 }, OnStars(first));
        Assert.False(second.btnLevel.Interactable);
        Assert.True(second.iconLock.sceneObject.activeSelf);
        Assert.False(second.txtLevel.sceneObject.activeSelf);
        Assert.Equal(new[] { 0, 0 }, OnStars(second));
        Assert.Equal(1000, grid.itemCount);
        Assert.InRange(grid.createdCellCount, 8, 40);
    }

    [Fact]
    public void Passed_levels_show_their_stored_stars_clamped_to_three_and_so_does_the_total()
    {
        using var run = OpenList(() =>
        {
            Config.SetCurrLevel(6);
            Config.SetLevelStar(2, 5);
            Config.SetLevelStar(3, 1);
        });
        var grid = Grid();

        Assert.Equal(new[] { 3, 3 }, OnStars(Cell(grid, 2)));
        Assert.Equal(new[] { 3, 1 }, OnStars(Cell(grid, 3)));
        Assert.Equal(new[] { 3, 0 }, OnStars(Cell(grid, 4)));
        Assert.Equal(3, Cell(grid, 2).infoLevel.star);
        Assert.Equal("4/3000", MenuHarness.menu.levelPopup.txtCounStar.text);
    }

    // The stored text stays as the player left it; only the next unlock writes over it.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(5000, 1000)]
    public void A_hand_edited_level_reads_as_a_level_of_the_campaign(int stored, int read)
    {
        using var run = OpenList(() => Preferences.SetInt("CURR_LEVEL", stored));
        Assert.Equal($"Level:{read}", MenuHarness.menu.txtLevel.text);
        var cell = Cell(Grid(), read);
        Assert.True(cell.btnLevel.Interactable);
        Assert.False(cell.iconLock.sceneObject.activeSelf);
        Assert.Equal(stored, Config.GetCurrLevel_Stored());
    }

    [Fact]
    public void Hard_and_super_hard_levels_carry_their_badge_locked_or_not()
    {
        using var run = OpenList(() => Config.SetCurrLevel(43));
        var grid = Grid();

        foreach (var (level, badge) in new[] { (40, "Hard"), (41, null), (49, null), (50, "Super Hard") })
        {
            var cell = Cell(grid, level);
            Assert.Equal(badge != null, cell.imgHardBadge!.sceneObject.activeSelf);
            if (badge != null) Assert.Equal(badge, cell.txtHardBadge!.text);
        }
        Assert.False(Cell(grid, 50).btnLevel.Interactable);
    }

    /// <summary>The list opens on whole rows; a badge on the top row must not be cut by the list's edge.</summary>
    [Fact]
    public void A_badge_on_the_top_row_stays_inside_the_list()
    {
        using var run = OpenList(() => Config.SetCurrLevel(108));
        var grid = Grid();
        var badge = Cell(grid, 100).imgHardBadge!;

        Assert.True(badge.sceneObject.activeInHierarchy);
        var view = grid.scrollView!.viewport.worldRect;
        float rowTop = ((RectTransform)Cell(grid, 97).transform.parent!).worldRect.yMax;
        Assert.InRange(view.yMax - rowTop, 0f, grid.spacing.Y + 1f);
        var cell = badge.rectTransform.worldRect;
        Assert.True(cell.yMax <= view.yMax, $"the badge reaches {cell.yMax - view.yMax:F1} above the list's top edge");
        // Level 100 ends a row: the badge must end inside the list's side too.
        Assert.True(cell.xMax <= view.xMax, $"the badge reaches {cell.xMax - view.xMax:F1} past the list's side");
    }

    /// <summary>The size the frame draws a text at, in screen pixels.</summary>
    private static float DrawnSize(MenuHarness run, Label label)
    {
        foreach (var c in run.host.drawList.AsSpan())
            if (c.owner == label.sceneObject) return c.fontSize * c.scale.X;
        throw new Xunit.Sdk.XunitException($"{label.text} is not drawn");
    }

    [Fact]
    public void A_badge_reads_no_smaller_than_the_star_total_and_keeps_clear_of_the_number()
    {
        using var run = OpenList(() => Config.SetCurrLevel(52));
        var grid = Grid();
        float total = DrawnSize(run, MenuHarness.menu.levelPopup.txtCounStar);
        foreach (int level in new[] { 50, 60 })
        {
            var cell = Cell(grid, level);
            Assert.True(DrawnSize(run, cell.txtHardBadge!) >= total, $"level {level}'s badge is smaller than the star total");
        }
        var open = Cell(grid, 50);
        var plain = Cell(grid, 51);
        Assert.True(open.txtLevel.rectTransform.worldRect.center.Y < plain.txtLevel.rectTransform.worldRect.center.Y,
            "under a badge the number sits lower");
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    public void Scrolling_rebinds_the_few_cells_to_the_levels_now_in_view(string how)
    {
        using var run = OpenList();
        var grid = Grid();
        var view = grid.scrollView!;
        var centre = HeadlessHost.UiToScreen(view.viewport);
        if (how == "drag") run.Drag(centre + new Vector2(0f, 400f), centre - new Vector2(0f, 500f));
        else run.host.Scroll(centre, -12f);
        run.host.StepSeconds(2f);

        Assert.True(view.scrollOffset > 800f, $"the list moved, offset {view.scrollOffset}");
        Assert.Null(grid.CellFor(0));
        int firstRow = (int)(view.scrollOffset / (grid.cellSize.Y + grid.spacing.Y));
        int level = firstRow * grid.columns + grid.columns + 1;
        Assert.Equal(level, Cell(grid, level).infoLevel.level);
        Assert.Equal(level.ToString(), Cell(grid, level).txtLevel.text);
        Assert.InRange(grid.createdCellCount, 8, 40);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    public void Esc_closes_the_list_after_it_was_scrolled(string how)
    {
        using var run = OpenList();
        var popup = MenuHarness.menu.levelPopup;
        var centre = HeadlessHost.UiToScreen(Grid().scrollView!.viewport);
        if (how == "drag") run.Drag(centre, centre - new Vector2(0f, 200f));
        else run.host.Scroll(centre, -1f);
        run.host.StepSeconds(2f);
        run.host.Key("Escape");

        Assert.True(run.host.StepUntil(() => !popup.sceneObject.activeSelf, 3f), "the list is still open after Esc");
    }

    [Fact]
    public void Back_at_the_top_the_first_row_sits_below_its_padding_again()
    {
        using var run = OpenList();
        var grid = Grid();
        var view = grid.scrollView!;
        var centre = HeadlessHost.UiToScreen(view.viewport);
        float Gap() => view.viewport.worldRect.yMax - grid.CellFor(0)!.worldRect.yMax;
        float opening = Gap();
        run.host.Scroll(centre, -6f);
        run.host.StepSeconds(1f);
        run.host.Scroll(centre, 20f);
        run.host.StepSeconds(1f);

        Assert.True(opening > 1f, $"the first row opens below a padding, gap {opening}");
        Assert.Equal(opening, Gap(), 0.5f);
    }

    // Where the list opens: the current level's row wholly in view, and the top edge between two rows except at the
    // very end, where the last row rests on the bottom padding instead.
    [Theory]
    [InlineData(1, true)]
    [InlineData(57, true)]
    [InlineData(500, true)]
    [InlineData(1000, false)]
    public void The_list_opens_on_whole_rows_with_the_current_level_in_full_view(int current, bool topOnWholeRow)
    {
        using var run = OpenList(() => Config.SetCurrLevel(current));
        var grid = Grid();
        var viewRect = grid.scrollView!.viewport.worldRect;
        var own = grid.CellFor(current - 1)!.worldRect;

        Assert.True(own.yMax <= viewRect.yMax + 0.5f && own.yMin >= viewRect.yMin - 0.5f,
            $"level {current}'s row {own.yMin}..{own.yMax} is cut by the view {viewRect.yMin}..{viewRect.yMax}");
        if (!topOnWholeRow) return;
        for (int level = 1; level <= 1000; level++)
        {
            var cell = grid.CellFor(level - 1)?.worldRect;
            if (cell == null) continue;
            bool cut = cell.Value.yMin < viewRect.yMax - 0.5f && cell.Value.yMax > viewRect.yMax + 0.5f;
            Assert.False(cut, $"level {level}'s row is cut by the top of the view");
        }
    }

    [Fact]
    public void Scrolling_far_down_the_list_still_builds_only_a_screenful_of_cells()
    {
        using var run = OpenList();
        var grid = Grid();
        var centre = HeadlessHost.UiToScreen(grid.scrollView!.viewport);
        int created = grid.createdCellCount;
        for (int i = 0; i < 40; i++)
        {
            run.host.Scroll(centre, -10f);
            run.host.StepSeconds(0.2f);
        }

        // The pool may breathe by a row or two while gliding, never by a screenful.
        Assert.InRange(grid.createdCellCount, created, created + 3 * grid.columns);
        Assert.Equal(1000, Cell(grid, 1000).infoLevel.level);
        // A recycled cell takes the number size of the level it now shows.
        Assert.True(Cell(grid, 1000).txtLevel.fontSize < Cell(grid, 999).txtLevel.fontSize);
    }

    /// <summary>The first level whose row lies wholly below the list's top edge.</summary>
    private static int FirstWholeLevel(VirtualGrid grid)
    {
        float top = grid.scrollView!.viewport.worldRect.yMax;
        for (int level = 1; level <= grid.itemCount; level++)
            if (grid.CellFor(level - 1) is { } cell && cell.worldRect.yMax <= top + 0.5f) return level;
        return -1;
    }

    private static float TopGap(VirtualGrid grid, int level) =>
        grid.scrollView!.viewport.worldRect.yMax - grid.CellFor(level - 1)!.worldRect.yMax;

    // Four whole rows fit and the bottom edge cuts the fifth (levels 17-20), which a page brings to the top.
    [Theory]
    [InlineData("PageDown", 17)]
    [InlineData("PageDown PageDown", 33)]
    [InlineData("PageDown PageDown PageUp", 17)]
    [InlineData("PageDown PageDown Home", 1)]
    public void Page_keys_turn_the_list_by_screenfuls_and_Home_goes_back_to_the_top(string keys, int topLevel)
    {
        using var run = OpenList();
        var grid = Grid();
        float bottom = grid.scrollView!.viewport.worldRect.yMin;
        Assert.True(grid.CellFor(16)!.worldRect.yMin < bottom && grid.CellFor(16)!.worldRect.yMax > bottom,
            "the bottom edge cuts level 17's row");
        // Presses quicker than the glide add up.
        foreach (var key in keys.Split(' '))
        {
            run.host.Key(key);
            run.host.StepSeconds(0.1f);
        }
        run.host.StepSeconds(0.5f);

        Assert.Equal(topLevel, FirstWholeLevel(grid));
        Assert.InRange(TopGap(grid, topLevel), 0f, grid.spacing.Y + grid.paddingTop);
    }

    [Fact]
    public void End_shows_the_last_level_and_a_flick_past_it_bounces_back()
    {
        using var run = OpenList();
        var grid = Grid();
        var view = grid.scrollView!;
        run.host.Key("End");
        run.host.StepSeconds(0.5f);
        Assert.Equal(view.maxOffset, view.scrollOffset, 1);
        var last = grid.CellFor(999)!.worldRect;
        Assert.True(last.yMin >= view.viewport.worldRect.yMin, "level 1000 is wholly in view");

        var centre = HeadlessHost.UiToScreen(view.viewport);
        run.Drag(centre + new Vector2(0f, 150f), centre - new Vector2(0f, 150f));
        float furthest = 0f;
        for (int i = 0; i < 60; i++)
        {
            run.host.Step();
            furthest = MathF.Max(furthest, view.scrollOffset - view.maxOffset);
        }
        run.host.StepSeconds(1f);

        Assert.True(furthest > 20f, $"the glide went {furthest} past the end");
        Assert.Equal(view.maxOffset, view.scrollOffset, 1);
    }

    [Fact]
    public void A_wheel_notch_moves_the_list_a_whole_row()
    {
        using var run = OpenList();
        var grid = Grid();
        run.host.Scroll(HeadlessHost.UiToScreen(grid.scrollView!.viewport), -1f);
        run.host.StepSeconds(0.3f);

        Assert.Equal(grid.cellSize.Y + grid.spacing.Y, grid.scrollView!.scrollOffset, 1);
        Assert.Equal(5, FirstWholeLevel(grid));
    }

    // A finger moving 60 px a frame lets go, its last move arriving with the release; or it rests first.
    [Theory]
    [InlineData(0, true)]
    [InlineData(12, false)]
    public void A_drag_let_go_while_moving_glides_on_at_the_fingers_speed(int restFrames, bool glides)
    {
        using var run = OpenList();
        var view = Grid().scrollView!;
        var at = HeadlessHost.UiToScreen(view.viewport) + new Vector2(0f, 300f);
        run.host.PointerMove(at);
        run.host.PointerDown(at);
        run.host.Step();
        for (int i = 0; i < 6; i++)
        {
            at -= new Vector2(0f, 60f);
            run.host.PointerMove(at);
            if (i < 5 || restFrames > 0) run.host.Step();
        }
        run.host.Step(restFrames);
        run.host.PointerUp(at);
        run.host.Step();
        float released = view.scrollOffset, speed = view.velocity;
        run.host.StepSeconds(1f);

        float pixelsPerUnit = view.sceneObject.GetComponentInParent<Canvas>()!.scaleFactor * view.viewport.lossyScale.Y;
        float fingerSpeed = 60f / HeadlessHost.DefaultFrameTime / pixelsPerUnit;
        if (glides)
        {
            Assert.InRange(speed, fingerSpeed * 0.85f, fingerSpeed * 1.15f);
            Assert.True(view.scrollOffset > released + 800f, $"glided {view.scrollOffset - released}");
        }
        else
        {
            Assert.Equal(0f, speed);
            Assert.Equal(released, view.scrollOffset);
        }
    }

    // An interstitial that is shown, fails to show or is missing all lead to the chosen level.
    [Theory]
    [InlineData(LocalAdMode.NoFill)]
    [InlineData(LocalAdMode.InstantSuccess)]
    [InlineData(LocalAdMode.ShowFailure)]
    public void A_level_picked_from_the_list_is_replayed_after_the_popup_has_gone(LocalAdMode mode)
    {
        using var run = OpenList(() =>
        {
            Config.SetCurrLevel(5);
            SdkServices.localAds.mode = mode;
        });
        var popup = MenuHarness.menu.levelPopup;
        run.Press(Cell(Grid(), 2).btnLevel);
        Assert.True(popup.lockGroup.activeSelf);
        Assert.Equal(MenuScene.NAME, SceneManager.activeSceneName);

        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == "Play", 3f));
        run.host.Step(2);
        Assert.Equal(2, GamePlayManager.instance!.level);
        Assert.False(Config.isSelectLevel);
    }

    [Fact]
    public void Esc_while_a_picked_level_is_leaving_does_not_undo_the_pick()
    {
        using var run = OpenList(() => SdkServices.localAds.mode = LocalAdMode.NoFill);
        run.host.TapUi(Cell(Grid(), 1).btnLevel.rectTransform!);
        run.host.StepSeconds(0.3f);
        run.host.Key("Escape");

        Assert.True(run.host.StepUntil(() => SceneManager.activeSceneName == "Play", 3f));
        run.host.Step(2);
        Assert.Equal(1, GamePlayManager.instance!.level);
    }

    [Fact]
    public void A_locked_level_cannot_be_picked()
    {
        using var run = OpenList();
        run.Press(Cell(Grid(), 3).btnLevel);
        run.host.StepSeconds(1f);

        Assert.True(MenuHarness.menu.levelPopup.sceneObject.activeSelf);
        Assert.False(Config.isSelectLevel);
    }
}
