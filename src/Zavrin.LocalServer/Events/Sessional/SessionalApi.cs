/*
 * Routes the sessional event's HTTP calls to SessionalBook, each in one DbScope transaction and
 * for the user id read from the HttpContext. An item's question must be fetched before its answer
 * is accepted.
 */
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events.Sessional;

/// <summary>The sessional event's calls: an item's question, its answer and a gift bought with points.</summary>
internal static class SessionalApi
{
    public static void Map(IEndpointRouteBuilder app)
    {
        // Filters run in the order added: RequireUserFilter, then OwnUserFilter.
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>().AddEndpointFilter<OwnUserFilter>();
        // A GET that writes: Question stores the picked question on the item, and Answer refuses
        // any other id.
        user.MapGet("/event/sessional/get-question", (HttpContext http, [FromQuery(Name = "EventId")] string? eventId,
                [FromQuery(Name = "SessionalHistoryId")] string? itemId, DbScope db, SessionalBook book) =>
            db.InTransaction(tx => book.Question(tx, http.UserId(), eventId, itemId))).StartsPlay();
        user.MapPost("/event/sessional/anwser-question", (HttpContext http, SessionalAnswerRequest body, DbScope db, SessionalBook book) =>
                db.InTransaction(tx => book.Answer(tx, http.UserId(), body)))
            .StartsPlay();
        // BuyGift records the gift before taking the points, so both need the same transaction.
        user.MapPost("/event/sessional/exchange-reward", (HttpContext http, SessionalGiftRequest body, DbScope db, SessionalBook book) =>
                db.InTransaction(tx => new List<Shop.RewardItem> { book.BuyGift(tx, http.UserId(), body.EventId, body.ItemId) }));
    }
}
