using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The level select: a tall panel with a ribbon, the star total, and a four-column scrolling grid of level
/// cells (glossy tiles with the number and three stars, padlocked beyond the current level).
/// </summary>
public static class LevelPopupLayout
{
    public const int COLUMNS = 4;
    public static readonly Vector2 PanelSize = new(980f, 1500f);
    public static readonly Vector2 ListSize = new(900f, 1150f);
    public static readonly Vector2 CellSize = new(200f, 236f);
    public static readonly Vector2 CellSpacing = new(20f, 16f);
    private const float CELL_FACE = 190f;

    public static LevelPopup Build(Transform parent)
    {
        var popup = UiBuild.Popup<LevelPopup>(parent, PanelSize, "Levels", out var parts);
        var panel = parts.panel.transform;
        popup.btnClose = MetaBuild.CloseButton(parts.popup.transform, PanelSize);
        popup.txtCounStar = StarTotal(panel);
        popup.levelGrid = BuildList(panel);
        return popup;
    }

    private static Label StarTotal(Transform panel)
    {
        var pill = UiBuild.Image("StarTotal", panel, "ui/toast", UiBuild.Top, new Vector2(380f, 96f), new Vector2(0f, -185f),
            UiPalette.Navy);
        UiBuild.Image("Star", pill.transform, "ui/icon_star", UiBuild.Left, new Vector2(100f, 100f), new Vector2(20f, 4f))
            .preserveAspect = true;
        return UiBuild.Label("TxtCountStar", pill.transform, "0/3000", 52f, Color.white, UiBuild.Center,
            new Vector2(240f, 80f), new Vector2(30f, 2f));
    }

    private static VirtualGrid BuildList(Transform panel)
    {
        var frame = UiBuild.Image("ListFrame", panel, "ui/panel_inner", UiBuild.Bottom, ListSize + new Vector2(24f, 24f),
            new Vector2(0f, ListSize.Y * 0.5f + 60f), UiPalette.CreamDark);
        var view = UiBuild.Node("LevelList", frame.transform, UiBuild.Center, ListSize, Vector2.Zero);
        var content = UiBuild.Node("Content", view, UiBuild.Top, new Vector2(ListSize.X, 0f), Vector2.Zero);
        var scroll = view.sceneObject.AddComponent<ScrollView>();
        scroll.content = content;
        // A notch moves the list a whole row: a thousand levels are a long way down.
        scroll.wheelStep = CellSize.Y + CellSpacing.Y;
        var grid = view.sceneObject.AddComponent<VirtualGrid>();
        grid.scrollView = scroll;
        grid.columns = COLUMNS;
        grid.cellSize = CellSize;
        grid.spacing = CellSpacing;
        grid.paddingTop = 20f;
        grid.paddingBottom = 20f;
        grid.SetCellTemplate(new Template<RectTransform>("LevelCell", BuildCell));
        view.sceneObject.AddComponent<BasicGridAdapter>().grid = grid;
        return grid;
    }

    /// <summary>As wide as a cell's column and its share of the gaps: hard levels are never side by side, and the
    /// outer columns still end inside the list.</summary>
    public const float BADGE_WIDTH = 236f;
    public const float BADGE_HEIGHT = 64f;
    /// <summary>The badge's text is no smaller than the list's star total.</summary>
    public const float BADGE_TEXT = 52f;

    /// <summary>A glossy tag over the top rim of the cell, for the levels the campaign marks as hard. It rises no
    /// higher than the gap above a row, which the list keeps in view over its top row.</summary>
    private static void BuildHardBadge(ItemLevel item, Image face)
    {
        var badge = UiBuild.Image("HardBadge", face.transform, "ui/btn_red", UiBuild.Top,
            new Vector2(BADGE_WIDTH, BADGE_HEIGHT), new Vector2(0f, -14f));
        // The button picture's rounded rim at half its size, to suit a tag this small.
        badge.pixelsPerUnitMultiplier = 2f;
        item.txtHardBadge = UiBuild.Label("Text", badge.transform, ItemLevel.TEXT_BADGE_HARD, BADGE_TEXT, Color.white, UiBuild.Center,
            new Vector2(BADGE_WIDTH, BADGE_HEIGHT), new Vector2(0f, 3f));
        item.imgHardBadge = badge;
        item.spriteHardBadge = badge.sprite;
        item.spriteSuperHardBadge = UiBuild.LoadSprite("ui/btn_purple");
        badge.sceneObject.SetActive(false);
    }

    /// <summary>The cell the grid recycles; its child "itemLevelView" carries the level cell itself.</summary>
    public static RectTransform BuildCell()
    {
        var root = (RectTransform)new SceneObject("LevelCell", ui: true).transform;
        root.SetAnchor(UiBuild.Top, CellSize);
        var face = UiBuild.Image(MyGridItemViewsHolder.ITEM_VIEW_PATH, root, "ui/level_cell", UiBuild.Center,
            new Vector2(CELL_FACE, CELL_FACE), new Vector2(0f, 18f));
        var item = face.sceneObject.AddComponent<ItemLevel>();
        item.imgCell = face;
        item.spriteCell_Passed = UiBuild.LoadSprite("ui/level_cell");
        item.spriteCell_Current = UiBuild.LoadSprite("ui/level_cell_current");
        item.spriteCell_Locked = UiBuild.LoadSprite("ui/level_cell_locked");
        item.btnLevel = UiBuild.MakeButton(face);
        item.txtLevel = UiBuild.Label("TxtLevel", face.transform, "1", 78f, Color.white, UiBuild.Center,
            new Vector2(CELL_FACE, 100f), new Vector2(0f, 16f));
        item.iconLock = UiBuild.Image("IconLock", face.transform, "ui/icon_lock", UiBuild.Center, new Vector2(96f, 96f),
            new Vector2(0f, 10f));
        item.iconLock.preserveAspect = true;
        item.spriteStar_On = UiBuild.LoadSprite("ui/icon_star");
        item.spriteStar_Off = UiBuild.LoadSprite("ui/icon_star_empty");
        for (int i = 0; i < ItemLevel.MAX_STAR; i++)
        {
            float size = i == 1 ? 70f : 60f;
            var star = UiBuild.Image("Star" + (i + 1), face.transform, "ui/icon_star_empty", UiBuild.Bottom,
                new Vector2(size, size), new Vector2((i - 1) * 58f, i == 1 ? 8f : 0f));
            star.transform.localRotation = (1 - i) * 12f;
            item.listStars.Add(star);
        }
        BuildHardBadge(item, face);
        return root;
    }
}
