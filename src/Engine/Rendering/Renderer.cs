namespace TileTrio.Engine;

/// <summary>A world-space drawable sorted by layer, order in layer, depth and hierarchy.</summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = "Default";
    internal int sortingLayerIndex;
    public bool enabled = true;

    public string sortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = value; sortingLayerIndex = SortingLayers.IndexOf(value); }
    }

    public int sortingOrder;

    /// <summary>Appends this renderer's commands for the given camera.</summary>
    internal abstract void Emit(DrawList list, Camera camera);
}
