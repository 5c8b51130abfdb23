using System.Collections.Concurrent;
using System.Text.Json;

namespace Zavrin.LocalServer.Minigames.Rooms;

/// <summary>The rooms of the multiplayer games, seeded ones first, and which room each user is in.</summary>
internal sealed class RoomRegistry
{
    private readonly ConcurrentDictionary<Guid, Room> _rooms = new();
    private readonly ConcurrentDictionary<string, Guid> _roomOf = new(StringComparer.Ordinal);
    private readonly List<Guid> _order = [];
    private readonly Lock _orderGate = new();

    public static RoomRegistry Load(string seedFolder)
    {
        var registry = new RoomRegistry();
        using var stream = File.OpenRead(Path.Combine(seedFolder, "rooms.json"));
        var seed = JsonSerializer.Deserialize<SeedRooms>(stream) ?? throw new InvalidDataException("rooms.json is empty.");
        foreach (var entry in seed.Rooms)
        {
            var room = new Room(entry.Id, entry.GameType, entry.RoomName, entry.Password ?? string.Empty, entry.MaxPlayer)
            {
                Status = (RoomStatus)entry.Status,
                Subject = entry.Subject,
                Grade = entry.Grade,
                NumberQuestion = entry.NumberQuestion,
                Metadata = entry.Metadata,
            };
            foreach (var bot in entry.Members)
                room.Members.Add(new RoomMember(bot, viewer: false, bot: true, room.NextIndex()));
            room.OwnerId = entry.Members.FirstOrDefault();
            registry.Add(room);
        }
        return registry;
    }

    public void Add(Room room)
    {
        _rooms[room.Id] = room;
        lock (_orderGate)
            _order.Add(room.Id);
    }

    public Room? Find(Guid id) => _rooms.GetValueOrDefault(id);

    public Room? Find(string? id) => Guid.TryParse(id, out var guid) ? Find(guid) : null;

    public Room? RoomOf(string userId) => _roomOf.TryGetValue(userId, out var id) ? Find(id) : null;

    public void Enter(string userId, Room room) => _roomOf[userId] = room.Id;

    public void Leave(string userId, Room room) => _roomOf.TryRemove(new KeyValuePair<string, Guid>(userId, room.Id));

    /// <summary>The newest rooms first, of one game, whose names contain the search text.</summary>
    public List<Room> List(int gameType, string? search)
    {
        List<Guid> order;
        lock (_orderGate)
            order = [.. _order];
        order.Reverse();
        return order.Select(Find).OfType<Room>()
            .Where(room => room.GameType == gameType)
            .Where(room => string.IsNullOrWhiteSpace(search) || room.Name.Contains(search.Trim(), StringComparison.CurrentCultureIgnoreCase))
            .ToList();
    }

    private sealed record SeedRooms(List<SeedRoom> Rooms);

    private sealed record SeedRoom(Guid Id, string RoomName, int GameType, string? Password, int Status, int MaxPlayer, int Subject, int Grade,
        int NumberQuestion, List<string> Members, string? Metadata);
}
