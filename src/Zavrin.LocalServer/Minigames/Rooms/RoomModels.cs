/*
 * Carries room data between server and client as plain data with no behaviour or checks. The
 * positional records are built whole with every value given, while the Body classes have settable
 * properties that start at their defaults. Nothing here validates, so code that takes a body must
 * handle null strings and lists and zero numbers itself.
 */
namespace Zavrin.LocalServer.Minigames.Rooms;

// The room bodies as the client reads and writes them (names as declared).

internal sealed record RoomUserModel(int Role, bool IsReady, string UserId, bool IsLoser, int Status, bool IsBot, bool IsConnected, int Index);

internal sealed record StartGameModel(string Host, int Port, int GameType, string GameId, string RoomId, int MaxPlayer, string RoomName);

/// <summary>
/// Record equality compares Users by list reference, so two snapshots with equal users in separate
/// lists are unequal.
/// </summary>
internal sealed record RoomInfoModel(
    string? EventId,
    string RoomName,
    string RoomId,
    string? RoomOwnerId,
    string? Password,
    int GameType,
    List<RoomUserModel> Users,
    StartGameModel? GameInfo,
    int MaxPlayer,
    int NumberQuestion,
    int Subject,
    int Grade,
    string? ImageRoom,
    int Status,
    double? StartTimeout,
    string? Metadata);

internal sealed record RoomMateJoinModel(string UserId, bool IsViewer, int Index);

internal sealed record RoomMateLeaveModel(string UserId, string? NewOwnerId);

internal sealed record InviteRoomModel(
    string SenderId,
    string RoomId,
    string? Password,
    string RoomName,
    int GameType,
    bool AllowViewer,
    bool IsAdmin,
    string? ImageRoom,
    int Grade,
    int NumberQuestion,
    int Subject,
    int RequiredItemNumber,
    int MaxPlayer,
    string? SenderName);

internal sealed class JoinRoomBody
{
    /// <summary>
    /// Text rather than a Guid, so it needs parsing; RoomRegistry.Find(string) gives null for a
    /// null or malformed id.
    /// </summary>
    public string? RoomId { get; set; }
    public string? Password { get; set; }
    public bool IsViewer { get; set; }
    public bool FromInvite { get; set; }
}

internal sealed class InviteRoomBody
{
    /// <summary>
    /// Null when never set, which differs from an empty list; check before enumerating.
    /// </summary>
    public List<string>? UserIds { get; set; }
    public int GameType { get; set; }
}

internal sealed class KickUserBody
{
    public string? UserId { get; set; }
}

internal sealed class QuickJoinBody
{
    /// <summary>
    /// An unset value reads as 0, indistinguishable from a 0 that was sent.
    /// </summary>
    public int GameType { get; set; }
    public string? EventId { get; set; }
}

internal sealed class CreateRoomBody
{
    public string? RoomName { get; set; }
    public int GameType { get; set; }
    public string? Password { get; set; }
    public int Grade { get; set; }
    public int NumberQuestion { get; set; }
    public int MaxPlayer { get; set; }
    public int MaxViewer { get; set; }
    /// <summary>
    /// Text here but a Guid? in RoomDefinition, so it must be converted between the two.
    /// </summary>
    public string? RequiredItem { get; set; }
    public int RequiredItemNumber { get; set; }
    public int Subject { get; set; }
    public string? Metadata { get; set; }
}

/// <summary>A room's definition in lists and as the create reply; the password only in the creator's reply.</summary>
internal sealed record RoomDefinition(
    Guid Id,
    string RoomName,
    string? ImageRoom,
    int GameType,
    int Status,
    string? Password,
    int MaxPlayer,
    int MaxViewer,
    int Grade,
    int NumberQuestion,
    int Subject,
    Guid? RequiredItem,
    int RequiredItemNumber,
    string? Metadata);

/// <summary>
/// HasPassword tells list readers a password exists without the definition having to reveal it.
/// </summary>
internal sealed record RoomListEntry(RoomDefinition RoomInfo, bool HasPassword, int PlayerCount, List<string> PlayerIds, int Status);

/// <summary>
/// RoomInfo here is the list of entries, and each entry has its own RoomInfo, the definition.
/// </summary>
internal sealed record RoomPage(List<RoomListEntry> RoomInfo, int PageIndex, int PageSize, int TotalPages, long TotalItems);

internal sealed record GameListEntry(string? EventId, int GameType, string Name, string? Image, string? Descr, int PlayerCount, bool IsLock, bool IsViewer);

/// <summary>
/// The entries sit under Data, not RoomInfo as in RoomPage, so the two pages aren't interchangeable
/// to a reader.
/// </summary>
internal sealed record GamePage(List<GameListEntry> Data, int PageIndex, int PageSize, int TotalPages, long TotalItems);
