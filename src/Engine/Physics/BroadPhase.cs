namespace TileTrio.Engine;

/// <summary>
/// Narrows the overlap search of the trigger areas to the candidates that can touch. The trigger pass and
/// <see cref="TriggerArea"/> keep it told of every area that goes live, dies, is measured or moves; it answers
/// in the order the areas were added, so events come out the same whichever way they were found.
/// </summary>
internal abstract class BroadPhase
{
    /// <summary>The area went live; its world bounds are current.</summary>
    internal abstract void Insert(TriggerArea area);

    internal abstract void Remove(TriggerArea area);

    /// <summary>Sets <see cref="TriggerArea.cachedBounds"/> of a live area for the trigger pass (whose number and
    /// place it already holds) to its world bounds.</summary>
    internal abstract void Measure(TriggerArea area);

    /// <summary>False only when no overlap of this measured area can have ended by movement since the last pass.</summary>
    internal abstract bool MayHaveSeparated(TriggerArea area);

    /// <summary>The area's transform (or an ancestor's) changed since it was last measured.</summary>
    internal abstract void Moved(TriggerArea area);

    /// <summary>
    /// The indices j &gt; <paramref name="i"/> into this pass's <paramref name="live"/> areas whose measured bounds
    /// overlap those of area i, ascending, into <paramref name="into"/> (grown when short); returns their count.
    /// </summary>
    internal abstract int Later(int i, TriggerArea[] live, int count, ref int[] into);

    /// <summary>The other live areas whose current bounds overlap <paramref name="bounds"/>, in the order they
    /// were added, into <paramref name="into"/> (grown when short); returns their count.</summary>
    internal abstract int Touching(TriggerArea area, Rect bounds, ref TriggerArea[] into);

    /// <summary>Everything was torn down.</summary>
    internal abstract void Clear();

    protected static void Append<T>(ref T[] into, int count, T value)
    {
        if (count == into.Length) Array.Resize(ref into, into.Length * 2);
        into[count] = value;
    }
}
