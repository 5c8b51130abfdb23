/*
 * Checks that lesson rewards and scores follow the time that passes on the server's clock. A
 * ShiftedTime is handed to the world at its start, and the tests move it forward between the call
 * that starts an activity and the one that ends it, so minutes pass without waiting. Real time
 * still adds to that clock between calls, which is why some results are checked as ranges. Submit
 * insists on success, while Term reads the body of a call expected to be refused.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Lessons pay for what was done in them, timed on the world's clock.</summary>
public sealed class LessonPayTests : IAsyncLifetime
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

    private Task<HttpResponseMessage> Send(HttpMethod method, string path, object? body = null) => _world.Core.SendAsync(_kid.Request(method, path, body));

    private long Gold() => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id));

    /// <summary>
    /// Returns the whole body for the caller to search; a reply with another status than 417 fails
    /// here first.
    /// </summary>
    private static async Task<string> Term(HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    private async Task<JsonNode> Submit(string activity, object[] results)
    {
        var reply = await Send(HttpMethod.Post, "/learning/activity/submit-quiz", new { activityId = activity, results, listQuestionId = Array.Empty<string>() });
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <summary>
    /// The required time lies between the 5 s that is refused and the 9 s (5 + 4) that is accepted.
    /// The early refusal leaves the run open: the later mark-as-read works without another start.
    /// </summary>
    [Fact]
    public async Task A_video_pays_only_once_it_was_started_and_open_for_its_required_duration()
    {
        var gold = Gold();
        Assert.Contains("LEARN_error_activity_not_started", await Term(await Send(HttpMethod.Put, "/learning/activity/mark-as-read/e3u1a9")));
        (await Send(HttpMethod.Post, "/learning/activity/start/e3u1a9")).EnsureSuccessStatusCode();
        _time.Advance(TimeSpan.FromSeconds(5));
        Assert.Contains("LEARN_error_video_not_watched", await Term(await Send(HttpMethod.Put, "/learning/activity/mark-as-read/e3u1a9")));
        Assert.Equal(gold, Gold());

        _time.Advance(TimeSpan.FromSeconds(4));
        var watched = await Send(HttpMethod.Put, "/learning/activity/mark-as-read/e3u1a9");
        watched.EnsureSuccessStatusCode();
        Assert.Equal(gold + 30, Gold());
    }

    [Theory]
    [InlineData("e3u1g1", 110)]
    [InlineData("e3u1g2", 200)]
    [InlineData("e3u1g3", 5)]
    [InlineData("e3u1g4", 3)]
    [InlineData("e3u1g5", 2)]
    [InlineData("e3u1g6", 4)]
    [InlineData("e3u1g7", 1)]
    [InlineData("e3u1g8", 10)]
    public async Task Each_game_lesson_of_the_unit_starts_with_its_games_levels(string activity, int gameType)
    {
        var reply = await Send(HttpMethod.Post, "/learning/activity/start/" + activity);
        reply.EnsureSuccessStatusCode();
        var model = (await reply.Content.ReadFromJsonAsync<JsonNode>())!["activity"]!["gameModel"]!;
        Assert.Equal((activity, gameType), (model["gameId"]!.GetValue<string>(), model["gameType"]!.GetValue<int>()));
        Assert.NotEmpty(model["gameLevels"]!.AsArray());
    }

    [Fact]
    public async Task A_game_lesson_claimed_at_once_scores_no_more_than_its_time_allowed()
    {
        // The same claim of ten right answers is sent three times, so the time since each start is
        // what changes the result.
        var all = new[] { "q-apple", "q-cat", "q-dog", "q-fish", "q-bird", "q-sun", "q-book", "q-ball", "q-tree", "q-milk" }
            .Select(id => (object)new { questionId = id, correctCount = 1 }).ToArray();
        (await Send(HttpMethod.Post, "/learning/activity/start/e3u1g6")).EnsureSuccessStatusCode();
        var quick = await Submit("e3u1g6", all);
        // A loaded machine may take a moment between the calls; never the time of ten answers.
        Assert.InRange(quick["correctCount"]!.GetValue<int>(), 0, 1);
        Assert.False(quick["isPass"]!.GetValue<bool>());

        (await Send(HttpMethod.Post, "/learning/activity/start/e3u1g6")).EnsureSuccessStatusCode();
        // After 9.2 s six or seven of the ten claimed answers are kept; the range absorbs real
        // time between the calls. The score equals the count because ten questions share ten
        // points.
        _time.Advance(TimeSpan.FromSeconds(9.2));
        var half = await Submit("e3u1g6", all);
        var correct = half["correctCount"]!.GetValue<int>();
        Assert.InRange(correct, 6, 7);
        Assert.Equal(correct, half["score"]!.GetValue<double>());

        (await Send(HttpMethod.Post, "/learning/activity/start/e3u1g6")).EnsureSuccessStatusCode();
        _time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(10.0, (await Submit("e3u1g6", all))["score"]!.GetValue<double>());
    }

    /// <summary>
    /// The same right entries score 10 at 40 s and 0 at 120 s. The late quiz is accepted and scored
    /// as nothing, not refused, since Submit throws on an error status. The early case leaves 5 s
    /// to spare for real time between calls.
    /// </summary>
    [Theory]
    // The quiz allows 45 s.
    [InlineData(40, 10)]
    [InlineData(120, 0)]
    public async Task A_quiz_sent_after_its_time_limit_counts_nothing(int seconds, double score)
    {
        object Pick(string question, string answer) => new { id = question + answer, questionId = question, answers = new[] { new { id = answer } } };
        (await Send(HttpMethod.Post, "/learning/activity/start/m1u2a6")).EnsureSuccessStatusCode();
        _time.Advance(TimeSpan.FromSeconds(seconds));
        var reply = await Submit("m1u2a6", [Pick("m1u2a6q1", "m1u2a6q1b"), Pick("m1u2a6q2", "m1u2a6q2a"), Pick("m1u2a6q3", "m1u2a6q3a"), Pick("m1u2a6q3", "m1u2a6q3b")]);
        Assert.Equal(score, reply["score"]!.GetValue<double>());
    }
}
