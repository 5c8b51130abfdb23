using System.Text;
using System.Text.Json;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Rest;

/// <summary>REST replies written as raw JSON.</summary>
internal static class ApiJson
{
    public static JsonSerializerOptions Options => WireJson.Options;

    public static IResult Raw(int status, string json) =>
        Results.Content(json, "application/json; charset=utf-8", Encoding.UTF8, status);

    public static string Error(int status, string term) =>
        JsonSerializer.Serialize(new BaseApiErrorModel(status, term), Options);

    public static Task WriteError(HttpContext context, int status, string term)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(Error(status, term));
    }
}
