using System.Security.Claims;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Rest;

internal static class CurrentUser
{
    /// <summary>The user the access token was issued to; the only user a call acts for.</summary>
    public static string UserId(this HttpContext context) =>
        context.User.FindFirstValue(TokenService.UserClaim) ?? throw new ApiException(StatusCodes.Status401Unauthorized, "UNAUTHORIZED");

    public static Guid SessionId(this HttpContext context) =>
        Guid.TryParse(context.User.FindFirstValue(TokenService.SessionClaim), out var sid)
            ? sid
            : throw new ApiException(StatusCodes.Status401Unauthorized, "UNAUTHORIZED");
}

/// <summary>Refuses a call for the token's user that names another user in its query or route.</summary>
internal sealed class OwnUserFilter : IEndpointFilter
{
    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var own = http.UserId();
        var named = http.Request.Query
            .Where(pair => pair.Key.Equals("UserId", StringComparison.OrdinalIgnoreCase))
            .SelectMany(pair => pair.Value)
            .Concat(http.Request.RouteValues
                .Where(pair => pair.Key.Equals("userId", StringComparison.OrdinalIgnoreCase))
                .Select(pair => pair.Value?.ToString()));
        if (named.Any(id => !string.IsNullOrEmpty(id) && !string.Equals(id, own, StringComparison.OrdinalIgnoreCase)))
        {
            throw new ApiException(StatusCodes.Status403Forbidden, "FORBIDDEN");
        }
        return next(context);
    }
}
