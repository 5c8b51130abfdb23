using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zavrin.TestKit;

/// <summary>Waits on items that other threads add to a collection (messages a fake peer received, notices a client read).</summary>
public static class Arrivals
{
    /// <summary>The first item that matches, skipping the others, as items arrive; fails at the time-out naming what was awaited.</summary>
    public static T Next<T>(this BlockingCollection<T> items, Func<T, bool> match, string what, TimeSpan? timeout = null)
    {
        var found = false;
        T taken = default!;
        Eventually.OnThisThread(() => found, what, () =>
        {
            if (items.TryTake(out var item, Eventually.PollInterval) && match(item))
            {
                taken = item;
                found = true;
            }
        }, timeout);
        return taken;
    }

    /// <summary>
    /// Whether no matching item arrives within <paramref name="during"/> of real time, the others being skipped: for a
    /// silence that only the network can show, where no scripted clock reaches.
    /// </summary>
    public static bool NoneWithin<T>(this BlockingCollection<T> items, Func<T, bool> match, TimeSpan during)
    {
        var waited = Stopwatch.StartNew();
        do
        {
            var left = during - waited.Elapsed;
            if (items.TryTake(out var item, left > TimeSpan.Zero ? left : TimeSpan.Zero) && match(item))
                return false;
        }
        while (waited.Elapsed < during);
        return true;
    }
}
