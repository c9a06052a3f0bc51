namespace TileTrio.Engine;

/// <summary>A world-space drawable sorted by layer, order in layer, depth and hierarchy.</summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = "Default";
    internal int sortingLayerIndex;
    private bool _enabled = true;
    private int _sortingOrder;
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
        set
        {
            _sortingLayerName = value;
            int index = SortingLayers.IndexOf(value);
            if (index == sortingLayerIndex) return;
            sortingLayerIndex = index;
            KeyChanged();
        }
    }

    /// <summary>The order within its sorting layer; higher draws on top.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            KeyChanged();
        }
    }

    /// <summary>The next renderer on the same transform.</summary>
    internal Renderer? nextOnTransform;
    /// <summary>Its transform's matrix changed since the draw pass last made its sort key: its depth may have too.</summary>
    internal bool moved = true;

    /// <summary>A renderer of the world.</summary>
    protected Renderer() => drawRole = DrawRole.Renderer;

    internal override void OnAttached()
    {
        var t = transform;
        nextOnTransform = t.renderers;
        t.renderers = this;
    }

    /// <summary>Its layer or order changed: the next draw pass remakes every key.</summary>
    private void KeyChanged()
    {
        var obj = sceneObject;
        if (obj != null) obj.world.drawKeysStale = true;
    }

    /// <summary>Appends this renderer's commands for the given camera.</summary>
    internal abstract void Emit(DrawList list, in CameraView camera);
}
