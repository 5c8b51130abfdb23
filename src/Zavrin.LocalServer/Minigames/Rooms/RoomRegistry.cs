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
                Seeded = true,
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

    /// <summary>How long a room nobody entered waits for its creator.</summary>
    public static readonly TimeSpan EmptyGrace = TimeSpan.FromMinutes(1);

    /// <summary>How long a closed or finished room stays for its members to read its end.</summary>
    public static readonly TimeSpan FinishedGrace = TimeSpan.FromMinutes(10);

    /// <summary>The longest a room lives: no match and no wait lasts this long.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromHours(2);

    private static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(1);
    private DateTimeOffset _lastSweep = DateTimeOffset.MinValue;

    /// <summary>
    /// Removes the rooms that are over: those nobody is in past <see cref="EmptyGrace"/>, closed or finished ones past
    /// <see cref="FinishedGrace"/> and every one past <see cref="StaleAfter"/>; a running match keeps its room until then.
    /// Runs at most once a second, however often it is asked.
    /// </summary>
    public void Sweep(DateTimeOffset now)
    {
        lock (_orderGate)
        {
            if (now - _lastSweep < SweepEvery)
                return;
            _lastSweep = now;
        }
        var gone = new HashSet<Guid>();
        foreach (var room in _rooms.Values.Where(room => !room.Seeded))
        {
            lock (room.Gate)
            {
                var age = now - room.CreatedAt;
                var over = age > StaleAfter
                    || (room.Status is not (RoomStatus.Playing or RoomStatus.Pause)
                        && ((age > EmptyGrace && room.Members.All(member => member.IsBot))
                            || (age > FinishedGrace && room.Status is RoomStatus.Close or RoomStatus.Finish)));
                if (!over)
                    continue;
                foreach (var member in room.Members)
                    Leave(member.UserId, room);
                _rooms.TryRemove(room.Id, out _);
                gone.Add(room.Id);
            }
        }
        if (gone.Count > 0)
            lock (_orderGate)
                _order.RemoveAll(gone.Contains);
    }

    /// <summary>The rooms an account created that are still there.</summary>
    public int CreatedBy(string userId) => _rooms.Values.Count(room => room.CreatorId == userId);

    /// <summary>
    /// The open rooms a user created that nobody has entered yet, of the games <paramref name="counts"/> names: each
    /// waits for its creator to enter it as a player.
    /// </summary>
    public int AwaitingCreator(string userId, Func<int, bool> counts) => _rooms.Values.Count(room =>
    {
        if (room.CreatorId != userId || !counts(room.GameType))
            return false;
        lock (room.Gate)
            return room.Status == RoomStatus.Open && !room.Entered;
    });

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
