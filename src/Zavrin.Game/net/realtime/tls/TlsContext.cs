using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.SslSocket;

/// <summary>
/// What every realtime and game connection of the process shares for TLS: the client certificate it presents,
/// the allowed protocol versions and how the server's certificate is checked. With no validation callback the
/// platform's normal validation (chain, dates and host name) decides.
/// </summary>
public sealed class TlsContext(
    X509Certificate2? clientCertificate,
    SslProtocols protocols = SslProtocols.Tls12 | SslProtocols.Tls13,
    RemoteCertificateValidationCallback? validation = null)
{
    public X509Certificate2? ClientCertificate { get; } = clientCertificate;

    public SslProtocols Protocols { get; } = protocols;

    public RemoteCertificateValidationCallback? Validation { get; } = validation;

    /// <summary>Options for one handshake; the server certificate is checked against <paramref name="targetHost"/>.</summary>
    public SslClientAuthenticationOptions ForHost(string targetHost) => new()
    {
        TargetHost = targetHost,
        EnabledSslProtocols = Protocols,
        ClientCertificates = ClientCertificate is null ? null : [ClientCertificate],
        RemoteCertificateValidationCallback = Validation,
        CertificateRevocationCheckMode = X509RevocationMode.NoCheck,
    };
}
