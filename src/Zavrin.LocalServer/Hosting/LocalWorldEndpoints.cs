using System.Security.Cryptography.X509Certificates;

namespace Zavrin.LocalServer.Hosting;

/// <summary>
/// The addresses a started local world listens on, the authority its certificates come from, and its help,
/// store and update pages.
/// </summary>
public sealed record LocalWorldEndpoints(
    Uri CoreBaseUrl,
    Uri MasterBaseUrl,
    Uri ContentBaseUrl,
    Uri ActivityLogBaseUrl,
    string RealtimeHost,
    int RealtimePort,
    string GameHost,
    int GamePort,
    int UdpPort,
    X509Certificate2 CertificateAuthority,
    Uri HelpPageUrl,
    Uri StorePageUrl,
    Uri UpdatePageUrl);
