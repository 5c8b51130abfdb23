/*
 * Runs the sessional event end to end against a test server: items drop to a connected player,
 * each asks a question, answers earn points and rewards, and points buy gifts. InitializeAsync
 * starts a world and one player for each test, since xUnit builds a new instance per test method.
 * Drops arrive over the realtime link as messages of type 8001, while questions, answers and gifts
 * go through HTTP helpers. Results are checked both in the replies and directly in the database
 * through Scalar, which also seeds states that would take long to reach by play.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Events;

public sealed class SessionalEventTests : IAsyncLifetime
{
    private const string EventId = "event-sessional-spring";
    private TestWorld _world = null!;
    private Player _kid = null!;

    public async Task InitializeAsync()
    {
        // The short drop interval lets a test see drops at once, and lets the daily limit test
        // wait through several intervals in 1.5 seconds.
        _world = await TestWorld.Start(sessionalDrops: TimeSpan.FromMilliseconds(200));
        _kid = await _world.NewPlayer("kid");
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task Items_dropped_in_the_city_are_answered_once_each_and_only_a_right_answer_earns()
    {
        // Held without await using because it must be gone before the second client connects for
        // the same player.
        var first = await RealtimeClient.Identified(_world, _kid);
        var items = (await first.ReceiveType(8001))!.AsArray();
        Assert.Equal(3, items.Count);
        // A later notice repeats the items still open, so that a client that missed one still shows them.
        await first.DisposeAsync();
        await using var realtime = await RealtimeClient.Identified(_world, _kid);
        // Both sides are sorted, so the repeat must hold the same three ids but may list them in
        // another order.
        Assert.Equal(items.Select(i => Str(i!, "Id")).Order(), (await realtime.ReceiveType(8001))!.AsArray().Select(i => Str(i!, "Id")).Order());
        // The range leaves up to ten off the full 180 for time that passes between the drop and
        // the notice.
        Assert.All(items, item => Assert.Equal((EventId, 0, true), (Str(item!, "EventId"), item!["Status"]!.GetValue<int>(), item["ItemExistenceTime"]!.GetValue<float>() is > 170 and <= 180)));
        var (right, wrong, stranger) = (Str(items[0]!, "Id"), Str(items[1]!, "Id"), Str(items[2]!, "Id"));

        // The same item asks the same question, and the question carries its right answer for the client to judge.
        var question = await Question(_kid, right);
        Assert.Equal((0, 10), (question["NumberQuestionInDay"]!.GetValue<int>(), question["MaxQuestionsPerDay"]!.GetValue<int>()));
        var asked = question["QuestionDTO"]!;
        Assert.Equal(Str(asked, "id"), Str((await Question(_kid, right))["QuestionDTO"]!, "id"));
        Assert.Single(asked["answers"]!.AsArray(), a => a!["isCorrect"]!.GetValue<bool>());
        // Only a content type other than 0 is expected to bring images. The empty name makes Str
        // read the array element itself, which is a plain string.
        if (asked["questionContentType"]!.GetValue<int>() != 0)
            Assert.StartsWith(_world.Endpoints.ContentBaseUrl.AbsoluteUri, Str(asked["images"]![0]!, ""), StringComparison.Ordinal);

        // An answer to a question the item never asked, or to another player's item, is refused.
        await Refused(await Answer(_kid, right, "sq-not-asked", true), "EVENT_seasonal_error_question_not_asked");
        var other = await _world.NewPlayer("other");
        // The question id is the right one here, so only the player differs. The refusal is the
        // one for an expired question and does not say that the item is someone else's.
        await Refused(await Answer(other, right, Str(asked, "id"), true), "EVENT_seasonal_notice_question_expired");

        // Parallel copies of the right answer: one earns the points and the rewards, the others are refused.
        var gold = Gold();
        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Answer(_kid, right, Str(asked, "id"), true)));
        // Single is itself the check for exactly one winner: it throws on no success and on two or
        // more.
        var accepted = replies.Single(r => r.IsSuccessStatusCode);
        var rewards = (await accepted.Content.ReadFromJsonAsync<JsonNode>())!.AsArray();
        // The first pair is the 30 gold and the second the one cookie, as the balance and
        // inventory checks below confirm.
        Assert.Equal([(0, 30L), (2, 1L)], rewards.Select(r => (r!["RewardType"]!.GetValue<int>(), r["Amount"]!.GetValue<long>())));
        foreach (var refused in replies.Where(r => !r.IsSuccessStatusCode))
            await Refused(refused, "EVENT_seasonal_notice_question_answered");
        Assert.Equal(gold + 30, Gold());
        // One right answer gives 20 points; had all four copies earned, this would be 80.
        Assert.Equal(20, Points());
        Assert.Equal(1, _world.Scalar("SELECT amount FROM inventory WHERE user_id = $u AND item_id = 'cookie'", ("$u", _kid.Id)));

        // A wrong answer closes the item and counts against today's limit, with nothing earned.
        var wrongQuestion = Str((await Question(_kid, wrong))["QuestionDTO"]!, "id");
        var none = await Answer(_kid, wrong, wrongQuestion, false);
        Assert.Empty((await none.Content.ReadFromJsonAsync<JsonNode>())!.AsArray());
        // The retry claims to be right, so it would earn if a closed item could be answered again.
        await Refused(await Answer(_kid, wrong, wrongQuestion, true), "EVENT_seasonal_notice_question_answered");
        Assert.Equal(20, Points());
        // The count follows answers, not fetched questions: four fetches have been made by now,
        // but only two items were answered.
        Assert.Equal(2, (await Question(_kid, stranger))["NumberQuestionInDay"]!.GetValue<int>());
    }

    [Fact]
    public async Task The_daily_limit_stops_questions_answers_and_drops()
    {
        await using var realtime = await RealtimeClient.Identified(_world, _kid);
        var items = (await realtime.ReceiveType(8001))!.AsArray().Select(i => Str(i!, "Id")).ToList();
        // Nine answers already given today: the tenth is taken, then every item is refused.
        _world.Scalar("INSERT INTO sessional_days (user_id, event_id, day, answered) VALUES ($u, $e, date('now', 'localtime'), 9)", ("$u", _kid.Id), ("$e", EventId));
        // Both questions are fetched before the tenth answer, because fetching is refused too once
        // the limit is reached. The second answer then names a question really asked, and only the
        // limit can refuse it.
        var first = Str((await Question(_kid, items[0]))["QuestionDTO"]!, "id");
        var second = Str((await Question(_kid, items[1]))["QuestionDTO"]!, "id");
        (await Answer(_kid, items[0], first, false)).EnsureSuccessStatusCode();
        await Refused(await Answer(_kid, items[1], second, true), "EVENT_seasonal_notice_max_question");
        // Sent directly, since the Question helper throws on any reply that is not a success.
        await Refused(await _world.Core.SendAsync(_kid.Request(HttpMethod.Get, $"/event/sessional/get-question?EventId={EventId}&SessionalHistoryId={items[2]}")),
            "EVENT_seasonal_notice_max_question");
        Assert.Equal(0, Points());

        // Past the drop interval nothing more drops while the limit is used up.
        _world.Scalar("UPDATE sessional_items SET status = 1 WHERE user_id = $u", ("$u", _kid.Id));
        // With the items closed by the update above, a notice on the next connection could only
        // carry a new drop. The await using disposes this client again at the end of the method,
        // so its disposal must bear a second call.
        await realtime.DisposeAsync();
        await using var again = await RealtimeClient.Identified(_world, _kid);
        // The wait spans more than seven drop intervals of 200 ms. ThrowsAny also accepts types
        // derived from OperationCanceledException, such as TaskCanceledException.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => again.ReceiveType(8001, timeoutMs: 1500));
    }

    [Fact]
    public async Task Gifts_are_bought_with_points_once_each_within_the_balance()
    {
        // Points are what can be spent and earned is what the leaderboard ranks by. Both start at
        // 50, so the purchases below must draw them apart.
        _world.Scalar("INSERT INTO sessional_points (user_id, event_id, points, earned, updated_at) VALUES ($u, $e, 50, 50, '')", ("$u", _kid.Id), ("$e", EventId));
        await Refused(await Gift("lamp-star"), "EVENT_seasonal_error_not_enough_points");
        var bought = (await (await Gift("food-fish")).Content.ReadFromJsonAsync<JsonNode>())!.AsArray().Single()!;
        Assert.Equal(("food-fish", 3L), (Str(bought, "ItemId"), bought["Amount"]!.GetValue<long>()));
        Assert.Equal(3, _world.Scalar("SELECT amount FROM inventory WHERE user_id = $u AND item_id = 'food-fish'", ("$u", _kid.Id)));
        await Refused(await Gift("food-fish"), "EVENT_seasonal_error_gift_owned");
        await Refused(await Gift("not-a-gift"), "EVENT_seasonal_error_gift_not_found");
        (await Gift("potion-exp")).EnsureSuccessStatusCode();
        // The fish and the potion together cost exactly the 50 points, so the last purchase may
        // bring the balance down to zero.
        Assert.Equal(0, Points());
        await Refused(await Gift("box-gift-1"), "EVENT_seasonal_error_not_enough_points");
        // A refused purchase must leave no gift row behind, or the player would own a gift that
        // was never paid for.
        Assert.Equal(0, _world.Scalar("SELECT COUNT(*) FROM sessional_gifts WHERE user_id = $u AND item_id = 'box-gift-1'", ("$u", _kid.Id)));

        // The event as the client fetches it: the balance, the taken marks and the leaderboard with the player by earned points.
        var detail = await _world.Core.SendAsync(_kid.Request(HttpMethod.Get, $"/event/detail?EventId={EventId}&&Type=6"));
        var shown = (await detail.Content.ReadFromJsonAsync<JsonNode>())!["Event"]!;
        Assert.Equal(0, shown["CurrentUserPoint"]!.GetValue<int>());
        var sessional = shown["SessionalEvent"]!;
        Assert.Equal(["food-fish", "potion-exp"], sessional["sessionalRewardUserDto"]!.AsArray().Where(g => g!["IsOwned"]!.GetValue<bool>())
            .Select(g => Str(g!, "ItemId")));
        var board = sessional["sessionalLeaderBoardDto"]!.AsArray();
        // The player and 25 others; the ranks must then run from 1 to 26 with no gap or tie.
        Assert.Equal(26, board.Count);
        Assert.Equal(Enumerable.Range(1, 26), board.Select(r => r!["Rank"]!.GetValue<int>()));
        // Still 50 although the balance is 0, because spending does not lower the earned points.
        Assert.Equal(50, board.Single(r => Str(r!, "UserId") == _kid.Id)!["Point"]!.GetValue<int>());
    }

    private async Task<JsonNode> Question(Player player, string itemId)
    {
        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, $"/event/sessional/get-question?EventId={EventId}&SessionalHistoryId={itemId}"));
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <summary>
    /// Returns the reply unchecked, because callers expect refusals as often as successes. The
    /// value of right is sent as the client's own verdict on the answer.
    /// </summary>
    private Task<HttpResponseMessage> Answer(Player player, string itemId, string questionId, bool right) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Post, "/event/sessional/anwser-question",
            new { eventId = EventId, questionId, sessionalHistoryId = itemId, isCorrectAnwser = right }));

    private Task<HttpResponseMessage> Gift(string itemId) =>
        _world.Core.SendAsync(_kid.Request(HttpMethod.Post, "/event/sessional/exchange-reward", new { eventId = EventId, itemId }));

    private long Gold() => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id));

    /// <summary>
    /// The inner SELECT yields NULL when the player has no row yet, and COALESCE turns that into 0.
    /// A plain SELECT would return no row at all.
    /// </summary>
    private long Points() => _world.Scalar("SELECT COALESCE((SELECT points FROM sessional_points WHERE user_id = $u), 0)", ("$u", _kid.Id));

    /// <summary>
    /// Reads a string property, or the node itself when the name is empty. A missing property or a
    /// value that is not a string throws and so fails the test.
    /// </summary>
    private static string Str(JsonNode node, string name) => (name.Length == 0 ? node : node[name]!).GetValue<string>();

    /// <summary>
    /// A refusal by the game's rules is status 417 with the term somewhere in the body, so both are
    /// needed to tell one refusal from another.
    /// </summary>
    private static async Task Refused(HttpResponseMessage reply, string term)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }
}
