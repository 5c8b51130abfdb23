/*
 * Starts a TLS server on loopback with a certificate from one of two authorities and connects to
 * it through each client channel. The constructor applies game options that pin one authority, and
 * Dispose applies the default options again. A case passes when both sides agree: the client says
 * whether it got its answer, and the server tells how many requests it answered.
 */
using System.Net.Security;
using System.Net.Sockets;
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.SslSocket;

namespace Zavrin.Game.Tests.Trust;

/// <summary>
/// Every client channel trusts the pinned authority alone: a server certificate from another authority
/// that bears the same name is refused by REST, content downloads and the realtime connections alike.
/// </summary>
public sealed class PinnedAuthorityTests : GameTest
{
    private const string AuthorityName = "CN=Local World Authority, O=Local World";

    /// <summary>
    /// Create makes a new key on each call, so the two share a name but not a key. They are static
    /// so that the cases reuse them instead of generating keys again.
    /// </summary>
    private static readonly TestAuthority Pinned = TestAuthority.Create(AuthorityName);
    private static readonly TestAuthority Impostor = TestAuthority.Create(AuthorityName);

    public PinnedAuthorityTests() => new GameOptions { Tls = new RealtimeSettings { TrustedAuthority = Pinned.Certificate } }.Apply();

    public override void Dispose()
    {
        new GameOptions().Apply();
        base.Dispose();
    }

    /// <summary>
    /// Three channels, each with both authorities, give six cases.
    /// </summary>
    public static TheoryData<string, bool> Channels()
    {
        var data = new TheoryData<string, bool>();
        foreach (var channel in new[] { "rest", "content", "realtime" })
        {
            data.Add(channel, true);
            data.Add(channel, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Channels))]
    public void A_channel_accepts_the_pinned_authority_and_refuses_another_of_the_same_name(string channel, bool fromPinned)
    {
        // Guards the premise: with different names, a refusal could come from the name alone.
        Assert.Equal(Pinned.Certificate.Subject, Impostor.Certificate.Subject);
        // The context every realtime and game connection builds by default.
        var context = RealtimeSettings.Default.CreateContext();

        // The headless host runs frames until the calls are done, as the game's main thread would.
        var (connected, answered) = Host.Run(async () =>
        {
            await using var server = new TlsLoopbackServer((fromPinned ? Pinned : Impostor).IssueForLoopback());
            var connected = channel switch
            {
                "rest" => await RestAsync(server),
                "content" => await MediaFetch.FetchAsync(server.BaseUrl + "/pictures/cat.png") is not null,
                _ => await RealtimeAsync(server, context),
            };
            return (connected, server.Answered);
        });

        Assert.Equal(fromPinned, connected);
        // A refused client must also leave the server with no answers, so one that sent its
        // request and failed only afterwards would not pass.
        Assert.Equal(fromPinned ? 1 : 0, answered);
    }

    private static async Task<bool> RestAsync(TlsLoopbackServer server)
    {
        ServicesManager.APIServices.SetBaseUrl(server.BaseUrl);
        using var http = ServicesManager.APIServices.NewHttp(null);
        try
        {
            return (await http.GetStringAsync("/Common/Feature-status")) == "ok";
        }
        catch (HttpRequestException)
        {
            // HttpClient reports a failed TLS handshake as this exception. Other connection
            // failures arrive the same way, but they would also break the case that expects an
            // answer.
            return false;
        }
    }

    private static async Task<bool> RealtimeAsync(TlsLoopbackServer server, TlsContext context)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync("127.0.0.1", server.Port);
        // No validation callback is given here, so the options from ForHost alone decide which
        // certificate is accepted.
        await using var tls = new SslStream(tcp.GetStream());
        try
        {
            await tls.AuthenticateAsClientAsync(context.ForHost("127.0.0.1"));
            await tls.WriteAsync("PING / HTTP/1.1\r\n\r\n"u8.ToArray());
            using var reader = new StreamReader(tls);
            // Reads until the server closes the connection, then compares only the end, as the
            // response's headers come before the body.
            return (await reader.ReadToEndAsync()).EndsWith("ok", StringComparison.Ordinal);
        }
        catch (System.Security.Authentication.AuthenticationException)
        {
            // Only a failed handshake counts as a refusal; other exceptions fail the test.
            return false;
        }
    }
}
