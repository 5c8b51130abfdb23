/*
 * Builds two self-signed server certificates, one naming localhost and the loopback address and
 * one naming a different host. Both properties are filled once by Create, and all readers share
 * the same two instances, so a test must not dispose of them.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>Self-signed server certificates for the scripted peers, made once per test run.</summary>
internal static class TestCertificates
{
    public static X509Certificate2 Localhost { get; } = Create("localhost", IPAddress.Loopback);

    public static X509Certificate2 OtherHost { get; } = Create("elsewhere.example", null);

    private static X509Certificate2 Create(string name, IPAddress? address)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest($"CN={name}", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(name);
        if (address is not null)
        {
            names.AddIpAddress(address);
        }
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        using var created = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddDays(1));
        // The round trip through PKCS#12 gives the returned certificate a private key of its own,
        // so it stays usable after key and created are disposed of on return.
        return X509CertificateLoader.LoadPkcs12(created.Export(X509ContentType.Pfx), null);
    }
}
