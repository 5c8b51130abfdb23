using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Udp;

/// <summary>
/// Relays position datagrams to the other players of the sender's map.
/// The datagrams carry no secret, so a source endpoint is bound to a realtime session by its first datagram
/// after that session's identify or map entry: its PlayerName must be the user id of the session, whose realtime
/// connection comes from the same address. A later endpoint may take the slot over only once the bound one has
/// been silent for longer than the client's keep-alive, so a live player's slot is never taken, and a client that
/// replaced its socket gets it back. Other datagrams are dropped, as is any position that is not finite, and a bound
/// endpoint always speaks as its session's user, whatever PlayerName it writes.
/// </summary>
internal sealed class MovementServer : IAsyncDisposable
{
    /// <summary>Just over the client's 20-second keep-alive.</summary>
    public static readonly TimeSpan TakeoverSilence = TimeSpan.FromSeconds(20);

    private readonly UdpClient _socket;
    private readonly Presence _presence;
    private readonly TimeProvider _time;
    private readonly ILogger<MovementServer> _logger;
    private readonly ConcurrentDictionary<IPEndPoint, RealtimeSession> _bound = new();
    private readonly CancellationTokenSource _stopping = new();
    private Task? _receiveLoop;

    public MovementServer(int port, Presence presence, TimeProvider time, ILogger<MovementServer> logger)
    {
        _socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        // Room for a burst while the relay loop waits for a CPU; the system caps it at its own maximum.
        _socket.Client.ReceiveBufferSize = 4 * 1024 * 1024;
        _presence = presence;
        _time = time;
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
        if (!input.Finite)
        {
            return;
        }

        var session = Speaker(from, input.PlayerName);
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

    /// <summary>The session a datagram from <paramref name="from"/> speaks for, or null when it is to be dropped.</summary>
    private RealtimeSession? Speaker(IPEndPoint from, string playerName)
    {
        if (!_bound.TryGetValue(from, out var session) || !_presence.IsCurrent(session))
        {
            _bound.TryRemove(from, out _);
            session = _presence.Find(playerName);
        }
        if (session is null || !session.Connection.Remote.Address.Equals(from.Address)
            || !session.AcceptUdp(from, _time.GetUtcNow(), TakeoverSilence))
        {
            return null;
        }
        if (_bound.TryAdd(from, session))
        {
            _logger.LogInformation("Movement endpoint {Endpoint} bound to user {UserId}", from, session.UserId);
        }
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
