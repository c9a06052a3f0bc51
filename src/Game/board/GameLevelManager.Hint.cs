using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The hint: up to three tiles chosen so that, with the bar, they complete a triple. It prefers uncovered tiles
/// and, as the bar fills, takes covered ones too. The tiles leave one by one, each checked again as it goes.
/// </summary>
public sealed partial class GameLevelManager
{
    public const float SUGGEST_FIRST_DELAY = 0.02f;
    public const float SUGGEST_STEP_DELAY = 0.1f;

    public List<ItemTile> listSuggest_ItemTiles = new();
    public OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> dicItemTiles = new();
    public OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> dicItemTiles_ALL = new();

    private readonly HashSet<ItemData> _examined = new();
    // Work data kept between requests, so that a request allocates nothing once the first has run.
    private readonly List<ItemTile> _suggestResult = new(3);
    private readonly Stack<List<ItemTile>> _spareLists = new();

    public void SetSuggest()
    {
        var result = FindSuggest();
        if (result.Count == 0) return;
        GamePlayManager.instance?.SetSuggestSuccess();
        // The tiles leave over the next 0.22 s, while another request may reuse the result list.
        StartRoutine(SetSuggest_IEnumerator(new List<ItemTile>(result)));
    }

    public bool CheckSuggestAvaiable() => FindSuggest().Count > 0;

    private List<ItemTile> FindSuggest()
    {
        CollectBoardTiles(listSuggest_ItemTiles);
        Log.Debug("listSuggest_ItemTiles:", listSuggest_ItemTiles.Count);
        Split_ListSuggest_ItemTiles();
        var result = AI_Suggest();
        Log.Debug("listItemTileSuggests:", result.Count);
        return result;
    }

    /// <summary>Both maps from the board scan, walked backwards so that higher floors come first in every list.</summary>
    public void Split_ListSuggest_ItemTiles()
    {
        Recycle(dicItemTiles);
        Recycle(dicItemTiles_ALL);
        for (int i = listSuggest_ItemTiles.Count - 1; i >= 0; i--)
        {
            var tile = listSuggest_ItemTiles[i];
            var type = tile.itemData.itemType;
            ListOf(dicItemTiles_ALL, type).Add(tile);
            if (tile.GetTouch_Avaiable()) ListOf(dicItemTiles, type).Add(tile);
        }
    }

    private void Recycle(OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> map)
    {
        for (int i = 0; i < map.Count; i++)
        {
            var list = map.GetAt(i).Value;
            list.Clear();
            _spareLists.Push(list);
        }
        map.Clear();
    }

    private List<ItemTile> ListOf(OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> map, Config.ITEM_TYPE type)
    {
        if (!map.TryGetValue(type, out var list))
        {
            list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<ItemTile>();
            map.Add(type, list);
        }
        return list;
    }

    /// <summary>The decision procedure: steps A to D, the first that yields tiles wins; empty means no hint.
    /// The list is reused by the next request.</summary>
    public List<ItemTile> AI_Suggest()
    {
        var result = _suggestResult;
        result.Clear();
        int n = listItemSlots.Count;
        if (n >= 1 && CompleteFromBar(result, n)) return result;
        if (n <= 4) WholeTriple(result);
        else if (n == 5) TwoForAnyBarItem(result);
        else if (n == 6) OneForAPair(result);
        return result;
    }

    /// <summary>Step A: a pair gets one uncovered partner, a single two; the walk ends at the first repeated item.</summary>
    private bool CompleteFromBar(List<ItemTile> result, int n)
    {
        _examined.Clear();
        for (int i = 0; i < n; i++)
        {
            var item = listItemSlots[i].itemTile.itemData;
            if (!_examined.Add(item)) break;
            int c = CountItemTileSlot_Have_ItemData(item);
            dicItemTiles.TryGetValue(item.itemType, out var open);
            int openCount = open?.Count ?? 0;
            if (c == 2 && n <= 6 && openCount >= 1)
            {
                result.Add(open![0]);
                return true;
            }
            if (c == 1 && n <= 5 && openCount >= 2)
            {
                result.Add(open![0]);
                result.Add(open[1]);
                return true;
            }
        }
        return false;
    }

    /// <summary>Step B: three uncovered tiles of one item, else three of one item covered or not.</summary>
    private void WholeTriple(List<ItemTile> result)
    {
        if (FirstThree(dicItemTiles, result)) return;
        FirstThree(dicItemTiles_ALL, result);
    }

    private static bool FirstThree(OrderedDictionary<Config.ITEM_TYPE, List<ItemTile>> map, List<ItemTile> result)
    {
        foreach (var (_, list) in map)
        {
            if (list.Count < 3) continue;
            result.Add(list[0]);
            result.Add(list[1]);
            result.Add(list[2]);
            return true;
        }
        return false;
    }

    /// <summary>Step C: the first bar item with two tiles anywhere on the board gets its two lowest ones.</summary>
    private void TwoForAnyBarItem(List<ItemTile> result)
    {
        for (int i = 0; i < listItemSlots.Count; i++)
        {
            // An item whose last tiles are all in the bar has no list; it is passed over.
            if (!dicItemTiles_ALL.TryGetValue(listItemSlots[i].itemTile.itemData.itemType, out var all) || all.Count < 2) continue;
            result.Add(all[^1]);
            result.Add(all[^2]);
            return;
        }
    }

    /// <summary>Step D: the first pair of the bar gets one tile from anywhere; the walk ends at a repeated item.</summary>
    private void OneForAPair(List<ItemTile> result)
    {
        Log.Debug("Tim 1 item mo cho xuong");
        _examined.Clear();
        for (int i = 0; i < listItemSlots.Count; i++)
        {
            var item = listItemSlots[i].itemTile.itemData;
            if (!_examined.Add(item)) return;
            if (CountItemTileSlot_Have_ItemData(item) != 2) continue;
            Log.Debug("countItemData == 2");
            Log.Debug("itemData:", item.itemType);
            if (!dicItemTiles_ALL.TryGetValue(item.itemType, out var all) || all.Count == 0) continue;
            result.Add(all[^1]);
            return;
        }
    }

    public IEnumerator SetSuggest_IEnumerator(List<ItemTile> listItemTileSuggests)
    {
        yield return Wait.ForSeconds(SUGGEST_FIRST_DELAY);
        for (int i = 0; i < listItemTileSuggests.Count; i++)
        {
            var tile = listItemTileSuggests[i];
            if (!tile.sceneObject.isDestroyed) tile.SetItemTileSuggest();
            yield return Wait.ForSeconds(SUGGEST_STEP_DELAY);
        }
    }
}
