namespace TileTrio.Engine;

/// <summary>Once per frame: finds overlaps that ended or began because areas moved, reporting the ends first.</summary>
internal static class TriggerSystem
{
    /// <summary>Where the searches for touching areas look, as the world's options chose.</summary>
    internal static BroadPhase broadPhase => World.current.broadPhase;

    private static TriggerArea[] _live { get => World.current.liveTriggers; set => World.current.liveTriggers = value; }
    private static int[] _later { get => World.current.laterTriggers; set => World.current.laterTriggers = value; }
    private static int _pass { get => World.current.triggerPass; set => World.current.triggerPass = value; }

    internal static void Update()
    {
        var all = TriggerArea.all;
        int n = 0;
        if (_live.Length < all.Count) _live = new TriggerArea[all.Count * 2];
        _pass++;
        for (int i = 0; i < all.Count; i++)
        {
            var a = all[i];
            if (a == null || !a.live) continue;
            a.pass = _pass;
            a.passIndex = n;
            broadPhase.Measure(a);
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
            if (!broadPhase.MayHaveSeparated(a)) continue;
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

    /// <summary>Pairs in the pass's order (i before j, j rising), as a test of every pair would meet them.</summary>
    private static void BeginTouching(int n)
    {
        var world = World.current;
        for (int i = 0; i < n; i++)
        {
            int found = world.broadPhase.Later(i, world.liveTriggers, n, ref world.laterTriggers);
            for (int k = 0; k < found; k++)
            {
                var a = world.liveTriggers[i];
                var b = world.liveTriggers[world.laterTriggers[k]];
                // A handler may have hidden either area meanwhile.
                if (!a.live || !b.live) continue;
                if (!a.overlaps.Contains(b)) TriggerArea.Begin(a, b);
            }
        }
    }
}
