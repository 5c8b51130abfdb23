/*
 * Follows the exchange event from earning to spending: lessons and minigames drop resources, a
 * realtime notice of type 9000 tells each drop, and exchanges turn them into items. Lesson and
 * EndRun play through the API, while some tests insert rows directly to start near a limit.
 * Resources reads the holdings back, and inventory and exchange counts are checked in the
 * database. The realtime client must be connected before playing, and its notices are read in the
 * order they arrive.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Events;

public sealed class ExchangeEventTests : IAsyncLifetime
{
    private const string EventId = "event-exchange-harvest";
    private TestWorld _world = null!;
    private Player _kid = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start();
        _kid = await _world.NewPlayer("kid");
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task Lessons_and_minigames_push_their_resources_which_trade_for_rewards()
    {
        await using var realtime = await RealtimeClient.Identified(_world, _kid);

        // A failed lesson drops nothing; a passed one drops a star, told by the server that granted it.
        await Lesson(passed: false);
        // The order proves the failed lesson silent: had it dropped a star too, a second star
        // notice would wait where the first acorn is expected below.
        await Lesson(passed: true);
        var star = (await realtime.ReceiveType(9000))!.AsArray().Single()!;
        Assert.Equal(("res-star", 2, 1L), (star["ItemId"]!.GetValue<string>(), star["RewardType"]!.GetValue<int>(), star["Amount"]!.GetValue<long>()));

        // Two minigame runs drop two acorns; their replayed end drops nothing more.
        var run = await EndRun();
        Assert.Equal("res-acorn", (await realtime.ReceiveType(9000))!.AsArray().Single()!["ItemId"]!.GetValue<string>());
        (await Post("/game/end-minigame", new { roomId = run, gameType = 3, score = 1, correctAnswerCount = 1, timePlay = 1.0 })).EnsureSuccessStatusCode();
        // A second real run, after the first run's end was sent again. Its notice is taken off the
        // queue, and the total of two acorns shows that the replay gave none.
        await EndRun();
        await realtime.ReceiveType(9000);
        Assert.Equal([("res-acorn", 2L), ("res-star", 1L)], await Resources());

        // How resources are earned, with today's progress: one star of five, two acorns of five.
        var configs = (await Json(await Get("/resource/resource-config?PageIndex=1&PageSize=100")))["resourceConfigs"]!.AsArray();
        // Read the names with care: LimitAmount holds what was earned today and Amount the day's
        // limit, so (4, 2, 5) is two acorns out of five.
        Assert.Equal([(2, 1, 5), (4, 2, 5), (5, 0, 3), (11, 0, 2)], configs.Select(c => (c!["ActionType"]!.GetValue<int>(),
            c["Rewards"]![0]!["LimitAmount"]!.GetValue<int>(), c["Rewards"]![0]!["Amount"]!.GetValue<int>())));

        // Two acorns buy a cookie; a third exchange lacks them and takes nothing.
        Assert.Contains(("res-acorn", 0L), Pairs(await Json(await Exchange("xc-acorn-cookie"))));
        Assert.Equal(1, _world.Scalar("SELECT amount FROM inventory WHERE user_id = $u AND item_id = 'cookie'", ("$u", _kid.Id)));
        await Refused(await Exchange("xc-acorn-cookie"), "EXCHANGE_error_not_enough_resources");
        // The crown costs a star and a leaf. The child has the star but no leaf, and the star is
        // still there afterwards, so a cost that is only partly covered takes nothing.
        await Refused(await Exchange("xc-star-crown"), "EXCHANGE_error_not_enough_resources");
        Assert.Equal([("res-acorn", 0L), ("res-star", 1L)], await Resources());
        // The refused second try is not counted as an exchange.
        Assert.Equal(1, _world.Scalar("SELECT count FROM event_resource_exchanges WHERE user_id = $u AND exchange_id = 'xc-acorn-cookie'", ("$u", _kid.Id)));
    }

    [Fact]
    public async Task A_capped_exchange_is_made_up_to_its_cap_under_parallel_calls()
    {
        // Five of each resource would pay for all four calls, so only the cap of two can refuse
        // any.
        _world.Scalar("INSERT INTO event_resources (user_id, event_id, resource_id, amount) VALUES ($u, $e, 'res-star', 5), ($u, $e, 'res-leaf', 5)",
            ("$u", _kid.Id), ("$e", EventId));
        // WhenAll runs through the Select at once, so all four calls are started before any reply
        // is awaited.
        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Exchange("xc-star-crown")));
        Assert.Equal(2, replies.Count(r => r.IsSuccessStatusCode));
        foreach (var refused in replies.Where(r => !r.IsSuccessStatusCode))
            await Refused(refused, "EXCHANGE_error_limit");
        // Two exchanges at one star and one leaf each leave 5 - 2 = 3; the refused calls took
        // nothing.
        Assert.Equal([("res-leaf", 3L), ("res-star", 3L)], await Resources());
        Assert.Equal(2, _world.Scalar("SELECT amount FROM inventory WHERE user_id = $u AND item_id = 'hat-sun-straw'", ("$u", _kid.Id)));
        await Refused(await Exchange("xc-unknown"), "EXCHANGE_error_not_found");
        var detail = await Json(await Get($"/event/detail?EventId={EventId}&&Type=7"));
        Assert.Equal([("xc-star-crown", 2, 2), ("xc-acorn-cookie", 0, -1), ("xc-all-box", 0, 5)], detail["Event"]!["exchangeEventDTOs"]!.AsArray()
            .Select(x => (x!["resourceExchangeId"]!.GetValue<string>(), x["CurrentExchange"]!.GetValue<int>(), x["MaxExchange"]!.GetValue<int>())));
        // This child has already reached the crown's cap, yet the refusal names the event, so the
        // event is checked before the cap.
        await Refused(await _world.Core.SendAsync(_kid.Request(HttpMethod.Post, "/event/exchangeevent/exchange-reward",
            new { eventId = "event-other", resourceExchangeId = "xc-star-crown" })), "EVENT_error_event_not_running");
    }

    [Fact]
    public async Task A_way_of_earning_stops_dropping_at_its_daily_limit()
    {
        await using var realtime = await RealtimeClient.Identified(_world, _kid);
        // Sets today's tally to four of five, leaving room for one drop. The day is written in
        // local time and must match the day the server counts under, or the row has no effect.
        _world.Scalar("INSERT INTO event_resource_drops (user_id, config_id, day, amount) VALUES ($u, 'rc-minigame', date('now', 'localtime'), 4)", ("$u", _kid.Id));
        await EndRun();
        await realtime.ReceiveType(9000);
        await EndRun();
        // Silence is the expected result: the wait is cancelled after a second because the second
        // run sends no notice.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => realtime.ReceiveType(9000, timeoutMs: 1000));
        // One acorn and not five, because the inserted row is only the daily tally and not the
        // child's holdings.
        Assert.Equal([("res-acorn", 1L)], await Resources());
    }

    private async Task Lesson(bool passed)
    {
        (await Post("/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        // A passing set answers all three questions, the third with two separate picks; a failing
        // one submits an empty list.
        object[] picks = passed
            ? [Pick("m1u2a6q1", "m1u2a6q1b"), Pick("m1u2a6q2", "m1u2a6q2a"), Pick("m1u2a6q3", "m1u2a6q3a"), Pick("m1u2a6q3", "m1u2a6q3b")]
            : [];
        var reply = await Json(await Post("/learning/activity/submit-quiz", new { activityId = "m1u2a6", results = picks }));
        // Checked here so that a wrong answer set fails at once and not later as a missing drop.
        Assert.Equal(passed, reply["isPass"]!.GetValue<bool>());
    }

    /// <summary>
    /// Returns the run's id so that a caller can send the same end again.
    /// </summary>
    private async Task<string> EndRun()
    {
        var run = (await Json(await Post("/game/start-game", new { gameType = 3 })))["gameId"]!.GetValue<string>();
        (await Post("/game/end-minigame", new { roomId = run, gameType = 3, score = 1, correctAnswerCount = 1, timePlay = 1.0 })).EnsureSuccessStatusCode();
        return run;
    }

    /// <summary>
    /// Sorted by id, so comparisons do not depend on the order the server lists them in.
    /// </summary>
    private async Task<List<(string, long)>> Resources() =>
        Pairs(await Json(await Get($"/event/exchangeevent/get-user-resource?EventId={EventId}"))).OrderBy(p => p.Item1, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Resources spent down to zero are kept as pairs, as in ("res-acorn", 0).
    /// </summary>
    private static List<(string, long)> Pairs(JsonNode list) =>
        list.AsArray().Select(r => (r!["ResourceId"]!.GetValue<string>(), r["Amount"]!.GetValue<long>())).ToList();

    private Task<HttpResponseMessage> Exchange(string exchangeId) =>
        Post("/event/exchangeevent/exchange-reward", new { eventId = EventId, resourceExchangeId = exchangeId });

    private Task<HttpResponseMessage> Get(string path) => _world.Core.SendAsync(_kid.Request(HttpMethod.Get, path));

    /// <summary>
    /// Without a body an empty object is sent, so the call still carries JSON.
    /// </summary>
    private Task<HttpResponseMessage> Post(string path, object? body = null) => _world.Core.SendAsync(_kid.Request(HttpMethod.Post, path, body ?? new { }));

    /// <summary>
    /// The id joins the question and its first answer, which keeps the two picks for m1u2a6q3
    /// apart. At least one answer is needed, since answers[0] throws on an empty list.
    /// </summary>
    private static object Pick(string question, params string[] answers) =>
        new { id = question + answers[0], questionId = question, answers = answers.Select(a => new { id = a }).ToArray() };

    private static async Task<JsonNode> Json(HttpResponseMessage reply)
    {
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <summary>
    /// Rule refusals come back as 417, so the term is what tells one reason from another.
    /// </summary>
    private static async Task Refused(HttpResponseMessage reply, string term)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }
}
