namespace TileTrio.Engine;

/// <summary>
/// The live components of one kind in the order they were added. Removal leaves a hole, found in constant time
/// through the component's slot, so tearing down a board of hundreds of areas is not quadratic; the holes are
/// closed up, order kept, once they are many. Readers skip the nulls.
/// </summary>
internal sealed class Registry<T> where T : Component
{
    private const int MinHolesToCompact = 32;

    private T?[] _items = new T?[64];
    private int _count;
    private int _holes;

    /// <summary>Slots in use, holes included.</summary>
    public int Count => _count;

    public T? this[int slot] => _items[slot];

    public void Add(T item)
    {
        if (_count == _items.Length)
        {
            if (_holes > 0) Compact();
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        }
        item.registrySlot = _count;
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.registrySlot;
        if (slot < 0 || slot >= _count || _items[slot] != item) return;
        _items[slot] = null;
        item.registrySlot = -1;
        _holes++;
        if (_holes >= MinHolesToCompact && _holes * 2 >= _count) Compact();
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        int n = 0;
        for (int i = 0; i < _count; i++)
        {
            var item = _items[i];
            if (item == null) continue;
            item.registrySlot = n;
            _items[n++] = item;
        }
        Array.Clear(_items, n, _count - n);
        _count = n;
        _holes = 0;
    }
}
