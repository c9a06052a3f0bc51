using System.Text.Json;
using TileTrio.Engine;
using TileTrio.Engine.Sdk;

namespace TileTrio.Monkey;

/// <summary>
/// What must hold after every frame, whatever the input: no error line in the log; tiles conserved (they leave only
/// in triples); the bar never over seven; coins and power-up counts never negative; the unlocked level and the
/// stars never going down; the profile file always readable; a click taken only by the top popup (or, with none
/// open, outside popups) and never while a full-screen ad is up; no play under an open popup; the focus ring, when
/// drawn, on a button of the top popup (or of the screen with none open) or on a tile that takes a tap; and never
/// 20 s without anything to tap.
/// </summary>
public sealed class Invariants
{
    public const float MAX_SECONDS_WITHOUT_INPUT = 20f;

    private readonly List<ItemTile> _tiles = new();
    private readonly List<UIButton> _buttons = new();
    private readonly List<LMUIButton> _kitButtons = new();
    private readonly List<TouchArea> _areas = new();
    private readonly HashSet<LMUIButton> _watched = new();
    private string? _error;
    private string? _clickFault;
    private GameLevelManager? _board;
    private int _boardTiles = -1;
    private int _level, _stars;
    private DateTime _profileWritten;
    private float _sinceTappable;
    private int _frame;
    private int _focusAstray;

    public void Attach() => Log.written += OnLog;

    public void Detach() => Log.written -= OnLog;

    /// <summary>A new run of the program: objects of the old one are gone.</summary>
    public void Restart()
    {
        _watched.Clear();
        _board = null;
        _sinceTappable = 0f;
    }

    private void OnLog(string level, string message)
    {
        if (level == "ERROR" && !message.StartsWith("Số phần tử", StringComparison.Ordinal))
            _error ??= message;
    }

    public void Check(int frame)
    {
        _frame = frame;
        if (_error != null) Fail("error in the log: " + _error);
        if (_clickFault != null) Fail(_clickFault);
        CheckBoard();
        CheckCounts();
        if (frame % 30 == 0) CheckProgress();
        CheckProfileFile();
        CheckPlayUnderPopup();
        CheckFocus();
        WatchClicks();
        CheckSomethingToTap();
    }

    private void Fail(string message) => throw new MonkeyFault(_frame, message);

    private void CheckBoard()
    {
        var board = GameLevelManager.instance;
        if (board == null || board.sceneObject.isDestroyed) return;
        int bar = board.listItemSlots.Count;
        if (bar > GameLevelManager.SLOT_MAX) Fail($"the bar holds {bar} tiles");
        int tiles = bar;
        for (int i = 0; i < board.listFloors.Count; i++)
        {
            board.listFloors[i].sceneObject.GetComponentsInChildren(_tiles, includeInactive: true);
            tiles += _tiles.Count;
            _tiles.Clear();
        }
        if (Config.gameState == Config.GAME_STATE.START) return;
        if (board != _board)
        {
            _board = board;
            _boardTiles = tiles;
            return;
        }
        if (tiles > _boardTiles || (_boardTiles - tiles) % 3 != 0)
            Fail($"tiles not conserved: {tiles} where {_boardTiles} less whole triples were expected");
        _boardTiles = tiles;
    }

    private void CheckCounts()
    {
        if (Config.currCoin < 0) Fail($"coins at {Config.currCoin}");
        for (int t = 0; t < 3; t++)
        {
            int n = Config.GetCount_ItemHelp((Config.ITEMHELP_TYPE)t);
            if (n < 0) Fail($"{(Config.ITEMHELP_TYPE)t} count at {n}");
        }
    }

    private void CheckProgress()
    {
        int level = Config.GetCurrLevel_Stored();
        int stars = Config.GetCountStars();
        if (level < _level) Fail($"the unlocked level went down from {_level} to {level}");
        if (stars < _stars && Config.currDic_LevelStars.Count > 0) Fail($"the stars went down from {_stars} to {stars}");
        _level = level;
        if (Config.currDic_LevelStars.Count > 0) _stars = stars;
    }

