using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using TileTrio.Desktop;
using TileTrio.Engine;

namespace TileTrio.FrameBudget;

/// <summary>
/// Plays the session from inside the window's loop and times each frame from its first update until it has been
/// presented. The player's own choices are made before that clock starts, so they are not counted.
/// </summary>
public sealed class SessionPlayer : IFrameWatch
{
    private const int FramesPerSecond = 60;
    private const int MenuWaitFrames = 150;
    private const int TurnFrames = 8;
    private const int PowerUpFrames = 40;
    private const int ActionLabelFrames = 45;
    private const int WinWaitFrames = 180;
    private const int AfterNextFrames = 120;
    private const int StageLimitFrames = 120 * FramesPerSecond;
    private const int SureTriple = 300;

    private enum Stage { Loading, Menu, WaitPlay, Playing, Won, WaitNext, NextPlaying }

    public readonly FrameReport report = new();

    /// <summary>Why the session stopped early, or null.</summary>
    public string? failure { get; private set; }

    private readonly int _level;
    private readonly List<ItemTile> _tiles = new();
    private readonly List<ItemTile> _free = new();
    private Stage _stage;
    private int _frame, _stageStart, _lastTurn;
    private SessionPhase _action = SessionPhase.Play;
    private int _actionUntil;
    private int _triples, _lastBar;
    private bool _hinted, _shuffled, _undoTapped, _undone;
    private int _extraAt;
    private int _hintsBeforePress = -1, _noHintAtBar = -1, _shuffledAtBar = -1;
    private Vector2? _pendingUp;
    private GamePlayManager? _wonGame;
    private string _note = "";
    private string? _loaded;

    private long _start, _drawStart;
    private double _cpuStart;
    private SessionPhase _phase;
    private string _sceneAtStart = "";
    private int _gen0, _gen1, _gen2;
    private TimeSpan _pause;
    private long _allocated;
    private TimeSpan _jitTime;
    private long _jitMethods;

    public SessionPlayer(int level) { _level = level; }

    public void FrameStarting()
    {
        _frame++;
        _note = "";
        _loaded = null;
        if (_frame == 1) SceneManager.sceneLoaded += name => _loaded = name;
        if (_pendingUp is Vector2 up)
        {
            Input.Push(new PointerEvent(PointerEventType.Up, up));
            _pendingUp = null;
        }
        Act();
        _phase = PhaseNow();
        _sceneAtStart = SceneManager.activeSceneName ?? "";
        _gen0 = GC.CollectionCount(0);
        _gen1 = GC.CollectionCount(1);
        _gen2 = GC.CollectionCount(2);
        _pause = GC.GetTotalPauseDuration();
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _jitTime = JitInfo.GetCompilationTime(currentThread: true);
        _jitMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        _cpuStart = ThreadClock.NowMs();
        _start = Stopwatch.GetTimestamp();
    }

    public void DrawStarting() => _drawStart = Stopwatch.GetTimestamp();

    public void FrameShown()
    {
        double ms = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        double busy = ThreadClock.NowMs() - _cpuStart;
        report.Add(_frame, ms, busy, _phase, Doing);
        // The frame the win popup opens in is named whether or not it was late: it is the one a win's own work lands on.
        if (_stage == Stage.Playing && report.winningFrame == null && Config.gameState == Config.GAME_STATE.WIN)
            report.winningFrame = string.Format(CultureInfo.InvariantCulture, "frame {0}, {1:0.0} ms, busy {2:0.0}; {3}", _frame, ms, busy, Doing());
    }

