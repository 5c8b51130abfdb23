using System.Text.Json;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Rest;

/// <summary>
/// Applies a call once per (user, Idempotency-Key): the first reply is stored with the call's own effects,
/// in one transaction, and every repeat of the key gets that reply again without running the call.
/// The open write transaction also orders concurrent repeats, so a second copy waits and then replays.
/// </summary>
internal sealed class IdempotencyFilter : IEndpointFilter
{
    public const string Header = "Idempotency-Key";
    private const int MaxKeyLength = 128;

    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        string? key = http.Request.Headers[Header];
        if (string.IsNullOrEmpty(key))
        {
            return await next(context);
        }
        if (key.Length > MaxKeyLength)
        {
            throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_IDEMPOTENCY_KEY");
        }

        var userId = http.UserId();
        var scope = http.RequestServices.GetRequiredService<DbScope>();
        var store = http.RequestServices.GetRequiredService<IdempotencyStore>();
        var transaction = scope.BeginOuter();
        try
        {
            if (store.Find(transaction, userId, key) is { } earlier)
            {
                return ApiJson.Raw(earlier.Status, earlier.Body);
            }

            int status;
            string body;
            try
            {
                (status, body) = Render(await next(context));
            }
            catch (ApiException refusal)
            {
                // A refusal is a reply too, but whatever the call wrote before refusing is undone.
                transaction.Rollback();
                scope.EndOuter();
                transaction = scope.BeginOuter();
                (status, body) = (refusal.StatusCode, ApiJson.Error(refusal.StatusCode, refusal.Term));
            }
            store.Save(transaction, userId, key, status, body);
            scope.CommitOuter();
            return ApiJson.Raw(status, body);
        }
        finally
        {
            scope.EndOuter();
        }
    }

    private static (int Status, string Body) Render(object? result) => result switch
    {
        IStatusCodeHttpResult and IValueHttpResult typed => (((IStatusCodeHttpResult)typed).StatusCode ?? 200,
            JsonSerializer.Serialize(typed.Value, ApiJson.Options)),
        IResult => throw new InvalidOperationException("An idempotent endpoint must return a value."),
        _ => (StatusCodes.Status200OK, JsonSerializer.Serialize(result, ApiJson.Options)),
    };
}
