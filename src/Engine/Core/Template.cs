namespace TileTrio.Engine;

/// <summary>A "prefab": code that builds a fresh object tree and returns its root component.</summary>
public sealed class Template<T> where T : Component
{
    private readonly Func<T> _build;

    /// <summary>The template's asset name, for messages.</summary>
    public string name { get; }

    /// <summary>A template that builds its tree with <paramref name="build"/> each time it is instantiated.</summary>
    public Template(string name, Func<T> build)
    {
        this.name = name;
        _build = build;
    }

    /// <summary>Builds a copy under <paramref name="parent"/>; its behaviours wake once the whole tree exists.</summary>
    public T Instantiate(Transform? parent = null)
    {
        T root;
        using (Runtime.BeginBuild())
        {
            root = _build();
            if (parent != null) root.transform.SetParent(parent, false);
        }
        return root;
    }
}
