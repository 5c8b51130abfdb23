using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.Rooms;

/// <summary>
/// The entry tickets of the games whose configuration names one: a player needs them to create or enter a room of
/// the game, and they are spent as the match starts, once per match.
/// </summary>
internal sealed class RoomTickets(Database database, RoomSettings settings)
{
    /// <summary>The refusal a player without the tickets is given, in the words of the realtime refusal.</summary>
    public const string NotEnough = "JOIN_ROOM_DO_NOT_ENOUGH_TICKET";

    /// <summary>The arena's entry ticket, the item its game configuration names.</summary>
    public const string ArenaTicketId = "5f3b8c2e-9a41-4d7e-b6f0-2c1e8d4a7b93";

    /// <summary>
    /// The schema step that carries arena tickets held under the item's old text id over to its GUID, the form a
    /// room's required item is sent in; unopened mail keeps its attachments too.
    /// </summary>
    public const string ArenaTicketIdStep = $"""
        INSERT INTO inventory (user_id, item_id, amount)
            SELECT user_id, '{ArenaTicketId}', amount FROM inventory WHERE item_id = 'ticket-arena'
            ON CONFLICT (user_id, item_id) DO UPDATE SET amount = amount + excluded.amount;
        DELETE FROM inventory WHERE item_id = 'ticket-arena';
        UPDATE mail_attachments SET item_id = '{ArenaTicketId}' WHERE item_id = 'ticket-arena';
        """;

    private readonly Lock _creating = new();

    public bool Holds(string userId, int gameType) => Holds(userId, gameType, rooms: 1);

    /// <summary>Whether the user holds the tickets of <paramref name="rooms"/> entries of the game.</summary>
    private bool Holds(string userId, int gameType, int rooms) =>
        settings.Ticket(gameType) is not { } ticket || database.Read(tx => Inventory.Owned(tx, userId, ticket.ItemId)) >= (long)ticket.Number * rooms;

    /// <summary>
    /// Opens a room for its creator when they hold the tickets of one more entry than the rooms <paramref name="waiting"/>
    /// counts as already waiting for them. Creations are checked one at a time, so two at once cannot both count on the
    /// same ticket; nothing is spent until the room's match starts.
    /// </summary>
    public void Create(string userId, int gameType, Func<int> waiting, Action open)
    {
        lock (_creating)
        {
            if (!Holds(userId, gameType, waiting() + 1))
                throw new ApiException(StatusCodes.Status417ExpectationFailed, NotEnough);
            open();
        }
    }

    /// <summary>Whether two games' rooms are paid with the same ticket item.</summary>
    public bool SameTicket(int gameType, int otherGameType) =>
        settings.Ticket(gameType) is { } ticket && settings.Ticket(otherGameType)?.ItemId == ticket.ItemId;

    /// <summary>Takes the match's tickets from each player; gives those who no longer held them.</summary>
    public List<string> Spend(IEnumerable<string> userIds, int gameType)
    {
        if (settings.Ticket(gameType) is not { } ticket)
            return [];
        return database.Transact(tx => userIds.Where(id => !Inventory.Take(tx, id, ticket.ItemId, ticket.Number)).ToList());
    }
}
