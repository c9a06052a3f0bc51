using System.Numerics;
using TileTrio.Desktop;
using TileTrio.Engine;

namespace TileTrio.PlayKillProbe;

/// <summary>
/// Plays from inside the window's loop: Space on the menu and on every popup (Play, Next, an ad's close), and on the
/// board a careful player's taps, a hint when nothing sure is left. Each frame it also stores a count one higher
/// than the last, so any file written later holds a larger one.
/// </summary>
public sealed class AutoPlayer : IFrameWatch
{
    /// <summary>The profile key of the frame count.</summary>
    public const string FramesKey = "probe_frames";

    private const int TurnFrames = 6;
    private const int KeyFrames = 45;
    private const int SureTriple = 300;

    private readonly List<ItemTile> _tiles = new();
    private readonly List<ItemTile> _free = new();
    private int _count, _frame, _lastAct;
    private Vector2? _pendingUp;
    private bool _announced, _hinted;

    public AutoPlayer(int count) { _count = count; }

    public void FrameStarting()
    {
        _frame++;
        Preferences.SetInt(FramesKey, ++_count);
        Preferences.Save();
        if (_pendingUp is { } up)
        {
            Input.Push(new PointerEvent(PointerEventType.Up, up));
            _pendingUp = null;
            return;
        }
        var board = GameLevelManager.instance;
        if (GamePlayManager.instance != null && board != null && Config.gameState == Config.GAME_STATE.PLAYING) Play(board);
        else if (_frame - _lastAct >= KeyFrames)
        {
            // A pointer used hides the focus ring, so Space presses the main button: Play, Next, an ad's close.
            Input.Push(new PointerEvent(PointerEventType.Move, Vector2.Zero));
            Press(KeyNames.Space);
        }
    }

    public void DrawStarting() { }

    public void FrameShown() { }

    private void Press(string key)
    {
        _lastAct = _frame;
        Input.PushKey(key);
    }

    private void Play(GameLevelManager board)
    {
        if (!_announced)
        {
            _announced = true;
            Console.Out.WriteLine("playing");
            Console.Out.Flush();
        }
        if (_frame - _lastAct < TurnFrames) return;
        CollectTiles(board);
        if (_free.Count == 0 || Moving()) return;
        ItemTile? pick = null;
        int best = -1;
        foreach (var tile in _free)
        {
            int score = Score(board, tile);
            if (score > best) { best = score; pick = tile; }
        }
        // One hint before a risky tap; a hint that finds nothing leaves the tap to be made.
        _hinted = !_hinted && best < SureTriple && board.listItemSlots.Count >= 4;
        if (_hinted) Press(KeyboardShortcuts.KEY_HINT);
        else Tap(pick!);
    }

    private void CollectTiles(GameLevelManager board)
    {
        _tiles.Clear();
        _free.Clear();
        foreach (var floor in board.listFloors) floor.sceneObject.GetComponentsInChildren(_tiles);
        foreach (var t in _tiles)
            if (t.itemTileState == Config.ITEMTILE_STATE.FLOOR && t.GetTouch_Avaiable()) _free.Add(t);
    }

    private bool Moving()
    {
        foreach (var t in _tiles)
            if (t.itemTileState == Config.ITEMTILE_STATE.MOVE_TO_SLOT) return true;
        return false;
    }

    /// <summary>Finish a triple the bar has started, else start the kind with the most free tiles.</summary>
    private int Score(GameLevelManager board, ItemTile tile)
    {
        var item = tile.itemData.itemType;
        int inBar = 0, freeOfKind = 0;
        foreach (var cell in board.listItemSlots)
            if (cell.itemTile != null && cell.itemTile.itemData.itemType == item) inBar++;
        foreach (var t in _free)
            if (t.itemData.itemType == item) freeOfKind++;
        if (inBar == 2) return 1000;
        if (inBar + freeOfKind >= 3) return SureTriple + 100 * inBar;
        return 10 * freeOfKind + inBar;
    }

    private void Tap(ItemTile tile)
    {
        _lastAct = _frame;
        if (Camera.main is not { } cam) return;
        var at = cam.WorldToScreen(tile.transform.position);
        Input.Push(new PointerEvent(PointerEventType.Move, at));
        Input.Push(new PointerEvent(PointerEventType.Down, at));
        _pendingUp = at;
    }
}
