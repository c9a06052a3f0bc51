namespace TileTrio.LevelLab;

/// <summary>
/// One play of a board under the game's rules, each step taken to rest (every flight landed): taps into the bar next
/// to the same item, triples leaving, the loss at seven cells, and undo, hint, shuffle and revive as the board does
/// them. The order of each floor's tiles is kept as the game keeps its floor nodes' children, because the hint and
/// the shuffle walk that order. One instance is reused for many deals without allocating.
/// </summary>
public sealed class BoardPlay
{
    public const int BarMax = GameLevelManager.SLOT_MAX;

    public readonly BoardShape shape;
    /// <summary>Kind of each tile, as an index into <see cref="BoardShape.kinds"/>.</summary>
    public readonly int[] item;
    private readonly int[] _cover;
    private readonly byte[] _place;
    private readonly int[] _next, _prev, _head, _tail;
    private readonly int[] _bar = new int[BarMax + 3];
    private readonly int[] _added = new int[BarMax + 3];
    private readonly int[] _free, _freeAt;
    private readonly int[] _barKind, _freeKind;
    private readonly int[] _scratch, _scratch2, _deck;
    private readonly HintScan _hint;

    public int barCount { get; private set; }
    public int addedCount { get; private set; }
    public int onBoard { get; private set; }
    public int freeCount { get; private set; }
    public PlayOutcome outcome { get; private set; }

    private const byte OnBoard = 0, InBar = 1, Gone = 2;

    public BoardPlay(BoardShape shape)
    {
        this.shape = shape;
        int n = shape.count;
        item = new int[n];
        _cover = new int[n];
        _place = new byte[n];
        _next = new int[n];
        _prev = new int[n];
        _head = new int[shape.floorCount];
        _tail = new int[shape.floorCount];
        _free = new int[n];
        _freeAt = new int[n];
        _barKind = new int[Math.Max(1, shape.kindCount)];
        _freeKind = new int[Math.Max(1, shape.kindCount)];
        _scratch = new int[n];
        _scratch2 = new int[n];
        _deck = new int[n];
        _hint = new HintScan(this);
    }

    /// <summary>Deals as the game does from a freshly seeded shared source: the floors' entrance sides, the order of the kinds, then one draw per tile.</summary>
    public void Deal(int seed) => Deal(new Random(seed));

    public void Deal(Random rng)
    {
        for (int i = 0; i < 4; i++) rng.Next(0, 4 - i);
        int k = shape.kindCount, n = shape.layoutCount;
        var copy = _scratch;
        for (int i = 0; i < k; i++) copy[i] = i;
        var order = _scratch2;
        for (int i = 0, left = k; i < k; i++, left--)
        {
            int pick = rng.Next(0, left);
            order[i] = copy[pick];
            Array.Copy(copy, pick + 1, copy, pick, left - pick - 1);
        }
        int deckSize = 0;
        for (int t = 0; t < n / 3; t++)
        {
            int kind = order[t % k];
            _deck[deckSize++] = kind; _deck[deckSize++] = kind; _deck[deckSize++] = kind;
        }
        for (int i = 0; i < n; i++)
        {
            int pick = rng.Next(0, deckSize);
            item[i] = _deck[pick];
            Array.Copy(_deck, pick + 1, _deck, pick, deckSize - pick - 1);
            deckSize--;
        }
        if (shape.count > n)
        {
            int lesson = rng.Next(0, k);
            for (int i = n; i < shape.count; i++) item[i] = lesson;
        }
        Reset();
    }

    /// <summary>Lays the dealt board out: every tile on its floor in creation order, the bar empty.</summary>
    public void Reset()
    {
        int n = shape.count;
        Array.Fill(_head, -1);
        Array.Fill(_tail, -1);
        Array.Clear(_barKind);
        Array.Clear(_freeKind);
        Array.Fill(_freeAt, -1);
        freeCount = 0;
        for (int t = 0; t < n; t++)
        {
            _place[t] = OnBoard;
            Append(t);
            _cover[t] = shape.coveredBy[t].Length;
            if (_cover[t] == 0) AddFree(t);
        }
        onBoard = n;
        barCount = 0;
        addedCount = 0;
        outcome = n == 0 ? PlayOutcome.Won : PlayOutcome.Playing;
    }

