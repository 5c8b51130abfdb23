using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Parents;

/// <summary>Refuses a call that starts play (a lesson, a minigame) with 423 once the child's time for today is used up.</summary>
internal sealed class PlayLockFilter(PlayClock clock) : IEndpointFilter
{
    public const string Term = "PARENT_PLAY_TIME_OVER";

    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        if (clock.Remaining(context.HttpContext.UserId()) is <= 0)
            throw new ApiException(StatusCodes.Status423Locked, Term);
        return next(context);
    }
}
