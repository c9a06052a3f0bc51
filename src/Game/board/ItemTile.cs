using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>
/// One tile of the board: its place, its picture, whether a higher tile covers it, the hover look and the tap.
/// Its flights and picture changes are in the other ItemTile files.
/// </summary>
public sealed partial class ItemTile : Behaviour
{
    public const float TILE_SIZE = 1.2f;
    public const float HOVER_SCALE = 1.1f;
    public const float HOVER_TIME = 0.1f;
    public const float UNCOVER_DELAY = 0.1f;
    public static readonly Vector3 DETECTOR_POSITION = new(0f, 0f, 0.5f);

    public const string LAYER_HOVER = "Hover";
    public const string LAYER_MOVE = "Move";
    public const string LAYER_TUT = "Tut";
    public const string LAYER_TUT_HOVER = "TutHover";
    public const string LAYER_TUT_MOVE = "TutMove";

    private static readonly string[] _floorLayers = BuildFloorLayerNames(32);

    public SpriteRenderer bg = null!;
    public SpriteRenderer icon = null!;
    public SpriteRenderer shadow = null!;
    public SceneObject objGroup = null!;
    public ItemTileCheckCollision itemTileCheckCollision = null!;

    public int indexOnMap;
    public int indexShowTile;
    public int floorIndex;
    public Vector2Int posTile;
    public ItemData itemData = null!;
    public float pZ;
    public TouchArea touchCollider2D = null!;

    private readonly UncoverChecks _uncoverChecks;
    private Routine? _uncoverRoutine;

    public ItemTile() => _uncoverChecks = new UncoverChecks(this);
    public Config.ITEMTILE_STATE itemTileState;
    public bool isCheckTouchCount;
    public bool isMouseDown;
    public bool isTileTutorial;

    private string _floorLayer = "Floor1";
    private Tween? _hoverTween;

    protected override void Awake()
    {
        touchCollider2D = GetComponent<TouchArea>()!;
        touchCollider2D.enabled = true;
        itemTileState = Config.ITEMTILE_STATE.START;
        itemTileCheckCollision.sceneObject.SetActive(false);
    }

    public void InitTile(int _indexShow, int _indexOnMap, int _floorIndex, Vector2Int _posTile, ItemData _itemData)
    {
        posTile = _posTile;
        indexOnMap = _indexOnMap;
        indexShowTile = _indexShow;
        itemData = _itemData;
        floorIndex = _floorIndex;
        pZ = 800 - indexOnMap;
        _floorLayer = FloorLayerName(floorIndex);
        SetItemTile_Shuffle_ChangeItemData();
        transform.localPosition = BoardPosition();
        SetOrderLayer_Floor();
        SetLayer_Floor();
        ShowTile();
    }

    /// <summary>The tile's resting place in its floor node.</summary>
    public Vector3 BoardPosition() => new(TILE_SIZE * posTile.x, TILE_SIZE * posTile.y, pZ);

    /// <summary>The entrance: from off the board along its floor's side, floor by floor.</summary>
    public void ShowTile()
    {
        itemTileState = Config.ITEMTILE_STATE.START_TO_FLOOR;
        var target = BoardPosition();
        transform.localPosition = target + EntranceShift(EntranceSide());
        Tweens.LocalMove(transform, target, 1.0f).SetEase(Ease.InBack).SetDelay(floorIndex * 0.04f)
            .OnComplete(ShowTile_Finished);
    }

    private void ShowTile_Finished()
    {
        itemTileState = Config.ITEMTILE_STATE.FLOOR;
        itemTileCheckCollision.sceneObject.SetActive(true);
    }

    private Config.START_MOVE_TYPE EntranceSide()
    {
        var list = Config.listStartMoveType;
        return floorIndex < list.Count ? list[floorIndex] : Config.START_MOVE_TYPE.TOP;
    }

    public static Vector3 EntranceShift(Config.START_MOVE_TYPE side) => side switch
    {
        Config.START_MOVE_TYPE.TOP => new Vector3(0f, 20f, 0f),
        Config.START_MOVE_TYPE.BOTTOM => new Vector3(0f, -20f, 0f),
        Config.START_MOVE_TYPE.LEFT => new Vector3(-12f, 0f, 0f),
        _ => new Vector3(12f, 0f, 0f),
    };

    public void SetTouch_Avaiable(bool isAvaiable)
    {
        touchCollider2D.enabled = isAvaiable;
        ResetDetectorPosition();
    }

    public bool GetTouch_Avaiable() => touchCollider2D.enabled;

    public void SetShadow_Avaiable(bool isShow) => shadow.sceneObject.SetActive(isShow);

    /// <summary>
    /// Uncovering waits a moment, so a tile does not light up under a tile that is only just leaving. Each call
    /// queues one check 0.1 s from now on the tile's one routine, which is started again only when it has ended:
    /// the cover updates of a tap then allocate nothing.
    /// </summary>
    public void SetTouch_Avaiable_IEnumerator()
    {
        bool running = _uncoverRoutine is { isDone: false };
        // A routine stopped with its object took its pending checks with it.
        if (!running) _uncoverChecks.Clear();
        _uncoverChecks.Add(Time.timeAsDouble + UNCOVER_DELAY);
        if (!running) StartRoutine(_uncoverChecks, ref _uncoverRoutine);
    }

    /// <summary>One due check: touch on and shade off if the tile still lies on the board uncovered.</summary>
    internal void SetTouch_Avaiable_Finished()
    {
        if (itemTileState != Config.ITEMTILE_STATE.FLOOR || itemTileCheckCollision.countCollision >= 1) return;
        SetTouch_Avaiable(true);
        SetShadow_Avaiable(false);
    }

    public void SetLayer_Floor()
    {
        SetLayer(isTileTutorial ? LAYER_TUT : _floorLayer);
        isMouseDown = false;
    }

    public void SetLayer_Hover() => SetLayer(isTileTutorial ? LAYER_TUT_HOVER : LAYER_HOVER);

    public void SetLayer_Move() => SetLayer(isTileTutorial ? LAYER_TUT_MOVE : LAYER_MOVE);

    /// <summary>Lower rows draw over higher rows, and within a row right over left, so the lower edges show.</summary>
    public void SetOrderLayer_Floor() => SetOrder(400 + posTile.x - 20 * posTile.y);

    public void SetOrderLayer_Move(int indexSlot) => SetOrder(10 * indexSlot);

    public void SetItemTileTut()
    {
        isTileTutorial = true;
        SetLayer(LAYER_TUT);
    }

    private void SetLayer(string layer)
    {
        bg.sortingLayerName = layer;
        icon.sortingLayerName = layer;
        shadow.sortingLayerName = layer;
        ResetDetectorPosition();
    }

    private void SetOrder(int order)
    {
        bg.sortingOrder = order;
        icon.sortingOrder = order;
        shadow.sortingOrder = order;
    }

    private void ResetDetectorPosition() => itemTileCheckCollision.transform.localPosition = DETECTOR_POSITION;

    public static string FloorLayerName(int floorIndex) =>
        floorIndex < _floorLayers.Length ? _floorLayers[floorIndex] : "Floor" + (floorIndex + 1);

    private static string[] BuildFloorLayerNames(int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = "Floor" + (i + 1);
        return names;
    }
}
