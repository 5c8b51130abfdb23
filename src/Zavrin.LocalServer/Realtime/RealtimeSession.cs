using System.Net;

namespace Zavrin.LocalServer.Realtime;

/// <summary>One realtime connection and what the world knows of its user once identified.</summary>
internal sealed class RealtimeSession(FramedConnection connection, TimeProvider time)
{
    private readonly Lock _udpGate = new();
    private readonly Lock _statusGate = new();
    private DateTimeOffset _statusToldAt = DateTimeOffset.MinValue;
    private bool _statusOwed;
    private IPEndPoint? _udpEndpoint;
    private DateTimeOffset _udpHeard;

    public FramedConnection Connection { get; } = connection;
    public string? UserId { get; private set; }

    /// <summary>The login session the connection identified with.</summary>
    public Guid SessionId { get; private set; }
    public string? MapId { get; set; }
    public string? ChannelId { get; set; }
    public UserStatus Status { get; set; } = UserStatus.ON_MAP;

    /// <summary>What this connection may still send, kind by kind.</summary>
    public MessageRates Rates { get; } = new(time);

    public bool IsIdentified => UserId is not null;

    /// <summary>The movement endpoint positions are relayed to, once one is bound.</summary>
    public IPEndPoint? UdpEndpoint
    {
        get
        {
            lock (_udpGate)
            {
                return _udpEndpoint;
            }
        }
    }

    /// <summary>
    /// Whether a status change is to be told to the map now: at most one notice per <paramref name="interval"/>.
    /// Otherwise <paramref name="wait"/> is how long until the owed notice goes out, or null when one is owed already.
    /// </summary>
    public bool StatusDue(TimeSpan interval, out TimeSpan? wait)
    {
        lock (_statusGate)
        {
            var now = time.GetUtcNow();
            wait = null;
            if (_statusOwed)
            {
                return false;
            }
            if (now - _statusToldAt >= interval)
            {
                _statusToldAt = now;
                return true;
            }
            _statusOwed = true;
            wait = _statusToldAt + interval - now;
            return false;
        }
    }

    /// <summary>The owed status notice goes out now.</summary>
    public void StatusTold()
    {
        lock (_statusGate)
        {
            _statusOwed = false;
            _statusToldAt = time.GetUtcNow();
        }
    }

    public void Identify(string userId, Guid sessionId)
    {
        UserId = userId;
        SessionId = sessionId;
    }

    /// <summary>Frees the movement slot, so that the next endpoint to speak for this user takes it (on entering a map).</summary>
    public void ReleaseUdp()
    {
        lock (_udpGate)
        {
            _udpEndpoint = null;
        }
    }

    /// <summary>
    /// True when a datagram from <paramref name="from"/> speaks for this session: the slot is free and
    /// <paramref name="from"/> takes it, or <paramref name="from"/> holds it, or the endpoint holding it has been
    /// silent for longer than <paramref name="takeoverSilence"/> and <paramref name="from"/> takes it over.
    /// </summary>
    public bool AcceptUdp(IPEndPoint from, DateTimeOffset now, TimeSpan takeoverSilence)
    {
        lock (_udpGate)
        {
            if (_udpEndpoint is null || (!_udpEndpoint.Equals(from) && now - _udpHeard > takeoverSilence))
            {
                _udpEndpoint = from;
            }
            if (!_udpEndpoint.Equals(from))
            {
                return false;
            }
            _udpHeard = now;
            return true;
        }
    }
}
