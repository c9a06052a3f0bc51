namespace TileTrio.Engine;

/// <summary>
/// The handlers of a UI event. Removing a handler while the event runs only blanks its slot, so the handlers after
/// it still run; handlers added while it runs wait for the next invocation. Compaction happens when no invocation is running.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate?> _items = new();
    private int _depth;
    private bool _holes;

    public int count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _items.Count; i++)
                if (_items[i] != null) n++;
            return n;
        }
    }

    public void Add(TDelegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _items.Add(handler);
    }

    public void Remove(TDelegate handler)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } h && h.Equals(handler))
            {
                RemoveAt(i);
                return;
            }
        }
    }

    public void Clear()
    {
        if (_depth == 0)
        {
            _items.Clear();
            return;
        }
        for (int i = 0; i < _items.Count; i++) _items[i] = null;
        _holes = true;
    }

    private void RemoveAt(int i)
    {
        if (_depth > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else _items.RemoveAt(i);
    }

    /// <summary>Starts an invocation; returns how many slots it covers.</summary>
    public int Enter()
    {
        _depth++;
        return _items.Count;
    }

    public TDelegate? this[int index] => _items[index];

    public void Exit()
    {
        if (--_depth > 0 || !_holes) return;
        _items.RemoveAll(static h => h == null);
        _holes = false;
    }
}
