namespace Zavrin.SslSocket.Response;

/// <summary>What a <see cref="SystemMessage"/> between the realtime servers is about.</summary>
public enum SystemMessageType
{
    None = 0,
    Hello = 1,
    Authenticated = 2,
    FORWARD_MESSAGE_CHANNEL = 3,
    FORWARD_MESSAGE_USER = 4,
    USER_STATE_UPDATE = 5,
    MAP_STATE_UPDATE = 6,
    ROOM_STATE_UPDATE = 7,
}
