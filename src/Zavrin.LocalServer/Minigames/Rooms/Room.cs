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

    /// <summary>A room of the seed, which stays for the world's life; every other room goes once it is done or forgotten.</summary>
    public bool Seeded { get; init; }

    public DateTimeOffset CreatedAt { get; init; }
    public RoomStatus Status { get; set; }
    public int Subject { get; init; }
    public int Grade { get; init; }
    public int NumberQuestion { get; init; }
    public string? EventId { get; init; }
    public string? Metadata { get; init; }
    public List<RoomMember> Members { get; } = [];

    /// <summary>Whether an account has entered the room: until then it waits for its creator.</summary>
    public bool Entered { get; set; }

    /// <summary>When the world starts the room by itself (the knock-out rooms); none for rooms their owner starts.</summary>
    public DateTimeOffset? StartsAt { get; set; }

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

    /// <summary>The first free place number: players stand on places 1 to the player limit, viewers are numbered after them.</summary>
    public int NextIndex(bool viewer = false) =>
        Enumerable.Range(viewer ? MaxPlayer + 1 : 1, MaxPlayer + MaxViewers).First(i => Members.All(member => member.Index != i));
}

/// <summary>
/// A running match: its id and the opaque ticket each member authenticates its game connection with; one who enters
/// the running match gets a ticket of their own.
/// </summary>
internal sealed class Match(string id, Dictionary<string, string> ticketsByUser)
{
    public string Id { get; } = id;
    public Dictionary<string, string> TicketsByUser { get; } = ticketsByUser;
}
