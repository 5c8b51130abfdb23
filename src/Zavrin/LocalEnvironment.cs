using Zavrin.Common;
using Zavrin.LocalServer.Hosting;

namespace Zavrin.App;

/// <summary>
/// The game's options pointed at the local world: its base URLs and pages, and trust in its own authority only, for
/// HTTPS and for the realtime and game connections.
/// </summary>
internal static class LocalEnvironment
{
    public static GameOptions For(GameOptions options, LocalWorldEndpoints endpoints) => options with
    {
        CoreUrl = endpoints.CoreBaseUrl.AbsoluteUri,
        MasterUrl = endpoints.MasterBaseUrl.AbsoluteUri,
        ActivityLogUrl = endpoints.ActivityLogBaseUrl.AbsoluteUri,
        Pages = new PageAddresses
        {
            CustomerCare = endpoints.HelpPageUrl.AbsoluteUri,
            Store = endpoints.StorePageUrl.AbsoluteUri,
            Update = endpoints.UpdatePageUrl.AbsoluteUri,
        },
        Tls = options.Tls with { TrustedAuthority = endpoints.CertificateAuthority },
    };

    /// <summary>
    /// The settings another app on this machine takes to play in this world instead of starting its own: its
    /// addresses, with the content server standing for the log service as elsewhere, and the file of its authority.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, string>> JoinSettings(LocalWorldEndpoints endpoints, string authorityFile) =>
    [
        new("ENVIRONMENT", "shared"),
        new("COREURL", endpoints.CoreBaseUrl.AbsoluteUri),
        new("MASTERURL", endpoints.MasterBaseUrl.AbsoluteUri),
        new("ACTIVITYLOGURL", endpoints.ContentBaseUrl.AbsoluteUri),
        new("HELPURL", endpoints.HelpPageUrl.AbsoluteUri),
        new("STOREURL", endpoints.StorePageUrl.AbsoluteUri),
        new("UPDATEURL", endpoints.UpdatePageUrl.AbsoluteUri),
        new("REALTIME_TRUSTED_CA", authorityFile),
    ];

    /// <summary>The join settings as environment variables, ready to put before a command.</summary>
    public static string JoinLine(LocalWorldEndpoints endpoints, string authorityFile) =>
        string.Join(' ', JoinSettings(endpoints, authorityFile).Select(s => AppSettings.EnvironmentPrefix + s.Key + "=" + s.Value));
}
