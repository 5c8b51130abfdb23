using System.Net;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Text.Json;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Security;

namespace Zavrin.LoadTest;

/// <summary>Realtime connections of the load's players.</summary>
internal static class Realtime
{
    /// <summary>A TLS stream identified as <paramref name="account"/> in the city.</summary>
    public static async Task<SslStream> Identify(WorldProcess world, Account account)
    {
        using var servers = await account.Master.SendAsync(account.Get("/api/Nurbo/GetServers?PlatformId=ANDROID"));
        var key = (await servers.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("SecretKey").GetString();
        var tcp = new TcpClient();
        await tcp.ConnectAsync(IPAddress.Loopback, world.RealtimePort);
        var tls = new SslStream(tcp.GetStream(), false, LocalAuthority.CreateValidationCallback(world.Authority));
        await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "127.0.0.1" });
        await tls.WriteAsync(FrameCodec.Encode(MessageType.IdentifyConnect, new IdentifyRequest
        {
            SecretKey = key,
            MapId = "city-zavrin",
            UserId = account.UserId,
            SessionId = account.SessionId,
        }));
        await tls.FlushAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var reply = await FrameCodec.ReadAsync(tls, timeout.Token);
        if (reply?.Type != NotifyType.IdentifySuccess)
        {
            throw new InvalidOperationException("Identify was refused");
        }
        return tls;
    }
}
