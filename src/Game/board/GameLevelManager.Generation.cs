/*
 * Turns the level's tile grids into a dealt board. Start first calls InitListMoveType, then
 * ReadDataTileMap, which records one ItemTileData per occupied cell and hands over to
 * GenerateItemData for the pictures, which in turn calls FloorGenerateItemTileDatas for the tile
 * objects. These steps share listItemTileDatas, whose order matters: floors ascending, with the
 * lesson's tiles at the end. Timed routines then play the floor sounds, filtered through
 * indexMoveBoardStart, and start the play.
 */
using System.Collections;
using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Reading the floors, dealing the pictures in triples, creating the tiles and the opening.</summary>
public sealed partial class GameLevelManager
{
    /// <summary>Height in rows from which a play-test board is moved down to make room.</summary>
    public const int PLAY_TEST_TALL_ROWS = 9;

    /// <summary>
    /// Draws the four directions without replacement and gives floor i entry i % 4, so neighbouring
    /// floors differ; with six floors, floors 4 and 5 repeat the directions of 0 and 1.
    /// </summary>
    public void InitListMoveType()
    {
        Config.listStartMoveType.Clear();
        var candidates = new List<Config.START_MOVE_TYPE>
        {
            Config.START_MOVE_TYPE.TOP, Config.START_MOVE_TYPE.BOTTOM, Config.START_MOVE_TYPE.RIGHT, Config.START_MOVE_TYPE.LEFT,
        };
        var order = new List<Config.START_MOVE_TYPE>(4);
        for (int i = 0; i < 4; i++)
        {
            int pick = GameRandom.Range(0, candidates.Count);
            order.Add(candidates[pick]);
            candidates.RemoveAt(pick);
        }
        for (int i = 0; i < listFloors.Count; i++) Config.listStartMoveType.Add(order[i % 4]);
    }

    public void ReadDataTileMap()
    {
        listItemTileDatas.Clear();
        int counter = 0;
        for (int f = 0; f < listTileMaps.Count; f++)
        {
            var grid = listTileMaps[f];
            var b = grid.cellBounds;
            for (int y = b.y; y < b.yMax; y++)
                for (int x = b.x; x < b.xMax; x++)
                    if (grid.HasTile(x, y)) listItemTileDatas.Add(new ItemTileData(f, ++counter, new Vector2Int(x, y)));
        }
        if (GamePlayManager.instance != null && GamePlayManager.instance.isPlayTest) FitTallBoardForPlayTest();
        tileMapGroup.SetActive(false);
        GenerateItemData();
    }

    private void FitTallBoardForPlayTest()
    {
        int height = BoardHeight();
        Log.Debug("heightheightheightheight" + height);
        if (height < PLAY_TEST_TALL_ROWS) return;
        transform.localScale = Vector3.One;
        transform.localPosition = new Vector3(0f, -0.5f, 0f);
        // Needs posSlotBG to be set already. It comes after the scale and position change, so that
        // a bar anchor below this transform ends at the stored height again.
        InitSlotPosition(new Vector3(posSlotBG.X, posSlotBG.Y, 0f));
    }

    /// <summary>The tallest span of occupied rows in any one column of any floor.</summary>
    public int BoardHeight()
    {
        int height = 0;
        foreach (var grid in listTileMaps)
        {
            var b = grid.cellBounds;
            for (int x = b.x; x < b.xMax; x++)
            {
                int low = int.MaxValue, high = int.MinValue;
                for (int y = b.y; y < b.yMax; y++)
                {
                    if (!grid.HasTile(x, y)) continue;
                    low = Math.Min(low, y);
                    high = Math.Max(high, y);
                }
                // An empty column keeps high below low and is skipped. Gaps count: tiles at rows
                // -4 and 4 alone give 4 + 4 + 1 = 9, enough for the play-test move.
                if (high >= low) height = Math.Max(height, high - low + 1);
            }
        }
        return height;
    }

