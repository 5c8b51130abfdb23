using System.Security.Claims;
using Microsoft.IdentityModel.JsonWebTokens;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Rest;

/// <summary>
/// Reads "Authorization: bearer &lt;token&gt;" and, when the token is valid and its session still exists,
/// makes its user the request's user. Requests without a valid token go on anonymously.
/// </summary>
internal sealed class BearerAuthentication(RequestDelegate next, TokenService tokens, Database database, AccountStore accounts)
{
    private const string Scheme = "bearer ";
    private readonly JsonWebTokenHandler _handler = new() { MapInboundClaims = false };

    public async Task InvokeAsync(HttpContext context)
    {
        string? header = context.Request.Headers.Authorization;
        if (header is not null && header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase))
        {
            var result = await _handler.ValidateTokenAsync(header[Scheme.Length..].Trim(), tokens.ValidationParameters);
            if (result.IsValid && IsLiveSession(result.ClaimsIdentity))
            {
                context.User = new ClaimsPrincipal(result.ClaimsIdentity);
                using var caller = CallerAccount.Enter(result.ClaimsIdentity.FindFirst(TokenService.UserClaim)!.Value);
                await next(context);
                return;
            }
        }
        await next(context);
    }

    private bool IsLiveSession(ClaimsIdentity identity)
    {
        var user = identity.FindFirst(TokenService.UserClaim)?.Value;
        return Guid.TryParse(identity.FindFirst(TokenService.SessionClaim)?.Value, out var session)
            && user is not null
            && database.Read(tx => accounts.SessionUser(tx, session)) == user;
    }
}

/// <summary>Answers 401 to a call that needs a user when the request carries no valid token.</summary>
internal sealed class RequireUserFilter : IEndpointFilter
{
    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        if (context.HttpContext.User.FindFirst(TokenService.UserClaim) is null)
        {
            throw new ApiException(StatusCodes.Status401Unauthorized, "UNAUTHORIZED");
        }
        return next(context);
    }
}