    /// <summary>What a late frame was doing: its scene, any scene switch, collections and allocations, the player's move.</summary>
    private string Doing()
    {
        var c = CultureInfo.InvariantCulture;
        // A level's Next loads the same scene again, so a load is told by the event, not by the name.
        string text = _loaded == null ? _sceneAtStart : _sceneAtStart + " -> " + _loaded + " loaded";
        text += string.Format(c, "; update {0:0.0} ms, draw and present {1:0.0} ms",
            Stopwatch.GetElapsedTime(_start, _drawStart).TotalMilliseconds, Stopwatch.GetElapsedTime(_drawStart).TotalMilliseconds);
        int g0 = GC.CollectionCount(0) - _gen0, g1 = GC.CollectionCount(1) - _gen1, g2 = GC.CollectionCount(2) - _gen2;
        if (g0 + g1 + g2 > 0)
            text += string.Format(c, "; GC gen0/1/2 +{0}/+{1}/+{2}, paused {3:0.0} ms", g0, g1, g2, (GC.GetTotalPauseDuration() - _pause).TotalMilliseconds);
        text += string.Format(c, "; {0:0} KB allocated", (GC.GetAllocatedBytesForCurrentThread() - _allocated) / 1024.0);
        // Code compiled on its first call (what ReadyToRun could not make ahead) is told apart from the game's own work.
        long methods = JitInfo.GetCompiledMethodCount(currentThread: true) - _jitMethods;
        if (methods > 0)
            text += string.Format(c, "; JIT {0} methods, {1:0.0} ms", methods, (JitInfo.GetCompilationTime(currentThread: true) - _jitTime).TotalMilliseconds);
        if (_frame == 2) text += "; the first frame after the loading screen's";
        if (_note.Length > 0) text += "; " + _note;
        return text;
    }

    private SessionPhase PhaseNow()
    {
        if (_frame == 1) return SessionPhase.Launch;
        switch (_stage)
        {
            case Stage.Loading: return SessionPhase.Loading;
            case Stage.Menu: return SessionPhase.Menu;
            case Stage.WaitPlay: return GamePlayManager.instance == null ? SessionPhase.PlayLoad : SessionPhase.FlyIn;
            case Stage.Playing: return _frame < _actionUntil ? _action : SessionPhase.Play;
            case Stage.Won: return SessionPhase.WinPopup;
            default: return SessionPhase.Next;
        }
    }

    private void Act()
    {
        if (_frame - _stageStart > StageLimitFrames)
        {
            Fail($"stuck at {_stage} for {StageLimitFrames / FramesPerSecond} s");
            return;
        }
        string scene = SceneManager.activeSceneName ?? "";
        switch (_stage)
        {
            case Stage.Loading:
                if (scene == MenuScene.NAME) Enter(Stage.Menu);
                break;
            case Stage.Menu:
                if (_frame - _stageStart < MenuWaitFrames) break;
                Press(KeyboardFocus.KEY_SPACE, "pressed Play");
                Enter(Stage.WaitPlay);
                break;
            case Stage.WaitPlay:
                if (GamePlayManager.instance != null && Config.gameState == Config.GAME_STATE.PLAYING) Enter(Stage.Playing);
                break;
            case Stage.Playing:
                Play();
                break;
            case Stage.Won:
                // Next takes the key once the popup's count-up has ended; until the next level loads, press again.
                if (GamePlayManager.instance != _wonGame) Enter(Stage.WaitNext);
                else if (_frame - _stageStart >= WinWaitFrames && (_frame - _stageStart) % FramesPerSecond == 0) Press(KeyboardFocus.KEY_SPACE, "pressed Next");
                break;
            case Stage.WaitNext:
                if (GamePlayManager.instance != null && Config.gameState == Config.GAME_STATE.PLAYING) Enter(Stage.NextPlaying);
                break;
            case Stage.NextPlaying:
                if (_frame - _stageStart == AfterNextFrames) Application.Quit();
                break;
        }
    }

    private void Enter(Stage stage)
    {
        _stage = stage;
        _stageStart = _frame;
    }

    private void Fail(string why)
    {
        failure ??= why;
        Application.Quit();
    }

    private void Play()
    {
        var game = GamePlayManager.instance;
        var board = GameLevelManager.instance;
        if (game == null || board == null) return;
        if (Config.gameState == Config.GAME_STATE.WIN)
        {
            _wonGame = game;
            Enter(Stage.Won);
            return;
        }
        if (Config.gameState == Config.GAME_STATE.LOSE)
        {
            Fail($"level {_level} was lost with {_triples} triples made");
            return;
        }
        int bar = board.listItemSlots.Count;
        if (bar <= _lastBar - 3)
        {
            _triples++;
            Label(SessionPhase.Triple);
        }
        _lastBar = bar;
        if (Config.gameState != Config.GAME_STATE.PLAYING || _frame - _lastTurn < TurnFrames || _pendingUp != null) return;
        CollectTiles(board);
        if (Busy()) return;
        _lastTurn = _frame;
        if (!PowerUpShown(game)) TakeTurn(board);
    }

