/*
 * Builds the JSON text and headers of REST replies; WriteError sends a status and term as an error
 * body, for code such as middleware that answers on the HttpContext itself.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Rest;

/// <summary>REST replies written as raw JSON.</summary>
internal static class ApiJson
{
    public static JsonSerializerOptions Options => WireJson.Options;

    /// <summary>
    /// The text goes out as it stands, so the caller must pass finished JSON.
    /// </summary>
    public static IResult Raw(int status, string json) =>
        Results.Content(json, "application/json; charset=utf-8", Encoding.UTF8, status);

    /// <summary>The term of a failure that has no more particular one, by its status.</summary>
    public static string TermFor(int status) => status switch
    {
        StatusCodes.Status401Unauthorized => "UNAUTHORIZED",
        StatusCodes.Status403Forbidden => "FORBIDDEN",
        StatusCodes.Status404NotFound => "NOT_FOUND",
        StatusCodes.Status405MethodNotAllowed => "METHOD_NOT_ALLOWED",
        StatusCodes.Status413PayloadTooLarge => "FILE_TOO_LARGE",
        StatusCodes.Status415UnsupportedMediaType => "UNSUPPORTED_MEDIA_TYPE",
        StatusCodes.Status429TooManyRequests => "TOO_MANY_REQUESTS",
        >= 500 => "INTERNAL_ERROR",
        _ => "INVALID_REQUEST",
    };

    public static string Error(int status, string term) =>
        JsonSerializer.Serialize(new BaseApiErrorModel(status, term), Options);

    public static Task WriteError(HttpContext context, int status, string term, TimeSpan? retryAfter = null)
    {
        if (retryAfter is { } wait)
        {
            // Retry-After takes whole seconds; rounding up keeps a client from returning too
            // early, so 1.2 seconds is sent as 2.
            context.Response.Headers.RetryAfter = Math.Ceiling(wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        }
        // Status and headers must be set before the body is written, because the first write can
        // start the response and fix them. Callers therefore check HasStarted first.
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(Error(status, term));
    }
}
