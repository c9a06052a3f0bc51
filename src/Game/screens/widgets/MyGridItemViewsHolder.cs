using TileTrio.Engine;

namespace TileTrio;

/// <summary>What the adapter keeps per cell of the grid: the cell, the item it shows and its level cell child.</summary>
public sealed class MyGridItemViewsHolder
{
    public const string ITEM_VIEW_PATH = "itemLevelView";

    public readonly RectTransform root;
    public readonly ItemLevel itemLevel;
    public int ItemIndex = -1;

    public MyGridItemViewsHolder(RectTransform _root)
    {
        root = _root;
        itemLevel = _root.Find(ITEM_VIEW_PATH)?.sceneObject.GetComponent<ItemLevel>()
            ?? throw new InvalidOperationException($"Level cell '{_root.name}' has no child '{ITEM_VIEW_PATH}' with an ItemLevel.");
    }
}
