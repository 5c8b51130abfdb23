namespace Zavrin.SslSocket.Response;

/// <summary>Where a user leaving the main screen went, as <see cref="LeaveMainScreenResponse"/> tells it.</summary>
public enum UserState
{
    NONE = 0,
    LOGIN = 1,
    LOGOUT = 2,
    USER_ONLINE = 5,
    USER_DISCONNECT = 6,
    IN_COMMON_REGIONS = 7,
    IN_ROOM = 8,
    IN_TEAM = 9,
    IN_GAME_REGIONS = 10,
    USER_OFFLINE = 11,
}
