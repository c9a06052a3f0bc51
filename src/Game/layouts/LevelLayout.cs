using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Turns a level file into the level template: the board controller on the root, the grids under a group that
/// the board hides, one node per floor, and the slot bar (its background and the cells' parent) under its anchor.
/// </summary>
public static class LevelLayout
{
    /// <summary>slot_bar.png has its cell centres 136 px apart; this puts them one 1.2-unit cell apart.</summary>
    public const float SlotBarScale = ItemTile.TILE_SIZE / 1.36f;
    /// <summary>Cells sit a touch in front of the bar picture (smaller z is nearer).</summary>
    public const float SlotCellsDepth = -1f;

    /// <summary>Hands the levels this layout, so that "NewLevel/Level&lt;n&gt;" resolves to its template.</summary>
    public static void Register() => LevelAssets.Register(Build);

    public static Template<GameLevelManager> Build(int number, LevelData data) =>
        new("Level" + number, () => Instantiate(number, data));

    private static GameLevelManager Instantiate(int number, LevelData data)
    {
        var root = new SceneObject("Level" + number);
        root.transform.localPosition = new Vector3(data.boardPosition, 0f);
        var board = root.AddComponent<GameLevelManager>();
        board.configLevelGame = CopyConfig(data.config);
        board.difficulty = data.difficulty;
        foreach (int kind in data.items) board.listItemDataOnMaps.Add(new ItemData((Config.ITEM_TYPE)kind));
        board.itemTilePrefab = ItemTileLayout.Tile;
        board.itemTileSlotPrefab = ItemTileLayout.Slot;

        board.tileMapGroup = new SceneObject("tileMapGroup", root.transform);
        var floors = new SceneObject("Floors", root.transform);
        for (int i = 0; i < data.floors.Count; i++)
        {
            var f = data.floors[i];
            var grid = new SceneObject("TileMap" + (i + 1), board.tileMapGroup.transform).AddComponent<TileGrid>();
            grid.SetCells(f.bounds, (bool[])f.cells.Clone());
            board.listTileMaps.Add(grid);
            var node = new SceneObject("Floor" + (i + 1), floors.transform);
            node.transform.localPosition = new Vector3(f.offset, 0f);
            board.listFloors.Add(node.transform);
        }

        var anchor = new SceneObject("SlotAnchor", root.transform);
        var bg = new SceneObject("slotBG", anchor.transform);
        bg.transform.localScale = new Vector3(SlotBarScale, SlotBarScale, 1f);
        var r = bg.AddComponent<SpriteRenderer>();
        r.sprite = Resources.Load<Sprite>("Sprite/board/slot_bar");
        r.sortingLayerName = "Default";
        board.slotBG = bg;
        var cells = new SceneObject("slotParent", bg.transform);
        // The cells follow the bar's slide but not its picture scale.
        cells.transform.localScale = new Vector3(1f / SlotBarScale, 1f / SlotBarScale, 1f);
        cells.transform.localPosition = new Vector3(0f, 0f, SlotCellsDepth);
        board.slotParentTranform = cells.transform;
        return board;
    }

    private static ConfigLevelGame CopyConfig(ConfigLevelGame c) => new()
    {
        timeA = c.timeA,
        listScrore_Stars = new List<float>(c.listScrore_Stars),
        listRewards_CoinValue = new List<int>(c.listRewards_CoinValue),
        listXReward_Value = new List<int>(c.listXReward_Value),
        listXReward_Percent = new List<int>(c.listXReward_Percent),
    };
}