    public bool IsFree(int t) => _place[t] == OnBoard && _cover[t] == 0;
    public bool IsOnBoard(int t) => _place[t] == OnBoard;
    public int FreeTile(int i) => _free[i];
    public int BarTile(int i) => _bar[i];
    public int BarKindCount(int kind) => _barKind[kind];
    public int FreeKindCount(int kind) => _freeKind[kind];
    public int Cover(int t) => _cover[t];
    /// <summary>The tile an undo would take back.</summary>
    public int LastAdded() => _added[addedCount - 1];

    /// <summary>Lower tiles that taking <paramref name="t"/> would leave uncovered.</summary>
    public int WouldFree(int t)
    {
        int n = 0;
        foreach (int low in shape.covers[t])
            if (_place[low] == OnBoard && _cover[low] == 1) n++;
        return n;
    }

    /// <summary>A tap on an uncovered tile while the bar has room; false (nothing changes) otherwise.</summary>
    public bool Tap(int t)
    {
        if (outcome != PlayOutcome.Playing || !IsFree(t) || barCount >= BarMax) return false;
        TakeFromBoard(t);
        Land(t);
        CheckLoss();
        return true;
    }

    /// <summary>The latest tile still in the bar goes back to its cell, last among its floor's tiles.</summary>
    public bool Undo()
    {
        if (outcome != PlayOutcome.Playing || addedCount == 0) return false;
        ReturnLast();
        return true;
    }

    /// <summary>The hint as the board computes it; false when it finds nothing (and nothing is spent).</summary>
    public bool Hint()
    {
        if (outcome != PlayOutcome.Playing) return false;
        int found = _hint.Find(_scratch2);
        if (found == 0) return false;
        int taken = 0;
        for (int i = 0; i < found; i++)
        {
            int t = _scratch2[i];
            if (_place[t] != OnBoard || barCount >= BarMax) continue;
            TakeFromBoard(t);
            _scratch2[taken++] = t;
        }
        // Every pick leaves before the first one lands, so all are in the bar before any triple goes.
        for (int i = 0; i < taken && outcome == PlayOutcome.Playing; i++)
            if (_place[_scratch2[i]] == InBar) Land(_scratch2[i]);
        CheckLoss();
        return true;
    }

    /// <summary>True when the hint would find tiles now.</summary>
    public bool HintAvailable() => outcome == PlayOutcome.Playing && _hint.Find(_scratch2) > 0;

    /// <summary>The pictures of the board dealt again, drawing as the board draws: one pick from the rest per tile, in the board's order.</summary>
    public void Shuffle(Random rng)
    {
        int n = CollectBoard(_scratch);
        var pool = _scratch2;
        Array.Copy(_scratch, pool, n);
        for (int i = 0, left = n; i < n; i++, left--)
        {
            int pick = rng.Next(0, left);
            _deck[i] = item[pool[pick]];
            Array.Copy(pool, pick + 1, pool, pick, left - pick - 1);
        }
        for (int i = 0; i < n; i++)
        {
            int t = _scratch[i];
            bool free = IsFree(t);
            if (free) _freeKind[item[t]]--;
            item[t] = _deck[i];
            if (free) _freeKind[item[t]]++;
        }
    }

    /// <summary>After a loss: the whole bar back on the board at once, then a shuffle; play goes on.</summary>
    public bool Revive(Random rng)
    {
        if (outcome != PlayOutcome.Lost) return false;
        outcome = PlayOutcome.Playing;
        while (addedCount > 0) ReturnLast();
        Shuffle(rng);
        return true;
    }

