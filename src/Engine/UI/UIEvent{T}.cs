namespace TileTrio.Engine;

/// <summary>A list of handlers taking one argument; the same guarantees as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public int listenerCount => _listeners.count;

    public void AddListener(Action<T> handler) => _listeners.Add(handler);

    public void RemoveListener(Action<T> handler) => _listeners.Remove(handler);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int n = _listeners.Enter();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var h = _listeners[i];
                if (h == null) continue;
                try { h(value); }
                catch (Exception e) { Log.Error($"A UI event handler ({h.Method.Name}) failed: {e}"); }
            }
        }
        finally { _listeners.Exit(); }
    }
}
