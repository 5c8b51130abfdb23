/*
 * Maps the routes through which a signed-in player looks up users and changes their own state.
 * Handlers do their database work inside db.Read or db.InTransaction and hand the open transaction
 * to the stores, so that an account check and the work that depends on it share one transaction.
 * Subject resolves the user a public read names, account or bot, while Own loads only the caller's
 * account. Refusals leave the handlers as a thrown ApiException, not as a return value.
 */
using Microsoft.AspNetCore.Mvc;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Rest;

/// <summary>
/// The core service's calls about users: records of other users, histories, achievements, avatar frames,
/// relationships, notices read and red dots seen. Reads may name another user (a profile is public);
/// every change acts for the token's user only.
/// </summary>
internal static class UsersApi
{
    public static void Map(IEndpointRouteBuilder app)
    {
        // The empty prefix leaves the paths as written; the group exists so that a route mapped on
        // it gets RequireUserFilter. One mapped on app directly would skip that check.
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        // A read sent as a POST for its body: it takes no write lock and keeps no reply.
        user.MapPost("/account/users/get-list", (HttpContext http, GetUsersRequest body, UserDirectory directory, Database database) =>
                Social.FriendStore.WithRequestMessages(database, http.UserId(), directory.Get(body.UserIds)))
            .WithMetadata(IdempotentWrites.NotStored);

        user.MapGet("/account/users/histories", (HttpContext http, DbScope db, AccountStore accounts, SeedData seed,
                HistoryStore histories, [FromQuery] string? userId, [FromQuery] int? pageIndex, [FromQuery] int? pageSize) =>
            db.Read(tx =>
            {
                // Only a missing userId falls back to the caller; an empty one is looked up as
                // sent. An unknown id ends here with 404, before any history is read.
                var (subject, _) = Subject(tx, accounts, seed, userId ?? http.UserId());
                // Pages count from 1 here: index 3 with size 50 skips (3 - 1) * 50 = 100 entries,
                // and index 0 or none gives page 1.
                return histories.Page(tx, subject, Page.Of(pageIndex, pageSize, first: 1));
            }));

        user.MapGet("/achievement", (HttpContext http, DbScope db, AccountStore accounts, SeedData seed,
                AchievementService achievements, [FromQuery] string? userId) =>
            db.Read(tx =>
            {
                // The level comes with the id because a bot has no account row to read it from
                // later.
                var (subject, level) = Subject(tx, accounts, seed, userId ?? http.UserId());
                // Two users go in: the subject whose achievements are read, and the caller who is
                // asking.
                return achievements.For(tx, subject, level, http.UserId(), CoreApi.Language(http));
            }));
        user.MapGet("/achievement/get-list", (HttpContext http, AchievementService achievements) =>
            achievements.Catalogue(CoreApi.Language(http)));

        user.MapGet("/account/users/avatar-frame", (HttpContext http, DbScope db, AccountStore accounts, AvatarFrameService frames) =>
            db.Read(tx => frames.For(tx, http.UserId(), Own(tx, accounts, http).Level, CoreApi.Language(http))));
        user.MapPut("/account/users/avatar-frame/{frameId}", (HttpContext http, string frameId, DbScope db,
                AccountStore accounts, AvatarFrameService frames, PresenceNotices notices, UserDirectory directory) =>
            {
                // The level passed to Wear is read in the same transaction as the change, and the
                // account is returned too, for the notice below.
                var (worn, account) = db.InTransaction(tx =>
                {
                    var account = Own(tx, accounts, http);
                    return (frames.Wear(tx, account.Id, account.Level, frameId), account);
                });
                // The account was read before Wear ran, so the notice is built from a copy
                // carrying the new frame.
                db.AfterCommit(() => notices.UserInfoChanged(
                    directory.WithPresence((account with { AvatarFrame = worn }).ToPublicModel())));
                // A JSON string, not plain text: the client reads every reply as JSON.
                return TypedResults.Json(worn, ApiJson.Options);
            });

        user.MapPost("/notification/mark-as-read/{notificationId}", (HttpContext http, string notificationId, DbScope db,
                NotificationStore notifications) =>
            db.InTransaction(tx => notifications.MarkRead(tx, http.UserId(), notificationId)
                ? true
                : throw new ApiException(StatusCodes.Status404NotFound, "NOTIFICATION_NOT_FOUND")));
        user.MapPost("/notification/seen-red-dot-v2", (HttpContext http, SeenRedDotCommand body, DbScope db, RedDotStore redDots) =>
            {
                // Checked before a transaction is opened. A ReferId of exactly the maximum length
                // and a Type of 0 both pass.
                if (string.IsNullOrEmpty(body.ReferId) || body.ReferId.Length > RedDotStore.MaxReferIdLength || body.Type < 0)
                {
                    throw ApiException.Refused("INVALID_RED_DOT");
                }
                db.InTransaction(tx =>
                {
                    redDots.MarkSeen(tx, http.UserId(), body.Type, body.ReferId);
                    return true;
                });
                return true;
            });
    }

    /// <summary>
    /// Answers 404 when the token's user has no account row, so callers never handle null.
    /// </summary>
    private static AccountRecord Own(SqliteTransaction tx, AccountStore accounts, HttpContext http) =>
        accounts.Get(tx, http.UserId()) ?? throw new ApiException(StatusCodes.Status404NotFound, "USER_NOT_FOUND");

    /// <summary>The user a public read is about, an account or a seed bot, with the user's level.</summary>
    private static (string Id, int Level) Subject(SqliteTransaction tx, AccountStore accounts, SeedData seed, string id)
    {
        // Accounts are tried before bots, so an account wins if both had the same id.
        if (accounts.Get(tx, id) is { } account)
        {
            return (account.Id, account.Level);
        }
        return seed.FindBot(id) is { } bot
            ? (bot.Id, bot.Level)
            : throw new ApiException(StatusCodes.Status404NotFound, "USER_NOT_FOUND");
    }
}
