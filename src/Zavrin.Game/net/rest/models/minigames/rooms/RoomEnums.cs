namespace Zavrin;

/// <summary>The status of a room.</summary>
public enum RoomStatus
{
    Open = 0,
    Close = 1,
    Finish = 2,
    Playing = 3,
    Pause = 4,
    Ready = 5,
}

public enum UserRoomRole
{
    PLAYER = 0,
    VIEWER = 1,
}

public enum UserPlayStatusEnum
{
    PLAY = 0,
    EXIT = 1,
    NO_JOIN = 2,
}

/// <summary>The kind of a question's media address.</summary>
public enum UrlType
{
    VIDEO = 0,
    VOICE = 1,
    IMAGE = 2,
    NONE = 3,
}
