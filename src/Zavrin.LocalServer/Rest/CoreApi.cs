/*
 * Map registers the routes of the core service when the application is built. Sign-in and start-up
 * routes sit directly on the application, while account, purchase, shop and tutorial routes go
 * through a group whose filters demand a signed-in user. The remaining features register
 * themselves through their own Map methods. Handlers take their services from the container by
 * parameter type, and replies that hold translated text are built for the language named in a
 * request header.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Rest;

/// <summary>The core REST service: sign-in, the user record, start-up configuration and the shop.</summary>
internal static class CoreApi
{
    private const string LanguageHeader = "Client-Language";

    public static void Map(IEndpointRouteBuilder app)
    {
        // The three sign-in routes stay outside the user group below, since their callers have no
        // token yet. Each shares the sign-in rate limit; the two logins also pass the client
        // version gate, which registering does not.
        app.MapPost("/Auth/Register", (RegisterModel body, AccountService accounts) => accounts.Register(body))
            .RequireRateLimiting(SignInLimits.Policy).WithMetadata(IdempotentWrites.BeforeSignIn);
        app.MapPost("/Auth/Login", (UserLoginModel body, AccountService accounts) => accounts.Login(body))
            .RequireRateLimiting(SignInLimits.Policy).AddEndpointFilter<ClientVersionGate>();
        app.MapPost("/Auth/QuickLogin", (LoginInfoModel body, AccountService accounts) => accounts.QuickLogin(body))
            .RequireRateLimiting(SignInLimits.Policy).AddEndpointFilter<ClientVersionGate>();

        // The empty prefix leaves paths unchanged; the group exists to carry its filters. They run
        // in the order added, so a call without a user gets 401 before OwnUserFilter compares user
        // ids and answers 403 on a mismatch.
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>().AddEndpointFilter<OwnUserFilter>();
        user.MapGet("/account/users", (HttpContext http, AccountService accounts) => accounts.GetUser(http.UserId()));
        user.MapGet("/account/users/get-login-data", (HttpContext http, SeedData seed, Shell.FeatureTable features) =>
        {
            var language = Language(http);
            return new LoginDataResult(null, seed.NpcModels(language), seed.LocationModels(language), features.Current());
        });
        // The buyer is the token's user, not a value from the body, and the whole list is bought
        // in one transaction. The filter reports a BuyItem quest action for each line, looking up
        // the item id by the line's MarketPlaceId. A missing or unknown offer gives a null item
        // id, and a missing list gives no actions.
        user.MapPost("/item/buy", (HttpContext http, BuyItemsRequest body, DbScope db, PurchaseService shop) =>
                db.InTransaction(tx => shop.Buy(tx, http.UserId(), body.ListItem)))
            
            .AddEndpointFilter(Quests.QuestCounting.Counts((call, _) => (Quests.QuestCounting.Argument<BuyItemsRequest>(call)?.ListItem ?? [])
                .Select(item => (Quests.QuestAction.BuyItem, call.HttpContext.RequestServices.GetRequiredService<SeedData>().ItemsByOffer
                    .GetValueOrDefault(item.MarketPlaceId ?? string.Empty)?.ItemId))));
        // These two receive the group, so their routes inherit both of its filters.
        ShopApi.Map(user);
        Tutorials.TutorialsApi.Map(user);

        // Fetched at start-up, before anyone has logged in.
        app.MapGet("/Common/getconfigs", (
            HttpContext http,
            SeedData seed,
            [FromQuery] bool excludeItems = false,
            [FromQuery] bool excludeBots = false) => GameConfiguration(seed, Language(http), excludeItems, excludeBots));
        app.MapGet("/Common/Feature-status", (Shell.FeatureTable features) => features.Current());

        // From here on the modules receive the application itself, so the group's filters do not
        // apply to their routes; a route that needs a user has to ask for it where it is mapped.
        UsersApi.Map(app);
        Pets.PetApi.Map(app);
        House.HouseApi.Map(app);
        Pets.PetCareApi.Map(app);
        House.HomeBuyingApi.Map(app);
        Land.LandApi.Map(app);
        Shell.ShellApi.Map(app);
        World.VehicleApi.Map(app);
        AccountsApi.Map(app);
        Ui.UiApi.Map(app);
        Quests.QuestApi.Map(app);
        Learning.LearningApi.Map(app);
        Speech.SpeechApi.Map(app);
        Minigames.MinigameApi.Map(app);
        Minigames.Rooms.RoomApi.MapCore(app);
        Minigames.TypingRace.TypingRaceApi.Map(app);
        Social.FriendsApi.Map(app);
        Social.ChatApi.Map(app);
        Social.MailboxApi.Map(app);
        Parents.ParentsApi.Map(app);
        Events.EventsApi.Map(app);
        Events.Sessional.SessionalApi.Map(app);
        Events.Exchange.ExchangeApi.Map(app);
    }

    private static JsonObject GameConfiguration(SeedData seed, string? language, bool excludeItems, bool excludeBots)
    {
        // The seed configuration is shared between requests, so the reply is filled in on a copy.
        // Writing to the original would leave one caller's language and exclusions in the next
        // caller's reply.
        var reply = (JsonObject)seed.Config.DeepClone();
        reply["Maps"] = System.Text.Json.JsonSerializer.SerializeToNode(seed.MapModels(language), ApiJson.Options);
        reply["Locations"] = System.Text.Json.JsonSerializer.SerializeToNode(seed.LocationModels(language), ApiJson.Options);
        // An excluded list is sent as an empty array, so the key is still present. A JsonNode can
        // have only one parent, so ItemModels has to return a node not yet attached anywhere.
        reply["Items"] = excludeItems ? new JsonArray() : seed.ItemModels(language);
        // Cloned because the shared Bots node cannot be attached to more than one reply.
        reply["listBots"] = excludeBots ? new JsonArray() : seed.Bots.DeepClone();
        return reply;
    }

    /// <summary>
    /// Null when the request has no such header; the value is passed on unchecked to the seed
    /// lookups.
    /// </summary>
    internal static string? Language(HttpContext http) => http.Request.Headers[LanguageHeader];
}
