namespace TileTrio.Engine;

/// <summary>Scenes by name. A load requested during a frame happens at the end of that frame.</summary>
public static class SceneManager
{
    private static Dictionary<string, Action> _scenes => World.current.scenes;
    private static string? _pending { get => World.current.pendingScene; set => World.current.pendingScene = value; }
    private static SceneLoadOperation? _pendingOperation { get => World.current.pendingSceneOperation; set => World.current.pendingSceneOperation = value; }

    /// <summary>The name of the scene loaded last.</summary>
    public static string activeSceneName { get => World.current.activeSceneName; private set => World.current.activeSceneName = value; }

    /// <summary>Raised after a scene has been built.</summary>
    public static event Action<string>? sceneLoaded { add => World.current.sceneLoaded += value; remove => World.current.sceneLoaded -= value; }

    /// <summary>Registers the code that builds the scene's objects.</summary>
    public static void Register(string name, Action build) => _scenes[name] = build;

    /// <summary>True when a scene of that name is registered.</summary>
    public static bool Exists(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            Log.Error($"LoadScene(\"{name}\"): no scene has that name. Register it with SceneManager.Register first.");
            return;
        }
        _pending = name;
        _pendingOperation = null;
    }

    /// <summary>Loads in the background: the scene replaces the current one at the end of this frame,
    /// and the returned operation reports done from then on.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation();
        LoadScene(name);
        if (_pending == name) _pendingOperation = op;
        else op.Complete();
        return op;
    }

    /// <summary>Builds a scene at once (the host's first scene, tests).</summary>
    public static void LoadSceneNow(string name)
    {
        LoadScene(name);
        ApplyPendingLoad();
    }

    internal static void ApplyPendingLoad()
    {
        if (_pending == null) return;
        var name = _pending;
        var op = _pendingOperation;
        _pending = null;
        _pendingOperation = null;
        Runtime.DestroySceneObjects();
        activeSceneName = name;
        using (Runtime.BeginBuild()) _scenes[name]();
        op?.Complete();
        World.current.sceneLoaded?.Invoke(name);
    }
}
