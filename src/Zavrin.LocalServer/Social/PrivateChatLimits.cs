using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// How fast one sender may write private messages: a burst a child typing quickly never meets, then one a second. A
/// message past it is refused before anything is kept or pushed, so a script cannot flood a friend's chat.
/// </summary>
internal sealed class PrivateChatLimits(TimeProvider time)
{
    public const string Term = "CHAT_TOO_FAST";
    public const int Burst = 10;
    private static readonly TimeSpan PerMessage = TimeSpan.FromSeconds(1);

    private readonly BucketsByKey _senders = new(time, Burst, PerMessage);

    /// <summary>Takes one message of <paramref name="sender"/>, or refuses it with 429.</summary>
    public void Take(string sender)
    {
        if (!_senders.TryTake(sender))
            throw new ApiException(StatusCodes.Status429TooManyRequests, Term, PerMessage);
    }
}
