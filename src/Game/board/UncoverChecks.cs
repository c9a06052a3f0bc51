using System.Collections;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The pending uncover checks of one tile, each due a moment after an overlap ended, and the routine body that
/// runs them frame by frame in the order they fall due. Reused for the tile's whole life.
/// </summary>
internal sealed class UncoverChecks : IEnumerator
{
    // As the engine's waits: absorbs the float error of summing 1/60 s steps.
    private const double Epsilon = 1e-5;

    private readonly ItemTile _tile;
    private readonly Queue<double> _due = new(4);
    private double _last;

    public UncoverChecks(ItemTile tile) => _tile = tile;

    public object? Current => null;

    /// <summary>A check due at the same moment as the last one queued would find what that one found.</summary>
    public void Add(double dueTime)
    {
        if (_due.Count > 0 && dueTime == _last) return;
        _due.Enqueue(dueTime);
        _last = dueTime;
    }

    public void Clear() => _due.Clear();

    public bool MoveNext()
    {
        while (_due.Count > 0 && Time.timeAsDouble + Epsilon >= _due.Peek())
        {
            _due.Dequeue();
            _tile.SetTouch_Avaiable_Finished();
        }
        return _due.Count > 0;
    }

    public void Reset() => _due.Clear();
}
