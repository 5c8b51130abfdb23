using System.ComponentModel.DataAnnotations;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Quests;

/// <summary>The body of the step trigger at the end of an NPC talk.</summary>
internal sealed record TriggerStepRequest([property: MaxLength(Models.FieldLimits.Id)] string? QuestId, [property: MaxLength(Models.FieldLimits.Id)] string? StepId);

/// <summary>The body of a quest claim.</summary>
internal sealed record QuestDoneRequest([property: MaxLength(Models.FieldLimits.Id)] string? QuestId);

/// <summary>The body of the online-gift claim: the milestones taken together.</summary>
internal sealed record OnlineGiftsRequest([property: MaxLength(Models.FieldLimits.Entries)] List<string>? Ids);

/// <summary>
/// The quest calls: the player's quests and check-in week, the NPC-talk trigger, the claims of quests, quest-board
/// quests, check-in and online-time gifts. Every decision and every reward is the server's, for the token's user only.
/// </summary>
internal static class QuestApi
{
    /// <summary>Made once per world, so that every service shares one online clock listening to the realtime sessions.</summary>
    public static Action<IServiceCollection> Create(string seedFolder, Database database, Realtime.Presence presence, SeedData seed, Users.HistoryStore histories,
        TimeProvider time, ICollection<IAsyncDisposable> stopped)
    {
        var book = new QuestBook(QuestSeed.Load(seedFolder), time);
        var checkIns = new CheckIns(book);
        var board = new BoardClaims(book);
        var notices = new QuestNotices(presence);
        var playerNotices = new PlayerNotices(seed, presence, histories, time);
        var clock = new OnlineClock(database, book, presence, time) { Milestones = () => Milestones(seed) };
        stopped.Add(clock);
        return services =>
        {
            services.AddSingleton(book);
            services.AddSingleton(checkIns);
            services.AddSingleton(board);
            services.AddSingleton(notices);
            services.AddSingleton(clock);
            services.AddSingleton(playerNotices);
            services.AddSingleton(new Users.AchievementProgress(seed, playerNotices));
        };
    }

    public static void Map(IEndpointRouteBuilder app)
    {
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        user.MapGet("/quest/processing", (HttpContext http, DbScope db, QuestBook book) =>
        {
            var userId = http.UserId();
            return db.ReadPrepared(tx => book.IsPrepared(tx, userId), tx => book.Prepare(tx, userId), tx =>
            {
                var (main, daily) = book.Prepared(tx, userId);
                return QuestReplies.Processing(book, main, daily, CoreApi.Language(http));
            });
        });

        user.MapPost("/quest/trigger-step", (HttpContext http, TriggerStepRequest body, DbScope db, QuestBook book, QuestNotices notices) =>
        {
            var userId = http.UserId();
            var step = db.InTransaction(tx => QuestReplies.Step(
                book.Trigger(tx, userId, Required(body.QuestId), Required(body.StepId)), CoreApi.Language(http)));
            db.AfterCommit(() => notices.Renewed(userId));
            return new JsonObject { ["data"] = step };
        });

        user.MapPost("/quest/done", (HttpContext http, QuestDoneRequest body, DbScope db, QuestBook book, PlayerNotices notices) =>
            new JsonObject { ["data"] = Give(http, db, notices, tx => book.Claim(tx, http.UserId(), Required(body.QuestId))) });

        user.MapPost("/quest/board/claim", (HttpContext http, QuestDoneRequest body, DbScope db, BoardClaims board, PlayerNotices notices) =>
            new JsonObject { ["data"] = Give(http, db, notices, tx => board.Claim(tx, http.UserId(), Required(body.QuestId))) });

        user.MapGet("/quest/users/checkin-list", (HttpContext http, DbScope db, CheckIns checkIns) => new JsonObject
        {
            ["data"] = new JsonArray(db.Read(tx => checkIns.List(tx, http.UserId())).Select(day => (JsonNode)new JsonObject
            {
                ["Id"] = day.Day.Id,
                ["Items"] = QuestReplies.Rewards(day.Day.Items.Select(item => item.ToReward())),
                ["CheckIn"] = day.State,
            }).ToArray()),
        });

        user.MapPost("/quest/users/checkin", (HttpContext http, DbScope db, CheckIns checkIns, PlayerNotices notices) =>
            new JsonObject { ["data"] = Give(http, db, notices, tx => checkIns.CheckIn(tx, http.UserId())) })
            .StartsPlay();

        user.MapGet("/reward/online-rewards", (HttpContext http, DbScope db, OnlineClock clock) =>
        {
            var (waiting, taken, minutes) = db.Read(tx => clock.State(tx, http.UserId()));
            return new JsonObject
            {
                ["DoneQuestIds"] = new JsonArray(taken.Select(id => (JsonNode)id).ToArray()),
                ["WaitQuestIds"] = new JsonArray(waiting.Select(id => (JsonNode)id).ToArray()),
                ["Current"] = Math.Round(minutes, 2),
            };
        });

        // The client reads this reply as the bare list of rewards.
        user.MapPost("/reward/online-reward-all", (HttpContext http, OnlineGiftsRequest body, DbScope db, OnlineClock clock, PlayerNotices notices) =>
            Give(http, db, notices, tx => clock.Take(tx, http.UserId(), body.Ids ?? [])));
    }

    /// <summary>Decides and gives a reward in one transaction; the level-ups it led to are told once it has committed.</summary>
    private static JsonArray Give(HttpContext http, DbScope db, PlayerNotices notices, Func<Microsoft.Data.Sqlite.SqliteTransaction, List<Shop.RewardItem>> decide)
    {
        var userId = http.UserId();
        var (rewards, told) = db.InTransaction(tx =>
        {
            var rewards = decide(tx);
            return (rewards, notices.Grant(tx, userId, rewards, CoreApi.Language(http)));
        });
        db.AfterCommit(() => notices.Tell(userId, told));
        return QuestReplies.Rewards(rewards);
    }

    /// <summary>The online-time milestones of the game configuration, which the client counts down to.</summary>
    private static IEnumerable<(string Id, long Target)> Milestones(SeedData seed) =>
        (seed.Config["RewardConfig"]?["Rewards"] as JsonArray ?? [])
        .Select(node => (node?["Id"]?.GetValue<string>() ?? string.Empty, node?["Target"]?.GetValue<long>() ?? long.MaxValue))
        .Where(milestone => milestone.Item1.Length > 0);

    private static string Required(string? id) => string.IsNullOrEmpty(id) ? throw ApiException.Refused("QUEST_error_missing_id") : id;
}
