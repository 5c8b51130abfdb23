using System.Net;

namespace Zavrin.LocalServer.Realtime;

/// <summary>One realtime connection and what the world knows of its user once identified.</summary>
internal sealed class RealtimeSession(FramedConnection connection)
{
    private IPEndPoint? _udpEndpoint;

    public FramedConnection Connection { get; } = connection;
    public string? UserId { get; private set; }
    public string? MapId { get; set; }
    public string? ChannelId { get; set; }
    public UserStatus Status { get; set; } = UserStatus.ON_MAP;

    public bool IsIdentified => UserId is not null;

    public IPEndPoint? UdpEndpoint => Volatile.Read(ref _udpEndpoint);

    public void Identify(string userId) => UserId = userId;

    /// <summary>Ties the session to one movement endpoint; the first endpoint to claim it keeps it.</summary>
    public bool TryBindUdp(IPEndPoint endpoint) =>
        Interlocked.CompareExchange(ref _udpEndpoint, endpoint, null) is not { } bound || bound.Equals(endpoint);
}
