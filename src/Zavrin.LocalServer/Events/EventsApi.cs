using System.ComponentModel.DataAnnotations;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Learning;
using Zavrin.LocalServer.Quests;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events;

internal sealed record CollectObjectBody([property: MaxLength(Models.FieldLimits.Id)] string? EventId, [property: MaxLength(Models.FieldLimits.Id)] string? ObjectId, int Amount);

internal sealed record ExchangeRewardBody([property: MaxLength(Models.FieldLimits.Id)] string? EventId, [property: MaxLength(Models.FieldLimits.Id)] string? ObjectRewardId);

internal sealed record RegisterTournamentBody([property: MaxLength(Models.FieldLimits.Id)] string? EventId);

/// <summary>
/// The event calls: the paged list and one event in full, letters picked up and words traded, tournament matches,
/// registration, leaderboards and battle logs. The server decides every count, cap and reward, for the token's user only.
/// </summary>
internal static class EventsApi
{
    public static EventBook Book(string seedFolder, Database database, TimeProvider time) =>
        new(EventSeed.Load(seedFolder), time, EventClock.Start(database, time));

    public static Action<IServiceCollection> Create(EventBook book) => services => services.AddSingleton(book);

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        user.MapGet("/event/list", (HttpContext http, DbScope db, EventBook book, LearningMedia media,
            [FromQuery] int? pageIndex, [FromQuery] int? pageSize) =>
        {
            var userId = http.UserId();
            var page = Page.Of(pageIndex, pageSize, 1);
            var listed = book.Seed.Events.Where(book.Listed).ToList();
            var shown = listed.Skip(page.Skip).Take(page.Size).ToList();
            // A poll reads beside the writers; only a letter clock not yet started takes the write lock, once.
            return db.ReadPrepared(tx => shown.All(e => book.LetterClockStarted(tx, userId, e)),
                tx => shown.ForEach(e => book.StartLetterClock(tx, userId, e)), tx => new JsonObject
            {
                ["Paged"] = new JsonObject
                {
                    ["PageIndex"] = page.Index, ["PageSize"] = page.Size, ["TotalPages"] = page.TotalPages(listed.Count), ["TotalItems"] = listed.Count,
                },
                ["Events"] = new JsonArray(shown.Select(e => (JsonNode)EventReplies.Event(book, tx, userId, e, CoreApi.Language(http), media)).ToArray()),
            });
        });

        // The client's path has a doubled "&" between the two values; the query reads the same.
        user.MapGet("/event/detail", (HttpContext http, DbScope db, EventBook book, LearningMedia media, [FromQuery] string? eventId, [FromQuery] int? type) =>
            db.Read(tx => new JsonObject
            {
                ["Event"] = EventReplies.Event(book, tx, http.UserId(), book.Get(eventId, type), CoreApi.Language(http), media),
            }));

        user.MapPost("/event/collectobjects", (HttpContext http, CollectObjectBody body, DbScope db, EventBook book) =>
        {
            if (body.Amount != 1)
                throw ApiException.Refused("EVENT_error_unknown_letter");
            db.InTransaction(tx =>
            {
                book.Collect(tx, http.UserId(), body.EventId, body.ObjectId);
                return true;
            });
            return true;
        }).StartsPlay();

        user.MapPost("/event/exchangerewards", (HttpContext http, ExchangeRewardBody body, DbScope db, EventBook book, LearningMedia media, PlayerNotices notices) =>
        {
            var userId = http.UserId();
            var language = CoreApi.Language(http);
            var (reply, told, paid) = db.InTransaction(tx =>
            {
                var rewards = book.Exchange(tx, userId, body.EventId, body.ObjectRewardId);
                var told = notices.Grant(tx, userId, rewards, language);
                // The reply is the event redrawn; what it paid reaches the child as reward notices.
                var paid = notices.RewardNotices(tx, userId, rewards);
                return (new JsonObject { ["Event"] = EventReplies.Event(book, tx, userId, book.Get(body.EventId), language, media) }, told, paid);
            });
            db.AfterCommit(() =>
            {
                notices.TellRewards(userId, paid);
                notices.Tell(userId, told);
            });
            return reply;
        });

        TournamentCalls.Map(user);
    }
}
