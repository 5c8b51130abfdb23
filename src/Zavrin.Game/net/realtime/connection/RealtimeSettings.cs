using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.SslSocket;

/// <summary>
/// TLS settings of the realtime and game connections, read from the environment. The client certificate's
/// password is a setting, never a value built into the app.
/// </summary>
public sealed record RealtimeSettings(
    string? ClientCertificatePath,
    string ClientCertificatePassword,
    SslProtocols Protocols,
    string? TrustedAuthorityPath)
{
    public const string ClientCertificateVariable = "ZAVRIN_REALTIME_CLIENT_CERT";
    public const string ClientCertificatePasswordVariable = "ZAVRIN_REALTIME_CLIENT_CERT_PASSWORD";
    public const string ProtocolsVariable = "ZAVRIN_REALTIME_TLS_PROTOCOLS";
    public const string TrustedAuthorityVariable = "ZAVRIN_REALTIME_TRUSTED_CA";

    /// <summary>The settings new connection owners use; the app may replace them (for example to trust the local world).</summary>
    public static RealtimeSettings Default { get; set; } = FromEnvironment();

    /// <summary>An extra trust anchor given in code rather than as a file.</summary>
    public X509Certificate2? TrustedAuthority { get; init; }

    public static RealtimeSettings FromEnvironment() => new(
        Environment.GetEnvironmentVariable(ClientCertificateVariable) is { Length: > 0 } path ? path : null,
        Environment.GetEnvironmentVariable(ClientCertificatePasswordVariable) ?? "",
        Enum.TryParse<SslProtocols>(Environment.GetEnvironmentVariable(ProtocolsVariable), ignoreCase: true, out var protocols)
            ? protocols
            : SslProtocols.Tls12,
        Environment.GetEnvironmentVariable(TrustedAuthorityVariable) is { Length: > 0 } ca ? ca : null);

    /// <summary>
    /// The process's TLS context. Without a trusted authority the platform's normal validation decides; with one,
    /// the chain must end at that authority and the host name must still match.
    /// </summary>
    public TlsContext CreateContext()
    {
        var certificate = ClientCertificatePath is null
            ? null
            : X509CertificateLoader.LoadPkcs12FromFile(ClientCertificatePath, ClientCertificatePassword);
        var authority = TrustedAuthority
            ?? (TrustedAuthorityPath is null ? null : X509CertificateLoader.LoadCertificateFromFile(TrustedAuthorityPath));
        return authority is null
            ? new TlsContext(certificate, Protocols)
            : new TlsContext(certificate, Protocols, TrustOnly(authority));
    }

    /// <summary>A check that accepts a server certificate only for the right host and only when it chains to <paramref name="authority"/>.</summary>
    public static RemoteCertificateValidationCallback TrustOnly(X509Certificate2 authority) => (_, certificate, _, errors) =>
    {
        if (certificate is null || (errors & (SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateNotAvailable)) != 0)
        {
            return false;
        }
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(authority);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        using var presented = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        return chain.Build(presented);
    };
}
