namespace TileTrio.Engine;

/// <summary>Once per frame: finds overlaps that began or ended because areas moved.</summary>
internal static class TriggerSystem
{
    private static TriggerArea[] _live = new TriggerArea[256];

    internal static void Update()
    {
        var all = TriggerArea.all;
        int n = 0;
        if (_live.Length < all.Count) _live = new TriggerArea[all.Count * 2];
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (!a.live) continue;
            a.cachedBounds = a.worldBounds;
            _live[n++] = a;
        }
        for (int i = 0; i < n; i++)
        {
            var a = _live[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = _live[j];
                // A handler may have hidden either area meanwhile.
                if (!a.live || !b.live) continue;
                bool now = a.cachedBounds.Overlaps(b.cachedBounds);
                bool was = a.overlaps.Contains(b);
                if (now && !was) TriggerArea.Begin(a, b);
                else if (!now && was) TriggerArea.End(a, b);
            }
        }
        Array.Clear(_live, 0, n);
    }
}
