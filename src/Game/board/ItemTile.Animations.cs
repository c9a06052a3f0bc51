using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>The tile's flights and picture changes: into the bar, out in a triple, back on undo, and the shuffle.</summary>
public sealed partial class ItemTile
{
    public const float MOVE_TO_SLOT_TIME = 0.3f;
    public const float MATCH_TIME = 0.3f;
    public const float UNDO_TIME = 0.2f;
    public const float SHUFFLE_TIME = 0.3f;
    public const float WIGGLE_TIME = 0.35f;
    public const float WIGGLE_ANGLE = 9f;

    public Sequence? moveToSlot_Sequence;
    public Sequence? match_Sequence;
    public Sequence? moveUndo_Sequence;
    public Sequence? moveShuffle_Sequence;
    private Tween? _wiggle;

    private static float TiltAngle() => GameRandom.Range(10f, 15f);

    private Vector3Tweener GroupScale(float to, float time, Ease ease) => Tweens.Scale(objGroup.transform, to, time).SetEase(ease);

    private Vector3Tweener GroupTilt(float angle, float time, Ease ease) =>
        Tweens.LocalRotate(objGroup.transform, new Vector3(0f, 0f, angle), time).SetEase(ease);

    /// <summary>The flight into bar cell <paramref name="indexSlot"/> (the tile is already the cell's child).</summary>
    public void SetMoveToSlot(int indexSlot)
    {
        Tweens.KillTweensOf(transform);
        _hoverTween?.Kill();
        FinishShuffleAtOnce();
        SetOrderLayer_Move(indexSlot);
        SetLayer_Move();
        moveToSlot_Sequence = Tweens.Sequence().SetTarget(this);
        moveToSlot_Sequence.Insert(0f, GroupScale(HOVER_SCALE, 0.1f, Ease.OutQuad));
        moveToSlot_Sequence.Insert(0f, GroupTilt(TiltAngle(), 0.1f, Ease.OutQuad));
        moveToSlot_Sequence.Insert(0.1f, GroupScale(1f, 0.2f, Ease.InQuad));
        moveToSlot_Sequence.Insert(0.1f, GroupTilt(0f, 0.2f, Ease.InQuad));
        moveToSlot_Sequence.InsertCallback(0.1f, PlayWind);
        moveToSlot_Sequence.Insert(0f, Tweens.LocalMove(transform, Vector3.Zero, MOVE_TO_SLOT_TIME).SetEase(Ease.OutQuad));
        moveToSlot_Sequence.OnComplete(SetMoveToSlot_Finished);
    }

    private static void PlayWind() => SoundManager.instance?.PlaySound_Wind();

    private void SetMoveToSlot_Finished()
    {
        itemTileState = Config.ITEMTILE_STATE.SLOT;
        SoundManager.instance?.PlaySound_BlockMoveFinish();
        GameLevelManager.instance?.SetMoveItemSlot_Finished(this);
    }

    /// <summary>The removal in a triple; <paramref name="itemTileSlot_Match3_CallBack"/> destroys the cell with the tile.</summary>
    public void SetItemTile_Match3(Action itemTileSlot_Match3_CallBack)
    {
        // A tile still flying keeps flying to its cell, but it shrinks away instead of settling.
        Tweens.KillTweensOf(objGroup.transform);
        match_Sequence = Tweens.Sequence().SetTarget(this);
        match_Sequence.Insert(0f, GroupScale(HOVER_SCALE, 0.1f, Ease.OutQuad));
        match_Sequence.Insert(0f, GroupTilt(TiltAngle(), 0.1f, Ease.OutQuad));
        match_Sequence.Insert(0.1f, GroupScale(0f, 0.2f, Ease.InQuad));
        match_Sequence.Insert(0.1f, GroupTilt(0f, 0.2f, Ease.InQuad));
        match_Sequence.OnComplete(itemTileSlot_Match3_CallBack);
    }

    /// <summary>Animated return to the board; the tile is already a child of its floor node again.</summary>
    public void SetItemTile_Undo()
    {
        StopEveryAnimation();
        SetOrderLayer_Move(0);
        SetLayer_Move();
        moveUndo_Sequence = Tweens.Sequence().SetTarget(this);
        moveUndo_Sequence.Insert(0f, GroupScale(HOVER_SCALE, 0.05f, Ease.OutQuad));
        moveUndo_Sequence.Insert(0f, GroupTilt(TiltAngle(), 0.05f, Ease.OutQuad));
        moveUndo_Sequence.Insert(0.05f, GroupScale(1f, 0.1f, Ease.InQuad));
        moveUndo_Sequence.Insert(0.05f, GroupTilt(0f, 0.1f, Ease.InQuad));
        moveUndo_Sequence.Insert(0f, Tweens.LocalMove(transform, BoardPosition(), UNDO_TIME).SetEase(Ease.OutQuad));
        moveUndo_Sequence.OnComplete(SetItemTile_Undo_Landed);
    }

