using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// What the REST and realtime layers tell the features above them, one set per runtime: a feature that wants the
/// news subscribes while it is up, and news that nobody hears is dropped.
/// </summary>
public sealed class NetNews
{
    /// <summary>The current runtime's news, held beside net's view of the app.</summary>
    public static NetNews Current => EngineRuntime.Current.GetSystem<NetApp>()?.News
        ?? throw new InvalidOperationException("The start-up gave this runtime no NetApp.");

    /// <summary>The server refused to let the player into a room: its password was wrong.</summary>
    public event Action? RoomPasswordRefused;

    /// <summary>The server refused to start the room's game: too few players were ready (the server's text).</summary>
    public event Action<string?>? NotEnoughReadyPlayers;

    /// <summary>The realtime server starts this session anew while a multiplayer game is open: its room is gone.</summary>
    public event Action? RoomLost;

    /// <summary>The player joined a room and the room's scene has loaded.</summary>
    public event Action<RoomInfoResponse>? RoomJoined;

    /// <summary>Another player entered the player's room.</summary>
    public event Action<RoomMateJoinResponse>? OtherJoinedRoom;

    /// <summary>Another player left the city (went silent, home or quit): their character is gone.</summary>
    public event Action<string>? PlayerLeftCity;

    /// <summary>A dropped offline call's effect on the bag is undone: that many of the item back in, or out when negative.</summary>
    public event Action<string, int>? BagChangeUndone;

    internal void TellRoomPasswordRefused() => RoomPasswordRefused?.Invoke();

    internal void TellNotEnoughReadyPlayers(string? message) => NotEnoughReadyPlayers?.Invoke(message);

    internal void TellRoomLost() => RoomLost?.Invoke();

    internal void TellRoomJoined(RoomInfoResponse room) => RoomJoined?.Invoke(room);

    internal void TellOtherJoinedRoom(RoomMateJoinResponse mate) => OtherJoinedRoom?.Invoke(mate);

    internal void TellPlayerLeftCity(string userId) => PlayerLeftCity?.Invoke(userId);

    internal void TellBagChangeUndone(string itemId, int count) => BagChangeUndone?.Invoke(itemId, count);
}
