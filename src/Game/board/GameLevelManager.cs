using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The board of one played level. It arrives with the level's layout, deals the pictures in triples, creates the
/// tiles, plays the opening and then runs the bar, the end of game, undo, shuffle and the hint (partial files by topic).
/// </summary>
public sealed partial class GameLevelManager : Behaviour
{
    public static GameLevelManager? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<GameLevelManager?> _instance = new((GameLevelManager?)null);

    // Supplied by the level layout.
    public ConfigLevelGame configLevelGame = new();
    public List<ItemData> listItemDataOnMaps = new();
    public Template<ItemTile> itemTilePrefab = null!;
    public SceneObject tileMapGroup = null!;
    public List<TileGrid> listTileMaps = new();
    public List<Transform> listFloors = new();
    public SceneObject slotBG = null!;
    public Template<ItemTileSlot> itemTileSlotPrefab = null!;
    public Transform slotParentTranform = null!;
    /// <summary>How the campaign's plan marks the level; the game screen announces Hard levels.</summary>
    public LevelDifficulty difficulty;

    /// <summary>Set for a daily: the deal comes from this seed instead of the shared source, so it repeats.</summary>
    public ulong? dealSeed;

    // Run-time state.
    public List<ItemTileData> listItemTileDatas = new();
    public Vector3 posSlotBG;
    public int indexMoveBoardStart = -1;
    public List<ItemTile> listItemTile_Tutorials = new();
    public SceneObject? handGuild;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        slotBG.SetActive(false);
        if (Config.CheckTutorial_1(GamePlayManager.PlayingLevel)) SlotBGRenderer().sortingLayerName = "TutUI";
        var shared = dealSeed is ulong seed ? GameRandom.Swap(new DailyDealRandom(seed)) : null;
        // A board that cannot be built throws: the shared source comes back all the same.
        try
        {
            InitListMoveType();
            ReadDataTileMap();
        }
        finally
        {
            if (shared != null) GameRandom.Swap(shared);
        }
        StartRoutine(ShowSlotBG());
    }

    /// <summary>Puts the bar at the height of the game screen's marker, centred across.</summary>
    public void InitSlotPosition(Vector3 pos)
    {
        posSlotBG = pos;
        Log.Debug("InitSlotPosition:" + pos);
        var anchor = slotBG.transform.parent!;
        anchor.position = new Vector3(0f, pos.Y, 0f);
        Log.Debug("InitSlotPosition slot anchor:" + anchor.position);
    }

    internal SpriteRenderer SlotBGRenderer() => slotBG.GetComponent<SpriteRenderer>()!;
}
