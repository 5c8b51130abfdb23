/*
 * Carries the map and channel ids to join; either may be null.
 */
namespace Zavrin.SslSocket.Request;

public sealed class JoinMapRequest : RequestDTO
{
    public string? MapId { get; set; }

    public string? ChannelId { get; set; }
}
