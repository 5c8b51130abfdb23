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
}
