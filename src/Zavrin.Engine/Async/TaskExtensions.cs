using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Async;

/// <summary>Helpers for tasks nobody awaits.</summary>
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

    private static void Report(Task task, string? what)
    {
        if (task.IsFaulted)
            EngineLog.Error(task.Exception!.GetBaseException(), $"{what ?? "Background task"} failed");
    }
}
