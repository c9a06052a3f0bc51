namespace TileTrio.Engine;

/// <summary>A node of the scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    private static int _nextId;
    private bool _activeSelf = true;
    internal readonly List<Component> components = new();
    internal bool destroyRequested;
    internal bool persistent;
    internal bool awaitingAwake;
    /// <summary>The world the object lives in; it is touched from that world's thread only.</summary>
    internal readonly World world;

    /// <summary>Unique per object, for diagnostics and stable ordering.</summary>
    public readonly int id = Interlocked.Increment(ref _nextId);
    /// <summary>The object's name, as paths in <see cref="Transform.Find"/> use it.</summary>
    public string name;
    /// <summary>A free label for grouping objects.</summary>
    public string tag = "Untagged";
    /// <summary>The object's place in the hierarchy: parent, children, position, rotation and scale.</summary>
    public Transform transform { get; }

    /// <summary>The object's own switch, whatever its parents.</summary>
    public bool activeSelf => _activeSelf;
    /// <summary>True when the object and all its parents are active.</summary>
    public bool activeInHierarchy { get; internal set; }
    /// <summary>True once the object has been destroyed (at the end of the frame it was asked for).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Creates a root object; with <paramref name="ui"/> its transform is a <see cref="RectTransform"/>.</summary>
    public SceneObject(string name = "Object", bool ui = false)
    {
        this.name = name;
        world = World.current;
        world.CheckThread("Creating", name);
        transform = ui ? new RectTransform() : new Transform();
        transform.sceneObject = this;
        components.Add(transform);
        activeInHierarchy = true;
        Runtime.RegisterRoot(this);
        if (Runtime.IsBuilding)
        {
            awaitingAwake = true;
            Runtime.RegisterBuilt(this);
        }
    }

    /// <summary>Creates an object under <paramref name="parent"/> (local transform untouched).</summary>
    public SceneObject(string name, Transform parent, bool ui = false) : this(name, ui)
    {
        transform.SetParent(parent, false);
    }

    /// <summary>Adds a new component of type T; a behaviour wakes at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        world.CheckThread("Adding a component to", name);
        var c = new T { sceneObject = this };
        components.Add(c);
        Runtime.treeVersion++;
        c.OnAttached();
        if (c is Behaviour b && !awaitingAwake && activeInHierarchy) Runtime.Awaken(b);
        return c;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="into"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
    }

    /// <summary>The first component of type T on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of type T on this object and below to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        foreach (var child in transform.children)
            child.sceneObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>This object's component of type T, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.sceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public SceneObject? Find(string path) => transform.Find(path)?.sceneObject;

    /// <summary>Shows or hides the object; enable/disable hooks and overlap changes happen before this returns.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || isDestroyed) return;
        world.CheckThread("SetActive on", name);
        _activeSelf = value;
        Runtime.PropagateActive(this);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.destroyRequested || obj.isDestroyed) return;
        obj.world.CheckThread("Destroying", obj.name);
        obj.destroyRequested = true;
        Runtime.pendingDestroys.Add(obj);
    }

    /// <summary>Destroys the object a component sits on.</summary>
    public static void Destroy(Component? component) => Destroy(component?.sceneObject);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        obj.transform.root.sceneObject.persistent = true;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
