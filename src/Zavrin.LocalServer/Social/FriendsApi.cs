using System.ComponentModel.DataAnnotations;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Quests;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Social;

internal sealed record FriendBody([property: MaxLength(FieldLimits.Id)] string? friendId, [property: MaxLength(200)] string? content, bool accepted);

internal sealed record GiftBody([property: MaxLength(FieldLimits.Id)] string? friendId, [property: MaxLength(FieldLimits.Id)] string? userId,
    [property: MaxLength(FieldLimits.Id)] string? giftId);

internal sealed record GiftReward(List<Shop.RewardItem> data);

/// <summary>
/// Friends: the search, requests and their answers, unfriending and the daily gift. The acting user is always the
/// token's, the other party always the body's <c>friendId</c>; every change is told to the other party when online.
/// Seed bots take part: a request sent to one is accepted a moment later, as a friend would. A friend made and a gift
/// sent count toward the players' quests. Neither side of a friendship goes past the friends cap, nobody has more
/// than the cap of requests waiting, and requests are limited per sender and per target.
/// </summary>
internal static class FriendsApi
{
    public const int GiftGold = 10;
    private const int SearchPageSize = 50;
    private static readonly TimeSpan BotAnswerDelay = TimeSpan.FromSeconds(2);

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        user.MapGet("/friend/friends-v2", (HttpContext http, DbScope db, SocialSeed social, TimeProvider time) =>
            db.ReadPrepared(tx => SocialSeed.Seeded(tx, http.UserId()), tx => social.Ensure(tx, http.UserId(), time.GetUtcNow()),
                tx => FriendStore.Ids(tx, http.UserId(), time.GetUtcNow())));
        user.MapGet("/friend/friends", (HttpContext http, DbScope db, UserDirectory directory, SeedData seed, SocialSeed social, TimeProvider time,
                [FromQuery] string? filter, [FromQuery] bool? friendOnly, [FromQuery] int? pageIndex, [FromQuery] int? pageSize) =>
            Search(http.UserId(), db, directory, seed, social, time, filter, friendOnly == true, Page.Of(pageIndex, Math.Min(pageSize ?? SearchPageSize, SearchPageSize), first: 1)));
        user.MapPost("/friend/friend-request", (HttpContext http, FriendBody body, DbScope db, SeedData seed, SocialNotices notices,
                UserDirectory directory, Database database, QuestBook quests, QuestNotices questNotices, FriendRequestLimits limits,
                ChatModeration moderation, TimeProvider time) =>
            {
                var friend = Other(body.friendId);
                limits.Take(http.UserId(), friend);
                return Request(http, new RequestWords(friend, body.content, moderation), db, database, seed, notices, directory,
                    new BotAnswer(quests, questNotices), time);
            }).StartsPlay();
        user.MapPut("/friend/cancel", (HttpContext http, FriendBody body, DbScope db, SocialNotices notices, UserDirectory directory) =>
            Cancel(http.UserId(), Other(body.friendId), db, notices, directory));
        user.MapPut("/friend/friend-reply", (HttpContext http, FriendBody body, DbScope db, SocialNotices notices, TimeProvider time) =>
            Reply(http, Other(body.friendId), body.accepted, db, notices, time));
        user.MapPut("/friend/unfriend", (HttpContext http, FriendBody body, DbScope db, SocialNotices notices) =>
        {
            var me = http.UserId();
            var friend = Other(body.friendId);
            db.InTransaction(tx =>
            {
                if (FriendStore.Relation(tx, me, friend).Status != FriendStore.Accepted)
                    throw ApiException.Refused("FRIEND_NOT_FOUND");
                FriendStore.Unlink(tx, me, friend);
                return true;
            });
            db.AfterCommit(() => notices.Tell(friend, SocialNotices.Unfriend, new FriendIdNotice(me)));
            return true;
        });
        user.MapPost("/send-gift", (HttpContext http, GiftBody body, DbScope db, SocialNotices notices, TimeProvider time) =>
        {
            var me = http.UserId();
            var friend = Other(body.friendId);
            db.InTransaction(tx =>
            {
                if (FriendStore.Relation(tx, me, friend).Status != FriendStore.Accepted)
                    throw ApiException.Refused("FRIEND_NOT_FOUND");
                if (tx.Execute("INSERT OR IGNORE INTO friend_gifts (sender_id, receiver_id, day) VALUES ($s, $r, $d)",
                        ("$s", me), ("$r", friend), ("$d", FriendStore.Day(time.GetUtcNow()))) == 0)
                    throw ApiException.Refused("GIFT_ALREADY_SENT");
                QuestCounting.CountFor(http, tx, me, QuestAction.SendGiftFriend, friend);
                return true;
            });
            db.AfterCommit(() => notices.Tell(friend, SocialNotices.FriendSentGift, new FriendIdNotice(me)));
            return true;
        });
        user.MapPost("/receive-gift", (HttpContext http, GiftBody body, DbScope db, TimeProvider time) =>
        {
            var me = http.UserId();
            var friend = Other(body.friendId);
            return db.InTransaction(tx =>
            {
                // The update is the claim: a second call, or a parallel one, finds the gift taken and gets nothing.
                var taken = tx.Execute("UPDATE friend_gifts SET taken = 1 WHERE sender_id = $s AND receiver_id = $r AND taken = 0",
                    ("$s", friend), ("$r", me));
                if (taken == 0)
                    throw ApiException.Refused("GIFT_NOT_FOUND");
                var reward = new Shop.RewardItem(0, null, null, GiftGold * taken);
                Shop.BoxOpening.Grant(tx, me, reward);
                return new GiftReward([reward]);
            });
        });
    }

    private static string Other(string? friendId) =>
        string.IsNullOrWhiteSpace(friendId) ? throw ApiException.Refused("FRIEND_ID_REQUIRED") : friendId;

    private static bool Exists(SqliteTransaction tx, SeedData seed, string id) =>
        seed.FindBot(id) is not null || tx.Scalar("SELECT 1 FROM accounts WHERE id = $id", ("$id", id)) is not null;

    private static JsonObject Search(string me, DbScope db, UserDirectory directory, SeedData seed, SocialSeed social, TimeProvider time,
        string? filter, bool friendOnly, Page page)
    {
        var text = (filter ?? string.Empty).Trim();
        var (ids, relations) = db.InTransaction(tx =>
        {
            social.Ensure(tx, me, time.GetUtcNow());
            var relations = FriendStore.Relations(tx, me);
            var found = new List<string>();
            if (text.Length > 0)
            {
                // The filter is a LIKE pattern's literal part: its wildcards are escaped.
                var pattern = "%" + text.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_") + "%";
                using var command = tx.Command("""
                    SELECT id FROM accounts WHERE id <> $me AND character_created = 1 AND display_name LIKE $p ESCAPE '\'
                    ORDER BY display_name LIMIT 500
                    """, ("$me", me), ("$p", pattern));
                using var reader = command.ExecuteReader();
                while (reader.Read())
                    found.Add(reader.GetString(0));
                found.AddRange(seed.BotUsers.Where(bot => bot.DisplayName.Contains(text, StringComparison.CurrentCultureIgnoreCase)).Select(bot => bot.Id));
            }
            return (found, relations);
        });
        if (friendOnly)
            ids = ids.Where(id => relations.GetValueOrDefault(id).Status == FriendStore.Accepted).ToList();
        var shown = directory.Get(ids.Skip(page.Skip).Take(page.Size).ToList());
        var friends = new JsonArray();
        foreach (var user in shown)
            friends.Add(WithRelation(user, relations.GetValueOrDefault(user.UserId!)));
        return new JsonObject
        {
            ["Paged"] = JsonSerializer.SerializeToNode(new PagedInfo(page.Index, page.Size, page.TotalPages(ids.Count), ids.Count), WireJson.Options),
            ["friends"] = friends,
            ["Status"] = 0,
            ["CountFriendOnl"] = shown.Count(user => user.IsOnline),
        };
    }

    /// <summary>A public record with the relation to the asking player.</summary>
    public static JsonObject WithRelation(UserModel user, (int Status, bool Mine) relation)
    {
        var node = (JsonObject)JsonSerializer.SerializeToNode(user, WireJson.Options)!;
        // The game reads a found user's id from this field.
        node["friendId"] = user.UserId;
        node["FriendStatus"] = relation.Status;
        node["IsMyRequest"] = relation.Mine;
        return node;
    }

    /// <summary>What a bot's later yes needs to count the new friend toward the player's quests.</summary>
    private sealed record BotAnswer(QuestBook Quests, QuestNotices Notices);

    /// <summary>A request's target and the words the child wrote with it, with the chat's checks they pass.</summary>
    private sealed record RequestWords(string Friend, string? Content, ChatModeration Moderation)
    {
        /// <summary>
        /// The words as another child may read them: markup cleaned and blocked words masked, which counts toward a
        /// chat ban like any message; none while a ban runs or when nothing is left.
        /// </summary>
        public string? Checked(SqliteTransaction tx, string me) =>
            Moderation.Conduct.Ban(tx, me) is null ? Moderation.Check(tx, me, Content, claimedBad: false)?.Text : null;
    }

    private static bool Request(HttpContext http, RequestWords words, DbScope db, Database database, SeedData seed, SocialNotices notices, UserDirectory directory,
        BotAnswer answer, TimeProvider time)
    {
        var me = http.UserId();
        var friend = words.Friend;
        if (friend == me)
            throw ApiException.Refused("FRIEND_SELF");
        var (acceptedAtOnce, message) = db.InTransaction(tx =>
        {
            if (!Exists(tx, seed, friend))
                throw new ApiException(StatusCodes.Status404NotFound, "USER_NOT_FOUND");
            var (status, mine) = FriendStore.Relation(tx, me, friend);
            if (status == FriendStore.Accepted)
                throw ApiException.Refused("FRIEND_ALREADY");
            // Both asked each other: that is a yes from both.
            var both = status == FriendStore.Requested && !mine;
            if (both)
                FriendStore.CheckRoomFor(tx, me, friend);
            else if (FriendStore.FriendCount(tx, me) >= FriendStore.MaxFriends)
                throw ApiException.Refused("FRIEND_LIST_FULL");
            else if (status == FriendStore.None && FriendStore.SentRequestCount(tx, me) >= FriendStore.MaxSentRequests)
                throw ApiException.Refused("FRIEND_REQUESTS_FULL");
            if (both)
            {
                FriendStore.Link(tx, me, friend, FriendStore.Accepted, null, time.GetUtcNow());
                Befriended(http, tx, me, friend);
                return (true, null);
            }
            // A request's words are a private message: a child whose parents turned private chat off gets the request alone.
            var message = ChatSwitches.HearsPrivate(tx, friend) ? words.Checked(tx, me) : null;
            FriendStore.Link(tx, me, friend, FriendStore.Requested, me, time.GetUtcNow(), message);
            return (false, message);
        });
        if (acceptedAtOnce)
        {
            db.AfterCommit(() => notices.Tell(friend, SocialNotices.AcceptRequest, new FriendIdNotice(me)));
            return true;
        }
        if (seed.FindBot(friend) is not null)
        {
            db.AfterCommit(() => _ = BotAccepts(database, me, friend, notices, answer, time));
            return true;
        }
        var requester = directory.Get([me]).FirstOrDefault();
        if (requester is not null)
            db.AfterCommit(() => notices.Tell(friend, SocialNotices.NewRequest, SocialNotices.About(requester, message)));
        return true;
    }

    /// <summary>
    /// Answers the requests to bots still waiting from the world's last run (one stopped before a bot's moment was up),
    /// each a moment from now.
    /// </summary>
    public static void ResumeBotAnswers(IServiceProvider services)
    {
        var database = services.GetRequiredService<Database>();
        var seed = services.GetRequiredService<SeedData>();
        var answer = new BotAnswer(services.GetRequiredService<QuestBook>(), services.GetRequiredService<QuestNotices>());
        var notices = services.GetRequiredService<SocialNotices>();
        var time = services.GetRequiredService<TimeProvider>();
        var waiting = database.Read(tx =>
        {
            using var command = tx.Command("SELECT user_id, other_id FROM friend_links WHERE status = $requested AND mine = 1",
                ("$requested", FriendStore.Requested));
            using var reader = command.ExecuteReader();
            var pairs = new List<(string Me, string Bot)>();
            while (reader.Read())
                pairs.Add((reader.GetString(0), reader.GetString(1)));
            return pairs;
        });
        foreach (var (me, bot) in waiting.Where(pair => seed.FindBot(pair.Bot) is not null))
            _ = BotAccepts(database, me, bot, notices, answer, time);
    }

    /// <summary>A bot answers a request as a friend would: yes, a moment later, told like any accepted request.</summary>
    private static async Task BotAccepts(Database database, string me, string bot, SocialNotices notices, BotAnswer answer, TimeProvider time)
    {
        await Task.Delay(BotAnswerDelay, time);
        var (accepted, moved) = database.Transact(tx =>
        {
            var (status, mine) = FriendStore.Relation(tx, me, bot);
            // A bot is everyone's friend and keeps no count of its own; the player's list may have filled meanwhile.
            if (status != FriendStore.Requested || !mine || FriendStore.FriendCount(tx, me) >= FriendStore.MaxFriends)
                return (false, false);
            FriendStore.Link(tx, me, bot, FriendStore.Accepted, null, time.GetUtcNow());
            return (true, QuestCounting.CountFor(answer.Quests, tx, me, QuestAction.AddFriend, bot));
        });
        if (accepted)
            notices.Tell(me, SocialNotices.AcceptRequest, new FriendIdNotice(bot));
        if (moved)
            answer.Notices.Renewed(me);
    }

    /// <summary>A new friendship counts for both players.</summary>
    private static void Befriended(HttpContext http, SqliteTransaction tx, string me, string friend)
    {
        QuestCounting.CountFor(http, tx, me, QuestAction.AddFriend, friend);
        QuestCounting.CountFor(http, tx, friend, QuestAction.AddFriend, me);
    }

    private static bool Cancel(string me, string friend, DbScope db, SocialNotices notices, UserDirectory directory)
    {
        db.InTransaction(tx =>
        {
            var (status, mine) = FriendStore.Relation(tx, me, friend);
            if (status != FriendStore.Requested || !mine)
                throw ApiException.Refused("FRIEND_REQUEST_NOT_FOUND");
            FriendStore.Unlink(tx, me, friend);
            return true;
        });
        if (directory.Get([me]).FirstOrDefault() is { } requester)
            db.AfterCommit(() => notices.Tell(friend, SocialNotices.CancelRequest, SocialNotices.About(requester)));
        return true;
    }

    private static bool Reply(HttpContext http, string friend, bool accepted, DbScope db, SocialNotices notices, TimeProvider time)
    {
        var me = http.UserId();
        db.InTransaction(tx =>
        {
            var (status, mine) = FriendStore.Relation(tx, me, friend);
            if (status != FriendStore.Requested || mine)
                throw ApiException.Refused("FRIEND_REQUEST_NOT_FOUND");
            if (accepted)
            {
                FriendStore.CheckRoomFor(tx, me, friend);
                FriendStore.Link(tx, me, friend, FriendStore.Accepted, null, time.GetUtcNow());
                Befriended(http, tx, me, friend);
            }
            else
                FriendStore.Unlink(tx, me, friend);
            return true;
        });
        db.AfterCommit(() => notices.Tell(friend, accepted ? SocialNotices.AcceptRequest : SocialNotices.DeclineRequest, new FriendIdNotice(me)));
        return true;
    }
}
