/*
 * Drives the event calls as one child against a local world whose clock the tests move by hand.
 * Get, Post and Collect send requests as that child; Json demands success and parses the reply,
 * while Refused demands status 417 and a given term. Where a reply alone would not prove the
 * effect, the tests read the database or listen for realtime notices. The clock only moves forward
 * within a test, so the order of steps matters: boxes, deadlines and reward periods all depend on
 * the advances made before them.
 */
using System.Net;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Events;

/// <summary>The events against the local world under a moved clock: the list and its states, letter boxes, words and registration.</summary>
public sealed class EventTests : IAsyncLifetime
{
    /// <summary>
    /// The same object is handed to the world, so advancing it in a test moves the time the server
    /// sees.
    /// </summary>
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;
    private Player _kid = null!;

    public async Task InitializeAsync()
    {
        // Called before the world receives the clock, so nothing in the world's start runs ahead
        // of it.
        _time.Hold();
        _world = await TestWorld.Start(time: _time);
        _kid = await _world.NewPlayer("kid");
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task The_list_pages_through_the_listed_events_and_drops_an_event_once_its_rewards_end()
    {
        // Eight events at four a page fill two pages. The third must still return an Events array,
        // only empty, because AsArray is called on it; joining all three proves the order and that
        // no event is repeated or skipped.
        var first = await Json(await Get("/event/list?PageIndex=1&PageSize=4"));
        var second = await Json(await Get("/event/list?PageIndex=2&PageSize=4"));
        var third = await Json(await Get("/event/list?PageIndex=3&PageSize=4"));
        Assert.Equal(8, first["Paged"]!["TotalItems"]!.GetValue<long>());
        var ids = first["Events"]!.AsArray().Concat(second["Events"]!.AsArray()).Concat(third["Events"]!.AsArray()).Select(e => e!["Id"]!.GetValue<string>()).ToList();
        Assert.Equal(["ev-letters-spring", "ev-daily-login", "ev-quiz-cup", "ev-letters-soon", "ev-login-last-day", "ev-letters-ended",
            "event-sessional-spring", "event-exchange-harvest"], ids);

        // The ended event stays while its rewards last; the event ending today goes once it ends, having no reward period.
        _time.Advance(TimeSpan.FromHours(21));
        // A page of 20 holds the whole list, so an event missing here has been dropped and not
        // just moved to another page.
        var later = await Json(await Get("/event/list?PageIndex=1&PageSize=20"));
        Assert.DoesNotContain(later["Events"]!.AsArray(), e => e!["Id"]!.GetValue<string>() is "ev-letters-ended" or "ev-login-last-day");

        // The same event id answers under Type 1 and is refused under Type 5, so the type must
        // match the event and is read despite the doubled ampersand.
        var detail = await Json(await Get("/event/detail?EventId=ev-letters-spring&&Type=1"));
        Assert.Equal("ev-letters-spring", detail["Event"]!["Id"]!.GetValue<string>());
        Assert.StartsWith("https://", detail["Event"]!["Banner"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.ExpectationFailed, (await Get("/event/detail?EventId=ev-letters-spring&&Type=5")).StatusCode);
    }

    [Fact]
    public async Task A_letter_counts_once_per_live_box_and_a_word_trades_to_its_cap()
    {
        await Get("/event/list?PageIndex=1&PageSize=10");
        // No box has come yet: the first cycle places three boxes 20 seconds on.
        await Refused(await Collect("LETTER_C"), "EVENT_error_no_letter_box");
        _time.Advance(TimeSpan.FromSeconds(20));
        // Sending one key twice must succeed twice but count once. The repeat uses no box either:
        // with three boxes live, C, A and T still all fit after it.
        var key = Guid.NewGuid().ToString();
        Assert.True((await Json(await Collect("LETTER_C", key))).GetValue<bool>());
        Assert.True((await Json(await Collect("LETTER_C", key))).GetValue<bool>());
        Assert.Equal(1, Held("LETTER_C"));
        (await Collect("LETTER_A")).EnsureSuccessStatusCode();
        (await Collect("LETTER_T")).EnsureSuccessStatusCode();
        // The three boxes are now used up, so a known letter is refused for want of a box, while
        // an unknown letter gets its own term even then.
        await Refused(await Collect("LETTER_A"), "EVENT_error_no_letter_box");
        await Refused(await Collect("LETTER_Z"), "EVENT_error_unknown_letter");

        // CAT three times, then the cap holds though the letters are there.
        for (var round = 0; round < 3; round++)
        {
            // Each 20 seconds brings three more boxes, just enough for one C, one A and one T.
            // After three rounds the child holds four of each letter: one from before and three
            // from here.
            _time.Advance(TimeSpan.FromSeconds(20));
            foreach (var letter in (string[])["LETTER_C", "LETTER_A", "LETTER_T"])
                (await Collect(letter)).EnsureSuccessStatusCode();
        }
        // Read before trading, so the check below measures only what the three trades pay: 3 x 200
        // = 600.
        var gold = _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id));
        for (var trade = 1; trade <= 3; trade++)
        {
            var reply = await Json(await Post("/event/exchangerewards", new { eventId = "ev-letters-spring", objectRewardId = "word-cat" }));
            var word = reply["Event"]!["ObjectFindingEvent"]!["ObjectRewards"]!.AsArray().Single(w => w!["Id"]!.GetValue<string>() == "word-cat")!;
            // The remaining count runs 2, 1, 0, and CanExchange turns false on the third trade
            // although a full set of letters is still held.
            Assert.Equal(3 - trade, word["RemainExchanges"]!.GetValue<int>());
            Assert.Equal(trade < 3, word["CanExchange"]!.GetValue<bool>());
        }
        Assert.Equal(gold + 600, _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id)));
        // Four collected less three traded leaves one of each, so the next CAT could be paid for
        // and only the cap can refuse it.
        Assert.Equal(1, Held("LETTER_C"));
        await Refused(await Post("/event/exchangerewards", new { eventId = "ev-letters-spring", objectRewardId = "word-cat" }), "EVENT_error_cannot_exchange");
        // AT's cap is far off: its letters are what stops it.
        (await Post("/event/exchangerewards", new { eventId = "ev-letters-spring", objectRewardId = "word-at" })).EnsureSuccessStatusCode();
        // The first AT used the last A and T. Reaching the cap and lacking letters give the same
        // term, so the test has to arrange which of them applies.
        await Refused(await Post("/event/exchangerewards", new { eventId = "ev-letters-spring", objectRewardId = "word-at" }), "EVENT_error_cannot_exchange");
    }

    [Fact]
    public async Task A_days_gift_paid_by_the_exchange_reaches_the_child_as_reward_notices_with_the_new_totals()
    {
        // Connected before the exchange, so that the notice it causes is received.
        await using var realtime = await RealtimeClient.Identified(_world, _kid);
        var gold = (long)_world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id))!;
        // The reply only redraws the event: the gold it paid comes as a gold-or-exp notice with the total it makes.
        (await Post("/event/exchangerewards", new { eventId = "ev-daily-login", objectRewardId = "login-day-1" })).EnsureSuccessStatusCode();
        var paid = (await realtime.ReceiveType(18))!;
        Assert.Equal((0, 50L), (paid["RewardItem"]!["RewardType"]!.GetValue<int>(), paid["RewardItem"]!["Amount"]!.GetValue<long>()));
        Assert.Equal(gold + 50, paid["CurrentAmount"]!.GetValue<long>());
        // The stored gold must equal the total in the notice, so the notice was built from the
        // balance after payment.
        Assert.Equal(gold + 50, _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id)));
    }

    /// <summary>
    /// Calls PlayerNotices directly inside a transaction that is never committed, so the figures
    /// set here are gone when it is disposed.
    /// </summary>
    [Fact]
    public void Reward_notices_tell_each_gold_or_exp_with_its_new_total_and_the_items_together()
    {
        using var connection = _world.OpenDatabase();
        using var tx = connection.BeginTransaction();
        tx.Execute("UPDATE accounts SET gold = 700, exp = 40, level = 2 WHERE id = $id", ("$id", _kid.Id));
        var seed = Zavrin.LocalServer.Seed.SeedData.Load(Path.Combine(AppContext.BaseDirectory, "Seed"));
        var notices = new Zavrin.LocalServer.Quests.PlayerNotices(seed, new Zavrin.LocalServer.Realtime.Presence(),
            new Zavrin.LocalServer.Users.HistoryStore(TimeProvider.System, seed), TimeProvider.System);
        // The rewards are mixed on purpose: gold, item, exp, item. Gold and exp each become a
        // notice of type 18 in the order given, and the two items are gathered into one of type 20
        // at the end.
        var told = notices.RewardNotices(tx, _kid.Id,
            [new(0, null, null, 50), new(2, "cookie", "cookie", 3), new(1, null, null, 20), new(3, "frame-star", "frame-star", 1)]);

        Assert.Equal([18, 18, 20], told.Select(t => t.Type));
        // The totals are the row's own 700 and 40, not 750 and 60: RewardNotices pays nothing and
        // expects the rewards to be in the account already.
        Assert.Equal([(0, 50L, 700L), (1, 20L, 40L)], told.Take(2).Select(t =>
            (t.Body["RewardItem"]!["RewardType"]!.GetValue<int>(), t.Body["RewardItem"]!["Amount"]!.GetValue<long>(), t.Body["CurrentAmount"]!.GetValue<long>())));
        Assert.All(told.Take(2), t => Assert.Equal(2, t.Body["CurrentLevel"]!.GetValue<int>()));
        // The items notice has an array as its body, where the gold and exp notices have an
        // object.
        Assert.Equal([(2, "cookie", 3L), (3, "frame-star", 1L)], told[2].Body.AsArray().Select(r =>
            (r!["RewardType"]!.GetValue<int>(), r["ItemId"]!.GetValue<string>(), r["Amount"]!.GetValue<long>())));
    }

    [Fact]
    public async Task A_letter_beyond_its_weights_share_of_the_boxes_is_refused_and_every_word_has_a_cap()
    {
        await Get("/event/list?PageIndex=1&PageSize=10");
        // Six cycles on, eighteen boxes live; a device that always names the rarest letter (weight 10 of 100) is stopped early.
        _time.Advance(TimeSpan.FromSeconds(120));
        var taken = 0;
        // Each Collect gets a fresh key, so none is a replay. The loop ends at the first refusal,
        // and the call after it repeats the attempt to check the term.
        while ((await Collect("LETTER_U")).IsSuccessStatusCode)
            taken++;
        // Five of eighteen boxes are taken and thirteen remain, so the refusal comes from the
        // letter's share, though its term is the one used when no box is left.
        Assert.Equal(5, taken);
        await Refused(await Collect("LETTER_U"), "EVENT_error_no_letter_box");
        // Boxes of the other letters bring the rare one back within its share.
        for (var i = 0; i < 2; i++)
            (await Collect("LETTER_A")).EnsureSuccessStatusCode();
        (await Collect("LETTER_U")).EnsureSuccessStatusCode();
        // Two A's made room for one more U, which makes eight of the eighteen boxes used.
        Assert.Equal((6, 2), (Held("LETTER_U"), Held("LETTER_A")));

        var words = (await Json(await Get("/event/detail?EventId=ev-letters-spring&&Type=1")))["Event"]!["ObjectFindingEvent"]!["ObjectRewards"]!.AsArray();
        Assert.All(words, word => Assert.InRange(word!["MaxExchanges"]!.GetValue<int>(), 1, 10));
    }

    [Fact]
    public async Task Registration_is_open_until_its_deadline_and_lists_the_player_in_the_rankings()
    {
        var registered = await Json(await Post("/event/tournaments/register", new { eventId = "ev-quiz-cup" }));
        Assert.Contains(_kid.Id, registered["registers"]!.AsArray().Select(id => id!.GetValue<string>()));
        var cup = (await Json(await Get("/event/detail?EventId=ev-quiz-cup&&Type=5")))["Event"]!["TournamentEvent"]!;
        Assert.Equal((true, 1), (cup["registered"]!.GetValue<bool>(), cup["playerRole"]!.GetValue<int>()));

        // Created before the clock moves, so only the registration itself is late.
        var late = await _world.NewPlayer("late");
        _time.Advance(TimeSpan.FromHours(4));
        await Refused(await _world.Core.SendAsync(late.Request(HttpMethod.Post, "/event/tournaments/register", new { eventId = "ev-quiz-cup" })),
            "TOURNAMENT_error_registration_closed");
        var matches = await Json(await Get("/event/tournaments/matches?EventId=ev-quiz-cup"));
        Assert.Equal("cup-match-1-key", matches["matches"]![0]!["passKey"]!.GetValue<string>());

        var board = await Json(await Get("event/tournaments/round/leaderboard?EventId=ev-quiz-cup&RoundId=cup-round-1"));
        var rows = board["leaderboard"]!.AsArray().Select(r => (r!["UserId"]!.GetValue<string>(), r["Status"]!.GetValue<int>())).ToList();
        // Registered but not yet played: listed as not taking part, after everyone who played.
        Assert.Contains((_kid.Id, 2), rows);
        // The child comes last even among those with status 2, after bot-khoa.
        Assert.Equal([("bot-lily", 1), ("bot-khoa", 2), (_kid.Id, 2)], rows.TakeLast(3));
    }

    [Fact]
    public async Task A_single_rounds_room_ranking_is_that_rooms_own_and_a_room_not_of_the_round_is_refused()
    {
        (await Post("/event/tournaments/register", new { eventId = "ev-quiz-cup" })).EnsureSuccessStatusCode();
        // Reads one room's ranking as (user, status) pairs in the server's order, which the
        // comparisons below depend on.
        async Task<List<(string, int)>> Room(string matchId) =>
            (await Json(await Get("event/tournaments/leaderboard?EventId=ev-quiz-cup&RoundId=cup-round-1&MatchId=" + matchId)))["leaderboard"]!.AsArray()
            .Select(r => (r!["UserId"]!.GetValue<string>(), r["Status"]!.GetValue<int>())).ToList();

        // Each room its own players, the registered child who has played nowhere yet last in both, as not taking part.
        Assert.Equal([("bot-an", 0), ("bot-minh", 0), ("bot-lily", 1), ("bot-khoa", 2), (_kid.Id, 2)], await Room("5eed0000-0000-4000-8000-000000000201"));
        Assert.Equal([("bot-ha", 0), ("bot-tuan", 0), ("bot-mai", 0), ("bot-sam", 2), (_kid.Id, 2)], await Room("5eed0000-0000-4000-8000-000000000202"));
        // Two ways to miss: a match id that round 1 does not have, and the room ending in 201,
        // which answered under round 1 but is asked for under round 2.
        foreach (var (round, match) in new[] { ("cup-round-1", "5eed0000-0000-4000-8000-000000000299"), ("cup-round-2", "5eed0000-0000-4000-8000-000000000201") })
            await Refused(await Get($"event/tournaments/leaderboard?EventId=ev-quiz-cup&RoundId={round}&MatchId={match}"), "EVENT_error_not_found");
    }

    /// <summary>
    /// Reads the stored count directly, so the tests check what was kept and not what a reply
    /// claims.
    /// </summary>
    private int Held(string letter)
        => (int)_world.Scalar("SELECT count FROM event_letters WHERE user_id = $u AND object_id = $o", ("$u", _kid.Id), ("$o", letter));

    /// <summary>
    /// Pass a key to repeat an earlier call; without one, each call gets a new Guid and counts as a
    /// separate collect.
    /// </summary>
    private Task<HttpResponseMessage> Collect(string letter, string? key = null)
    {
        var request = _kid.Request(HttpMethod.Post, "/event/collectobjects", new { eventId = "ev-letters-spring", objectId = letter, amount = 1 });
        request.Headers.Add("Idempotency-Key", key ?? Guid.NewGuid().ToString());
        return _world.Core.SendAsync(request);
    }

    private Task<HttpResponseMessage> Get(string path) => _world.Core.SendAsync(_kid.Request(HttpMethod.Get, path));

    private Task<HttpResponseMessage> Post(string path, object body) => _world.Core.SendAsync(_kid.Request(HttpMethod.Post, path, body));

    private static async Task<JsonNode> Json(HttpResponseMessage reply)
    {
        var text = await reply.Content.ReadAsStringAsync();
        // The reply text is the assertion message, so a failed call shows the server's error body
        // in the test output.
        Assert.True(reply.IsSuccessStatusCode, text);
        return JsonNode.Parse(text)!;
    }

    /// <summary>
    /// The term may stand anywhere in the body, but its case must match exactly.
    /// </summary>
    private static async Task Refused(HttpResponseMessage reply, string term)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }
}
