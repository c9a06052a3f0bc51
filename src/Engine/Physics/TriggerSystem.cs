namespace TileTrio.Engine;

/// <summary>Once per frame: finds overlaps that ended or began because areas moved, reporting the ends first.</summary>
internal static class TriggerSystem
{
    private static TriggerArea[] _live = new TriggerArea[256];
    // The bounds again, side by side, for the all-pairs test to run through memory in order.
    private static Rect[] _bounds = new Rect[256];
    private static int _pass;

    internal static void Update()
    {
        var all = TriggerArea.all;
        int n = 0;
        if (_live.Length < all.Count)
        {
            _live = new TriggerArea[all.Count * 2];
            _bounds = new Rect[all.Count * 2];
        }
        _pass++;
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (!a.live) continue;
            a.cachedBounds = a.worldBounds;
            a.pass = _pass;
            _bounds[n] = a.cachedBounds;
            _live[n++] = a;
        }
        EndSeparated(n);
        BeginTouching(n);
        Array.Clear(_live, 0, n);
    }

    /// <summary>
    /// Only pairs that overlapped can end, so this walks each area's overlaps rather than every pair: on a big board
    /// almost every pair is apart, and proving that costs a bounds test instead of a search of the overlap list.
    /// </summary>
    private static void EndSeparated(int n)
    {
        for (int i = 0; i < n; i++)
        {
            var a = _live[i];
            var overlaps = a.overlaps;
            // A handler may end or begin other overlaps of this area meanwhile.
            for (int k = overlaps.Count - 1; k >= 0 && a.live; k = Math.Min(k, overlaps.Count) - 1)
            {
                var b = overlaps[k];
                // An area that went live during this pass was not measured in it.
                if (b.pass != _pass || !b.live) continue;
                if (!a.cachedBounds.Overlaps(b.cachedBounds)) TriggerArea.End(a, b);
            }
        }
    }

    private static void BeginTouching(int n)
    {
        for (int i = 0; i < n; i++)
        {
            var bounds = _bounds[i];
            for (int j = i + 1; j < n; j++)
            {
                if (!bounds.Overlaps(_bounds[j])) continue;
                var a = _live[i];
                var b = _live[j];
                // A handler may have hidden either area meanwhile.
                if (!a.live || !b.live) continue;
                if (!a.overlaps.Contains(b)) TriggerArea.Begin(a, b);
            }
        }
    }
}
