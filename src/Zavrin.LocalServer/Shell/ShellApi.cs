using System.ComponentModel.DataAnnotations;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Shell;

/// <summary>The shell's calls on the core service: remaining play time (read only: only the parents' calls change it), push-token device, rating.</summary>
internal static class ShellApi
{
    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        // Seconds left today, or the JSON null when no limit applies (never an empty body).
        user.MapGet("/account/users/get-remaining-time", (HttpContext http, Parents.PlayClock clock) =>
            ApiJson.Raw(StatusCodes.Status200OK, Parents.PlayClock.ForClient(clock.Remaining(http.UserId())) is { } left
                ? left.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : "null"));

        user.MapPost("/account/users/use-device", (HttpContext http, UseDeviceBody body, ShellStore store) =>
        {
            if (string.IsNullOrWhiteSpace(body.Token) || string.IsNullOrWhiteSpace(body.DeviceId))
                throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_REQUEST");
            store.RegisterDevice(http.UserId(), new DeviceRegistration(body.PlatformId, body.DeviceId, body.Token, body.DeviceName ?? string.Empty));
            return true;
        });

        // The rating is always the token's user's own, whatever id the body names.
        user.MapPost("/account/users/user-rating", (HttpContext http, RatingBody body, ShellStore store) =>
        {
            if (body.NumberStar is < 1 or > 5)
                throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_REQUEST");
            store.Rate(http.UserId(), body.NumberStar);
            return true;
        });
    }

    internal sealed record UseDeviceBody(
        int PlatformId,
        [property: MaxLength(FieldLimits.Id)] string? DeviceId,
        [property: MaxLength(FieldLimits.Secret)] string? Token,
        [property: MaxLength(FieldLimits.Text)] string? DeviceName,
        [property: MaxLength(FieldLimits.Id)] string? MAC,
        [property: MaxLength(FieldLimits.Id)] string? IMEI);

    internal sealed record RatingBody([property: MaxLength(FieldLimits.Id)] string? UserId, int NumberStar);
}
