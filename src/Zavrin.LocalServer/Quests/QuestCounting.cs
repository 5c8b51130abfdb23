using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>
/// Counts a call's effect towards the player's quests once the call has done its work: put on the routes where the
/// player really does something (a lesson passed, a run ended, an item bought or worn, a friend made, a gift sent, a
/// house liked). It runs inside the call's
/// transaction when there is one, so a retried call that is answered from the stored reply counts nothing again.
/// </summary>
internal static class QuestCounting
{
    /// <summary>What one call did: the quest actions and their target ids, read from its arguments and its result.</summary>
    public delegate IEnumerable<(int Action, string? TargetId)> Reader(EndpointFilterInvocationContext call, object? result);

    public static Func<EndpointFilterInvocationContext, EndpointFilterDelegate, ValueTask<object?>> Counts(Reader read) => async (call, next) =>
    {
        var result = await next(call);
        var done = read(call, result).ToList();
        if (done.Count == 0)
            return result;
        if (call.HttpContext.RequestServices.GetRequiredService<DbScope>().InTransaction(tx => Count(call.HttpContext, tx, done)))
            Tell(call.HttpContext);
        return result;
    };

    /// <summary>Counts what the player did, in the caller's transaction; true when some quest moved (then <see cref="Tell(HttpContext)"/> once it commits).</summary>
    public static bool Count(HttpContext http, SqliteTransaction tx, IEnumerable<(int Action, string? TargetId)> done)
    {
        var book = http.RequestServices.GetRequiredService<QuestBook>();
        var userId = http.UserId();
        return done.Aggregate(false, (moved, one) => book.Count(tx, userId, one.Action, one.TargetId) | moved);
    }

    /// <summary>Tells the player that the quests moved, after the outer transaction when one is open.</summary>
    public static void Tell(HttpContext http) => Tell(http, http.UserId());

    /// <summary>Tells <paramref name="userId"/> that the quests moved, after the outer transaction when one is open.</summary>
    public static void Tell(HttpContext http, string userId)
    {
        var notices = http.RequestServices.GetRequiredService<QuestNotices>();
        http.RequestServices.GetRequiredService<DbScope>().AfterCommit(() => notices.Renewed(userId));
    }

    /// <summary>
    /// Counts one thing that <paramref name="userId"/> did (the caller or the other party of a friendship) and tells
    /// that player once the call commits; a seed bot has no quests and counts nothing.
    /// </summary>
    public static void CountFor(HttpContext http, SqliteTransaction tx, string userId, int action, string? targetId)
    {
        if (CountFor(http.RequestServices.GetRequiredService<QuestBook>(), tx, userId, action, targetId))
            Tell(http, userId);
    }

    /// <summary>The same outside a call (a bot's later answer); true when some quest of the player moved.</summary>
    public static bool CountFor(QuestBook book, SqliteTransaction tx, string userId, int action, string? targetId) =>
        tx.Scalar("SELECT 1 FROM accounts WHERE id = $id", ("$id", userId)) is not null && book.Count(tx, userId, action, targetId);

    /// <summary>The one argument of type <typeparamref name="T"/>.</summary>
    public static T? Argument<T>(EndpointFilterInvocationContext call) where T : class => call.Arguments.OfType<T>().FirstOrDefault();

    /// <summary>Whether a JSON reply says the lesson was passed.</summary>
    public static bool Passed(object? result) => result is JsonObject reply && reply["isPass"]?.GetValue<bool>() == true;
}
