using System.Collections.Concurrent;

namespace Zavrin.LocalServer.Security;

/// <summary>One <see cref="ClockedTokenBucket"/> per key (a sender, a target): a few hundred bytes each, no timer behind them.</summary>
internal sealed class BucketsByKey(TimeProvider time, int burst, TimeSpan perToken)
{
    private readonly ConcurrentDictionary<string, ClockedTokenBucket> _buckets = new(StringComparer.Ordinal);

    /// <summary>Takes one token of <paramref name="key"/>'s bucket; false when it is empty.</summary>
    public bool TryTake(string key)
    {
        using var lease = _buckets.GetOrAdd(key, _ => new ClockedTokenBucket(time, burst, perToken)).AttemptAcquire();
        return lease.IsAcquired;
    }
}
