using TileTrio.Engine;

namespace TileTrio;

/// <summary>The record of one tile to create: where it lies and which picture it was dealt.</summary>
public sealed class ItemTileData
{
    public int floorIndex;
    public Vector2Int posTile;
    public ItemData? itemData;
    /// <summary>Reading order of the cell over all floors, from 1.</summary>
    public int indexOnMap;

    public ItemTileData() { }

    public ItemTileData(int _floorIndex, int _indexOnMap, Vector2Int _posTile)
    {
        floorIndex = _floorIndex;
        indexOnMap = _indexOnMap;
        posTile = _posTile;
    }
}
