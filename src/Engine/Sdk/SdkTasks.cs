namespace TileTrio.Engine.Sdk;

/// <summary>Continues an SDK task on the main loop, whatever thread it completes on.</summary>
public static class SdkTasks
{
    /// <summary>Runs <paramref name="action"/> on the main loop's next frame after <paramref name="task"/> ends.</summary>
    public static void ContinueOnMainThread(this Task task, Action<Task> action) =>
        task.ContinueWith(done => MainThread.Post(() => action(done)), TaskContinuationOptions.ExecuteSynchronously);

    /// <summary>Runs an action on the main loop once the task has finished.</summary>
    public static void ContinueOnMainThread<T>(this Task<T> task, Action<Task<T>> action) =>
        task.ContinueWith(done => MainThread.Post(() => action(done)), TaskContinuationOptions.ExecuteSynchronously);
}
