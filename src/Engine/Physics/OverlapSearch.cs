namespace TileTrio.Engine;

/// <summary>How the trigger areas of a world search for overlaps; both give the same events in the same order.</summary>
public enum OverlapSearch
{
    /// <summary>A grid of cells narrows each search to the areas nearby.</summary>
    Grid,
    /// <summary>Every pair is tested: slow, plain, and what the grid is checked against.</summary>
    EveryPair,
}
