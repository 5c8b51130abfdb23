namespace Zavrin.TestKit;

/// <summary>
/// The failed tasks nobody observed, as the finalizer reports them while this is alive. A task's failure is reported
/// only once the task is collected: <see cref="Collect"/> makes the finalizer report those already unreachable.
/// </summary>
public sealed class UnobservedFailures : IDisposable
{
    private readonly List<AggregateException> _seen = [];

    public UnobservedFailures() => TaskScheduler.UnobservedTaskException += OnUnobserved;

    /// <summary>What was reported so far.</summary>
    public IReadOnlyList<AggregateException> Seen
    {
        get
        {
            lock (_seen)
                return _seen.ToList();
        }
    }

    /// <summary>Collects the unreachable tasks and waits for their finalizers, <paramref name="rounds"/> times.</summary>
    public static void Collect(int rounds = 1)
    {
        for (var i = 0; i < rounds; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        lock (_seen)
            _seen.Add(e.Exception);
    }

    public void Dispose() => TaskScheduler.UnobservedTaskException -= OnUnobserved;
}
