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

    public readonly int id = Interlocked.Increment(ref _nextId);
    public string name;
    public string tag = "Untagged";
    public Transform transform { get; }

    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy { get; internal set; }
    public bool isDestroyed { get; internal set; }

    /// <summary>Creates a root object; with <paramref name="ui"/> its transform is a <see cref="RectTransform"/>.</summary>
    public SceneObject(string name = "Object", bool ui = false)
    {
        this.name = name;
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

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T { sceneObject = this };
        components.Add(c);
        Runtime.treeVersion++;
        c.OnAttached();
        if (c is Behaviour b && !awaitingAwake && activeInHierarchy) Runtime.Awaken(b);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t) into.Add(t);
    }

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
        _activeSelf = value;
        Runtime.PropagateActive(this);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.destroyRequested || obj.isDestroyed) return;
        obj.destroyRequested = true;
        Runtime.pendingDestroys.Add(obj);
    }

    public static void Destroy(Component? component) => Destroy(component?.sceneObject);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        obj.transform.root.sceneObject.persistent = true;
    }

    public override string ToString() => name;
}
