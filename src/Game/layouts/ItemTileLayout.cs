using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The tile and bar-cell templates. A tile is its touch area on the root, a visual group (face with its darker lower
/// edge, the fruit, the shade of a covered tile) and a hidden cover detector.
/// </summary>
public static class ItemTileLayout
{
    /// <summary>tile_bg is 150 px wide at 100 px a unit; this brings it to a hair under one 1.2-unit cell.</summary>
    public const float FaceScale = 0.78f;
    /// <summary>The face's centre lies 6 px above the picture's centre (12 px of lower edge below the face).</summary>
    public const float FaceDrop = -0.06f * FaceScale;
    /// <summary>Fruits are 192 px; this leaves a rim of face around them.</summary>
    public const float IconScale = 0.46f;
    /// <summary>Slightly smaller than a cell: neighbours on one floor never count as covering, half-offset floors do.</summary>
    public static readonly Vector2 DetectorSize = new(1.1f, 1.1f);
    public static readonly Vector2 TouchSize = new(ItemTile.TILE_SIZE, ItemTile.TILE_SIZE);

    public static readonly Template<ItemTile> Tile = new("ItemTile", BuildTile);
    public static readonly Template<ItemTileSlot> Slot = new("ItemTileSlot", BuildSlot);

    private static ItemTile BuildTile()
    {
        var root = new SceneObject("ItemTile");
        var touch = root.AddComponent<TouchArea>();
        touch.size = TouchSize;
        // A covered tile still answers a tap, with a wiggle.
        touch.hearsRefusedTaps = true;
        var group = new SceneObject("objGroup", root.transform);
        var bg = Part("bg", group.transform, "Sprite/board/tile_bg", FaceScale, FaceDrop);
        var icon = Part("icon", group.transform, null, IconScale, 0f);
        var shadow = Part("shadow", group.transform, "Sprite/board/tile_shadow", FaceScale, FaceDrop);
        shadow.sceneObject.SetActive(false);

        var detector = new SceneObject("ItemTileCheckCollision", root.transform) { tag = ItemTileCheckCollision.TAG };
        // Built hidden and with the counter before the area, so it never counts before its tile is on the board.
        detector.SetActive(false);
        detector.transform.localPosition = ItemTile.DETECTOR_POSITION;
        var check = detector.AddComponent<ItemTileCheckCollision>();
        detector.AddComponent<TriggerArea>().size = DetectorSize;

        var tile = root.AddComponent<ItemTile>();
        tile.objGroup = group;
        tile.bg = bg;
        tile.icon = icon;
        tile.shadow = shadow;
        tile.itemTileCheckCollision = check;
        check.itemTile = tile;
        return tile;
    }

    private static SpriteRenderer Part(string name, Transform parent, string? sprite, float scale, float y)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = new Vector3(0f, y, 0f);
        obj.transform.localScale = new Vector3(scale, scale, 1f);
        var r = obj.AddComponent<SpriteRenderer>();
        if (sprite != null) r.sprite = Resources.Load<Sprite>(sprite);
        return r;
    }

    private static ItemTileSlot BuildSlot() => new SceneObject("ItemTileSlot").AddComponent<ItemTileSlot>();
}
