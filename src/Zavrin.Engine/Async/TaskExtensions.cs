using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Async;

/// <summary>Helpers for tasks nobody awaits and for tasks polled from the frame loop.</summary>
public static class TaskExtensions
{
    /// <summary>Runs a task nobody awaits: a failure is logged, never lost and never a crash.</summary>
    public static void Forget(this Task task, string? what = null)
    {
        if (task.IsCompleted)
        {
            Report(task, what);
            return;
        }
        task.ContinueWith(t => Report(t, what), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>
    /// Marks a failure of the task as seen the moment it happens, for a task awaited on the main thread: when the
    /// runtime ends before its next frame, the awaiting continuation is dropped with the queue and would otherwise
    /// leave the failure to the finalizer. Whoever awaits the task still gets the failure.
    /// </summary>
    public static Task<T> Observed<T>(this Task<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.ContinueWith(static t => _ = t.Exception, CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return task;
    }

    /// <summary>
    /// The result of a task that ran to completion, else the default (still running, failed or cancelled).
    /// Never waits: for code that polls a task from the frame loop and must not block it.
    /// </summary>
    public static T? ResultOrDefault<T>(this Task<T> task)
    {
        ArgumentNullException.ThrowIfNull(task);
        return task.IsCompletedSuccessfully ? task.GetAwaiter().GetResult() : default;
    }

    private static void Report(Task task, string? what)
    {
        if (task.IsFaulted)
            EngineLog.Error(task.Exception!.GetBaseException(), $"{what ?? "Background task"} failed");
    }
}
