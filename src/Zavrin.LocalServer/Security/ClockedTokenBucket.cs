using System.Threading.RateLimiting;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// A token bucket refilled from the world's clock as each call arrives, rather than by a timer of its own, so that
/// how many calls pass depends on the time the calls report and not on how quickly a busy machine serves them.
/// Calls past it are refused at once, with the wait until the next token.
/// </summary>
internal sealed class ClockedTokenBucket(TimeProvider time, int burst, TimeSpan perToken) : RateLimiter
{
    private readonly Lock _gate = new();
    private double _tokens = burst;
    private DateTimeOffset _filledAt = time.GetUtcNow();
    private DateTimeOffset _fullAt = time.GetUtcNow();

    public override TimeSpan? IdleDuration
    {
        get
        {
            // A bucket full again is as good as a new one: the partitioned limiter drops it once idle long enough.
            var now = time.GetUtcNow();
            lock (_gate)
                return now >= _fullAt ? now - _fullAt : null;
        }
    }

    public override RateLimiterStatistics GetStatistics()
    {
        lock (_gate)
        {
            Refill();
            return new RateLimiterStatistics { CurrentAvailablePermits = (long)_tokens };
        }
    }

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        lock (_gate)
        {
            Refill();
            if (_tokens >= permitCount)
            {
                _tokens -= permitCount;
                _fullAt = _filledAt + perToken * (burst - _tokens);
                return Lease.Granted;
            }
            return new Lease(perToken * (permitCount - _tokens));
        }
    }

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    private void Refill()
    {
        var now = time.GetUtcNow();
        if (now <= _filledAt)
            return;
        _tokens = Math.Min(burst, _tokens + (now - _filledAt) / perToken);
        _filledAt = now;
    }

    private sealed class Lease(TimeSpan? retryAfter) : RateLimitLease
    {
        public static readonly Lease Granted = new(null);

        public override bool IsAcquired => retryAfter is null;

        public override IEnumerable<string> MetadataNames => retryAfter is null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = retryAfter;
            return retryAfter is not null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
