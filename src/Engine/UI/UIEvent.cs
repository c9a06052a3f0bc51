namespace TileTrio.Engine;

/// <summary>
/// A list of parameterless handlers (a button's click). A handler may add or remove handlers, itself included,
/// while the event runs without another handler being skipped; a handler that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    private readonly ListenerList<Action> _listeners = new();

    /// <summary>How many listeners it has.</summary>
    public int listenerCount => _listeners.count;

    /// <summary>Adds a listener, called in the order added.</summary>
    public void AddListener(Action handler) => _listeners.Add(handler);

    /// <summary>Removes one registration of the handler; removing one that is not there does nothing.</summary>
    public void RemoveListener(Action handler) => _listeners.Remove(handler);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; one that throws is logged and the others still run.</summary>
    public void Invoke()
    {
        int n = _listeners.Enter();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var h = _listeners[i];
                if (h == null) continue;
                try { h(); }
                catch (Exception e) { Log.Error($"A UI event handler ({h.Method.Name}) failed: {e}"); }
            }
        }
        finally { _listeners.Exit(); }
    }
}
