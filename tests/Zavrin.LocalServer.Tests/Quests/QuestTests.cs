using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Quests;

public sealed class QuestTests : IAsyncLifetime
{
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;
    private Player _kid = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start(time: _time);
        _kid = await _world.NewPlayer("kid");
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task The_main_chain_moves_on_only_by_what_the_player_really_does()
    {
        await using var realtime = await RealtimeClient.Identified(_world, _kid);

        // An NPC talk: the step moves on by the trigger of its own current step, nothing else.
        var talk = await Main();
        Assert.Equal(("main-1", 3, 4), (Id(talk), Status(talk), Action(talk)));
        Assert.Equal("npc-teacher", talk["currentStep"]!["NpcId"]!.GetValue<string>());
        await Refused(await Post("/quest/done", new { questId = "main-1" }), "QUEST_error_not_completed");
        await Refused(await Post("/quest/trigger-step", new { questId = "main-1", stepId = "main-2-lesson" }), "QUEST_error_step_not_current");
        var triggered = await Json(await Post("/quest/trigger-step", new { questId = "main-1", stepId = "main-1-talk" }));
        Assert.Equal(0, triggered["data"]!["action"]!.GetValue<int>());
        // A quest waiting for its claim sends the player to no NPC, so the NPC loses its quest mark.
        foreach (var step in new[] { triggered["data"]!, (await Main())["currentStep"]! })
            Assert.Equal((null, null), (step["NpcId"]?.GetValue<string>(), step["messages"]?.GetValue<string>()));
        await realtime.ReceiveType(5004);
        await ClaimOnceUnderParallelClaims("main-1", gold: 200);

        // A lesson: starting it is not enough; a passed submission is.
        Assert.Equal(("main-2", 41), (Id(await Main()), Action(await Main())));
        Assert.Contains("m1u2a6", (await Main())["currentStep"]!["actionMetadata"]!.GetValue<string>(), StringComparison.Ordinal);
        (await Post("/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        (await Post("/learning/activity/submit-quiz", new { activityId = "m1u2a6", results = Array.Empty<object>() })).EnsureSuccessStatusCode();
        Assert.Equal(3, Status(await Main()));
        (await Post("/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        (await Post("/learning/activity/submit-quiz", new { activityId = "m1u2a6", results = new[]
        {
            Pick("m1u2a6q1", "m1u2a6q1b"), Pick("m1u2a6q2", "m1u2a6q2a"), Pick("m1u2a6q3", "m1u2a6q3a"), Pick("m1u2a6q3", "m1u2a6q3b"),
        } })).EnsureSuccessStatusCode();
        Assert.Equal(4, Status(await Main()));
        await realtime.ReceiveType(5004);
        await ClaimOnceUnderParallelClaims("main-2", gold: 300);

        // 50 + 80 exp make level 2, which is also the first level achievement: a level-up notice, then both as notices to mark read.
        Assert.Equal(2, (await realtime.ReceiveType(9))!["NewLevel"]!.GetValue<int>());
        var notices = (await realtime.ReceiveType(5002))!.AsArray().Select(text => JsonNode.Parse(text!.GetValue<string>())!).ToList();
        Assert.Equal([3, 1], notices.Select(n => n["Type"]!.GetValue<int>()));
        Assert.Equal("ach-level-1", JsonNode.Parse(notices[1]["Data"]!.GetValue<string>())!["AchievementId"]!.GetValue<string>());
        Assert.Equal(2, _world.Scalar("SELECT level FROM accounts WHERE id = $id", ("$id", _kid.Id)));
        foreach (var notice in notices)
            (await Post("/notification/mark-as-read/" + Uri.EscapeDataString(notice["Id"]!.GetValue<string>()))).EnsureSuccessStatusCode();
        Assert.All(notices, notice => Assert.Equal(1, _world.Scalar("SELECT is_read FROM notifications WHERE id = $id", ("$id", notice["Id"]!.GetValue<string>()))));

        // A minigame: another game's run does not count; the step's own game does, and its replayed end counts nothing more.
        Assert.Equal(("main-3", 32), (Id(await Main()), Action(await Main())));
        await EndRun(gameType: 1);
        Assert.Equal(3, Status(await Main()));
        var run = await EndRun(gameType: 3);
        Assert.Equal(4, Status(await Main()));
        await ClaimOnceUnderParallelClaims("main-3", gold: 300);
        (await Post("/game/end-minigame", new { roomId = run, gameType = 3, score = 1, correctAnswerCount = 1, timePlay = 1.0 })).EnsureSuccessStatusCode();
        Assert.Equal(("main-4", 3, 0), (Id(await Main()), Status(await Main()), (await Main())["currentStep"]!["currentValue"]!.GetValue<int>()));
    }

    [Fact]
    public async Task Daily_quests_and_the_check_in_start_again_after_local_midnight()
    {
        var daily = await Daily();
        Assert.Equal(6, daily.Count);
        var login = daily.Single(q => Id(q) == "daily-login");
        Assert.Equal(4, Status(login));
        Assert.All(daily.Where(q => q != login), q => Assert.Equal(3, Status(q)));
        await ClaimOnceUnderParallelClaims("daily-login", gold: 50);
        await EndRun(gameType: 3);
        Assert.Equal(4, Status((await Daily()).Single(q => Id(q) == "daily-game")));

        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0 }, await CheckInStates());
        var checkIns = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Post("/quest/users/checkin")));
        Assert.Single(checkIns, reply => reply.IsSuccessStatusCode);
        Assert.Equal(new[] { 2, 0, 0, 0, 0, 0, 0 }, await CheckInStates());

        var now = _time.GetLocalNow();
        _time.Advance(new DateTimeOffset(_time.GetLocalNow().Date.AddDays(1), _time.GetLocalNow().Offset) - _time.GetLocalNow() + TimeSpan.FromMinutes(1));
        Assert.True(_time.GetLocalNow().Date > now.Date);

        daily = await Daily();
        Assert.Equal(4, Status(daily.Single(q => Id(q) == "daily-login")));
        Assert.Equal(3, Status(daily.Single(q => Id(q) == "daily-game")));
        Assert.Equal(new[] { 2, 1, 0, 0, 0, 0, 0 }, await CheckInStates());
        var second = await Json(await Post("/quest/users/checkin"));
        Assert.Equal("cookie", second["data"]![0]!["ItemId"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_run_that_earned_nothing_counts_towards_no_quest()
    {
        // Ended at once, or played through without a point or a right answer: nothing a run would be paid for.
        for (var i = 0; i < 5; i++)
            await EndRun(gameType: 3, seconds: 0, score: 0, correct: 0);
        await EndRun(gameType: 3, seconds: 0);
        await EndRun(gameType: 3, seconds: 60, score: 0, correct: 0);
        Assert.Equal(3, Status((await Daily()).Single(q => Id(q) == "daily-game")));
        await EndRun(gameType: 3);
        Assert.Equal(4, Status((await Daily()).Single(q => Id(q) == "daily-game")));
    }

    [Fact]
    public async Task An_online_gift_is_given_by_the_servers_count_of_minutes_once_and_only_when_due()
    {
        // Present, not only identified: the clock is moved on below, and the count starts when the world counts the session in.
        await using var realtime = await RealtimeClient.Present(_world, _kid);
        await Refused(await Post("/reward/online-reward-all", new { ids = new[] { "online-5" } }), "ONLINE_error_reward_not_ready");

        _time.Advance(TimeSpan.FromMinutes(6));
        var state = await Json(await _world.Core.SendAsync(_kid.Request(HttpMethod.Get, "/reward/online-rewards")));
        Assert.Equal(["online-5"], state["WaitQuestIds"]!.AsArray().Select(id => id!.GetValue<string>()));
        Assert.True(state["Current"]!.GetValue<double>() >= 6);

        // A gift named early or twice is no reason to refuse the due one beside it: that one is paid, once, even
        // under parallel calls; the early one stays to come, and a call naming only gifts not due is refused.
        var gold = Gold();
        await Refused(await Post("/reward/online-reward-all", new { ids = new[] { "online-15", "online-unknown" } }), "ONLINE_error_reward_not_ready");
        Assert.Equal(gold, Gold());
        var taken = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Post("/reward/online-reward-all", new { ids = new[] { "online-5", "online-5", "online-15" } })));
        Assert.Single(taken, reply => reply.IsSuccessStatusCode);
        Assert.Equal(gold + 50, Gold());
        state = await Json(await _world.Core.SendAsync(_kid.Request(HttpMethod.Get, "/reward/online-rewards")));
        Assert.Equal(["online-5"], state["DoneQuestIds"]!.AsArray().Select(id => id!.GetValue<string>()));
        Assert.Empty(state["WaitQuestIds"]!.AsArray());
        _time.Advance(TimeSpan.FromMinutes(10));
        (await Post("/reward/online-reward-all", new { ids = new[] { "online-15" } })).EnsureSuccessStatusCode();
        Assert.Equal(gold + 150, Gold());

        // Time before a reconnect still counts: the session's minutes are kept when it ends. The world hears the end
        // in its own time, so the clock is held and stepped a second at a time until a step no longer adds to the
        // count: only then is the time away below away.
        async Task<double> Current() => (await Json(await _world.Core.SendAsync(_kid.Request(HttpMethod.Get, "/reward/online-rewards"))))["Current"]!.GetValue<double>();
        _time.Hold();
        await realtime.DisposeAsync();
        await Until(async () =>
        {
            var before = await Current();
            _time.Advance(TimeSpan.FromSeconds(1));
            return await Current() == before;
        });
        _time.Advance(TimeSpan.FromMinutes(10));
        await using var again = await RealtimeClient.Present(_world, _kid);
        Assert.InRange(await Current(), 16, 17);
    }

    [Fact]
    public async Task Buying_and_wearing_move_a_two_step_quest_and_ids_stay_inside_the_world()
    {
        await Refused(await Post("/quest/done", new { questId = "main-4" }), "QUEST_error_locked");
        Assert.Equal(HttpStatusCode.NotFound, (await Post("/quest/done", new { questId = "x' OR '1'='1" })).StatusCode);
        await Refused(await Post("/quest/done", new { questId = "" }), "QUEST_error_missing_id");

        var buy = await Post("/item/buy", new { listItem = new[] { new { MarketPlaceId = "offer-cookie", Amount = 1 } } });
        buy.EnsureSuccessStatusCode();
        Assert.Equal(4, Status((await Daily()).Single(q => Id(q) == "daily-buy")));
        // The main chain is still at its first quest: the buy counted for nothing there.
        Assert.Equal(("main-1", 3), (Id(await Main()), Status(await Main())));
    }

    [Fact]
    public async Task A_gift_sent_and_a_friend_made_move_the_friend_quest_and_a_second_like_counts_nothing()
    {
        await using var realtime = await RealtimeClient.Identified(_world, _kid);
        Assert.Equal(("daily-friend-gift", 3), (Step(await Friendly()), Status(await Friendly())));

        // Taking a gift is not sending one; sending one to a seed friend is (the circle comes with the first friends call).
        await Social.SocialCalls.Relations(_world, _kid);
        (await Post("/receive-gift", new { friendId = "bot-minh" })).EnsureSuccessStatusCode();
        Assert.Equal("daily-friend-gift", Step(await Friendly()));
        (await Post("/send-gift", new { friendId = "bot-an", userId = "bot-an", giftId = "g" })).EnsureSuccessStatusCode();
        await realtime.ReceiveType(5004);
        Assert.Equal(("daily-friend-add", 3), (Step(await Friendly()), Status(await Friendly())));

        // A request alone is no friend: one to a player who has not answered leaves the quest as it was (a bot's may
        // already be answered when a slow run reads it). The bot's yes a moment later is a friend, and the player is told.
        var asked = await _world.NewPlayer("asked");
        (await Post("/friend/friend-request", new { friendId = asked.Id, content = "" })).EnsureSuccessStatusCode();
        Assert.Equal(3, Status(await Friendly()));
        (await Post("/friend/friend-request", new { friendId = "bot-tuan", content = "" })).EnsureSuccessStatusCode();
        await realtime.ReceiveType(4002, timeoutMs: 8000);
        await realtime.ReceiveType(5004);
        Assert.Equal(4, Status(await Friendly()));

        // Between two players the one who accepts makes a friend as well; a house is liked once.
        var other = await _world.NewPlayer("other");
        await Social.SocialCalls.Json(_world, other, HttpMethod.Post, "/friend/friend-request", new { friendId = _kid.Id, content = "" });
        (await Post("/friend/friend-reply", new { friendId = other.Id, accepted = true }, HttpMethod.Put)).EnsureSuccessStatusCode();
        var otherDaily = (await Json(await _world.Core.SendAsync(other.Request(HttpMethod.Get, "/quest/processing?type=ALL"))))["daily"]!.AsArray();
        Assert.Equal("daily-friend-gift", Step(otherDaily.Single(q => Id(q!) == "daily-friend")!));
        (await Post("/housebuilding/like-house", new { userId = other.Id })).EnsureSuccessStatusCode();
        (await Post("/housebuilding/like-house", new { userId = other.Id })).EnsureSuccessStatusCode();
        Assert.Equal(1, _world.Scalar("SELECT COUNT(*) FROM house_likes WHERE owner_id = $id", ("$id", other.Id)));
    }

    [Fact]
    public async Task A_board_quest_pays_its_own_items_once_a_day_and_only_for_what_the_world_counted_today()
    {
        const string throwBall = "349a2e8b-9e20-44b1-802c-6a6879b51133";
        const string gifts = "eb23c56b-89a4-4320-bd26-81823632b092";
        long Owned(string item) => _world.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item", ("$id", _kid.Id), ("$item", item));
        var before = (Tickets: Owned("ticket-minigame"), Cookies: Owned("cookie"), Gold: Gold());

        // Unplayed, the quest is refused in words and stays to claim; four runs of its game, or runs of another, are not its five.
        await Refused(await Post("/quest/board/claim", new { questId = throwBall }), "QUEST_board_error_not_done");
        for (var run = 0; run < 4; run++)
            await EndRun(gameType: 1);
        await EndRun(gameType: 3);
        await Refused(await Post("/quest/board/claim", new { questId = throwBall }), "QUEST_board_error_not_done");
        await EndRun(gameType: 1);

        // Amounts or items named by the client are not read: the world pays what the quest pays, once under parallel claims.
        var claims = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Post("/quest/board/claim",
            new { questId = throwBall, reward = new[] { new { RewardType = 0, Amount = 99999 } } })));
        Assert.Single(claims, reply => reply.IsSuccessStatusCode);
        Assert.All(claims.Where(reply => !reply.IsSuccessStatusCode), reply => Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode));
        var paid = (await Json(claims.Single(reply => reply.IsSuccessStatusCode)))["data"]!.AsArray();
        Assert.Equal([("ticket-minigame", 4L), ("cookie", 4L)], paid.Select(r => (r!["ItemId"]!.GetValue<string>(), r["Amount"]!.GetValue<long>())));
        Assert.Equal((before.Tickets + 4, before.Cookies + 4), (Owned("ticket-minigame"), Owned("cookie")));

        // The gifts quest counts gifts sent today, five of them; an id the board does not have pays nothing.
        await Refused(await Post("/quest/board/claim", new { questId = gifts }), "QUEST_board_error_not_done");
        var day = _time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var friend in (string[])["f1", "f2", "f3", "f4", "f5"])
            _world.Scalar("INSERT INTO friend_gifts (sender_id, receiver_id, day) VALUES ($s, $r, $d)", ("$s", _kid.Id), ("$r", friend), ("$d", day));
        (await Post("/quest/board/claim", new { questId = gifts })).EnsureSuccessStatusCode();
        Assert.Equal(HttpStatusCode.NotFound, (await Post("/quest/board/claim", new { questId = "main-1" })).StatusCode);
        await Refused(await Post("/quest/board/claim", new { questId = "" }), "QUEST_error_missing_id");

        // The next local day yesterday's runs count nothing; five new ones pay again.
        _time.Advance(new DateTimeOffset(_time.GetLocalNow().Date.AddDays(1), _time.GetLocalNow().Offset) - _time.GetLocalNow() + TimeSpan.FromMinutes(1));
        await Refused(await Post("/quest/board/claim", new { questId = throwBall }), "QUEST_board_error_not_done");
        for (var run = 0; run < 5; run++)
            await EndRun(gameType: 1);
        (await Post("/quest/board/claim", new { questId = throwBall })).EnsureSuccessStatusCode();
        Assert.Equal(before.Tickets + 8, Owned("ticket-minigame"));
    }

    private async Task<JsonNode> Friendly() => (await Daily()).Single(q => Id(q) == "daily-friend");

    private static string Step(JsonNode quest) => quest["currentStep"]!["currentStepId"]!.GetValue<string>();

    private async Task ClaimOnceUnderParallelClaims(string questId, long gold)
    {
        var before = Gold();
        var claims = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Post("/quest/done", new { questId })));
        Assert.Single(claims, reply => reply.IsSuccessStatusCode);
        Assert.All(claims.Where(reply => !reply.IsSuccessStatusCode), reply => Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode));
        var rewards = await Json(claims.Single(reply => reply.IsSuccessStatusCode));
        Assert.Equal(gold, rewards["data"]!.AsArray().Where(r => r!["RewardType"]!.GetValue<int>() == 0).Sum(r => r!["Amount"]!.GetValue<long>()));
        Assert.Equal(before + gold, Gold());
    }

    /// <summary>A run of the game played for <paramref name="seconds"/> that claims one point and one right answer.</summary>
    private async Task<string> EndRun(int gameType, int seconds = 30, int score = 1, int correct = 1)
    {
        var started = await Json(await Post("/game/start-game", new { gameType }));
        var run = started["gameId"]!.GetValue<string>();
        _time.Advance(TimeSpan.FromSeconds(seconds));
        (await Post("/game/end-minigame", new { roomId = run, gameType, score, correctAnswerCount = correct, timePlay = (double)seconds }))
            .EnsureSuccessStatusCode();
        return run;
    }

    private long Gold() => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id));

    private async Task<JsonNode> Main() => (await Processing())["main"]![0]!;

    private async Task<List<JsonNode>> Daily() => (await Processing())["daily"]!.AsArray().Select(q => q!).ToList();

    private async Task<JsonNode> Processing() => await Json(await _world.Core.SendAsync(_kid.Request(HttpMethod.Get, "/quest/processing?type=ALL")));

    private async Task<int[]> CheckInStates() =>
        (await Json(await _world.Core.SendAsync(_kid.Request(HttpMethod.Get, "/quest/users/checkin-list"))))["data"]!.AsArray()
        .Select(day => day!["CheckIn"]!.GetValue<int>()).ToArray();

    private Task<HttpResponseMessage> Post(string path, object? body = null, HttpMethod? method = null) =>
        _world.Core.SendAsync(_kid.Request(method ?? HttpMethod.Post, path, body ?? new { }));

    private static string Id(JsonNode quest) => quest["id"]!.GetValue<string>();

    private static int Status(JsonNode quest) => quest["status"]!.GetValue<int>();

    private static int Action(JsonNode quest) => quest["currentStep"]!["action"]!.GetValue<int>();

    private static object Pick(string question, params string[] answers) =>
        new { id = question + answers[0], questionId = question, answers = answers.Select(a => new { id = a }).ToArray() };

    private static async Task<JsonNode> Json(HttpResponseMessage reply)
    {
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    private static async Task Refused(HttpResponseMessage reply, string term)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    // The condition is met once: a condition that moves the clock on is not asked again after it held.
    private static async Task Until(Func<Task<bool>> condition)
    {
        for (var i = 0; i < 100; i++)
        {
            if (await condition())
                return;
            await Task.Delay(50);
        }
        Assert.Fail("The condition did not hold after 100 looks.");
    }
}
