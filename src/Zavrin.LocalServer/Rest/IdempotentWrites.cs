using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Rest;

/// <summary>
/// Applies every signed-in write call once per (user, method, path, Idempotency-Key): the first reply is stored with the
/// call's own effects, in one transaction, and every repeat gets that reply again without running the call. A repeat
/// whose query or body differs is no repeat but a reused key, and is refused. The open write transaction also orders
/// concurrent repeats, so a second copy waits and then replays. Added once to every endpoint of a service; reads, calls
/// without a key, calls without a user unless marked <see cref="BeforeSignIn"/>, and endpoints marked
/// <see cref="NotStored"/> pass through.
/// </summary>
internal static class IdempotentWrites
{
    public const string Header = "Idempotency-Key";
    private const int MaxKeyLength = 128;

    /// <summary>
    /// Metadata of a call that changes no world state a repeat could double and whose work must not hold the write lock:
    /// a read or a password check sent as a POST, a form upload read while the call runs, a speech clip made by another
    /// program.
    /// </summary>
    public static readonly object NotStored = new NotStoredMarker();

    private sealed class NotStoredMarker;

    /// <summary>
    /// Metadata of a write made before signing in (registering, resetting a password): stored without a user, found by
    /// its path, key and request alone.
    /// </summary>
    public static readonly object BeforeSignIn = new BeforeSignInMarker();

    private sealed class BeforeSignInMarker;

    /// <summary>
    /// Metadata of a call whose reply carries a secret kept only as a hash: the store keeps the reply without it, and a
    /// repeat gets the reply <see cref="Again"/> makes, a fresh secret that voids the first.
    /// </summary>
    public sealed record FreshOnRepeat(Func<EndpointFilterInvocationContext, object> Again);

    public static EndpointFilterDelegate Filter(EndpointFilterFactoryContext factory, EndpointFilterDelegate next) =>
        invocation => Applies(invocation.HttpContext, out var key) ? Once(invocation, next, key) : next(invocation);

    private static bool Applies(HttpContext http, out string key)
    {
        key = http.Request.Headers[Header].ToString();
        var metadata = http.GetEndpoint()?.Metadata;
        return key.Length > 0
            && !HttpMethods.IsGet(http.Request.Method) && !HttpMethods.IsHead(http.Request.Method)
            && (http.User.FindFirst(TokenService.UserClaim) is not null || metadata?.Contains(BeforeSignIn) == true)
            && metadata?.Contains(NotStored) != true;
    }

    private static async ValueTask<object?> Once(EndpointFilterInvocationContext context, EndpointFilterDelegate next, string key)
    {
        var http = context.HttpContext;
        if (key.Length > MaxKeyLength)
        {
            throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_IDEMPOTENCY_KEY");
        }

        var signedIn = http.User.FindFirst(TokenService.UserClaim) is not null;
        var call = new IdempotentCall(signedIn ? http.UserId() : "", http.Request.Method.ToUpperInvariant(),
            http.Request.Path.Value?.ToLowerInvariant() ?? "", key,
            signedIn ? "" : http.Connection.RemoteIpAddress?.ToString() ?? "");
        var fresh = http.GetEndpoint()?.Metadata.GetMetadata<FreshOnRepeat>();
        var requestHash = await RequestHash(http.Request);
        var scope = http.RequestServices.GetRequiredService<DbScope>();
        var store = http.RequestServices.GetRequiredService<IdempotencyStore>();
        var transaction = scope.BeginOuter();
        try
        {
            if (store.Find(transaction, call) is { } earlier)
            {
                if (earlier.RequestHash != requestHash)
                    throw new ApiException(StatusCodes.Status422UnprocessableEntity, "IDEMPOTENCY_KEY_REUSED");
                if (fresh is null || earlier.Status != StatusCodes.Status200OK)
                    return ApiJson.Raw(earlier.Status, earlier.Body);
                var again = JsonSerializer.Serialize(fresh.Again(context), ApiJson.Options);
                scope.CommitOuter();
                return ApiJson.Raw(earlier.Status, again);
            }

            int status;
            string body;
            try
            {
                (status, body) = Render(await next(context));
            }
            catch (ApiException refusal) when (refusal.StatusCode is StatusCodes.Status423Locked or StatusCodes.Status429TooManyRequests)
            {
                // The parents' lock on play and a rate limit are states of the moment, not the call's answer: once the
                // parents give more time or the limit refills, the same call goes through, so nothing is kept.
                scope.RollBackOuter();
                throw;
            }
            catch (ApiException refusal)
            {
                // A refusal is a reply too, but whatever the call wrote before refusing is undone.
                transaction = scope.RollBackOuter();
                (status, body) = (refusal.StatusCode, ApiJson.Error(refusal.StatusCode, refusal.Term));
            }
            // A secret in the reply is not kept: a repeat is given a fresh one.
            store.Save(transaction, call, requestHash, status, fresh is not null && status == StatusCodes.Status200OK ? "" : body);
            scope.CommitOuter();
            return ApiJson.Raw(status, body);
        }
        finally
        {
            scope.EndOuter();
        }
    }

    /// <summary>The query and body, as sent; <see cref="BufferIdempotentBodies"/> kept the body readable again.</summary>
    private static async Task<string> RequestHash(HttpRequest request)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(request.QueryString.Value ?? ""));
        hash.AppendData([0]);
        if (request.Body.CanSeek)
        {
            request.Body.Position = 0;
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await request.Body.ReadAsync(buffer, request.HttpContext.RequestAborted)) > 0)
            {
                hash.AppendData(buffer, 0, read);
            }
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>Middleware: keeps the body of a call with a key readable after binding, for its hash.</summary>
    public static Task BufferIdempotentBodies(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Headers.ContainsKey(Header))
        {
            context.Request.EnableBuffering();
        }
        return next(context);
    }

    private static (int Status, string Body) Render(object? result) => result switch
    {
        IStatusCodeHttpResult and IValueHttpResult typed => (((IStatusCodeHttpResult)typed).StatusCode ?? 200,
            JsonSerializer.Serialize(typed.Value, ApiJson.Options)),
        Microsoft.AspNetCore.Http.HttpResults.ContentHttpResult raw => (raw.StatusCode ?? 200, raw.ResponseContent ?? ""),
        IResult => throw new InvalidOperationException("An idempotent endpoint must return a value."),
        _ => (StatusCodes.Status200OK, JsonSerializer.Serialize(result, ApiJson.Options)),
    };
}
