using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events.Exchange;

/// <summary>
/// Credits the exchange event's resources where the world grants a result (a passed lesson, an ended minigame run,
/// an arena match) and tells the player what came, over the realtime connection, once the grant has committed.
/// </summary>
internal sealed class ResourceDrops(ExchangeBook book, Presence presence)
{
    public const int ReceiveResource = 9000;
    public const int Learn = 2;
    public const int Minigame = 4;
    public const int Arena = 5;

    /// <summary>Drops in the caller's transaction; hand the result to <see cref="Tell"/> after it commits.</summary>
    public List<RewardItem> Drop(SqliteTransaction tx, string userId, int actionType) => book.Drop(tx, userId, actionType);

    public void Tell(string userId, List<RewardItem> dropped)
    {
        if (dropped.Count > 0 && presence.Find(userId) is { } session)
            session.Connection.Send(ReceiveResource, dropped);
    }

    /// <summary>An endpoint filter: once the call has done its work and <paramref name="did"/> says the action was done, drops for it.</summary>
    public static Func<EndpointFilterInvocationContext, EndpointFilterDelegate, ValueTask<object?>> After(int actionType, Func<object?, bool> did) =>
        async (call, next) =>
        {
            var result = await next(call);
            if (!did(result))
                return result;
            var http = call.HttpContext;
            var drops = http.RequestServices.GetRequiredService<ResourceDrops>();
            var userId = http.UserId();
            var db = http.RequestServices.GetRequiredService<DbScope>();
            var dropped = db.InTransaction(tx => drops.Drop(tx, userId, actionType));
            db.AfterCommit(() => drops.Tell(userId, dropped));
            return result;
        };
}
