namespace Cookalot.Platform;

/// <summary>Continuations of SDK tasks that run on the main thread of the world that asked.</summary>
public static class SdkTasks
{
    /// <summary>
    /// Runs <paramref name="continuation"/> on the current world's main thread in the frame after
    /// the task ends (successfully, faulted or cancelled). Call it on the main thread.
    /// </summary>
    public static void ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        var executor = MainThreadExecutor.For(World.Current);
        task.ContinueWith(done => executor.Enqueue(() => continuation(done)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        var executor = MainThreadExecutor.For(World.Current);
        task.ContinueWith(done => executor.Enqueue(() => continuation(done)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The text of a faulted task's exception, or "" when it has none.</summary>
    public static string FailureText(this Task task) => task.Exception?.GetBaseException().Message ?? "";
}