    /// <summary>Once two triples are made: a hint, then a shuffle, then a tap taken back by undo.</summary>
    private bool PowerUpShown(GamePlayManager game)
    {
        if (_triples < 2 || _undone) return false;
        if (_frame < _extraAt) return true;
        _extraAt = _frame + 90;
        if (!_hinted) { _hinted = true; Label(SessionPhase.Hint); Press(KeyboardShortcuts.KEY_HINT, "hint"); return true; }
        if (!_shuffled) { _shuffled = true; Label(SessionPhase.Shuffle); Press(KeyboardShortcuts.KEY_SHUFFLE, "shuffle"); return true; }
        if (!_undoTapped)
        {
            _undoTapped = true;
            _extraAt = _frame + 40;
            return _free.Count > 0 && Tap(_free[0], "tap to undo");
        }
        _undone = true;
        Label(SessionPhase.Undo);
        Press(KeyboardShortcuts.KEY_UNDO, "undo");
        return true;
    }

    private void Label(SessionPhase action)
    {
        _action = action;
        _actionUntil = _frame + ActionLabelFrames;
    }

    private void CollectTiles(GameLevelManager board)
    {
        _tiles.Clear();
        _free.Clear();
        // Appends, floor after floor.
        foreach (var floor in board.listFloors) floor.sceneObject.GetComponentsInChildren(_tiles);
        foreach (var t in _tiles)
            if (t.itemTileState == Config.ITEMTILE_STATE.FLOOR && t.GetTouch_Avaiable()) _free.Add(t);
    }

    private bool Busy()
    {
        foreach (var t in _tiles)
            if (t.itemTileState == Config.ITEMTILE_STATE.MOVE_TO_SLOT) return true;
        return false;
    }

    /// <summary>A careful player: finish a triple the bar has started, else start the kind with the most free
    /// tiles; a hint whenever nothing sure is left.</summary>
    private void TakeTurn(GameLevelManager board)
    {
        if (_free.Count == 0) return;
        ItemTile? pick = null;
        int best = -1;
        foreach (var tile in _free)
        {
            int score = Score(board, tile);
            if (score > best) { best = score; pick = tile; }
        }
        int bar = board.listItemSlots.Count;
        if (best < SureTriple && HintOrShuffle(bar)) return;
        _hintsBeforePress = -1;
        Tap(pick!, "tile tap");
    }

    /// <summary>A hint while hints find something (one is spent only then), else one shuffle per bar filling.</summary>
    private bool HintOrShuffle(int bar)
    {
        int hints = Config.GetCount_ItemHelp(Config.ITEMHELP_TYPE.SUGGEST);
        if (_hintsBeforePress == hints) _noHintAtBar = bar;
        if (_noHintAtBar != bar)
        {
            _hintsBeforePress = hints;
            Label(SessionPhase.Hint);
            Press(KeyboardShortcuts.KEY_HINT, "hint");
            return true;
        }
        _hintsBeforePress = -1;
        if (bar < 4 || _shuffledAtBar == bar) return false;
        _shuffledAtBar = bar;
        Label(SessionPhase.Shuffle);
        Press(KeyboardShortcuts.KEY_SHUFFLE, "shuffle");
        return true;
    }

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

    private bool Tap(ItemTile tile, string note)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var at = cam.WorldToScreen(tile.transform.position);
        Input.Push(new PointerEvent(PointerEventType.Move, at));
        Input.Push(new PointerEvent(PointerEventType.Down, at));
        _pendingUp = at;
        _note = note;
        return true;
    }

    private void Press(string key, string note)
    {
        // A power-up's tiles leave one after another: the next move waits until they are all on their way.
        if (key == KeyboardShortcuts.KEY_HINT || key == KeyboardShortcuts.KEY_SHUFFLE) _lastTurn = _frame + PowerUpFrames;
        Input.PushKey(key);
        _note = note;
    }
}
