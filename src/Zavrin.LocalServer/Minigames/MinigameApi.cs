/*
 * Registers the minigame services and maps the routes that start runs, end them and read
 * leaderboards. The start routes meet in Start and the end routes in End; they differ in the
 * newbie flag and, for the route with several runners, in the game check. Each request does its
 * database work in one transaction or read, while clock changes, drop notices and the leaderboard
 * broadcast are queued with AfterCommit. Start and End reach the same play-clock entry through
 * RunKey, so the gameId handed out must come back as roomId.
 */
using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Parents;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Minigames;

/// <summary>The core service's minigame runs and leaderboards.</summary>
internal static class MinigameApi
{
    /// <summary>The realtime notice that a game's leaderboard changed.</summary>
    public const int LeaderboardUpdated = 22;

    public static void AddServices(IServiceCollection services, string seedFolder, TimeProvider time)
    {
        services.AddSingleton(MinigameSeed.Load(seedFolder));
        // Singletons serve all requests at once, so the boards and runs take the request's
        // transaction as an argument instead of holding one.
        services.AddSingleton(provider => new MinigameBoards(provider.GetRequiredService<MinigameSeed>(),
            provider.GetRequiredService<Seed.SeedData>(), provider.GetRequiredService<Accounts.AccountStore>(), time));
        services.AddSingleton(provider => new MinigameRuns(provider.GetRequiredService<MinigameSeed>(), provider.GetRequiredService<MinigameBoards>(), time,
            provider.GetRequiredService<Learning.LearningMedia>()));
    }

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();
        // A repeated start under the same key is given the run it opened, not a second one.
        user.MapPost("/game/start-game", (HttpContext http, StartGameRequest body, DbScope db, MinigameRuns runs, MinigameSeed seed, PlayClock clock) =>
            Start(http, body, db, runs, seed, clock, newbie: false))
            .StartsPlay();
        user.MapPost("/account/newbie/start-game/v2", (HttpContext http, StartGameRequest body, DbScope db, MinigameRuns runs, MinigameSeed seed,
                PlayClock clock) => Start(http, body, db, runs, seed, clock, newbie: true))
            .StartsPlay();
        user.MapPost("/game/end-minigame", (HttpContext http, EndGameRequest body, DbScope db, MinigameRuns runs, Presence presence) =>
            End(http, body, db, runs, presence, newbie: false));
        user.MapPost("/account/newbie/end-minigame/v2", (HttpContext http, EndGameRequest body, DbScope db, MinigameRuns runs, Presence presence) =>
            End(http, body, db, runs, presence, newbie: true));
        // The path is spelled as the client has always sent it.
        user.MapPost("/game/end-multiple-inigame", (HttpContext http, EndMultipleRequest body, DbScope db, MinigameRuns runs, Presence presence) =>
        {
            var me = http.UserId();
            // The other runners are the device's own bots: only the player's own line counts.
            var own = body.Results?.FirstOrDefault(result => result.UserId == me) ?? new PlayerResult();
            // GameType stays 0 here and checkGame is off, so the game is the one stored with the
            // run. Level, quiz results and play data keep their defaults too. When the player has
            // no line in the results, the reported score and count are 0.
            return End(http, new EndGameRequest
            {
                RoomId = body.RoomId,
                Score = own.Score,
                CorrectAnswerCount = own.CorrectAnswerCount,
                TimePlay = body.TimePlay,
            }, db, runs, presence, newbie: false, checkGame: false);
        });
        user.MapGet("/game/get-leader-board-minigame", (HttpContext http, [FromQuery(Name = "GameType")] int gameType, DbScope db, MinigameBoards boards) =>
            db.Read(tx => boards.AllTimeBoard(tx, http.UserId(), gameType)));
        user.MapGet("/game/get-weekly-leader-board-minigame", (HttpContext http, [FromQuery(Name = "GameType")] int gameType,
            [FromQuery(Name = "PreviousWeekCount")] int previous, DbScope db, MinigameBoards boards) =>
            db.Read(tx => boards.WeeklyBoard(tx, http.UserId(), gameType, Week(previous))));
        user.MapGet("/game/get-weekly-leader-board-all-minigame", (HttpContext http, [FromQuery(Name = "PreviousWeekCount")] int previous,
            DbScope db, MinigameBoards boards) =>
            db.Read(tx => boards.AllWeekly(tx, http.UserId(), Week(previous))));
    }

    /// <summary>
    /// Takes 0 for this week and 1 for last week, the weeks that have seeded bots; 2 or -1 is
    /// answered with 400.
    /// </summary>
    private static int Week(int previous) => previous is 0 or 1 ? previous : throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_WEEK");

    /// <summary>A run's start; the play clock runs from it until the run ends, or for the game's time limit.</summary>
    private static System.Text.Json.Nodes.JsonObject Start(HttpContext http, StartGameRequest body, DbScope db, MinigameRuns runs, MinigameSeed seed,
        PlayClock clock, bool newbie)
    {
        // An unknown game type throws inside runs.Start, so no clock entry is queued for it.
        var start = db.InTransaction(tx => runs.Start(tx, http.UserId(), body.GameType, newbie, CoreApi.Language(http)));
        var run = RunKey((string?)start["gameId"]);
        // A game without a time limit passes 0, and PlayClock.RunLimit decides what that means for
        // the clock.
        var limit = PlayClock.RunLimit(seed.Game(body.GameType)?.TimeLimitSeconds ?? 0);
        db.AfterCommit(() => clock.RunStarted(http.UserId(), run, limit));
        return start;
    }

    private static string RunKey(string? runId) => "minigame:" + runId;

    private static EndGameReply End(HttpContext http, EndGameRequest body, DbScope db, MinigameRuns runs, Presence presence, bool newbie,
        bool checkGame = true)
    {
        var drops = http.RequestServices.GetRequiredService<Events.Exchange.ResourceDrops>();
        List<Shop.RewardItem> dropped = [];
        // The run's end, the resource drop and the quest count share this transaction, so an
        // exception in one of them rolls all three back. The dropped list is filled inside it and
        // read after it.
        var (reply, gameType, moved) = db.InTransaction(tx =>
        {
            // A repeated end comes back with replayed true and played false, so a retry neither
            // drops resources nor counts towards quests. The gameType is the one stored with the
            // run; the body's may be 0.
            var (reply, gameType, replayed, played) = runs.End(tx, http.UserId(), body, checkGame, newbie);
            if (!newbie && !replayed)
                dropped = drops.Drop(tx, http.UserId(), Events.Exchange.ResourceDrops.Minigame);
            // A run counts towards the quests once, by the game the server started it as, and only when it earned something.
            var moved = !newbie && played && Quests.QuestCounting.Count(http, tx, [(Quests.QuestAction.PlayMiniGameLearning,
                gameType.ToString(System.Globalization.CultureInfo.InvariantCulture)), (Quests.QuestAction.PlayMiniGameRelax, null)]);
            return (reply, gameType, moved);
        });
        // runs.End has already thrown for an unknown run, another player's run or one of the other
        // flow, so this key names a run of this player. A replayed end also passes here.
        var clock = http.RequestServices.GetRequiredService<PlayClock>();
        db.AfterCommit(() => clock.RunEnded(http.UserId(), RunKey(body.RoomId)));
        if (moved)
            Quests.QuestCounting.Tell(http);
        // The list is still empty after a newbie or replayed end, since drops.Drop was not called.
        db.AfterCommit(() => drops.Tell(http.UserId(), dropped));
        if (!newbie)
            db.AfterCommit(() => Broadcast.Tell(presence.Online(), LeaderboardUpdated, new { GameType = gameType }));
        return reply;
    }
}
