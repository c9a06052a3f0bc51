namespace TileTrio.Engine;

/// <summary>Assets looked up by the game's asset paths ("Sprite/fruits/7", "NewLevel/Level12"), registered per world.</summary>
public static class Resources
{
    private static Dictionary<string, object> _assets => World.current.assets;
    private static List<Func<string, object?>> _resolvers => World.current.resolvers;

    /// <summary>Registers an asset under its game path, replacing one of the same path.</summary>
    public static void Register(string path, object asset) => _assets[path] = asset;

    /// <summary>Adds a fallback that can make an asset on demand (generated levels); null means "not mine".
    /// Adding the same one again changes nothing.</summary>
    public static void AddResolver(Func<string, object?> resolver)
    {
        if (!_resolvers.Contains(resolver)) _resolvers.Add(resolver);
    }

    /// <summary>True when an asset is registered under the path.</summary>
    public static bool Exists(string path) => _assets.ContainsKey(path);

    /// <summary>Returns the asset, or null with one error line when nothing answers to the path.</summary>
    public static object? Load(string path)
    {
        if (_assets.TryGetValue(path, out var asset)) return asset;
        foreach (var resolve in _resolvers)
        {
            var made = resolve(path);
            if (made != null) return made;
        }
        Log.Error($"Resources.Load(\"{path}\"): no asset at this path.");
        return null;
    }

    /// <summary>The asset at the path if it is a T, else null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var asset = Load(path);
        if (asset == null) return null;
        if (asset is T t) return t;
        Log.Error($"Resources.Load<{typeof(T).Name}>(\"{path}\"): the asset is a {asset.GetType().Name}.");
        return null;
    }

    /// <summary>Forgets every registered asset.</summary>
    public static void Clear()
    {
        _assets.Clear();
        _resolvers.Clear();
    }
}
