using System.Diagnostics;

namespace Zavrin.TestKit;

/// <summary>
/// The one way tests wait for something to become true: the condition is checked, then checked again after each
/// pause, until it holds or the time-out passes; the failure names what was awaited. The time-out guards against a
/// fault, so on a machine busy with other work it stretches with the load (<see cref="MachineLoad"/>).
/// </summary>
public static class Eventually
{
    /// <summary>How long a wait lasts when the caller names no time-out.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The pause between checks when the caller gives none.</summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Completes once <paramref name="condition"/> holds. <paramref name="pause"/> runs between two checks (by default a
    /// short delay); it is where a caller lets the awaited thing make progress.
    /// </summary>
    /// <exception cref="TimeoutException">The condition did not hold within the time-out.</exception>
    public static async Task Until(Func<bool> condition, string what, TimeSpan? timeout = null, Func<ValueTask>? pause = null)
    {
        var limit = timeout ?? DefaultTimeout;
        var waited = Stopwatch.StartNew();
        TimeSpan? stretched = null;
        while (!condition())
        {
            if (waited.Elapsed > limit && waited.Elapsed > (stretched ??= MachineLoad.Stretched(limit)))
                throw new TimeoutException(waited.Elapsed > limit * 1.5
                    ? $"Waited {limit.TotalSeconds:0.###} s for {what} ({waited.Elapsed.TotalSeconds:0} s on this loaded machine), in vain."
                    : $"Waited {limit.TotalSeconds:0.###} s for {what}, in vain.");
            await (pause is null ? new ValueTask(Task.Delay(PollInterval)) : pause());
        }
    }

    /// <summary>
    /// The same wait for a thread that must keep running a loop of its own between checks, such as the frame loop's
    /// main thread: <paramref name="turn"/> is one turn of that loop (which may block briefly until there is work),
    /// run on this thread, so the wait ends before this returns.
    /// </summary>
    public static void OnThisThread(Func<bool> condition, string what, Action turn, TimeSpan? timeout = null)
    {
        var waiting = Until(condition, what, timeout, () =>
        {
            turn();
            return ValueTask.CompletedTask;
        });
        // Nothing in the loop awaits anything that is not already complete.
        Debug.Assert(waiting.IsCompleted);
        waiting.GetAwaiter().GetResult();
    }
}
