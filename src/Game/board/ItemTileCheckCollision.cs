using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The cover detector of a tile: counts the tiles of higher floors lying on it. Its object is shown only while
/// the tile lies on the board, so showing or hiding it is what starts and ends the counting.
/// </summary>
public sealed class ItemTileCheckCollision : Behaviour
{
    public const string TAG = "TileCheckCollision";

    public ItemTile itemTile = null!;
    public int countCollision;

    protected override void OnDisable()
    {
        // Hidden means off the board: nothing lies on it any more.
        countCollision = 0;
    }

    protected override void OnTriggerBegin(TriggerArea other)
    {
        var coverer = Other(other);
        if (coverer == null || itemTile.itemTileState != Config.ITEMTILE_STATE.FLOOR) return;
        if (coverer.floorIndex <= itemTile.floorIndex) return;
        countCollision++;
        itemTile.SetTouch_Avaiable(false);
        itemTile.SetShadow_Avaiable(true);
    }

    protected override void OnTriggerEnd(TriggerArea other)
    {
        var coverer = Other(other);
        if (coverer == null || itemTile.itemTileState != Config.ITEMTILE_STATE.FLOOR) return;
        if (coverer.floorIndex > itemTile.floorIndex) countCollision--;
        if (countCollision < 1) itemTile.SetTouch_Avaiable_IEnumerator();
    }

    private static ItemTile? Other(TriggerArea other)
    {
        if (other.tag != TAG) return null;
        return other.sceneObject.GetComponent<ItemTileCheckCollision>()?.itemTile;
    }
}
