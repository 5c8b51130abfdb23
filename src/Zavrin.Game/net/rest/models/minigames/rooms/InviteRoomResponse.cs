/*
 * Models an incoming room invitation and the stored form that adds a countdown. A received
 * invitation becomes a stored one by copying its properties, because a base instance cannot be
 * cast to the derived class.
 */
namespace Zavrin;

/// <summary>An invitation to a multiplayer room, as the realtime server sends it.</summary>
public class InviteRoomResponse
{
    public string? SenderId { get; set; }
    public string? RoomId { get; set; }
    public string? Password { get; set; }
    public string? RoomName { get; set; }
    public GameType GameType { get; set; }
    public bool AllowViewer { get; set; }
    public bool IsAdmin { get; set; }
    public string? ImageRoom { get; set; }
    public List<string>? ImageRoomIcon { get; set; }
    public int Grade { get; set; }
    public int NumberQuestion { get; set; }
    public int Subject { get; set; }
    public int RequiredItemNumber { get; set; }
    public int MaxPlayer { get; set; }
    public string? SenderName { get; set; }
}

/// <summary>A stored invitation with the seconds left before it is dropped.</summary>
public sealed class InviteRoomResponseCache : InviteRoomResponse
{
    /// <summary>
    /// Starts at the seconds given to From; the class does not count it down, so whoever holds the
    /// entry must lower it.
    /// </summary>
    public float timeRemove { get; set; }

    /// <summary>
    /// Leaves the invitation unchanged, but ImageRoomIcon is then the same list in both objects. A
    /// property added to the base class must be copied here too, or the stored entry keeps its
    /// default. A null invite throws.
    /// </summary>
    public static InviteRoomResponseCache From(InviteRoomResponse invite, float seconds) => new()
    {
        SenderId = invite.SenderId,
        RoomId = invite.RoomId,
        Password = invite.Password,
        RoomName = invite.RoomName,
        GameType = invite.GameType,
        AllowViewer = invite.AllowViewer,
        IsAdmin = invite.IsAdmin,
        ImageRoom = invite.ImageRoom,
        ImageRoomIcon = invite.ImageRoomIcon,
        Grade = invite.Grade,
        NumberQuestion = invite.NumberQuestion,
        Subject = invite.Subject,
        RequiredItemNumber = invite.RequiredItemNumber,
        MaxPlayer = invite.MaxPlayer,
        SenderName = invite.SenderName,
        timeRemove = seconds,
    };
}
