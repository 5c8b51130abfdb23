using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.Engine.Security;

/// <summary>
/// The client's one check of a server certificate against a single pinned authority, shared by every
/// connection that trusts it (REST, realtime, content): the host name must match, the chain must build to
/// the authority alone (signatures and dates checked), and the chain's root must be that very certificate,
/// so another authority with the same name is refused.
/// </summary>
public sealed class PinnedAuthority
{
    private readonly X509Certificate2 _authority;

    /// <param name="authority">The certificate of the only authority to trust; a copy is kept.</param>
    public PinnedAuthority(X509Certificate2 authority)
    {
        ArgumentNullException.ThrowIfNull(authority);
        _authority = X509CertificateLoader.LoadCertificate(authority.RawData);
    }

    /// <summary>The pinned authority.</summary>
    public X509Certificate2 Authority => _authority;

    /// <summary>The check as a TLS validation callback.</summary>
    public RemoteCertificateValidationCallback Callback => (_, certificate, chain, errors) => Accepts(certificate, chain, errors);

    /// <summary>Whether a server certificate passes the check; <paramref name="presented"/> gives the intermediates the server sent.</summary>
    public bool Accepts(X509Certificate? certificate, X509Chain? presented, SslPolicyErrors errors)
    {
        if (certificate is null || (errors & (SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateNotAvailable)) != 0)
            return false;
        using var leaf = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(_authority);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        if (presented is not null)
        {
            foreach (var element in presented.ChainElements)
                chain.ChainPolicy.ExtraStore.Add(element.Certificate);
        }
        if (!chain.Build(leaf))
            return false;
        var root = chain.ChainElements[^1].Certificate;
        return root.RawData.AsSpan().SequenceEqual(_authority.RawData);
    }

    /// <summary>An HTTP handler that trusts servers by this check only; connections are not pooled across requests.</summary>
    public HttpMessageHandler CreateHandler() => new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.Zero,
        SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = Callback },
    };
}
