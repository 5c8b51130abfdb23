using System.Globalization;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Accounts;

/// <summary>The oldest app version the world lets sign in; none lets every version in.</summary>
internal sealed record MinimumClientVersion(string? Version);

/// <summary>
/// Refuses a sign-in from an app older than the world's minimum with 505 and the term of the update notice: the app
/// then sends the child to the store for the new version. An app that names no version is let in, as before a minimum
/// existed.
/// </summary>
internal sealed class ClientVersionGate(MinimumClientVersion minimum) : IEndpointFilter
{
    public const string Header = "client-version";
    public const string UpdateTerm = "VERSION_update_message";

    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        if (minimum.Version is not { Length: > 0 } oldest
            || context.HttpContext.Request.Headers[Header].ToString() is not { Length: > 0 } version
            || !IsOlder(version, oldest))
            return next(context);
        return ValueTask.FromResult<object?>(ApiJson.Raw(StatusCodes.Status505HttpVersionNotsupported,
            ApiJson.Error(StatusCodes.Status505HttpVersionNotsupported, UpdateTerm)));
    }

    /// <summary>Whether <paramref name="version"/> comes before <paramref name="oldest"/>, part by part ("1.10" after "1.9"); a missing part counts as 0.</summary>
    public static bool IsOlder(string version, string oldest)
    {
        var (have, need) = (Parts(version), Parts(oldest));
        for (var i = 0; i < Math.Max(have.Count, need.Count); i++)
        {
            var (a, b) = (i < have.Count ? have[i] : 0, i < need.Count ? need[i] : 0);
            if (a != b)
                return a < b;
        }
        return false;
    }

    private static List<long> Parts(string version) =>
        version.Split(['.', '-', ' '], StringSplitOptions.RemoveEmptyEntries)
            .Select(part => long.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : (long?)null)
            .TakeWhile(number => number is not null)
            .Select(number => number!.Value)
            .ToList();
}
