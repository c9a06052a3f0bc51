using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>Hover, press and release of a tile, and the tap that sends it to the bar.</summary>
public sealed partial class ItemTile
{
    protected override void OnPointerEnterArea() => TryHover();

    private void TryHover()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || itemTileState != Config.ITEMTILE_STATE.FLOOR) return;
        if (Config.CheckTutorial_1(GamePlayManager.PlayingLevel) && !isTileTutorial) return;
        if (IsButtonLessonShowing() || Input.touchCount < 1) return;
        SetLayer_Hover();
        ScaleGroup(HOVER_SCALE);
    }

    protected override void OnPointerExitArea() => UnHover();

    protected override void OnPointerDownArea()
    {
        isMouseDown = true;
        Log.Debug("OnMouseDown:    " + name);
        // A mouse is already over the tile when its button goes down; the press is its touch arriving.
        if (bg.sortingLayerName != LAYER_HOVER && bg.sortingLayerName != LAYER_TUT_HOVER) TryHover();
    }

    protected override void OnPointerUpArea()
    {
        if (isMouseDown)
        {
            isMouseDown = false;
            SetTouchItemTile();
        }
        Log.Debug("OnMouseUp" + name);
        UnHover();
    }

    protected override void OnPointerUpAsButtonArea() => SetTouchItemTile();

    /// <summary>A tap on a tile that another lies on: it wiggles under it and knocks softly. Feedback only: the tile,
    /// the bar and the lessons stay as they are.</summary>
    protected override void OnPointerTapRefusedArea()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || itemTileState != Config.ITEMTILE_STATE.FLOOR) return;
        if (GetTouch_Avaiable() || IsButtonLessonShowing()) return;
        if (Config.CheckTutorial_1(GamePlayManager.PlayingLevel) && !isTileTutorial) return;
        SetItemTile_Wiggle();
        SoundManager.instance?.PlaySound_BlockLocked();
    }

    protected override void Update()
    {
        if (Input.touchCount > 0)
        {
            isCheckTouchCount = true;
            return;
        }
        if (!isCheckTouchCount) return;
        isCheckTouchCount = false;
        // A hover left behind by a press that ended elsewhere shrinks back once every touch is gone.
        if (bg.sortingLayerName == LAYER_HOVER)
        {
            SetLayer_Floor();
            ScaleGroup(1f);
        }
    }

    private void UnHover()
    {
        if (bg.sortingLayerName == LAYER_HOVER)
        {
            SetLayer_Floor();
            ScaleGroup(1f);
        }
        if (isTileTutorial && bg.sortingLayerName == LAYER_TUT_HOVER)
        {
            SetLayer_Floor();
            ScaleGroup(1f);
        }
    }

    private void ScaleGroup(float scale)
    {
        _hoverTween?.Kill();
        _hoverTween = Tweens.Scale(objGroup.transform, scale, HOVER_TIME).SetEase(Ease.Linear);
    }

    /// <summary>True while the undo, hint or shuffle lesson has its overlay up: the board waits for that button.</summary>
    private static bool IsButtonLessonShowing() => Lessons.ButtonLessonUp(GamePlayManager.PlayingLevel) != Lessons.NONE;

    /// <summary>
    /// Whether a tap now would be taken (a full bar aside): in play, lying uncovered, and not held back by a lesson.
    /// What the keyboard's focus may rest on.
    /// </summary>
    public bool AcceptsTap() =>
        Config.gameState == Config.GAME_STATE.PLAYING && itemTileState == Config.ITEMTILE_STATE.FLOOR && GetTouch_Avaiable()
        && (isTileTutorial || !Config.CheckTutorial_1(GamePlayManager.PlayingLevel)) && !IsButtonLessonShowing();

    /// <summary>The tap: refused outside play, during lessons that block it and when the bar is full.</summary>
    public void SetTouchItemTile()
    {
        if (Config.gameState != Config.GAME_STATE.PLAYING || itemTileState != Config.ITEMTILE_STATE.FLOOR) return;
        var board = GameLevelManager.instance!;
        if (Config.CheckTutorial_1(GamePlayManager.PlayingLevel) && !isTileTutorial) return;
        if (isTileTutorial) board.SetNextTut1(this);
        if (IsButtonLessonShowing()) return;
        if (!board.IsItemTileMoveToSlot())
        {
            Log.Debug("Chua the chuyen xuong slot");
            return;
        }
        GamePlayManager.instance?.HideTut_HandGuide();
        SoundManager.instance?.PlaySound_BlockClick();
        LeaveBoard();
        board.AddItemSlot(this);
    }

    /// <summary>Off the board and on the way to the bar: no longer covers, no longer takes touches.</summary>
    private void LeaveBoard()
    {
        _wiggle?.Kill();
        itemTileCheckCollision.sceneObject.SetActive(false);
        SetLayer_Move();
        SetTouch_Avaiable(false);
        SetShadow_Avaiable(false);
        itemTileState = Config.ITEMTILE_STATE.MOVE_TO_SLOT;
    }
}
