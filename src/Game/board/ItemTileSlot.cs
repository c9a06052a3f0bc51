using System.Numerics;
using TileTrio.Engine;
using TileTrio.Engine.Tweening;

namespace TileTrio;

/// <summary>One cell of the slot bar: it holds one tile and slides to the place of its index.</summary>
public sealed class ItemTileSlot : Behaviour
{
    public const float SLIDE_TIME = 0.2f;

    public ItemTile itemTile = null!;
    public Sequence? moveResetPosSlot_Sequence;

    /// <summary>Local position of bar index <paramref name="indexSlot"/> under the cells' parent.</summary>
    public static Vector3 SlotPosition(int indexSlot) => new(ItemTile.TILE_SIZE * (indexSlot - 3), 0f, 0f);

    public void ResetPosSlot(int indexSlot)
    {
        itemTile.SetOrderLayer_Move(indexSlot);
        moveResetPosSlot_Sequence?.Kill();
        moveResetPosSlot_Sequence = Tweens.Sequence().SetTarget(this);
        moveResetPosSlot_Sequence.Insert(0f, Tweens.LocalMove(transform, SlotPosition(indexSlot), SLIDE_TIME).SetEase(Ease.OutQuad));
    }

    public void SetItemSlot_Match3() => itemTile.SetItemTile_Match3(ItemTileSlot_Match3_CallBack);

    public void ItemTileSlot_Match3_CallBack() => SceneObject.Destroy(sceneObject);
}
