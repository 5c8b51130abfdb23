using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// The local world's own certificate authority and the "localhost"/127.0.0.1 server certificate it signs,
/// kept as PEM files in the data folder. Clients trust exactly this authority, with normal chain, name and date checks.
/// </summary>
public sealed class LocalAuthority : IDisposable
{
    private static readonly TimeSpan AuthorityLifetime = TimeSpan.FromDays(3650);
    private static readonly TimeSpan ServerLifetime = TimeSpan.FromDays(397);
    private static readonly TimeSpan RenewBefore = TimeSpan.FromDays(30);

    private LocalAuthority(X509Certificate2 authority, X509Certificate2 serverCertificate)
    {
        Authority = authority;
        ServerCertificate = serverCertificate;
    }

    /// <summary>The authority's certificate, without its private key: what a client trusts.</summary>
    public X509Certificate2 Authority { get; }

    /// <summary>The server certificate with its private key, for the local world's TLS listeners.</summary>
    internal X509Certificate2 ServerCertificate { get; }

    /// <summary>The authority certificate's file name in its folder.</summary>
    internal const string AuthorityFileName = "ca.crt";

    /// <summary>Loads the authority from <paramref name="folder"/>, making it (and a fresh server certificate) when missing or expiring.</summary>
    internal static LocalAuthority LoadOrCreate(string folder, TimeProvider time)
    {
        SecureFile.CreateFolder(folder);
        var caCert = Path.Combine(folder, AuthorityFileName);
        var caKey = Path.Combine(folder, "ca.key");
        var serverCert = Path.Combine(folder, "server.crt");
        var serverKey = Path.Combine(folder, "server.key");
        var now = time.GetUtcNow();

        using var authorityWithKey = LoadValid(caCert, caKey, now) ?? CreateAuthority(caCert, caKey, now);
        var server = LoadValid(serverCert, serverKey, now);
        if (server is null || !IsSignedBy(server, authorityWithKey, now))
        {
            server?.Dispose();
            using var issued = CertificateFactory.IssueServer(
                authorityWithKey, ["localhost"], [IPAddress.Loopback], now.AddMinutes(-5), now + ServerLifetime);
            Save(issued, serverCert, serverKey);
            server = X509Certificate2.CreateFromPemFile(serverCert, serverKey);
        }

        var publicAuthority = X509CertificateLoader.LoadCertificate(authorityWithKey.RawData);
        using (server)
        {
            return new LocalAuthority(publicAuthority, CertificateFactory.ForTlsServer(server));
        }
    }

    /// <summary>A TLS validation callback that accepts only certificates chaining to <paramref name="authority"/> for the host asked for.</summary>
    public static RemoteCertificateValidationCallback CreateValidationCallback(X509Certificate2 authority) =>
        (_, certificate, chain, errors) => Validate(authority, certificate, chain, errors);

    /// <summary>An HTTP handler whose connections trust only <paramref name="authority"/>.</summary>
    public static SocketsHttpHandler CreateHttpHandler(X509Certificate2 authority) => new()
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = CreateValidationCallback(authority),
        },
    };

    public static bool Validate(X509Certificate2 authority, X509Certificate? certificate, X509Chain? presented, SslPolicyErrors errors)
    {
        // The platform checked the host name; only the trust anchor is replaced here.
        if (certificate is null
            || errors.HasFlag(SslPolicyErrors.RemoteCertificateNotAvailable)
            || errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch))
        {
            return false;
        }

        using var leaf = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(authority);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        if (presented is not null)
        {
            foreach (var element in presented.ChainElements)
            {
                chain.ChainPolicy.ExtraStore.Add(element.Certificate);
            }
        }
        return chain.Build(leaf);
    }

    public void Dispose()
    {
        Authority.Dispose();
        ServerCertificate.Dispose();
    }

    private static X509Certificate2 CreateAuthority(string certPath, string keyPath, DateTimeOffset now)
    {
        var authority = CertificateFactory.CreateAuthority(
            $"CN=Zavrin Local World Authority {Environment.MachineName}", now.AddMinutes(-5), now + AuthorityLifetime);
        Save(authority, certPath, keyPath);
        return authority;
    }

    private static X509Certificate2? LoadValid(string certPath, string keyPath, DateTimeOffset now)
    {
        if (!File.Exists(certPath) || !File.Exists(keyPath))
        {
            return null;
        }
        try
        {
            var certificate = X509Certificate2.CreateFromPemFile(certPath, keyPath);
            if (certificate.NotBefore.ToUniversalTime() > now.UtcDateTime
                || certificate.NotAfter.ToUniversalTime() < (now + RenewBefore).UtcDateTime)
            {
                certificate.Dispose();
                return null;
            }
            return certificate;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private static bool IsSignedBy(X509Certificate2 certificate, X509Certificate2 authority, DateTimeOffset now)
    {
        using var publicAuthority = X509CertificateLoader.LoadCertificate(authority.RawData);
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(publicAuthority);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.ChainPolicy.VerificationTime = now.LocalDateTime;
        return chain.Build(certificate);
    }

    private static void Save(X509Certificate2 certificate, string certPath, string keyPath)
    {
        using var key = certificate.GetECDsaPrivateKey()
            ?? throw new InvalidOperationException("Certificate has no ECDSA private key.");
        SecureFile.WriteAllText(keyPath, key.ExportPkcs8PrivateKeyPem());
        SecureFile.WriteAllText(certPath, certificate.ExportCertificatePem());
    }
}