    private void CheckProfileFile()
    {
        string path = Preferences.filePath;
        if (!File.Exists(path)) return;
        var written = File.GetLastWriteTimeUtc(path);
        if (written == _profileWritten) return;
        _profileWritten = written;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) Fail("the profile file is not an object");
        }
        catch (JsonException e) { Fail("the profile file cannot be read: " + e.Message); }
    }

    /// <summary>The open popup drawn on top, found by drawing order alone (not by asking the stack).</summary>
    private static PopupBase? DrawnTop()
    {
        var layer = PopupStack.instance?.transform;
        if (layer == null) return null;
        for (int i = layer.childCount - 1; i >= 0; i--)
        {
            var popup = layer.GetChild(i).sceneObject.GetComponent<PopupBase>();
            if (popup != null && popup.IsOpen) return popup;
        }
        return null;
    }

    private void CheckPlayUnderPopup()
    {
        // The play state belongs to the game screen; elsewhere it is only what the last play left.
        if (GamePlayManager.instance == null) return;
        var top = DrawnTop();
        if (top != null && Config.gameState == Config.GAME_STATE.PLAYING) Fail($"play runs under the open {top.name}");
    }

    /// <summary>
    /// What opens or goes late in a frame (after the focus looked) is followed on the next frame; the ring may lag
    /// that one frame, never two.
    /// </summary>
    private void CheckFocus()
    {
        var focus = (GamePlayManager.instance?.sceneObject ?? MenuManager.instance?.sceneObject)?.GetComponent<KeyboardFocus>();
        string? astray = focus == null || !focus.imgFocus.sceneObject.activeInHierarchy ? null : FocusAstray(focus);
        _focusAstray = astray == null ? 0 : _focusAstray + 1;
        if (_focusAstray > 2) Fail(astray!);
    }

    private static string? FocusAstray(KeyboardFocus focus)
    {
        var top = DrawnTop();
        if (focus.focusedTile is { } tile)
            return top == null && tile.AcceptsTap() ? null : $"the focus rests on {tile.name}, which takes no tap now (top {top?.name ?? "-"})";
        var button = focus.focusedButton;
        if (button == null) return null;
        var owner = button.GetComponentInParent<PopupBase>();
        return owner == top ? null : $"the focus rests on {button.name} of {owner?.name ?? "the screen"} while {top?.name ?? "no popup"} is on top";
    }

    private void WatchClicks()
    {
        if (_frame % 10 != 0) return;
        MonkeyInput.Collect(_kitButtons);
        for (int i = 0; i < _kitButtons.Count; i++)
        {
            var button = _kitButtons[i];
            if (_watched.Add(button)) button.OnPointerClickCallBack_Start.AddListener(() => OnClick(button));
        }
    }

    // A click arrives inside the button's own handler: the fault is kept for the end of the frame.
    private void OnClick(LMUIButton button)
    {
        if (SdkServices.localAds.overlay != null) _clickFault ??= $"{button.name} took a click under a full-screen ad";
        var owner = button.GetComponentInParent<PopupBase>();
        var top = DrawnTop();
        if (owner != top) _clickFault ??= $"{button.name} of {owner?.name ?? "the screen"} took a click while {top?.name ?? "no popup"} is on top";
    }

    private void CheckSomethingToTap()
    {
        _sinceTappable += Time.unscaledDeltaTime;
        if (_frame % 15 != 0) return;
        if (SdkServices.localAds.overlay != null || AnythingToTap()) _sinceTappable = 0f;
        else if (_sinceTappable > MAX_SECONDS_WITHOUT_INPUT)
            Fail($"nothing to tap for {_sinceTappable:0} s on {SceneManager.activeSceneName} ({Config.gameState}, top {DrawnTop()?.name ?? "-"})");
    }

    private bool AnythingToTap()
    {
        MonkeyInput.Collect(_buttons);
        for (int i = 0; i < _buttons.Count; i++)
        {
            var b = _buttons[i];
            if (!b.IsInteractable() || !MonkeyInput.IsUncovered(b)) continue;
            var kit = b.GetComponent<LMUIButton>();
            if (kit == null || (kit.UseOnPointerClick && PopupStack.AcceptsInput(kit))) return true;
        }
        if (Config.gameState != Config.GAME_STATE.PLAYING) return false;
        TouchArea.GetAll(_areas);
        for (int i = 0; i < _areas.Count; i++)
            if (_areas[i].enabled && _areas[i].sceneObject.activeInHierarchy
                && Input.WorldHitAt(MonkeyInput.Center(_areas[i])) == _areas[i]) return true;
        return false;
    }
}
