using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// A small scene built only from engine pieces, shown until the game's own scenes exist: tiles on three floors,
/// a bar that tapped tiles fly into, a swaying fruit, a looping timeline with callbacks, a button with a caption
/// and filled images. A screenshot of it proves pictures, text, layering, animation and input end to end.
/// </summary>
public static class ShowcaseScene
{
    public const float TileSpacing = 1.2f;
    public const float BarStep = 1.156f;
    public const string HintTap = "Tap a free tile";
    public const string HintMatch = "Three alike vanish";
    public static readonly Vector3 BarPosition = new(0f, -4.6f, 0f);
    public static readonly Color SkyColor = Color.Hex("#5EC8FF");
    public static readonly Color Navy = Color.Hex("#1E2F66");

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
        sway.transform.localPosition = new Vector3(0f, 6.7f, 0f);
        sway.transform.localRotation = -12f;
        Tweens.LocalRotate(sway.transform, new Vector3(0, 0, 12f), 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        BuildHud(showcase, sway.transform);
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

    /// <summary>The UI layer: a caption that a timeline rewrites, a progress bar, a radial timer and a button.</summary>
    private static void BuildHud(ShowcaseBoard board, Transform sway)
    {
        var canvasObject = new SceneObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>().matchWidthOrHeight = 0f;
        var root = canvasObject.transform;

        var hint = Text(root, "Hint", HintTap, new Vector2(0, 520), new Vector2(900, 110), 72f);
        var track = Picture(root, "Progress", "ui/progress_bg", new Vector2(0, 660), new Vector2(640, 64));
        track.type = Image.Type.Sliced;
        var fill = Picture(track.transform, "Fill", "ui/progress_fill", Vector2.Zero, new Vector2(640, 64));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        Tweens.Fill(fill, 1f, 2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        var timer = Picture(root, "Timer", "ui/icon_coin", new Vector2(400, 660), new Vector2(110, 110));
        timer.type = Image.Type.Filled;
        timer.fillMethod = Image.FillMethod.Radial360;
        timer.fillOrigin = 2;
        timer.fillAmount = 0.75f;

        var button = Picture(root, "ShuffleButton", "ui/btn_green", new Vector2(0, -830), new Vector2(460, 150));
        button.type = Image.Type.Sliced;
        Text(button.transform, "Caption", "Shuffle", new Vector2(0, 8), new Vector2(440, 120), 64f);
        button.sceneObject.AddComponent<UIButton>().onClick.AddListener(board.Shuffle);

        // A timeline with callbacks: the fruit pops, then the caption changes, over and over.
        Tweens.Sequence()
            .Insert(0f, Tweens.PunchScale(sway, new Vector3(0.25f, 0.25f, 0f), 0.5f))
            .InsertCallback(1.5f, () => hint.text = HintMatch)
            .InsertCallback(3f, () => hint.text = HintTap)
            .AppendInterval(0.01f)
            .SetTarget(hint)
            .SetLoops(-1, LoopType.Restart);
    }

    private static Label Text(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var rt = (RectTransform)obj.transform;
        rt.SetAnchor(new Vector2(0.5f, 0.5f), size);
        rt.anchoredPosition = at;
        var label = obj.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.outlineColor = Navy;
        label.outlineWidth = 5f;
        return label;
    }

    private static Image Picture(Transform parent, string name, string path, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var rt = (RectTransform)obj.transform;
        rt.SetAnchor(new Vector2(0.5f, 0.5f), size);
        rt.anchoredPosition = at;
        var image = obj.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>("Sprite/" + path);
        return image;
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
