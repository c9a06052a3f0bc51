namespace TileTrio.Engine;

/// <summary>The overlap search without the grid: every pair tested, in the order the areas were added (<see cref="OverlapSearch.EveryPair"/>).</summary>
internal sealed class AllPairsBroadPhase : BroadPhase
{
    internal override void Insert(TriggerArea area) { }
    internal override void Remove(TriggerArea area) { }
    internal override void Measure(TriggerArea area) => area.cachedBounds = area.worldBounds;
    internal override bool MayHaveSeparated(TriggerArea area) => true;
    internal override void Moved(TriggerArea area) { }
    internal override void Clear() { }

    internal override int Later(int i, TriggerArea[] live, int count, ref int[] into)
    {
        int found = 0;
        for (int j = i + 1; j < count; j++)
            if (live[i].cachedBounds.Overlaps(live[j].cachedBounds)) Append(ref into, found++, j);
        return found;
    }

    internal override int Touching(TriggerArea area, Rect bounds, ref TriggerArea[] into)
    {
        int found = 0;
        for (int i = 0; i < TriggerArea.all.Count; i++)
        {
            var other = TriggerArea.all[i];
            if (other != null && other != area && other.live && bounds.Overlaps(other.worldBounds)) Append(ref into, found++, other);
        }
        return found;
    }
}
