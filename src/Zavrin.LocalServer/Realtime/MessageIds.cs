/*
 * The numbers FrameCodec carries as an envelope's Type, and the codes inside an error notice. Each
 * direction has its own numbering: a client joins a map with 4, its neighbours are told with 3.
 */
namespace Zavrin.LocalServer.Realtime;

/// <summary>Ids of the messages clients send.</summary>
internal static class MessageType
{
    public const int Hello = 1;
    public const int JoinMap = 4;
    /// <summary>
    /// Once identified, a repeat is accepted and does nothing.
    /// </summary>
    public const int IdentifyConnect = 1001;
    public const int EndConnect = 1002;
    public const int ChangeUserStatus = 1020;
    public const int GameAuthenticate = 3009;
}

/// <summary>Ids of the notices the server sends.</summary>
internal static class NotifyType
{
    public const int Hello = 1;
    public const int JoinMap = 3;
    public const int UpdateUserStatus = 8;
    public const int EndConnect = 10;
    public const int HasOtherLogin = 11;
    public const int UpdateUserInfo = 15;
    public const int ExpireTime = 19;
    public const int UpdateBotClient = 16;
    public const int UpdateListUserStatus = 80;
    public const int IdentifySuccess = 99;
    public const int Error = 9999;
}

/// <summary>The "Code" of an error notice.</summary>
internal enum ErrorCode
{
    /// <summary>
    /// Covers bad JSON, an unknown map and an invalid status; the message text tells them apart.
    /// </summary>
    Unknown = 0,
    WrongRoomPassword = 7,
    NotEnoughTicket = 8,
    NotEnoughReadyUser = 9,
    UserMustLoginBefore = 10,
    UserAuthenFail = 13,
    UserMustAuthenGameBefore = 17,
    UserExpiredTime = 21,
}
