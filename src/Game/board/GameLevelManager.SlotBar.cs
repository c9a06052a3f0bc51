using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>The slot bar: insertion next to the same item, the slides, triples, and the win and loss checks.</summary>
public sealed partial class GameLevelManager
{
    public const int SLOT_MAX = 7;
    public const float WIN_DELAY = 0.5f;
    public const float LOSE_DELAY = 1.0f;

    public List<ItemTileSlot> listItemSlots = new();
    public List<ItemTileSlot> listCheckUndo_ItemTileSlots = new();
    public int countWinVoice;
    /// <summary>Tiles sent to the bar in this play, by tap or by hint: a play left untouched is not a try.</summary>
    public int countMoves;

    private readonly List<ItemTileSlot> _match3 = new(3);
    private int _lossCheckRound;

    public bool IsItemTileMoveToSlot() => listItemSlots.Count < SLOT_MAX;

    public void AddItemSlot(ItemTile itemTile)
    {
        if (listItemSlots.Count < SLOT_MAX)
        {
            int i = FindIndexAddItemTileSlot(itemTile);
            var slot = itemTileSlotPrefab.Instantiate(slotParentTranform);
            slot.transform.localPosition = ItemTileSlot.SlotPosition(i);
            itemTile.transform.SetParent(slot.transform, true);
            slot.itemTile = itemTile;
            itemTile.SetMoveToSlot(i);
            listCheckUndo_ItemTileSlots.Add(slot);
            listItemSlots.Insert(i, slot);
            countMoves++;
            StartRoutine(SetListItemSlot_ResetPosition_Now());
        }
        if (Config.CheckTutorial_2(GamePlayManager.PlayingLevel)) GamePlayManager.instance?.ShowTut2();
    }

    /// <summary>Right after the rightmost tile of the same item, or at the end: tiles of one item stay together.</summary>
    public int FindIndexAddItemTileSlot(ItemTile itemTile)
    {
        for (int i = listItemSlots.Count - 1; i >= 0; i--)
            if (listItemSlots[i].itemTile.itemData.itemType == itemTile.itemData.itemType) return i + 1;
        return listItemSlots.Count;
    }

    public IEnumerator SetListItemSlot_ResetPosition_Now()
    {
        yield return Wait.ForSeconds(0.01f);
        ResetSlotPositions();
    }

    public IEnumerator SetListItemSlot_ResetPosition()
    {
        yield return Wait.ForSeconds(0.3f);
        ResetSlotPositions();
    }

    private void ResetSlotPositions()
    {
        for (int i = 0; i < listItemSlots.Count; i++) listItemSlots[i].ResetPosSlot(i);
    }

    /// <summary>A tile has landed: remove a triple of its item, or warn and look for a full bar.</summary>
    public void SetMoveItemSlot_Finished(ItemTile _itemTile)
    {
        var cells = FindMatch3_ItemTile_Slots(_itemTile);
        if (cells.Count == 3)
        {
            float pitch = PlayFeedback.instance?.OnTriple(cells) ?? 0f;
            if (countWinVoice % 3 == 0)
            {
                countWinVoice = 0;
                SoundManager.instance?.PlaySound_Voice(GameRandom.Range(1, 3));
            }
            countWinVoice++;
            for (int k = 0; k < 3; k++)
            {
                var cell = cells[k];
                listItemSlots.Remove(cell);
                listCheckUndo_ItemTileSlots.Remove(cell);
                cell.SetItemSlot_Match3();
            }
            StartRoutine(SetListItemSlot_ResetPosition());
            StartRoutine(CheckGameWin());
            SoundManager.instance?.PlaySound_FreeBlock(pitch);
            GamePlayManager.instance?.SetAddScore();
            return;
        }
        int n = listItemSlots.Count;
        if (n == 4 || n == 6) SoundManager.instance?.PlaySound_Voice(GameRandom.Range(3, 6));
        StartRoutine(CheckGameOver_IEnumerator());
    }

    /// <summary>The first three cells from the left holding the tile's item (tiles still flying count). The list is reused by the next call.</summary>
    public List<ItemTileSlot> FindMatch3_ItemTile_Slots(ItemTile _itemTile)
    {
        _match3.Clear();
        for (int i = 0; i < listItemSlots.Count && _match3.Count < 3; i++)
            if (listItemSlots[i].itemTile.itemData.itemType == _itemTile.itemData.itemType) _match3.Add(listItemSlots[i]);
        return _match3;
    }

    public int CountItemTileSlot_Have_ItemData(ItemData itemData)
    {
        int count = 0;
        for (int i = 0; i < listItemSlots.Count; i++)
            if (listItemSlots[i].itemTile.itemData == itemData) count++;
        return count;
    }

    public IEnumerator CheckGameWin()
    {
        bool finished = CheckGameFinished();
        if (finished)
        {
            SoundManager.instance?.PlaySound_Clear();
            PlayFeedback.instance?.OnBoardCleared();
        }
        yield return Wait.ForSeconds(WIN_DELAY);
        // An undo in the meantime may have put a tile that was still flying back on the board.
        if (finished && CheckGameFinished()) SetGameWin();
    }

    /// <summary>True when no floor holds a tile (tiles in the bar belong to their cells).</summary>
    public bool CheckGameFinished()
    {
        for (int i = 0; i < listFloors.Count; i++)
            if (listFloors[i].childCount > 0) return false;
        return true;
    }

    public void SetGameWin()
    {
        Log.Diagnostic("GAME WIN");
        GamePlayManager.instance?.SetGameWin();
    }

    /// <summary>A full bar loses after the grace second; <paramref name="warn"/> off for a second look at the same bar.</summary>
    public IEnumerator CheckGameOver_IEnumerator(bool warn = true)
    {
        if (warn && !IsItemTileMoveToSlot()) SoundManager.instance?.PlaySound_NoMoreMove();
        int round = _lossCheckRound;
        yield return Wait.ForSeconds(LOSE_DELAY);
        if (round == _lossCheckRound && CheckGameOver()) SetGameOver();
    }

    /// <summary>
    /// Voids the loss checks still waiting: they looked at a bar that a revive or an undo has since emptied, and
    /// one firing before the bar is cleared (or after it filled again) would end the play on an old reading.
    /// </summary>
    private void CancelPendingLossChecks() => _lossCheckRound++;

    /// <summary>A full bar loses unless some item has three or more cells there, that is a removal still on its way.</summary>
    public bool CheckGameOver() => listItemSlots.Count >= SLOT_MAX && !HasTripleInBar();

    /// <summary>
    /// True when some item has three or more cells in the bar. Four alike happen when a hint adds two to a pair: the
    /// first three go as soon as one lands.
    /// </summary>
    public bool HasTripleInBar()
    {
        for (int i = 0; i < listItemSlots.Count; i++)
        {
            var type = listItemSlots[i].itemTile.itemData.itemType;
            int same = 0;
            for (int j = 0; j < listItemSlots.Count; j++)
                if (listItemSlots[j].itemTile.itemData.itemType == type) same++;
            if (same >= 3) return true;
        }
        return false;
    }

    public void SetGameOver()
    {
        Log.Diagnostic("GAME OVER");
        GamePlayManager.instance?.SetGameLose();
    }

    public void Revive()
    {
        CancelPendingLossChecks();
        StartRoutine(Revive_IEnumerator());
    }

    public IEnumerator Revive_IEnumerator()
    {
        yield return Wait.ForSeconds(0.1f);
        SetUndoAll();
        yield return Wait.ForSeconds(0.1f);
        SetShuffle();
    }
}
