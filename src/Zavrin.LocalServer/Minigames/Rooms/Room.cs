using System.Security.Cryptography;
using System.Text;

namespace Zavrin.LocalServer.Minigames.Rooms;

/// <summary>The status of a room, as the room list and the room info tell it.</summary>
internal enum RoomStatus
{
    Open = 0,
    Close = 1,
    Finish = 2,
    Playing = 3,
    Pause = 4,
    Ready = 5,
}

/// <summary>One member of a room.</summary>
internal sealed class RoomMember(string userId, bool viewer, bool bot, int index)
{
    public string UserId { get; } = userId;
    public bool IsViewer { get; set; } = viewer;
    public bool IsBot { get; } = bot;
    public int Index { get; } = index;
    public bool IsConnected { get; set; } = bot;

    /// <summary>A bot the world seated for one match only; it leaves with the match.</summary>
    public bool Filler { get; init; }
}

/// <summary>
/// A room of a multiplayer game. Its password never leaves the server except to its creator; who may enter
/// without it is decided by invitations the server recorded itself. Every change happens under the room's lock.
/// </summary>
internal sealed class Room(Guid id, int gameType, string name, string password, int maxPlayer)
{
    public const int MaxViewers = 10;

    private readonly byte[] _password = Encoding.UTF8.GetBytes(password);

    public object Gate { get; } = new();
    public Guid Id { get; } = id;
    public int GameType { get; } = gameType;
    public string Name { get; } = name;
    public int MaxPlayer { get; } = maxPlayer;
    public string? OwnerId { get; set; }

    /// <summary>Who created the room over the core service; none for the world's own rooms.</summary>
    public string? CreatorId { get; init; }
    public RoomStatus Status { get; set; }
    public int Subject { get; init; }
    public int Grade { get; init; }
    public int NumberQuestion { get; init; }
    public string? EventId { get; init; }
    public string? Metadata { get; init; }
    public List<RoomMember> Members { get; } = [];

    /// <summary>Users invited into the room and until when the invitation admits them.</summary>
    public Dictionary<string, DateTimeOffset> Invitations { get; } = new(StringComparer.Ordinal);

    /// <summary>The running match, while there is one.</summary>
    public Match? Match { get; set; }

    public bool HasPassword => _password.Length > 0;

    /// <summary>Whether the typed text is the password, compared in constant time.</summary>
    public bool PasswordMatches(string? typed) =>
        !HasPassword || CryptographicOperations.FixedTimeEquals(_password, Encoding.UTF8.GetBytes(typed ?? string.Empty));

    /// <summary>The password, for the one who created the room.</summary>
    public string PasswordForCreator => Encoding.UTF8.GetString(_password);

    public IEnumerable<RoomMember> Players => Members.Where(member => !member.IsViewer);

    public RoomMember? Member(string userId) => Members.FirstOrDefault(member => member.UserId == userId);

    public int NextIndex() => Enumerable.Range(0, MaxPlayer + MaxViewers).First(i => Members.All(member => member.Index != i));
}

/// <summary>A running match: its id and the opaque ticket each member authenticates its game connection with.</summary>
internal sealed class Match(string id, IReadOnlyDictionary<string, string> ticketsByUser)
{
    public string Id { get; } = id;
    public IReadOnlyDictionary<string, string> TicketsByUser { get; } = ticketsByUser;
}
