/*
 * Creates P-256 keys and X.509 certificates for a small two-level chain. CreateAuthority makes the
 * self-signed root, and IssueServer uses that root's private key to sign a server certificate for
 * the given names and addresses. The result passes through ForTlsServer before it is returned.
 * Nothing is stored here, so callers own the returned certificates and must keep the authority for
 * as long as they want to issue from it.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.LocalServer.Security;

/// <summary>Makes certificate authorities and the server certificates they sign, with .NET's own classes.</summary>
internal static class CertificateFactory
{
    public static X509Certificate2 CreateAuthority(string subject, DateTimeOffset notBefore, DateTimeOffset notAfter)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256);
        // Path length 0: this authority may sign server certificates but no further authority
        // beneath it.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, true, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(
            X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        return request.CreateSelfSigned(notBefore, notAfter);
    }

    public static X509Certificate2 IssueServer(
        X509Certificate2 authority,
        IEnumerable<string> dnsNames,
        IEnumerable<IPAddress> addresses,
        DateTimeOffset notBefore,
        DateTimeOffset notAfter)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        // The first DNS name becomes the subject: "a" and "b" give CN=a, with both listed as
        // alternative names. With no DNS names the subject is CN=localhost, which is not added to
        // the alternative names.
        var firstName = "localhost";
        var first = true;
        foreach (var dns in dnsNames)
        {
            names.AddDnsName(dns);
            if (first)
            {
                firstName = dns;
                first = false;
            }
        }
        foreach (var address in addresses)
        {
            names.AddIpAddress(address);
        }

        var request = new CertificateRequest($"CN={firstName}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension(
            [new Oid("1.3.6.1.5.5.7.3.1", "Server Authentication")], false));
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        // Copies the authority's subject key identifier, so an authority without that extension
        // fails here.
        request.CertificateExtensions.Add(X509AuthorityKeyIdentifierExtension.CreateFromCertificate(authority, true, false));

        // A certificate may not outlive its issuer.
        if (notAfter > authority.NotAfter)
        {
            notAfter = authority.NotAfter;
        }
        var serial = RandomNumberGenerator.GetBytes(16);
        // Clearing the top bit keeps the serial a positive DER integer without an extra leading
        // byte: 0x9C becomes 0x1C.
        serial[0] &= 0x7F;
        using var signed = request.Create(authority, notBefore, notAfter, serial);
        // Create returns a certificate without its private key, which a TLS server needs, so the
        // key is attached before the export.
        using var withKey = signed.CopyWithPrivateKey(key);
        return ForTlsServer(withKey);
    }

    /// <summary>Re-imports through PKCS#12 so that every platform's TLS stack accepts the private key.</summary>
    public static X509Certificate2 ForTlsServer(X509Certificate2 certificate) =>
        X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
}
