using TileTrio.Engine;

namespace TileTrio;

/// <summary>Undo takes the latest tile still in the bar back to its cell; shuffle deals the board's pictures again.</summary>
public sealed partial class GameLevelManager
{
    public List<ItemTile> listShuffle_ItemTiles = new();

    public bool CheckUndoAvaiable() => listCheckUndo_ItemTileSlots.Count > 0;

    public void SetUndo()
    {
        if (listCheckUndo_ItemTileSlots.Count == 0) return;
        var cell = listCheckUndo_ItemTileSlots[^1];
        var tile = cell.itemTile;
        tile.transform.SetParent(listFloors[tile.floorIndex], true);
        tile.SetItemTile_Undo();
        RemoveCell(cell);
        CancelPendingLossChecks();
        StartRoutine(SetListItemSlot_ResetPosition_Now());
    }

    /// <summary>Every tile of the bar back on the board at once (the revive).</summary>
    public void SetUndoAll()
    {
        int count = listCheckUndo_ItemTileSlots.Count;
        for (int k = 0; k < count; k++)
        {
            var cell = listCheckUndo_ItemTileSlots[^1];
            var tile = cell.itemTile;
            tile.transform.SetParent(listFloors[tile.floorIndex], true);
            tile.SetItemTile_Undo_Now();
            RemoveCell(cell);
        }
    }

    private void RemoveCell(ItemTileSlot cell)
    {
        listCheckUndo_ItemTileSlots.Remove(cell);
        listItemSlots.Remove(cell);
        cell.moveResetPosSlot_Sequence?.Kill();
        SceneObject.Destroy(cell.sceneObject);
    }

    /// <summary>A random permutation of the board's pictures over the board's tiles; the bar is not touched.</summary>
    public void SetShuffle()
    {
        CollectBoardTiles(listShuffle_ItemTiles);
        var pool = new List<ItemTile>(listShuffle_ItemTiles);
        var pictures = new List<ItemData>(pool.Count);
        for (int i = 0; i < listShuffle_ItemTiles.Count; i++)
        {
            int pick = GameRandom.Range(0, pool.Count);
            pictures.Add(pool[pick].itemData);
            pool.RemoveAt(pick);
        }
        for (int i = 0; i < listShuffle_ItemTiles.Count; i++) listShuffle_ItemTiles[i].SetItemTile_Shuffle(pictures[i]);
    }

    /// <summary>Every tile lying on the board, floor 0 first, each floor in its children's order.</summary>
    private void CollectBoardTiles(List<ItemTile> into)
    {
        into.Clear();
        for (int f = 0; f < listFloors.Count; f++)
        {
            var floor = listFloors[f];
            for (int c = 0; c < floor.childCount; c++)
            {
                var tile = floor.GetChild(c).sceneObject.GetComponent<ItemTile>();
                if (tile != null) into.Add(tile);
            }
        }
    }
}
