namespace TileTrio.LevelLab;

/// <summary>
/// Searches one deal for a winning sequence of taps without power-ups: depth first, the taps a good player would try
/// first tried first, every position met once (a position is the set of tiles taken, which fixes the bar), and
/// interchangeable tiles tried once. A node budget bounds the work; running out leaves the deal undecided.
/// </summary>
public sealed class Solver
{
    private readonly BoardShape _shape;
    private readonly int[] _item, _cover, _free, _freeAt, _barKind, _freeKind;
    private readonly bool[] _taken;
    private readonly ulong[] _zobrist;
    private readonly HashSet<ulong> _seen = new();
    private readonly int[] _moves;
    private readonly int[] _path;
    private int[] _line = Array.Empty<int>();
    private readonly int[] _values;
    private int _freeCount, _barCount, _left;
    private ulong _hash;
    private long _nodes, _budget;

    public long nodes => _nodes;

    public Solver(BoardShape shape)
    {
        _shape = shape;
        int n = shape.count;
        _item = new int[n];
        _cover = new int[n];
        _free = new int[n];
        _freeAt = new int[n];
        _taken = new bool[n];
        _barKind = new int[Math.Max(1, shape.kindCount)];
        _freeKind = new int[Math.Max(1, shape.kindCount)];
        _zobrist = new ulong[n];
        var rng = new Random(12345);
        for (int i = 0; i < n; i++) _zobrist[i] = (ulong)rng.NextInt64() ^ ((ulong)rng.NextInt64() << 1);
        // Every tile is taken once along a line of play, so the stack never holds more than n frames of moves.
        _moves = new int[n * (n + 1) / 2 + n];
        _values = new int[n];
        _path = new int[n];
    }

    /// <summary>The winning taps in order, after a solve that won.</summary>
    public int[] line => _line;

    /// <summary>Solves the deal in <paramref name="dealt"/> (the kind of each tile, as <see cref="BoardPlay.item"/>).</summary>
    public SolveOutcome Solve(int[] dealt, long budget)
    {
        int n = _shape.count;
        Array.Copy(dealt, _item, n);
        Array.Clear(_taken);
        Array.Clear(_barKind);
        Array.Clear(_freeKind);
        _freeCount = 0;
        for (int t = 0; t < n; t++)
        {
            _cover[t] = _shape.coveredBy[t].Length;
            _freeAt[t] = -1;
            if (_cover[t] == 0) AddFree(t);
        }
        _barCount = 0;
        _left = n;
        _hash = 0;
        _nodes = 0;
        _budget = budget;
        _seen.Clear();
        _line = Array.Empty<int>();
        bool won = Search(0);
        if (won) return SolveOutcome.Won;
        return _nodes > _budget ? SolveOutcome.Undecided : SolveOutcome.ProvenLost;
    }

    private bool Search(int sp)
    {
        if (_left == 0)
        {
            _line = (int[])_path.Clone();
            return true;
        }
        if (++_nodes > _budget) return false;
        if (!_seen.Add(_hash)) return false;
        int count = Candidates(sp);
        for (int i = 0; i < count; i++)
        {
            int t = _moves[sp + i];
            _path[_shape.count - _left] = t;
            bool cleared = Take(t);
            bool won = Search(sp + count);
            Put(t, cleared);
            if (won) return true;
            if (_nodes > _budget) return false;
        }
        return false;
    }

    /// <summary>Writes the taps worth trying at <paramref name="sp"/>, best first; taps that would fill the bar are left out.</summary>
    private int Candidates(int sp)
    {
        int count = 0;
        for (int i = 0; i < _freeCount; i++)
        {
            int t = _free[i];
            int kind = _item[t];
            if (_barCount == BoardPlay.BarMax - 1 && _barKind[kind] != 2) continue;
            if (CoversNothing(t) && HasTwin(sp, count, t)) continue;
            int v = Value(t);
            int j = count++;
            // Insertion by value, keeping the free list's order among equals.
            while (j > 0 && _values[j - 1] < v)
            {
                _values[j] = _values[j - 1];
                _moves[sp + j] = _moves[sp + j - 1];
                j--;
            }
            _values[j] = v;
            _moves[sp + j] = t;
        }
        return count;
    }

    /// <summary>Another tile of the same kind that covers nothing is already listed: taking either gives the same position up to a swap.</summary>
    private bool HasTwin(int sp, int count, int t)
    {
        for (int i = 0; i < count; i++)
        {
            int o = _moves[sp + i];
            if (_item[o] == _item[t] && CoversNothing(o)) return true;
        }
        return false;
    }

    private bool CoversNothing(int t)
    {
        foreach (int low in _shape.covers[t]) if (!_taken[low]) return false;
        return true;
    }

    private int Value(int t)
    {
        int kind = _item[t], inBar = _barKind[kind], open = _freeKind[kind];
        int freed = 0;
        foreach (int low in _shape.covers[t]) if (!_taken[low] && _cover[low] == 1) freed++;
        int s = inBar == 2 ? 1000 : inBar + open >= 3 ? 300 + 100 * inBar : 10 * open + inBar;
        return s * 10 + Math.Min(9, freed);
    }

    private bool Take(int t)
    {
        _taken[t] = true;
        _left--;
        _hash ^= _zobrist[t];
        RemoveFree(t);
        foreach (int low in _shape.covers[t])
            if (!_taken[low] && --_cover[low] == 0) AddFree(low);
        int kind = _item[t];
        _barCount++;
        if (++_barKind[kind] < 3) return false;
        _barKind[kind] = 0;
        _barCount -= 3;
        return true;
    }

    private void Put(int t, bool cleared)
    {
        int kind = _item[t];
        if (cleared) { _barKind[kind] = 3; _barCount += 3; }
        _barKind[kind]--;
        _barCount--;
        foreach (int low in _shape.covers[t])
            if (!_taken[low] && _cover[low]++ == 0) RemoveFree(low);
        AddFree(t);
        _taken[t] = false;
        _left++;
        _hash ^= _zobrist[t];
    }

    private void AddFree(int t)
    {
        _freeAt[t] = _freeCount;
        _free[_freeCount++] = t;
        _freeKind[_item[t]]++;
    }

    private void RemoveFree(int t)
    {
        int at = _freeAt[t], last = _free[--_freeCount];
        _free[at] = last;
        _freeAt[last] = at;
        _freeAt[t] = -1;
        _freeKind[_item[t]]--;
    }
}
