namespace Zavrin;

/// <summary>The state of a room in the lobby's list.</summary>
public enum RoomGameStatus
{
    Open = 0,
    Close = 1,
    Finish = 2,
    Playing = 3,
}

/// <summary>One room of the lobby's list; its definition never carries the password.</summary>
public class RoomModel
{
    public RoomInfo? RoomInfo;
    public bool HasPassword;
    public int PlayerCount;
    public List<Guid>? PlayerIds;
    public RoomGameStatus Status;
}
