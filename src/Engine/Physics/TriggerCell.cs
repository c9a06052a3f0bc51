namespace TileTrio.Engine;

/// <summary>One square of the trigger grid: the live areas placed in it.</summary>
internal sealed class TriggerCell
{
    internal readonly List<TriggerArea> areas = new(4);
    /// <summary>The last trigger pass in which an area in this cell had moved, come or gone since the pass before.</summary>
    internal int changedPass;
}
