using System.Threading.RateLimiting;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// How often friend requests may be sent, by each sender and to each target, so that no one floods a child with
/// request notices (a request and its withdrawal are two notices). A child adding a handful of friends never meets
/// either limit; a script does at once.
/// </summary>
internal sealed class FriendRequestLimits(TimeProvider time)
{
    public const string Term = "TOO_MANY_FRIEND_REQUESTS";
    public const int SenderBurst = 20;
    public const int TargetBurst = 10;
    public static readonly TimeSpan SenderRefill = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan TargetRefill = TimeSpan.FromSeconds(30);

    private readonly PartitionedRateLimiter<string> _senders = Limiter(time, SenderBurst, SenderRefill);
    private readonly PartitionedRateLimiter<string> _targets = Limiter(time, TargetBurst, TargetRefill);

    /// <summary>Takes one request from <paramref name="sender"/> to <paramref name="target"/>, or refuses it with 429.</summary>
    public void Take(string sender, string target)
    {
        using var bySender = _senders.AttemptAcquire(sender);
        if (!bySender.IsAcquired)
            throw new ApiException(StatusCodes.Status429TooManyRequests, Term);
        using var byTarget = _targets.AttemptAcquire(target);
        if (!byTarget.IsAcquired)
            throw new ApiException(StatusCodes.Status429TooManyRequests, Term);
    }

    private static PartitionedRateLimiter<string> Limiter(TimeProvider time, int burst, TimeSpan refill) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.Get(key, _ => new ClockedTokenBucket(time, burst, refill)));
}
