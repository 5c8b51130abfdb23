/*
 * Checks which TLS server certificates a client accepts when its validation callback is built from
 * one local authority. Two tests run a handshake inside the process: certificates come from Issue
 * or straight from the factory, and Handshake plays server and client over a loopback socket and
 * lets the client's refusal reach the test. The bad kinds must throw, and the good certificate
 * shows that the same setup can succeed, so a refusal is not just a broken harness. The last test
 * starts a whole world and makes the same check on its TLS ports.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class CertificateTrustTests
{
    public enum BadCertificate
    {
        OtherAuthority,
        OtherHostName,
        Expired,
        NotYetValid,
        SelfSigned,
    }

    [Theory]
    [InlineData(BadCertificate.OtherAuthority)]
    [InlineData(BadCertificate.OtherHostName)]
    [InlineData(BadCertificate.Expired)]
    [InlineData(BadCertificate.NotYetValid)]
    [InlineData(BadCertificate.SelfSigned)]
    public async Task A_client_trusting_the_local_authority_refuses_a_bad_server_certificate(BadCertificate kind)
    {
        var now = DateTimeOffset.UtcNow;
        using var trusted = CertificateFactory.CreateAuthority("CN=Trusted Test Authority", now.AddDays(-30), now.AddYears(1));
        using var stranger = CertificateFactory.CreateAuthority("CN=Stranger Authority", now.AddDays(-30), now.AddYears(1));
        // Each issued kind spoils one property and keeps the rest good. Expired, for example,
        // ended a day ago but lies within the authority's own period, which began 30 days back, so
        // only the server certificate's dates are wrong. The last arm, SelfSigned, presents an
        // authority named localhost as the server itself.
        using var serverCertificate = kind switch
        {
            BadCertificate.OtherAuthority => Issue(stranger, "localhost", now.AddDays(-1), now.AddDays(30)),
            BadCertificate.OtherHostName => Issue(trusted, "example.test", now.AddDays(-1), now.AddDays(30)),
            BadCertificate.Expired => Issue(trusted, "localhost", now.AddDays(-20), now.AddDays(-1)),
            BadCertificate.NotYetValid => Issue(trusted, "localhost", now.AddDays(2), now.AddDays(30)),
            _ => CertificateFactory.ForTlsServer(
                CertificateFactory.CreateAuthority("CN=localhost", now.AddDays(-1), now.AddDays(30))),
        };
        // RawData is only the encoded certificate, so the client side holds the authority without
        // its private key.
        using var publicTrusted = X509CertificateLoader.LoadCertificate(trusted.RawData);

        await Assert.ThrowsAsync<AuthenticationException>(() => Handshake(serverCertificate, publicTrusted, "localhost"));
    }

    [Fact]
    public async Task The_same_client_accepts_a_good_certificate_of_the_authority()
    {
        var now = DateTimeOffset.UtcNow;
        using var trusted = CertificateFactory.CreateAuthority("CN=Trusted Test Authority", now.AddDays(-30), now.AddYears(1));
        using var serverCertificate = Issue(trusted, "localhost", now.AddDays(-1), now.AddDays(30));
        using var publicTrusted = X509CertificateLoader.LoadCertificate(trusted.RawData);

        await Handshake(serverCertificate, publicTrusted, "localhost");
        // One certificate has to pass under both names, which works because Issue adds the
        // loopback address for localhost.
        await Handshake(serverCertificate, publicTrusted, "127.0.0.1");
    }

    [Fact]
    public async Task Every_TLS_port_of_the_local_world_passes_the_strict_check_for_localhost_and_127_0_0_1()
    {
        await using var world = await TestWorld.Start();
        foreach (var port in new[] { world.Endpoints.RealtimePort, world.Endpoints.GamePort, world.Endpoints.CoreBaseUrl.Port,
                     world.Endpoints.MasterBaseUrl.Port, world.Endpoints.ContentBaseUrl.Port })
        {
            foreach (var host in new[] { "localhost", "127.0.0.1" })
            {
                using var tcp = new TcpClient();
                await tcp.ConnectAsync(IPAddress.Loopback, port);
                // The false argument lets the TLS stream close the socket's stream when it is
                // disposed.
                await using var tls = new SslStream(tcp.GetStream(), false,
                    LocalAuthority.CreateValidationCallback(world.Endpoints.CertificateAuthority));
                await tls.AuthenticateAsClientAsync(host);
            }
        }
        // The authority handed to clients can check certificates but cannot sign new ones.
        Assert.False(world.Endpoints.CertificateAuthority.HasPrivateKey);
    }

    /// <summary>
    /// Only localhost gets the loopback address as well, so a certificate for example.test matches
    /// neither name that the tests connect to.
    /// </summary>
    private static X509Certificate2 Issue(X509Certificate2 authority, string host, DateTimeOffset from, DateTimeOffset to) =>
        CertificateFactory.IssueServer(authority, [host], host == "localhost" ? [IPAddress.Loopback] : [], from, to);

    /// <summary>
    /// Completes when the client accepts the certificate and throws the client's
    /// AuthenticationException when it refuses. The server's matching failure is swallowed, so the
    /// client alone decides the result.
    /// </summary>
    private static async Task Handshake(X509Certificate2 serverCertificate, X509Certificate2 trusted, string host)
    {
        // Port 0 lets the system pick a free port, which is read back once the listener has
        // started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var serverSide = Task.Run(async () =>
        {
            using var accepted = await listener.AcceptTcpClientAsync();
            await using var tls = new SslStream(accepted.GetStream());
            try
            {
                await tls.AuthenticateAsServerAsync(serverCertificate);
            }
            catch (Exception failure) when (failure is AuthenticationException or IOException)
            {
                // The client hung up on a certificate it refused.
            }
        });

        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, port);
        await using var clientTls = new SslStream(client.GetStream(), false, LocalAuthority.CreateValidationCallback(trusted));
        try
        {
            await clientTls.AuthenticateAsClientAsync(host);
        }
        finally
        {
            // Closing the client comes before the wait: a server still in its handshake would
            // otherwise go on reading from an open socket and this await might not end. The TLS
            // stream is disposed only after this block, too late to help.
            client.Close();
            await serverSide;
        }
    }
}
