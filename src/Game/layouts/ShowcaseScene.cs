using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// A small scene built only from engine pieces, shown until the game's own scenes exist:
/// tiles on three floors, a bar that tapped tiles fly into, and a swaying fruit.
/// A screenshot of it proves pictures, layering, animation and input end to end.
/// </summary>
public static class ShowcaseScene
{
    public const float TileSpacing = 1.2f;
    public const float BarStep = 1.156f;
    public static readonly Vector3 BarPosition = new(0f, -4.6f, 0f);
    public static readonly Color SkyColor = Color.Hex("#5EC8FF");

    public static void Build()
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = 8f;
        cam.backgroundColor = SkyColor;

        var bg = Sprite("Background", null, "ui/bg_play", "Background", 0);
        bg.transform.localScale = new Vector3(2.5f, 2.5f, 1f);

        var bar = Sprite("SlotBar", null, "board/slot_bar", "Default", 0);
        bar.transform.localPosition = BarPosition;
        bar.transform.localScale = new Vector3(0.85f, 0.85f, 1f);

        var board = new SceneObject("Board");
        board.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        var showcase = board.AddComponent<ShowcaseBoard>();
        showcase.barOrigin = BarPosition + new Vector3(-3 * BarStep, 0.05f, -0.5f);
        showcase.barStep = BarStep;
        showcase.audio = board.AddComponent<AudioSource>();
        showcase.appearSound = Resources.Load<AudioClip>("Sound/showBoard");
        showcase.tapSound = Resources.Load<AudioClip>("Sound/block_click");
        for (int floor = 1; floor <= 3; floor++) BuildFloor(showcase, floor, 4 - floor);

        var sway = Sprite("Sway", null, "fruits/7", "Effect", 0);
        sway.transform.localPosition = new Vector3(0f, 6.3f, 0f);
        sway.sceneObject.AddComponent<ShowcaseSway>();
        showcase.Refresh();
    }

    /// <summary>A square of side × side tiles centred on the board; higher floors sit on the gaps of lower ones.</summary>
    private static void BuildFloor(ShowcaseBoard board, int floor, int side)
    {
        float half = (side - 1) * TileSpacing / 2;
        for (int row = 0; row < side; row++)
        {
            for (int col = 0; col < side; col++)
            {
                var tile = new SceneObject($"Tile{floor}_{row}_{col}", board.transform);
                tile.transform.localPosition = new Vector3(col * TileSpacing - half, half - row * TileSpacing, -floor * 0.01f);
                tile.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
                string layer = "Floor" + floor;
                Sprite("Face", tile.transform, "board/tile_bg", layer, 0).transform.localPosition = new Vector3(0f, -0.06f, 0f);
                var fruit = Sprite("Fruit", tile.transform, $"fruits/{1 + (floor * 5 + row * side + col) % 20}", layer, 1);
                fruit.transform.localScale = new Vector3(0.62f, 0.62f, 1f);
                tile.AddComponent<TouchArea>().size = new Vector2(1.5f, 1.5f);
                var t = tile.AddComponent<ShowcaseTile>();
                t.board = board;
                t.floor = floor;
                board.tiles.Add(t);
            }
        }
    }

    internal static SpriteRenderer Sprite(string name, Transform? parent, string path, string layer, int order)
    {
        var obj = parent == null ? new SceneObject(name) : new SceneObject(name, parent);
        var r = obj.AddComponent<SpriteRenderer>();
        r.sprite = Resources.Load<Sprite>("Sprite/" + path);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }
}
