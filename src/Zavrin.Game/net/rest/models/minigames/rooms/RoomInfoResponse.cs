/*
 * Describes a room and the notices about it: members joining, leaving, turning viewer or changing
 * connection, a game resuming, and the match's start. RoomInfoResponse is the full picture, with
 * the members in Users and the match server's address in GameInfo, while the member notices
 * identify a user by UserId. GameUserDisconnect, ChangeToViewerResponse and ResumeGameResponse
 * parse their own bytes; the other messages inherit ConvertData.
 */
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Response;

namespace Zavrin;

/// <summary>Where the game server of a match is, and the member's own ticket to it.</summary>
public class StartGameRespone : ResponseDTO
{
    public string? Host { get; set; }
    public int Port { get; set; }
    public GameType GameType { get; set; }
    public string? GameId { get; set; }
    public string? RoomId { get; set; }
    public int MaxPlayer { get; set; }
    public string? RoomName { get; set; }
}

/// <summary>One member of a room.</summary>
public class RoomUser
{
    public UserRoomRole Role { get; set; }
    public bool IsReady { get; set; }
    public string? UserId { get; set; }
    public bool IsLoser { get; set; }
    public UserPlayStatusEnum Status { get; set; }
    public bool IsBot { get; set; }
    public DateTime? EndTime { get; set; }
    public bool Reconnect { get; set; }
    public bool IsConnected { get; set; }
    public int Index { get; set; }
    public int HuntSkin { get; set; }
}

/// <summary>A room as its member sees it.</summary>
public class RoomInfoResponse : ResponseDTO
{
    public string? EventId { get; set; }
    public string? RoomName { get; set; }
    public string? RoomId { get; set; }
    public string? RoomOwnerId { get; set; }
    public string? Password { get; set; }
    public GameType GameType { get; set; }
    public List<RoomUser>? Users { get; set; }
    /// <summary>
    /// Null when the room data carries no match, so check it before reading Host or Port.
    /// </summary>
    public StartGameRespone? GameInfo { get; set; }
    public int MaxPlayer { get; set; }
    public int NumberQuestion { get; set; }
    public int Subject { get; set; }
    public int Grade { get; set; }
    public string? ImageRoom { get; set; }
    public RoomStatus Status { get; set; }
    /// <summary>
    /// Nullable, so that a room without a time-out differs from one whose time-out is 0.
    /// </summary>
    public double? StartTimeout { get; set; }
    public string? Metadata { get; set; }
}

/// <summary>
/// States the role as a flag where RoomUser uses UserRoomRole: IsViewer true corresponds to VIEWER,
/// false to PLAYER.
/// </summary>
public class RoomMateJoinResponse : ResponseDTO
{
    public string? UserId { get; set; }
    public bool IsViewer { get; set; }
    public int Index { get; set; }
}

public class RoomMateLeaveResponse : ResponseDTO
{
    public string? UserId { get; set; }
    /// <summary>
    /// Names the owner after the departure, which a holder of RoomInfoResponse needs to keep
    /// RoomOwnerId current; it may be null.
    /// </summary>
    public string? NewOwnerId { get; set; }
}

/// <summary>A user's game connection came or went.</summary>
public class GameUserDisconnect : ResponseDTO
{
    public string? UserId { get; set; }
    /// <summary>
    /// Tells the two directions apart: true when the connection came, false when it went. A missing
    /// flag also reads as false.
    /// </summary>
    public bool IsConnected { get; set; }
    public bool IsLoser { get; set; }
    public UserPlayStatusEnum Status { get; set; }

    public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<GameUserDisconnect>(data);
}

public class ChangeToViewerResponse : ResponseDTO
{
    public string? UserId { get; set; }

    /// <summary>
    /// Returns a newly parsed message or null, leaving this instance as it was.
    /// </summary>
    public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<ChangeToViewerResponse>(data);
}

public class ResumeGameResponse : ResponseDTO
{
    public int TimeWaitResume { get; set; }

    public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<ResumeGameResponse>(data);
}
