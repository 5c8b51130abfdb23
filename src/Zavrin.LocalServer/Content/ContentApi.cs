using Microsoft.AspNetCore.StaticFiles;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Content;

/// <summary>The content server: the downloadable content folder and the activity-log upload.</summary>
internal static class ContentApi
{
    private const long MaxUploadBytes = 8 * 1024 * 1024;
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/activity/uploadLog", Upload).AddEndpointFilter<RequireUserFilter>();
        app.MapGet("/{**path}", (string? path, ContentRoot root) =>
        {
            var file = root.Resolve(path);
            if (file is null)
            {
                return ApiJson.Raw(StatusCodes.Status404NotFound, ApiJson.Error(StatusCodes.Status404NotFound, "NOT_FOUND"));
            }
            var type = ContentTypes.TryGetContentType(file, out var known) ? known : "application/octet-stream";
            return Results.File(file, type, enableRangeProcessing: true);
        });
    }

    private static async Task<IResult> Upload(HttpContext http, ActivityLogStore logs)
    {
        if (http.Request.ContentLength is not { } length || length > MaxUploadBytes)
        {
            throw new ApiException(StatusCodes.Status413PayloadTooLarge, "FILE_TOO_LARGE");
        }
        if (!http.Request.HasFormContentType)
        {
            throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_REQUEST");
        }
        var form = await http.Request.ReadFormAsync(http.RequestAborted);
        var files = form.Files.GetFiles("Files");
        if (files.Count == 0)
        {
            throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_REQUEST");
        }
        var userId = http.UserId();
        foreach (var file in files)
        {
            await using var content = file.OpenReadStream();
            await logs.Save(userId, content, http.RequestAborted);
        }
        return Results.Json(true);
    }
}