    /// <summary>The tiles lying on the board in the board's order: floor 0 first, each floor's tiles in order.</summary>
    public int CollectBoard(int[] into)
    {
        int n = 0;
        for (int f = 0; f < shape.floorCount; f++)
            for (int t = _head[f]; t >= 0; t = _next[t]) into[n++] = t;
        return n;
    }

    internal int Head(int f) => _head[f];
    internal int Tail(int f) => _tail[f];
    internal int Next(int t) => _next[t];
    internal int Prev(int t) => _prev[t];

    private void TakeFromBoard(int t)
    {
        bool wasFree = IsFree(t);
        Unlink(t);
        _place[t] = InBar;
        onBoard--;
        if (wasFree) RemoveFree(t);
        foreach (int low in shape.covers[t])
        {
            if (_place[low] != OnBoard) continue;
            if (--_cover[low] == 0) AddFree(low);
        }
        _cover[t] = 0;
        int kind = item[t];
        int at = barCount;
        for (int i = barCount - 1; i >= 0; i--)
            if (item[_bar[i]] == kind) { at = i + 1; break; }
        Array.Copy(_bar, at, _bar, at + 1, barCount - at);
        _bar[at] = t;
        barCount++;
        _barKind[kind]++;
        _added[addedCount++] = t;
    }

    /// <summary>A landing: the first three cells of its item from the left leave together.</summary>
    private void Land(int t)
    {
        int kind = item[t];
        if (_barKind[kind] < 3) return;
        int removed = 0;
        for (int i = 0; i < barCount && removed < 3; )
        {
            int c = _bar[i];
            if (item[c] != kind) { i++; continue; }
            Array.Copy(_bar, i + 1, _bar, i, barCount - i - 1);
            barCount--;
            RemoveAdded(c);
            _place[c] = Gone;
            removed++;
        }
        _barKind[kind] -= 3;
        if (onBoard == 0) outcome = PlayOutcome.Won;
    }

    private void CheckLoss()
    {
        if (outcome != PlayOutcome.Playing || barCount < BarMax) return;
        for (int k = 0; k < _barKind.Length; k++) if (_barKind[k] == 3) return;
        outcome = PlayOutcome.Lost;
    }

    private void ReturnLast()
    {
        int t = _added[--addedCount];
        int i = Array.IndexOf(_bar, t, 0, barCount);
        Array.Copy(_bar, i + 1, _bar, i, barCount - i - 1);
        barCount--;
        _barKind[item[t]]--;
        _place[t] = OnBoard;
        onBoard++;
        Append(t);
        int c = 0;
        foreach (int high in shape.coveredBy[t]) if (_place[high] == OnBoard) c++;
        _cover[t] = c;
        foreach (int low in shape.covers[t])
        {
            if (_place[low] != OnBoard) continue;
            if (_cover[low]++ == 0) RemoveFree(low);
        }
        if (c == 0) AddFree(t);
    }

    private void RemoveAdded(int t)
    {
        int i = Array.IndexOf(_added, t, 0, addedCount);
        Array.Copy(_added, i + 1, _added, i, addedCount - i - 1);
        addedCount--;
    }

    private void Append(int t)
    {
        int f = shape.floor[t];
        _next[t] = -1;
        _prev[t] = _tail[f];
        if (_tail[f] >= 0) _next[_tail[f]] = t; else _head[f] = t;
        _tail[f] = t;
    }

    private void Unlink(int t)
    {
        int f = shape.floor[t];
        if (_prev[t] >= 0) _next[_prev[t]] = _next[t]; else _head[f] = _next[t];
        if (_next[t] >= 0) _prev[_next[t]] = _prev[t]; else _tail[f] = _prev[t];
    }

    private void AddFree(int t)
    {
        _freeAt[t] = freeCount;
        _free[freeCount++] = t;
        _freeKind[item[t]]++;
    }

    private void RemoveFree(int t)
    {
        int at = _freeAt[t], last = _free[--freeCount];
        _free[at] = last;
        _freeAt[last] = at;
        _freeAt[t] = -1;
        _freeKind[item[t]]--;
    }
}
