using Zavrin.API;
using Zavrin.LocalServer.Hosting;
using Zavrin.SslSocket;

namespace Zavrin.App;

/// <summary>
/// Points the game's services at the local world: its base URLs, and trust in its own authority only, for
/// HTTPS and for the realtime and game connections.
/// </summary>
internal static class LocalEnvironment
{
    public static void Apply(LocalWorldEndpoints endpoints)
    {
        ServicesManager.APIServices.SetBaseUrl(endpoints.CoreBaseUrl.AbsoluteUri.TrimEnd('/'));
        ServicesManager.APIMasterServices.SetBaseUrl(endpoints.MasterBaseUrl.AbsoluteUri.TrimEnd('/'));
        ServicesManager.SetHandlerFactory(HttpHandlers.TrustingOnly(endpoints.CertificateAuthority));
        RealtimeSettings.Default = RealtimeSettings.FromEnvironment() with { TrustedAuthority = endpoints.CertificateAuthority };
    }
}
