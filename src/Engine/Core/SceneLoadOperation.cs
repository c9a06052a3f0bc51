namespace TileTrio.Engine;

/// <summary>The progress of a background scene load.</summary>
public sealed class SceneLoadOperation
{
    /// <summary>True once the new scene is loaded.</summary>
    public bool isDone { get; private set; }
    /// <summary>0.9 while loading, 1 when done.</summary>
    public float progress => isDone ? 1f : 0.9f;
    /// <summary>Raised once the new scene is loaded.</summary>
    public event Action? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke();
    }
}
