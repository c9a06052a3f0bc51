namespace TileTrio.Engine.Sdk;

/// <summary>Continues an SDK task on the main loop, whatever thread it completes on.</summary>
public static class SdkTasks
{
    /// <summary>Runs <paramref name="action"/> on the main loop's next frame after <paramref name="task"/> ends.</summary>
    public static void ContinueOnMainThread(this Task task, Action<Task> action)
    {
        // The task may end on any thread: the world to answer in is the caller's.
        var world = World.current;
        task.ContinueWith(done => world.Post(() => action(done)), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Runs an action on the main loop once the task has finished.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, Action<Task<T>> action)
    {
        var world = World.current;
        task.ContinueWith(done => world.Post(() => action(done)), TaskContinuationOptions.ExecuteSynchronously);
    }
}
