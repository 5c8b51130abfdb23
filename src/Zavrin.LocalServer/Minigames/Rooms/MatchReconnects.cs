using System.Collections.Concurrent;

namespace Zavrin.LocalServer.Minigames.Rooms;

/// <summary>
/// The logins whose realtime connection dropped while their match ran. The same login asking for its server again
/// is reconnecting and is sent back into its match once identified; a new login of the account starts afresh.
/// </summary>
internal sealed class MatchReconnects(RoomRegistry rooms, Realtime.Presence presence)
{
    private readonly ConcurrentDictionary<Guid, (string User, Guid Room)> _dropped = new();

    /// <summary>Remembers a login's drop when its user is in a match that still runs.</summary>
    public void Dropped(Guid sessionId, string userId)
    {
        if (sessionId != Guid.Empty && rooms.RoomOf(userId) is { } room && Running(room))
            _dropped[sessionId] = (userId, room.Id);
    }

    /// <summary>
    /// Whether this login of this user dropped out of a match that still runs and holds the user: its drop is known,
    /// or the world still holds the connection the client has already found dead.
    /// </summary>
    public bool IsReconnect(Guid sessionId, string userId) =>
        Match(sessionId, userId) is not null
        || (presence.Find(userId) is { } held && held.SessionId == sessionId && rooms.RoomOf(userId) is { } room && Running(room));

    /// <summary>The match this login comes back to, forgotten once taken; none for a fresh login or an ended match.</summary>
    public Room? Take(Guid sessionId, string userId)
    {
        var room = Match(sessionId, userId);
        _dropped.TryRemove(sessionId, out _);
        return room;
    }

    private Room? Match(Guid sessionId, string userId) =>
        _dropped.TryGetValue(sessionId, out var drop) && drop.User == userId && rooms.RoomOf(userId) is { } room && room.Id == drop.Room && Running(room)
            ? room
            : null;

    private static bool Running(Room room) => room.Status is RoomStatus.Playing or RoomStatus.Pause;
}
