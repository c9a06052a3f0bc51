namespace TileTrio.Engine;

/// <summary>A world-space drawable sorted by layer, order in layer, depth and hierarchy.</summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = "Default";
    internal int sortingLayerIndex;
    private bool _enabled = true;
    private Transform? _transform;

    /// <summary>The object's transform, kept here: the draw pass reads it twice a frame for every renderer.</summary>
    internal Transform drawTransform => _transform ??= transform;

    /// <summary>Off: nothing is drawn.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.treeVersion++;
        }
    }

    /// <summary>The named sorting layer it draws in.</summary>
    public string sortingLayerName
    {
        get => _sortingLayerName;
        set { _sortingLayerName = value; sortingLayerIndex = SortingLayers.IndexOf(value); }
    }

    /// <summary>The order within its sorting layer; higher draws on top.</summary>
    public int sortingOrder;

    /// <summary>A renderer of the world.</summary>
    protected Renderer() => drawRole = DrawRole.Renderer;

    /// <summary>Appends this renderer's commands for the given camera.</summary>
    internal abstract void Emit(DrawList list, in CameraView camera);
}
