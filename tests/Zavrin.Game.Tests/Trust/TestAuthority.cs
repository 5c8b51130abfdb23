/*
 * Makes a self-signed authority in memory and signs loopback server certificates with it. Create
 * generates a fresh RSA key each time, so authorities with equal subjects are still different
 * issuers. IssueForLoopback needs the private key that Certificate keeps from its self-signing.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.Game.Tests.Trust;

/// <summary>A certificate authority made for a test, issuing server certificates for this machine.</summary>
internal sealed class TestAuthority
{
    private TestAuthority(X509Certificate2 certificate) => Certificate = certificate;

    public X509Certificate2 Certificate { get; }

    public static TestAuthority Create(string subject)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Marks the certificate as an authority, without which it could not be used to issue
        // others. The 0 has no effect, since the path length limit is switched off.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        // IssueForLoopback copies this identifier into the certificates it issues, to link them to
        // this key.
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        return new TestAuthority(request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddDays(1)));
    }

    /// <summary>A server certificate for localhost and 127.0.0.1, with its private key.</summary>
    public X509Certificate2 IssueForLoopback()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        request.CertificateExtensions.Add(X509AuthorityKeyIdentifierExtension.CreateFromCertificate(Certificate, true, false));
        // The validity has to lie within the authority's own: one minute back against five, and
        // twelve hours ahead against a day.
        using var issued = request.Create(Certificate, DateTimeOffset.UtcNow.AddMinutes(-1), DateTimeOffset.UtcNow.AddHours(12), RandomNumberGenerator.GetBytes(12));
        // Create returns a certificate without a private key, and a TLS server needs one.
        using var withKey = issued.CopyWithPrivateKey(key);
        // Loading the exported bytes gives a separate certificate that outlives the ones disposed
        // on return.
        return X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pfx), null);
    }
}
