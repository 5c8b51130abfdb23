/*
 * Opens raw TLS 1.2 connections to three ports of a running world, each offering a single cipher
 * suite, and checks whether the handshake goes through. xUnit makes a new instance for each data
 * row, so InitializeAsync starts a separate world for every case and DisposeAsync ends it.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Every TLS port of the world speaks TLS 1.2 only with AEAD suites (TLS 1.3 has no others).</summary>
public sealed class TlsSuiteTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// Public because the public test method takes it as a parameter. Port numbers are known only
    /// once the world runs, so the data rows name the port instead.
    /// </summary>
    public enum Port
    {
        Core,
        Realtime,
        Game,
    }

    [Theory]
    [InlineData(Port.Core, TlsCipherSuite.TLS_ECDHE_ECDSA_WITH_AES_256_CBC_SHA384, false)]
    [InlineData(Port.Core, TlsCipherSuite.TLS_ECDHE_ECDSA_WITH_AES_128_CBC_SHA256, false)]
    [InlineData(Port.Core, TlsCipherSuite.TLS_ECDHE_ECDSA_WITH_AES_128_GCM_SHA256, true)]
    [InlineData(Port.Realtime, TlsCipherSuite.TLS_ECDHE_ECDSA_WITH_AES_256_CBC_SHA384, false)]
    [InlineData(Port.Realtime, TlsCipherSuite.TLS_ECDHE_ECDSA_WITH_AES_128_GCM_SHA256, true)]
    [InlineData(Port.Game, TlsCipherSuite.TLS_ECDHE_ECDSA_WITH_AES_128_CBC_SHA256, false)]
    [InlineData(Port.Game, TlsCipherSuite.TLS_ECDHE_ECDSA_WITH_AES_256_GCM_SHA384, true)]
    public async Task A_tls_1_2_client_gets_through_only_with_an_aead_suite(Port port, TlsCipherSuite suite, bool accepted)
    {
        // Choosing the client's suites needs OpenSSL; elsewhere the system picks them.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        using var tcp = new TcpClient();
        await tcp.ConnectAsync("127.0.0.1", port switch
        {
            Port.Core => _world.Endpoints.CoreBaseUrl.Port,
            Port.Realtime => _world.Endpoints.RealtimePort,
            _ => _world.Endpoints.GamePort,
        });
        await using var tls = new SslStream(tcp.GetStream(), false, LocalAuthority.CreateValidationCallback(_world.Endpoints.CertificateAuthority));
        // With one version and one suite on offer, the server can only take that suite or refuse.
        // The task is awaited further down, as the two outcomes are checked differently.
        var handshake = tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions
        {
            TargetHost = "127.0.0.1",
            EnabledSslProtocols = SslProtocols.Tls12,
            CipherSuitesPolicy = new CipherSuitesPolicy([suite]),
        }).WaitAsync(TimeSpan.FromSeconds(10));

        if (accepted)
        {
            await handshake;
            Assert.Equal(suite, tls.NegotiatedCipherSuite);
        }
        else
        {
            // The exception type is left open, since a refusal can surface as an authentication
            // error or as a broken connection.
            await Assert.ThrowsAnyAsync<Exception>(() => handshake);
            Assert.False(tls.IsAuthenticated);
        }
    }
}
