namespace TileTrio.LevelLab;

/// <summary>
/// The board's hint procedure on the model: both maps built from a backward walk of the board's order (so higher
/// floors come first and each map lists its items in the order first met), then the steps for a bar of n cells.
/// </summary>
internal sealed class HintScan
{
    private readonly BoardPlay _play;
    // Per kind, its tiles in walk order: all tiles, and the uncovered ones; kinds in the order first met.
    private readonly int[][] _all, _open;
    private readonly int[] _allCount, _openCount;
    private readonly int[] _allOrder, _openOrder;
    private int _allKinds, _openKinds;
    private readonly bool[] _examined;

    public HintScan(BoardPlay play)
    {
        _play = play;
        int k = Math.Max(1, play.shape.kindCount), n = play.shape.count;
        _all = new int[k][];
        _open = new int[k][];
        for (int i = 0; i < k; i++) { _all[i] = new int[n]; _open[i] = new int[n]; }
        _allCount = new int[k];
        _openCount = new int[k];
        _allOrder = new int[k];
        _openOrder = new int[k];
        _examined = new bool[k];
    }

    /// <summary>Writes the chosen tiles into <paramref name="result"/> in the order they leave; returns how many.</summary>
    public int Find(int[] result)
    {
        Split();
        int n = _play.barCount;
        if (n >= 1)
        {
            int a = CompleteFromBar(result, n);
            if (a > 0) return a;
        }
        if (n <= 4) return WholeTriple(result);
        if (n == 5) return TwoForAnyBarItem(result);
        if (n == 6) return OneForAPair(result);
        return 0;
    }

    private void Split()
    {
        Array.Clear(_allCount);
        Array.Clear(_openCount);
        _allKinds = _openKinds = 0;
        var item = _play.item;
        for (int f = _play.shape.floorCount - 1; f >= 0; f--)
            for (int t = _play.Tail(f); t >= 0; t = _play.Prev(t))
            {
                int k = item[t];
                if (_allCount[k] == 0) _allOrder[_allKinds++] = k;
                _all[k][_allCount[k]++] = t;
                if (!_play.IsFree(t)) continue;
                if (_openCount[k] == 0) _openOrder[_openKinds++] = k;
                _open[k][_openCount[k]++] = t;
            }
    }

    private int CompleteFromBar(int[] result, int n)
    {
        Array.Clear(_examined);
        for (int i = 0; i < n; i++)
        {
            int k = _play.item[_play.BarTile(i)];
            if (_examined[k]) break;
            _examined[k] = true;
            int c = _play.BarKindCount(k);
            if (c == 2 && n <= 6 && _openCount[k] >= 1)
            {
                result[0] = _open[k][0];
                return 1;
            }
            if (c == 1 && n <= 5 && _openCount[k] >= 2)
            {
                result[0] = _open[k][0];
                result[1] = _open[k][1];
                return 2;
            }
        }
        return 0;
    }

    private int WholeTriple(int[] result)
    {
        int r = FirstThree(_open, _openCount, _openOrder, _openKinds, result);
        return r > 0 ? r : FirstThree(_all, _allCount, _allOrder, _allKinds, result);
    }

    private static int FirstThree(int[][] lists, int[] counts, int[] order, int kinds, int[] result)
    {
        for (int i = 0; i < kinds; i++)
        {
            int k = order[i];
            if (counts[k] < 3) continue;
            result[0] = lists[k][0];
            result[1] = lists[k][1];
            result[2] = lists[k][2];
            return 3;
        }
        return 0;
    }

    private int TwoForAnyBarItem(int[] result)
    {
        for (int i = 0; i < _play.barCount; i++)
        {
            int k = _play.item[_play.BarTile(i)];
            int c = _allCount[k];
            if (c < 2) continue;
            result[0] = _all[k][c - 1];
            result[1] = _all[k][c - 2];
            return 2;
        }
        return 0;
    }

    private int OneForAPair(int[] result)
    {
        Array.Clear(_examined);
        for (int i = 0; i < _play.barCount; i++)
        {
            int k = _play.item[_play.BarTile(i)];
            if (_examined[k]) return 0;
            _examined[k] = true;
            if (_play.BarKindCount(k) != 2 || _allCount[k] == 0) continue;
            result[0] = _all[k][_allCount[k] - 1];
            return 1;
        }
        return 0;
    }
}
