namespace TileTrio.Engine;

/// <summary>A piece of data or behaviour attached to a <see cref="SceneObject"/>.</summary>
public abstract class Component
{
    /// <summary>The object this component is attached to.</summary>
    public SceneObject sceneObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform transform => sceneObject.transform;

    /// <summary>The name of the object the component sits on.</summary>
    public string name => sceneObject.name;

    /// <summary>What the frame's draw pass does with this component, read there instead of testing its type.</summary>
    internal DrawRole drawRole;

    /// <summary>Where this component sits in its kind's <see cref="Registry{T}"/>, or -1.</summary>
    internal int registrySlot = -1;

    /// <summary>The first component of type T on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    /// <summary>The first component of type T on the object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        sceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The component of type T on the object or the nearest ancestor, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    /// <summary>Called once, right after the component was attached, before any lifecycle hook.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the owning object's active-in-hierarchy state flips.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Called when the template or build scope that created the object has ended and its behaviours are awake.</summary>
    internal virtual void OnBuilt() { }

    /// <summary>Called when the owning object is destroyed.</summary>
    internal virtual void OnDestroyed() { }
}
