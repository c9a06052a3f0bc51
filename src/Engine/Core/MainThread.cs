using System.Collections.Concurrent;

namespace TileTrio.Engine;

/// <summary>How work from another thread gets back onto the main loop: posted actions run at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Queues an action for the main loop; safe to call from any thread.</summary>
    public static void Post(Action action) => _queue.Enqueue(action);

    /// <summary>Number of actions waiting (tests use it to wait for a worker's answer).</summary>
    public static int pendingCount => _queue.Count;

    internal static void Drain()
    {
        // Bound the loop so an action that posts again runs next frame, not forever now.
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception e) { Log.Error($"Posted action failed: {e}"); }
        }
    }

    internal static void Reset() => _queue.Clear();
}
