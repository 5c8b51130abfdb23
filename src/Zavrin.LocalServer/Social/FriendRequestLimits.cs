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
    private const string Term = "TOO_MANY_FRIEND_REQUESTS";
    private const int SenderBurst = 20;
    private const int TargetBurst = 10;
    private static readonly TimeSpan SenderRefill = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan TargetRefill = TimeSpan.FromSeconds(30);

    private readonly BucketsByKey _senders = new(time, SenderBurst, SenderRefill);
    private readonly BucketsByKey _targets = new(time, TargetBurst, TargetRefill);

    /// <summary>Takes one request from <paramref name="sender"/> to <paramref name="target"/>, or refuses it with 429.</summary>
    public void Take(string sender, string target)
    {
        if (!_senders.TryTake(sender) || !_targets.TryTake(target))
            throw new ApiException(StatusCodes.Status429TooManyRequests, Term);
    }
}
