namespace Zavrin.LocalServer.Rest;

/// <summary>Turns every failure into a status code with a <c>BaseApiErrorModel</c> body, never an empty one.</summary>
internal sealed class ErrorMiddleware(RequestDelegate next, ILogger<ErrorMiddleware> logger)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (ApiException refusal) when (!context.Response.HasStarted)
        {
            await ApiJson.WriteError(context, refusal.StatusCode, refusal.Term, refusal.RetryAfter);
        }
        catch (BadHttpRequestException bad) when (!context.Response.HasStarted)
        {
            // Unreadable JSON, a wrong body type or an unparsable query value, from the endpoint's binding.
            await ApiJson.WriteError(context, bad.StatusCode, ApiJson.TermFor(bad.StatusCode));
        }
        catch (Exception full) when (!context.Response.HasStarted && Storage.StorageFull.Is(full))
        {
            // Reads go on; the child is told the game cannot save now rather than that something broke.
            logger.LogError("Request {Method} {Path} could not be saved: {Reason}", context.Request.Method, context.Request.Path, full.Message);
            await ApiJson.WriteError(context, StatusCodes.Status500InternalServerError, Storage.StorageFull.Term);
        }
        catch (Exception failure) when (!context.Response.HasStarted && failure is not OperationCanceledException)
        {
            logger.LogError(failure, "Request {Method} {Path} failed", context.Request.Method, context.Request.Path);
            await ApiJson.WriteError(context, StatusCodes.Status500InternalServerError, "INTERNAL_ERROR");
        }
    }
}
