using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.API;

/// <summary>
/// Makers of the message handler of one request. Certificate validation is never switched off: either
/// the system's standard validation, or a chain that must end at exactly one given authority.
/// </summary>
public static class HttpHandlers
{
    /// <summary>Standard validation against the system's trusted roots.</summary>
    public static HttpMessageHandler Standard() => new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.Zero };

    /// <summary>
    /// Trusts servers whose certificate chains to <paramref name="authority"/> alone (the local world's
    /// own authority), with host name and validity checked as usual.
    /// </summary>
    public static Func<HttpMessageHandler> TrustingOnly(X509Certificate2 authority)
    {
        var pinned = X509CertificateLoader.LoadCertificate(authority.RawData);
        return () => new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.Zero,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, errors) => ChainsTo(pinned, certificate, errors),
            },
        };
    }

    private static bool ChainsTo(X509Certificate2 authority, X509Certificate? presented, SslPolicyErrors errors)
    {
        if (presented is null || errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch) || errors.HasFlag(SslPolicyErrors.RemoteCertificateNotAvailable))
            return false;
        using var leaf = X509CertificateLoader.LoadCertificate(presented.GetRawCertData());
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(authority);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        if (!chain.Build(leaf))
            return false;
        var root = chain.ChainElements[^1].Certificate;
        return root.RawData.AsSpan().SequenceEqual(authority.RawData);
    }
}
