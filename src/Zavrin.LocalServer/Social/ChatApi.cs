using System.ComponentModel.DataAnnotations;
using System.Globalization;
using Microsoft.AspNetCore.Mvc;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Social;

internal sealed record SendPrivateChatRequest([property: MaxLength(2000)] string? message, [property: MaxLength(FieldLimits.Id)] string? friendId,
    bool IsBadMessage, bool IsSticker);

internal sealed record SeenLastMessageRequest([property: MaxLength(FieldLimits.Id)] string? friendId);

internal sealed record RequestBlockWordsChat(List<string>? messages);

internal sealed record ResponseBanChat(bool data);

internal sealed record SeenMessageResponse(int lastMessageId);

internal sealed record SendPrivateChatResponse(UserChatMessageDTO data);

/// <summary>A page of a conversation, newest first.</summary>
internal sealed record GetPagingChatMessageResult(List<UserChatMessageDTO> Data, PagedInfo Paged);

/// <summary>One stored private message.</summary>
internal sealed record UserChatMessageDTO(int Id, string UserId, string FriendId, string MessageContent, DateTime CreatedAt, bool IsBadMessage);

/// <summary>
/// Private chat over REST between friends: messages are checked like every chat message, kept, and pushed to the
/// receiver only. The ban does not close private chat; the parents' switch does, for the child's own messages and
/// for those written to it, and the child's history is not read out while it is off.
/// </summary>
internal static class ChatApi
{
    public const int MaxPageSize = 50;

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        user.MapPost("/chat/chat", (HttpContext http, SendPrivateChatRequest body, DbScope db, ChatModeration moderation,
                ChatSwitches switches, SocialNotices notices, PrivateChatLimits limits, TimeProvider time) =>
            {
                limits.Take(http.UserId());
                return Send(http.UserId(), body, db, moderation, switches, notices, time);
            });
        user.MapGet("/chat/get-list", (HttpContext http, DbScope db, [FromQuery] string? friendId, [FromQuery] int? pageIndex,
                [FromQuery] int? fromIndexMessage, [FromQuery] int? pageSize) =>
            db.Read(tx => ChatSwitches.HearsPrivate(tx, http.UserId())
                ? Page(tx, http.UserId(), friendId ?? throw ApiException.Refused("FRIEND_ID_REQUIRED"), pageIndex, fromIndexMessage,
                    Math.Clamp(pageSize ?? 10, 1, MaxPageSize))
                : throw TurnedOff()));
        user.MapPost("/chat/seen", (HttpContext http, SeenLastMessageRequest body, DbScope db) => db.InTransaction(tx =>
        {
            var friend = body.friendId ?? throw ApiException.Refused("FRIEND_ID_REQUIRED");
            tx.Execute("UPDATE private_messages SET seen = 1 WHERE sender_id = $f AND receiver_id = $me AND seen = 0", ("$f", friend), ("$me", http.UserId()));
            var last = tx.Scalar("SELECT MAX(id) FROM private_messages WHERE sender_id = $f AND receiver_id = $me", ("$f", friend), ("$me", http.UserId()));
            return new SeenMessageResponse(last is long id ? (int)id : 0);
        }));
        // The client's own report of its bad messages is heard but counts for nothing: the server counted them already.
        user.MapPost("/chat/ban-chat", (RequestBlockWordsChat body) => new ResponseBanChat(true));
        user.MapPost("/account/users/read-ban-chat", (HttpContext http, DbScope db, ChatModeration moderation) =>
            db.InTransaction(tx =>
            {
                moderation.Conduct.MarkRead(tx, http.UserId());
                return true;
            }));
        user.MapGet("/chat/ban", (HttpContext http, DbScope db, ChatModeration moderation) =>
            db.Read(tx => moderation.Conduct.Ban(tx, http.UserId())) is { } ban ? Results.Json(ban, WireJson.Options) : Results.Json((object?)null));
        // Operator broadcasts belong to the operators' console; no game account holds that role here.
        app.Map("/manage/admin/{**rest}", () => ApiJson.Raw(StatusCodes.Status403Forbidden, ApiJson.Error(StatusCodes.Status403Forbidden, "FORBIDDEN")));
    }

    private static SendPrivateChatResponse Send(string me, SendPrivateChatRequest body, DbScope db, ChatModeration moderation, ChatSwitches switches,
        SocialNotices notices, TimeProvider time)
    {
        var friend = body.friendId is { Length: > 0 } id ? id : throw ApiException.Refused("FRIEND_ID_REQUIRED");
        if (!switches.For(me).Private)
            throw TurnedOff();
        var now = time.GetUtcNow();
        var (stored, ban) = db.InTransaction(tx =>
        {
            if (FriendStore.Relation(tx, me, friend).Status != FriendStore.Accepted)
                throw ApiException.Refused("FRIEND_NOT_FOUND");
            // A friend whose parents turned private chat off is not written to: nothing is kept or pushed for them.
            if (!ChatSwitches.HearsPrivate(tx, friend))
                throw TurnedOff();
            var message = moderation.Check(tx, me, body.message, body.IsBadMessage) ?? throw ApiException.Refused("MESSAGE_EMPTY");
            var rowId = Convert.ToInt32(tx.Scalar("""
                INSERT INTO private_messages (sender_id, receiver_id, content, bad, created_at) VALUES ($s, $r, $c, $b, $at)
                RETURNING id
                """, ("$s", me), ("$r", friend), ("$c", message.Text), ("$b", message.IsBad), ("$at", SocialSeed.Stamp(now))),
                CultureInfo.InvariantCulture);
            return (new UserChatMessageDTO(rowId, me, friend, message.Text, now.UtcDateTime, message.IsBad), message.Ban);
        });
        db.AfterCommit(() =>
        {
            notices.Tell(friend, SocialNotices.ChatPrivate,
                new MessageModel(stored.Id, stored.MessageContent, me, friend, 1, stored.CreatedAt, stored.IsBadMessage, 0));
            if (ban is not null)
                notices.Tell(me, SocialNotices.ChatBlock, ban);
        });
        return new SendPrivateChatResponse(stored);
    }

    private static ApiException TurnedOff() => new(StatusCodes.Status403Forbidden, "CHAT_TURNED_OFF");

    /// <summary>
    /// A page of the conversation, newest first: by page number, or the page older than <paramref name="fromId"/>.
    /// <c>TotalItems</c> counts what can still be paged from there, so it is 0 once nothing older is left.
    /// </summary>
    private static GetPagingChatMessageResult Page(SqliteTransaction tx, string me, string friend, int? pageIndex, int? fromId, int size)
    {
        const string Pair = "((sender_id = $me AND receiver_id = $f) OR (sender_id = $f AND receiver_id = $me))";
        var before = fromId is { } from ? from : int.MaxValue;
        var skip = fromId is null ? (Math.Max(1, pageIndex ?? 1) - 1) * size : 0;
        var total = Convert.ToInt64(tx.Scalar($"SELECT COUNT(*) FROM private_messages WHERE {Pair} AND id < $before",
            ("$me", me), ("$f", friend), ("$before", before)), CultureInfo.InvariantCulture);
        var rows = new List<UserChatMessageDTO>();
        using (var command = tx.Command($"""
                   SELECT id, sender_id, receiver_id, content, created_at, bad FROM private_messages
                   WHERE {Pair} AND id < $before ORDER BY id DESC LIMIT $size OFFSET $skip
                   """, ("$me", me), ("$f", friend), ("$before", before), ("$size", size), ("$skip", skip)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                rows.Add(new UserChatMessageDTO(reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
                    SocialSeed.Read(reader.GetString(4)), reader.GetBoolean(5)));
        }
        var index = fromId is null ? Math.Max(1, pageIndex ?? 1) : 1;
        return new GetPagingChatMessageResult(rows, new PagedInfo(index, size, (int)((total + size - 1) / size), total));
    }
}
