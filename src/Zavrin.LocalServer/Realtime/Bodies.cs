/*
 * JSON bodies of the stream's messages: RealtimeServer reads identify and join requests through
 * Envelope.Body and fills the records for its replies and notices.
 */
namespace Zavrin.LocalServer.Realtime;

internal sealed class IdentifyRequest
{
    public string? SecretKey { get; set; }
    /// <summary>
    /// An unknown map does not refuse the identify; the session starts without one.
    /// </summary>
    public string? MapId { get; set; }
    public string? UserId { get; set; }
    public Guid SessionId { get; set; }
}

internal sealed class JoinMapRequest
{
    public string? MapId { get; set; }
    /// <summary>
    /// Null or empty picks the map's first channel.
    /// </summary>
    public string? ChannelId { get; set; }
}

internal sealed class GameAuthenRequest
{
    public string? UserId { get; set; }
    public string? GameId { get; set; }
}

internal sealed record UserStatusUpdateResponse(string UserId, int Status);

internal sealed record UserStatusUpdateListResponse(List<UserStatusUpdateResponse> UsersStatus);

/// <summary>Identify-success body; -1 means no play-time limit is set.</summary>
internal sealed record ParentExpiredTime(int ExpireAfterSeconds);

internal sealed record ErrorMessage(ErrorCode Code, string Message);
