namespace TileTrio.Engine;

/// <summary>A list of handlers taking one argument; the same guarantees as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    /// <summary>How many listeners it has.</summary>
    public int listenerCount => _listeners.count;

    /// <summary>Adds a listener, called in the order added.</summary>
    public void AddListener(Action<T> handler) => _listeners.Add(handler);

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(Action<T> handler) => _listeners.Remove(handler);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener with the value; one that throws is logged and the others still run.</summary>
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
