/*
 * Answers GET requests with files from the content folder and takes activity-log uploads by POST.
 * Map registers both routes; a download's path goes through ContentRoot.Resolve, which alone
 * decides whether a file may be handed out. Upload checks size, form and file types in that order
 * before it passes the files to ActivityLogStore, which applies the quotas. Refusals in Upload are
 * thrown as ApiException, while a missing download returns its 404 directly.
 */
using Microsoft.AspNetCore.StaticFiles;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Content;

/// <summary>The content server: the downloadable content folder and the activity-log upload.</summary>
internal static class ContentApi
{
    private const long MaxUploadBytes = 8 * 1024 * 1024;

    /// <summary>What the game uploads: its activity log, a CSV file.</summary>
    private const string LogContentType = "text/csv";
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapPost("/activity/uploadLog", Upload).AddEndpointFilter<RequireUserFilter>()
            .WithMetadata(IdempotentWrites.NotStored, new BodyLimits.Limit(MaxUploadBytes));
        app.MapGet("/{**path}", (string? path, ContentRoot root) =>
        {
            // The bare "/" gives a null path, which Resolve turns into null just as it does a
            // missing file or one outside the root, so the caller sees the same 404.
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
        // A request that declares no length is refused too, before its body is read. The limit
        // covers the whole form, so a file of exactly 8 MiB fails once the multipart framing is
        // added.
        if (http.Request.ContentLength is not { } length || length > MaxUploadBytes)
        {
            throw new ApiException(StatusCodes.Status413PayloadTooLarge, "FILE_TOO_LARGE");
        }
        if (!http.Request.HasFormContentType)
        {
            throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_REQUEST");
        }
        IFormCollection form;
        try
        {
            form = await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception broken) when (broken is InvalidDataException or IOException)
        {
            // A body that ends inside a part, or more parts than the form reader takes.
            throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_UPLOAD");
        }
        var files = form.Files.GetFiles("Files");
        if (files.Count == 0)
        {
            throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_REQUEST");
        }
        if (files.Any(file => !IsLog(file)))
        {
            throw new ApiException(StatusCodes.Status415UnsupportedMediaType, ApiJson.TermFor(StatusCodes.Status415UnsupportedMediaType));
        }
        try
        {
            // Streams are passed as openers, so Save opens them only after the quota check has
            // passed.
            await logs.Save(http.UserId(), files.Select(file => (file.Length, (Func<Stream>)file.OpenReadStream)).ToList(),
                http.RequestAborted);
        }
        catch (UploadQuotaException)
        {
            throw new ApiException(StatusCodes.Status429TooManyRequests, "UPLOAD_QUOTA_EXCEEDED");
        }
        return Results.Json(true);
    }

    /// <summary>
    /// Only the media type counts: "text/csv; charset=utf-8" passes, a missing or malformed type
    /// does not.
    /// </summary>
    private static bool IsLog(IFormFile file) =>
        Microsoft.Net.Http.Headers.MediaTypeHeaderValue.TryParse(file.ContentType, out var type)
        && type.MediaType.Equals(LogContentType, StringComparison.OrdinalIgnoreCase);
}
