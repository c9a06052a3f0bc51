namespace TileTrio.Engine;

/// <summary>
/// A copy of a list to walk while the hooks it calls add or remove entries (components, pending destroys, roots).
/// All snapshots of one element type share a growing buffer used as a stack, so taking one, even from inside a hook
/// that walks another, allocates nothing once the buffer is big enough. Take it with <c>using</c>.
/// </summary>
internal ref struct ListSnapshot<T> where T : class
{
    // Per thread: two worlds on two threads walk their lists at the same time.
    [ThreadStatic] private static T[]? _buffer;
    [ThreadStatic] private static int _top;

    private readonly int _start;
    public readonly int Count;

    public ListSnapshot(List<T> source)
    {
        _buffer ??= new T[64];
        _start = _top;
        Count = source.Count;
        int end = _start + Count;
        if (end > _buffer.Length) Array.Resize(ref _buffer, Math.Max(end, _buffer.Length * 2));
        source.CopyTo(_buffer, _start);
        _top = end;
    }

    public readonly T this[int index] => _buffer![_start + index];

    /// <summary>Drops the copy, so the buffer keeps no dead objects alive.</summary>
    public readonly void Dispose()
    {
        Array.Clear(_buffer!, _start, Count);
        _top = _start;
    }
}
