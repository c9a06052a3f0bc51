namespace lumen;

public static class Utils
{
    /// <summary>A full, blocking collection now, e.g. between scenes where a pause goes unnoticed.</summary>
    public static void CollectGC() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
}
