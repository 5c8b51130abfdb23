using System.Collections.Concurrent;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.Engine.Security;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>
/// A second player for end-to-end tests, on the game's own codec and movement socket but without the game's
/// process-wide services (one engine runtime per process leaves room for one full client).
/// </summary>
internal sealed class ProtocolClient : IDisposable
{
    private readonly TcpClient _tcp = new();
    private SslStream? _ssl;
    private Task? _reading;

    public BlockingCollection<NotifyMessage> Notices { get; } = new();

    public BlockingCollection<SyncInput> Positions { get; } = new();

    public UDPSocket Movement { get; }

    public ProtocolClient() => Movement = new UDPSocket(payload => Positions.Add(new SyncInput(payload)), TimeSpan.FromMilliseconds(5));

    public async Task Connect(string host, int port, X509Certificate2 authority)
    {
        await _tcp.ConnectAsync(host, port);
        _ssl = new SslStream(_tcp.GetStream(), false, new PinnedAuthority(authority).Callback);
        await _ssl.AuthenticateAsClientAsync(host);
        var stream = new NotifyFrameStream(Notices.Add, "second player");
        _reading = Task.Run(async () =>
        {
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await _ssl.ReadAsync(buffer)) > 0 && stream.Feed(buffer.AsSpan(0, read)))
            {
            }
        });
    }

    /// <summary>Once connected: identifies as the account, joins the map's first channel and starts the movement socket.</summary>
    public void EnterMap(LocalWorldAccount account, string mapId, int udpPort)
    {
        Send(MessageType.R_COMMON_IDENTIFY_CONNECT, new IdentifyRequest
        {
            SecretKey = account.Servers.SecretKey!, MapId = mapId, UserId = account.UserId, SessionId = account.SessionId,
        });
        Next(notice => notice.Type == NotifyType.N_IDENTIFY_SUCCESS);
        Send(MessageType.R_JOIN_MAP, new JoinMapRequest { MapId = mapId, ChannelId = account.Servers.Maps![mapId][0] });
        Movement.StartConnect("127.0.0.1", udpPort);
    }

    public void Send(MessageType type, object? body) => _ssl!.Write(MessageConverter.EncodeFrame(type, body));

    public NotifyMessage Next(Func<NotifyMessage, bool> match, int timeoutMs = 10_000) =>
        Notices.Next(match, "the expected notice", TimeSpan.FromMilliseconds(timeoutMs));

    public void Dispose()
    {
        Movement.Dispose();
        _ssl?.Dispose();
        _tcp.Dispose();
        try
        {
            _reading?.Wait(1000);
        }
        catch (AggregateException closed) when (closed.InnerException is IOException or ObjectDisposedException)
        {
            // The read loop ends on the stream closed just above.
        }
    }
}
