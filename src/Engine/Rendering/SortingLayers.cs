namespace TileTrio.Engine;

/// <summary>
/// The world's one order of named sorting layers. Each name has one slot; drawing goes by layer index,
/// then order in layer, then depth (farther first), then hierarchy order.
/// </summary>
public static class SortingLayers
{
    private static List<string> _names => World.current.layerNames;
    private static Dictionary<string, int> _index => World.current.layerIndex;

    /// <summary>Replaces the order; "Default" is added first if missing.</summary>
    public static void Define(params string[] names)
    {
        _names.Clear();
        _index.Clear();
        foreach (var n in names) Add(n);
        if (!_index.ContainsKey("Default")) { _names.Insert(0, "Default"); Reindex(); }
    }

    private static void Add(string n)
    {
        if (_index.ContainsKey(n)) throw new ArgumentException($"Sorting layer \"{n}\" is listed twice; each name takes one slot.");
        _index[n] = _names.Count;
        _names.Add(n);
    }

    private static void Reindex()
    {
        _index.Clear();
        for (int i = 0; i < _names.Count; i++) _index[_names[i]] = i;
    }

    /// <summary>Index of a layer; an unknown name logs once and sorts with "Default".</summary>
    public static int IndexOf(string name)
    {
        if (_index.TryGetValue(name, out int i)) return i;
        Log.Warning($"Sorting layer \"{name}\" is not defined; drawing it with \"Default\".");
        _index[name] = _index["Default"];
        return _index[name];
    }

    /// <summary>The layer names, bottom first.</summary>
    public static IReadOnlyList<string> names => _names;
}
