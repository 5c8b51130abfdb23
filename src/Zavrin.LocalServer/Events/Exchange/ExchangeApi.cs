/*
 * Maps three routes onto ExchangeBook, two that read and one that writes, passing the user id from
 * the request's context, not from the query or body.
 */
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Events.Exchange;

/// <summary>The exchange event's calls: the player's resources, an exchange, and how resources are earned.</summary>
internal static class ExchangeApi
{
    public static void Map(IEndpointRouteBuilder app)
    {
        // Filters run in the order added, so RequireUserFilter comes before OwnUserFilter.
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>().AddEndpointFilter<OwnUserFilter>();
        user.MapGet("/event/exchangeevent/get-user-resource", (HttpContext http, [FromQuery(Name = "EventId")] string? eventId, DbScope db, ExchangeBook book) =>
            db.Read(tx => book.Resources(tx, http.UserId(), eventId)));
        // Exchange raises the count and takes resources before a later shortage can refuse, so all
        // of it must share one transaction.
        user.MapPost("/event/exchangeevent/exchange-reward", (HttpContext http, ExchangeRequest body, DbScope db, ExchangeBook book) =>
                db.InTransaction(tx => book.Exchange(tx, http.UserId(), body.EventId, body.ResourceExchangeId)));
        user.MapGet("/resource/resource-config", (HttpContext http, DbScope db, ExchangeBook book) =>
            db.Read(tx => book.Configs(tx, http.UserId())));
    }
}