    public void GenerateItemData()
    {
        int n = listItemTileDatas.Count;
        Log.Debug("GenerateItemDataGenerateItemData:" + n);
        // Returning here creates no tiles and never starts SetStartLevelGaME; the level is only
        // reported as failed.
        if (n % 3 != 0)
        {
            Log.Error("Số phần tử phải là x3: " + n);
            GamePlayManager.instance?.SetLevelLoadFailed();
            return;
        }
        var copy = new List<ItemData>(listItemDataOnMaps);
        var order = new List<ItemData>(copy.Count);
        for (int i = 0; i < listItemDataOnMaps.Count; i++)
        {
            int pick = GameRandom.Range(0, copy.Count);
            order.Add(copy[pick]);
            copy.RemoveAt(pick);
        }
        var deck = new List<ItemData>(n);
        // Items wrap around in shuffled order: 30 tiles and 4 items make 10 triples, three each
        // for the first two items and two each for the others.
        for (int t = 0; t < n / 3; t++)
        {
            var item = order[t % order.Count];
            deck.Add(item);
            deck.Add(item);
            deck.Add(item);
        }
        Log.Debug("1111111111111111111:" + deck.Count);
        // The deck holds exactly n pictures, so drawing without replacement empties it and keeps
        // every item's count a multiple of three.
        for (int i = 0; i < n; i++)
        {
            int pick = GameRandom.Range(0, deck.Count);
            listItemTileDatas[i].itemData = deck[pick];
            deck.RemoveAt(pick);
        }
        Log.Debug("222222222222:" + deck.Count);
        if (GamePlayManager.instance != null && GamePlayManager.instance.level == 1) AddLessonTriple();
        FloorGenerateItemTileDatas();
    }

    /// <summary>Level 1 always gets three more tiles of one item side by side on floor 1: the lesson's triple.</summary>
    private void AddLessonTriple()
    {
        var item = listItemDataOnMaps[GameRandom.Range(0, listItemDataOnMaps.Count)];
        // Takes cells (0,0), (-1,0) and (-2,0). Floor index 1 is the second entry of listFloors,
        // so the level needs at least two floors.
        for (int k = 0; k < 3; k++)
            listItemTileDatas.Add(new ItemTileData(1, 100 + k, new Vector2Int(-k, 0)) { itemData = item });
        listItemTile_Tutorials.Clear();
    }

    public void FloorGenerateItemTileDatas()
    {
        Log.Debug("FloorGenerateItemTileDatasFloorGenerateItemTileDatas");
        bool lesson = Config.CheckTutorial_1(GamePlayManager.PlayingLevel);
        int count = listItemTileDatas.Count;
        for (int i = 0; i < count; i++)
        {
            var data = listItemTileDatas[i];
            var tile = itemTilePrefab.Instantiate(listFloors[data.floorIndex]);
            tile.InitTile(i, data.indexOnMap, data.floorIndex, data.posTile, data.itemData!);
            tile.sceneObject.name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            StartRoutine(PlaySound_MoveBoardStart(data.floorIndex));
            // Relies on AddLessonTriple having appended its tiles last.
            if (lesson && i >= count - 3)
            {
                listItemTile_Tutorials.Add(tile);
                tile.SetItemTileTut();
            }
        }
        StartRoutine(SetStartLevelGaME());
    }

    /// <summary>The opening sound once per floor, in rising order, however many tiles each floor has.</summary>
    public IEnumerator PlaySound_MoveBoardStart(int floorIndex)
    {
        yield return Wait.ForSeconds(floorIndex * 0.2f + 0.18f);
        // Every tile starts this routine, but the first to wake for a floor raises the index from
        // -1 upwards and the rest stop here. Floors 0, 1 and 2 wake after 0.18, 0.38 and 0.58 s.
        if (indexMoveBoardStart >= floorIndex) yield break;
        Log.Debug("PlaySound_MoveBoardStartPlaySound_MoveBoardStartPlaySound_MoveBoardStartPlaySound_MoveBoardStart");
        indexMoveBoardStart = floorIndex;
        SoundManager.instance?.PlaySound_ShowBoard();
    }

    public IEnumerator ShowSlotBG()
    {
        var t = slotBG.transform;
        t.localPosition = t.localPosition with { Y = -5f };
        yield return Wait.ForSeconds(0.5f);
        slotBG.SetActive(true);
        Tweens.LocalMoveY(t, 0f, 0.5f).SetEase(Ease.OutQuart);
    }

    public IEnumerator SetStartLevelGaME()
    {
        // Three floors give 0.12 + 1.05 = 1.17 s, just after the bar's slide ends at about 1 s.
        yield return Wait.ForSeconds(listFloors.Count * 0.04f + 1.05f);
        GamePlayManager.instance?.SetStartPlayingGame();
    }
}
