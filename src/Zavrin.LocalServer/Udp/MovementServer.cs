using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Udp;

/// <summary>
/// Relays position datagrams to the other players of the sender's map.
/// The client sends nothing but positions, so a source endpoint is bound to a realtime session by its first
/// datagram: its PlayerName must be the user id of an identified session that has no movement endpoint yet and
/// whose realtime connection comes from the same address. Datagrams from unbound endpoints are dropped, and a
/// bound endpoint always speaks as its session's user, whatever PlayerName it writes.
/// </summary>
internal sealed class MovementServer : IAsyncDisposable
{
    private readonly UdpClient _socket;
    private readonly Presence _presence;
    private readonly ILogger<MovementServer> _logger;
    private readonly ConcurrentDictionary<IPEndPoint, RealtimeSession> _bound = new();
    private readonly CancellationTokenSource _stopping = new();
    private Task? _receiveLoop;

    public MovementServer(int port, Presence presence, ILogger<MovementServer> logger)
    {
        _socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        _presence = presence;
        _logger = logger;
    }

    public int Port => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    public void Start() => _receiveLoop = ReceiveLoop();

    private async Task ReceiveLoop()
    {
        while (!_stopping.IsCancellationRequested)
        {
            UdpReceiveResult received;
            try
            {
                received = await _socket.ReceiveAsync(_stopping.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException failure)
            {
                // A peer that went away can surface here as a reset; the socket itself is still fine.
                _logger.LogDebug("Movement receive: {Reason}", failure.Message);
                continue;
            }
            await Relay(received.Buffer, received.RemoteEndPoint);
        }
    }

    private async Task Relay(byte[] datagram, IPEndPoint from)
    {
        var payload = MovementDatagram.ReadPayload(datagram);
        if (payload is null)
        {
            return;
        }
        SyncInput input;
        try
        {
            input = SyncInput.Parse(payload);
        }
        catch (InvalidProtocolBufferException)
        {
            return;
        }

        var session = BoundSession(from) ?? Bind(from, input.PlayerName);
        if (session is null)
        {
            return;
        }
        var relayed = MovementDatagram.Write((input with { PlayerName = session.UserId! }).ToBytes());
        foreach (var other in _presence.Neighbours(session, session.MapId))
        {
            if (other.UdpEndpoint is { } target)
            {
                try
                {
                    await _socket.SendAsync(relayed, target, _stopping.Token);
                }
                catch (SocketException failure)
                {
                    _logger.LogDebug("Movement send to {Target}: {Reason}", target, failure.Message);
                }
            }
        }
    }

    private RealtimeSession? BoundSession(IPEndPoint from)
    {
        if (!_bound.TryGetValue(from, out var session))
        {
            return null;
        }
        if (_presence.IsCurrent(session))
        {
            return session;
        }
        _bound.TryRemove(from, out _);
        return null;
    }

    private RealtimeSession? Bind(IPEndPoint from, string playerName)
    {
        var session = _presence.Find(playerName);
        if (session is null || !session.Connection.Remote.Address.Equals(from.Address) || !session.TryBindUdp(from))
        {
            return null;
        }
        _bound[from] = session;
        _logger.LogInformation("Movement endpoint {Endpoint} bound to user {UserId}", from, session.UserId);
        return session;
    }

    public async ValueTask DisposeAsync()
    {
        _stopping.Cancel();
        if (_receiveLoop is not null)
        {
            await _receiveLoop;
        }
        _socket.Dispose();
        _stopping.Dispose();
    }
}
