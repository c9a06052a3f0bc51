using System.Collections.Concurrent;

namespace TileTrio.Engine;

/// <summary>How work from another thread gets back onto the main loop: posted actions run at the start of the next frame.</summary>
public static class MainThread
{
    private static ConcurrentQueue<Action> _queue => World.current.posted;

    /// <summary>Queues an action for the calling thread's world. From a worker thread, post through the
    /// <see cref="World"/> captured on the main loop instead (<see cref="World.Post"/>).</summary>
    public static void Post(Action action) =>
        (World.currentOrNull ?? throw new InvalidOperationException(
            "MainThread.Post was called on a thread that runs no world; capture World.current on the main loop and call its Post from the worker."))
        .Post(action);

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
}
