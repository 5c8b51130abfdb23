using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Parents;

/// <summary>
/// Refuses a call that starts or continues play with 423 once the child's time for today is used up: the client
/// takes that reply to the out-of-time popup. Reading calls, claims of what was already earned and the parents'
/// area do not carry it.
/// </summary>
internal sealed class PlayLockFilter(PlayClock clock) : IEndpointFilter
{
    public const string Term = "PARENT_PLAY_TIME_OVER";

    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        if (clock.IsUsedUp(context.HttpContext.UserId()))
            throw new ApiException(StatusCodes.Status423Locked, Term);
        return next(context);
    }
}