    private void SetItemTile_Undo_Landed()
    {
        itemTileState = Config.ITEMTILE_STATE.FLOOR;
        SetItemTile_Undo_Finished();
    }

    public void SetItemTile_Undo_Now()
    {
        StopEveryAnimation();
        objGroup.transform.localScale = Vector3.One;
        objGroup.transform.localEulerAngles = Vector3.Zero;
        transform.localPosition = BoardPosition();
        itemTileState = Config.ITEMTILE_STATE.FLOOR;
        SetItemTile_Undo_Finished();
    }

    public void SetItemTile_Undo_Finished()
    {
        SetTouch_Avaiable(true);
        SetOrderLayer_Floor();
        SetLayer_Floor();
        itemTileCheckCollision.sceneObject.SetActive(true);
        ResetDetectorPosition();
    }

    /// <summary>A short shake about the tile's centre that comes back to rest where it began.</summary>
    public void SetItemTile_Wiggle()
    {
        _wiggle?.Kill();
        objGroup.transform.localEulerAngles = Vector3.Zero;
        _wiggle = Tweens.PunchRotation(objGroup.transform, new Vector3(0f, 0f, WIGGLE_ANGLE), WIGGLE_TIME, 8, 0.6f);
    }

    /// <summary>Takes a new picture at once and shows the change while the tile is shrunk to nothing.</summary>
    public void SetItemTile_Shuffle(ItemData _itemData)
    {
        itemData = _itemData;
        _hoverTween?.Kill();
        _wiggle?.Kill();
        moveShuffle_Sequence?.Kill();
        moveShuffle_Sequence = Tweens.Sequence().SetTarget(this);
        moveShuffle_Sequence.Insert(0f, GroupScale(0f, 0.1f, Ease.OutQuad));
        moveShuffle_Sequence.Insert(0f, GroupTilt(TiltAngle(), 0.1f, Ease.OutQuad));
        moveShuffle_Sequence.InsertCallback(0.1f, SetItemTile_Shuffle_ChangeItemData);
        moveShuffle_Sequence.Insert(0.1f, GroupScale(1f, 0.2f, Ease.InQuad));
        moveShuffle_Sequence.Insert(0.1f, GroupTilt(0f, 0.2f, Ease.InQuad));
        moveShuffle_Sequence.OnComplete(SetItemTile_Shuffle_Finished);
    }

    private void SetItemTile_Shuffle_Finished()
    {
        SetLayer_Floor();
        ResetDetectorPosition();
    }

    public void SetItemTile_Shuffle_ChangeItemData() =>
        icon.sprite = Resources.Load<Sprite>(IconPath(Config.currTheme, itemData.itemType));

    /// <summary>"Sprite/" + theme + "/" + item number; the strings are made once per theme and item.</summary>
    public static string IconPath(Config.THEME_TYPE theme, Config.ITEM_TYPE item)
    {
        int t = (int)theme, i = (int)item;
        if (t < 0 || t >= _iconPaths.GetLength(0) || i < 0 || i >= _iconPaths.GetLength(1)) return "Sprite/" + theme + "/" + i;
        return _iconPaths[t, i] ??= "Sprite/" + theme + "/" + i;
    }

    private static readonly string?[,] _iconPaths = new string?[2, 21];

    /// <summary>A tile tapped in the middle of its shuffle goes with its new picture and the bar's layer.</summary>
    private void FinishShuffleAtOnce()
    {
        if (moveShuffle_Sequence == null || !moveShuffle_Sequence.isActive) return;
        moveShuffle_Sequence.Kill();
        SetItemTile_Shuffle_ChangeItemData();
    }

    private void StopEveryAnimation()
    {
        moveToSlot_Sequence?.Kill();
        match_Sequence?.Kill();
        moveUndo_Sequence?.Kill();
        FinishShuffleAtOnce();
        _hoverTween?.Kill();
        Tweens.KillTweensOf(transform);
        Tweens.KillTweensOf(objGroup.transform);
    }

    /// <summary>Taken by the hint: as a tap, but silent, past lessons and covers; skipped if it has left meanwhile.</summary>
    public void SetItemTileSuggest()
    {
        var board = GameLevelManager.instance;
        if (board == null || itemTileState != Config.ITEMTILE_STATE.FLOOR || !board.IsItemTileMoveToSlot()) return;
        if (transform.parent == null || !board.listFloors.Contains(transform.parent)) return;
        LeaveBoard();
        board.AddItemSlot(this);
    }
}
