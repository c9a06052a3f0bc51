namespace TileTrio.Engine;

/// <summary>The progress of a background scene load.</summary>
public sealed class SceneLoadOperation
{
    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0.9f;
    public event Action? completed;

    internal void Complete()
    {
        isDone = true;
        completed?.Invoke();
    }
}
