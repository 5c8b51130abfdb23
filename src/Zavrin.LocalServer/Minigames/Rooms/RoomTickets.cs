using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames.Rooms;

/// <summary>
/// The entry tickets of the games whose configuration names one: a player needs them to create or enter a room of
/// the game, and they are spent as the match starts, once per match.
/// </summary>
internal sealed class RoomTickets(Database database, RoomSettings settings)
{
    public bool Holds(string userId, int gameType) =>
        settings.Ticket(gameType) is not { } ticket || database.Read(tx => Inventory.Owned(tx, userId, ticket.ItemId)) >= ticket.Number;

    /// <summary>Takes the match's tickets from each player; gives those who no longer held them.</summary>
    public List<string> Spend(IEnumerable<string> userIds, int gameType)
    {
        if (settings.Ticket(gameType) is not { } ticket)
            return [];
        return database.Transact(tx => userIds.Where(id => !Inventory.Take(tx, id, ticket.ItemId, ticket.Number)).ToList());
    }
}
