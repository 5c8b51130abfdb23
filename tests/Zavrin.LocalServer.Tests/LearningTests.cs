/*
 * Tests the learning endpoints of the local server over HTTP, from the subject tree to quiz
 * scoring, rewards and refusals. InitializeAsync starts a world and one player; requests go
 * through Send as that player, while Gold reads the balance straight from the database. A quiz
 * attempt goes through Start and then Submit, because a submission without a started run is
 * refused. The builders Pick, Pairs, Slots, Typed and Said shape the result entries for the kinds
 * of question, and EveryKind feeds them to the scoring theory with the score expected.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class LearningTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no gold or
    /// progress carries over. Both fields stay null until InitializeAsync has run.
    /// </summary>
    private TestWorld _world = null!;
    private Player _kid = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start();
        _kid = await _world.NewPlayer("kid");
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// One entry stands for one chosen option, and its id uses the first answer, so at least one
    /// must be passed. Two ticked options of a multiple choice go out as two entries with the same
    /// questionId, as for m1u2a6q3.
    /// </summary>
    private static object Pick(string question, params string[] answers) =>
        new { id = question + answers[0], questionId = question, answers = answers.Select(a => new { id = a }).ToArray() };

    /// <summary>
    /// Reports a link from both of its ends: the pair (r1, s2) becomes an entry for r1 with
    /// matchingId s2 and one for s2 with matchingId r1. Three links make six entries.
    /// </summary>
    private static object[] Pairs(string question, params (string A, string B)[] links) =>
        links.SelectMany(l => new object[]
        {
            new { id = question + l.A, questionId = question, answers = new[] { new { id = l.A, matchingId = l.B } } },
            new { id = question + l.B, questionId = question, answers = new[] { new { id = l.B, matchingId = l.A } } },
        }).ToArray();

    private static object Slots(string question, params string[] words) =>
        new { id = question, questionId = question, answers = words.Select((w, i) => new { id = question, questionId = question, index = i, content = w }).ToArray() };

    /// <summary>
    /// Given partOf, the outer ids name that parent while the inner answer keeps the id of the
    /// part.
    /// </summary>
    private static object Typed(string question, string text, string? partOf = null) =>
        new { id = partOf ?? question, questionId = partOf ?? question, answers = new[] { new { id = question, questionId = question, content = text } } };

    /// <summary>
    /// Each answer carries the id of the spoken line in place of the question's id. A line that was
    /// not heard is left out of the list, as e3u1a8q1s4 is in one row.
    /// </summary>
    private static object Said(string question, params (string Line, string Heard)[] lines) =>
        new { id = question, questionId = question, answers = lines.Select(l => new { id = l.Line, questionId = l.Line, content = l.Heard }).ToArray() };

    /// <summary>
    /// Columns are the reason shown on failure, the activity, the submitted entries and the
    /// expected score. Ten points are shared evenly: one right question of three in m1u2a6 gives
    /// 3.3, and two right reading parts of three give 6.7. Choice and matching questions earn all
    /// or nothing, so a missing option, a wrong extra or a link left out adds no points. Values
    /// carry one decimal because the theory compares them exactly.
    /// </summary>
    public static TheoryData<string, string, object[], double> EveryKind => new()
    {
        { "single choice", "m1u2a6", [Pick("m1u2a6q1", "m1u2a6q1b"), Pick("m1u2a6q2", "m1u2a6q2a"), Pick("m1u2a6q3", "m1u2a6q3a"), Pick("m1u2a6q3", "m1u2a6q3b")], 10 },
        { "single choice wrong, multiple choice short of one", "m1u2a6",
            [Pick("m1u2a6q1", "m1u2a6q1a"), Pick("m1u2a6q2", "m1u2a6q2a"), Pick("m1u2a6q3", "m1u2a6q3a")], 3.3 },
        { "multiple choice with a wrong extra", "m1u1a2", [Pick("m1u1a2q1", "m1u1a2q1a"), Pick("m1u1a2q1", "m1u1a2q1c"), Pick("m1u1a2q1", "m1u1a2q1d")], 0 },
        { "matching", "m1u2a7", Pairs("m1u2a7q1", ("m1u2a7q1r1", "m1u2a7q1s2"), ("m1u2a7q1r2", "m1u2a7q1s3"), ("m1u2a7q1r3", "m1u2a7q1s1")), 10 },
        { "matching crossed", "m1u2a7", Pairs("m1u2a7q1", ("m1u2a7q1r1", "m1u2a7q1s3"), ("m1u2a7q1r2", "m1u2a7q1s2"), ("m1u2a7q1r3", "m1u2a7q1s1")), 0 },
        { "drag and drop", "e3u1a3", Pairs("e3u1a3q1", ("e3u1a3q1f1", "e3u1a3q1m2"), ("e3u1a3q1f2", "e3u1a3q1m3"), ("e3u1a3q1f3", "e3u1a3q1m1")), 10 },
        { "drag and drop with one left out", "e3u1a3", Pairs("e3u1a3q1", ("e3u1a3q1f1", "e3u1a3q1m2"), ("e3u1a3q1f2", "e3u1a3q1m3")), 0 },
        { "word arrangement", "e3u1a4", [Slots("e3u1a4q1", "I", "am", "a", "student")], 10 },
        { "word arrangement out of order", "e3u1a4", [Slots("e3u1a4q1", "am", "I", "a", "student")], 0 },
        { "drag letter", "e3u1a5", [Slots("e3u1a5q1", "a", "o")], 10 },
        { "drag letter wrong letter", "e3u1a5", [Slots("e3u1a5q1", "a", "e")], 0 },
        { "typed sentences, case and spaces aside", "e3u1a6", [Typed("e3u1a6q1", "AM\n  is ")], 10 },
        { "typed sentences wrong", "e3u1a6", [Typed("e3u1a6q1", "is\nam")], 0 },
        { "Vietnamese word with its marks", "v1u1a2", [Typed("v1u1a2q1", "mèo")], 10 },
        { "Vietnamese word without its marks", "v1u1a2", [Typed("v1u1a2q1", "meo")], 0 },
        { "reading parts, the unsupported questions not counted", "v1u1a1",
            [Pick("v1u1a1q1", "v1u1a1s1b"), Pick("v1u1a1q1", "v1u1a1s2b"), Pick("v1u1a1q1", "v1u1a1s3a"), Pick("v1u1a1q1", "v1u1a1s3b")], 10 },
        { "reading, one part wrong", "v1u1a1", [Pick("v1u1a1q1", "v1u1a1s1a"), Pick("v1u1a1q1", "v1u1a1s2b"), Pick("v1u1a1q1", "v1u1a1s3a"), Pick("v1u1a1q1", "v1u1a1s3b")], 6.7 },
        { "listening", "e3u1a1", [Pick("e3u1a1q1", "e3u1a1s1a"), Pick("e3u1a1q1", "e3u1a1s2a")], 10 },
        { "writing parts", "v1u1a4", [new { id = "v1u1a4q1", questionId = "v1u1a4q1", answers = new[] {
            new { id = "v1u1a4s1", questionId = "v1u1a4s1", content = "gâu" }, new { id = "v1u1a4s2", questionId = "v1u1a4s2", content = "quạc" } } }], 5 },
        { "speaking lines, punctuation and case aside; a read-aloud line without answers is read as written", "e3u1a8",
            [Said("e3u1a8q1", ("e3u1a8q1s2", "i like apples"), ("e3u1a8q1s4", "I like bananas")), Said("e3u1a8q2", ("e3u1a8q2s1", "Apple"), ("e3u1a8q2s2", "i love my mother"))], 10 },
        { "speaking, a wrong word and a line not heard", "e3u1a8",
            [Said("e3u1a8q1", ("e3u1a8q1s2", "i like cats")), Said("e3u1a8q2", ("e3u1a8q2s1", "apple"), ("e3u1a8q2s2", "I love my mother"))], 5 },
        { "nothing answered", "e3u1a4", [], 0 },
    };

    /// <summary>
    /// The pass mark is 5 inclusive, so the two rows that score exactly 5 sit on the boundary and
    /// must come back as passed.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryKind))]
    public async Task Every_answer_shape_is_scored_on_the_server(string why, string activity, object[] results, double score)
    {
        await Start(activity);
        var reply = await Submit(activity, results);

        // Assert.True is used so that a failure prints the row's reason and the whole reply.
        Assert.True(score == reply["score"]!.GetValue<double>(), why + ": " + reply);
        Assert.Equal(score >= 5, reply["isPass"]!.GetValue<bool>());
        Assert.Equal(score >= 5 ? "LEARN_popup_end_title_pass" : "LEARN_popup_end_title_fail", reply["congratulationContent"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_passed_quiz_pays_once_and_completes_its_activity_a_failed_one_pays_nothing()
    {
        var gold = Gold();
        await Start("e3u1a4");
        var failed = await Submit("e3u1a4", [Slots("e3u1a4q1", "a", "I")]);
        Assert.Empty(failed["listReward"]!.AsArray());
        Assert.Equal(gold, Gold());

        await Start("e3u1a4");
        var passed = await Submit("e3u1a4", [Slots("e3u1a4q1", "I", "am", "a", "student")]);
        // Reward type 0 is the gold: its 20 is what the stored balance grows by below. Type 1 is
        // not measured by Gold.
        Assert.Equal([(0, 20L), (1, 10L)], passed["listReward"]!.AsArray().Select(r => (r!["RewardType"]!.GetValue<int>(), r["Amount"]!.GetValue<long>())));
        Assert.Equal(gold + 20, Gold());

        await Start("e3u1a4");
        var again = await Submit("e3u1a4", [Slots("e3u1a4q1", "I", "am", "a", "student")]);
        Assert.True(again["isPass"]!.GetValue<bool>());
        Assert.Empty(again["listReward"]!.AsArray());
        Assert.Equal(gold + 20, Gold());

        // Three submissions, two of them passed, count as one completed activity.
        var unit = await Get("/learning/unit?UnitId=e3u1");
        var item = unit["activities"]!.AsArray().Single(a => a!["id"]!.GetValue<string>() == "e3u1a4")!;
        Assert.Equal((2, true), (item["status"]!.GetValue<int>(), item["hasReceivedReward"]!.GetValue<bool>()));
        Assert.Equal(1, unit["totalCompletedActivity"]!.GetValue<int>());
    }

    /// <summary>
    /// Shows that leaving drops the started run: the submission is refused before the start and
    /// again after the leave. The refused calls use Send because Submit and Start throw on an error
    /// status.
    /// </summary>
    [Fact]
    public async Task A_submission_needs_a_start_and_a_leave_ends_the_run()
    {
        await Refused(await Send(HttpMethod.Post, "/learning/activity/submit-quiz", new { activityId = "e3u1a4", results = Array.Empty<object>() }),
            "LEARN_error_activity_not_started");
        await Start("e3u1a4");
        (await Send(HttpMethod.Put, "/learning/activity/leave/e3u1a4")).EnsureSuccessStatusCode();
        await Refused(await Send(HttpMethod.Post, "/learning/activity/submit-quiz", new { activityId = "e3u1a4", results = Array.Empty<object>() }),
            "LEARN_error_activity_not_started");
        // An activity of a unit still to come is refused with 417, whereas an id that does not
        // exist gives 404.
        await Refused(await Send(HttpMethod.Post, "/learning/activity/start/m1u3a1"), "LEARN_error_unit_upcoming");
        Assert.Equal(HttpStatusCode.NotFound, (await Send(HttpMethod.Post, "/learning/activity/start/nope")).StatusCode);
    }

    /// <summary>
    /// Relies on the progress a new player starts with: the first unit already stands at 2 of 2, so
    /// its gift can be claimed without playing anything, while m1u2 is refused.
    /// </summary>
    [Fact]
    public async Task The_tree_shows_the_starting_progress_and_a_complete_unit_gives_its_gift_once()
    {
        var subjects = (await Get("/learning/subjects"))["subjects"]!.AsArray();
        Assert.Equal(["Toán", "Tiếng Việt", "English", "Khoa học", "Học thử"], subjects.Select(s => s!["name"]!.GetValue<string>()));
        Assert.True(subjects[3]!["isUpcoming"]!.GetValue<bool>());
        var units = subjects[0]!["grades"]![0]!["units"]!.AsArray();
        Assert.Equal([(2, 2), (5, 8), (0, 1), (0, 1)], units.Select(u => (u!["totalCompletedActivity"]!.GetValue<int>(), u["totalActivity"]!.GetValue<int>())));
        Assert.StartsWith("https://127.0.0.1:", subjects[0]!["thumbnail"]!.GetValue<string>());

        await Refused(await Send(HttpMethod.Post, "/learning/unit/received-reward", new { unitId = "m1u2" }), "LEARN_error_unit_reward_not_available");
        var gold = Gold();
        var gift = await (await Send(HttpMethod.Post, "/learning/unit/received-reward", new { unitId = "m1u1" })).Content.ReadFromJsonAsync<JsonArray>();
        Assert.Equal([(0, 100L), (1, 50L)], gift!.Select(r => (r!["RewardType"]!.GetValue<int>(), r["Amount"]!.GetValue<long>())));
        Assert.Equal(gold + 100, Gold());
        await Refused(await Send(HttpMethod.Post, "/learning/unit/received-reward", new { unitId = "m1u1" }), "LEARN_error_unit_reward_not_available");
        Assert.Equal(gold + 100, Gold());
        var claimed = (await Get("/learning/subjects"))["subjects"]![0]!["grades"]![0]!["units"]![0]!;
        Assert.True(claimed["hasReceivedReward"]!.GetValue<bool>());
    }

    [Fact]
    public async Task The_quiz_a_child_receives_carries_no_scoring_key()
    {
        var started = await Start("m1u2a7");
        var text = started.ToJsonString();
        // The quotes make this match a whole JSON name or value, so a longer word containing pair
        // does not trip it; solution is also caught inside longer names.
        Assert.DoesNotContain("\"pair\"", text, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("solution", text, StringComparison.OrdinalIgnoreCase);
        var reading = await Start("v1u1a1");
        // The isCorrect field has to be present, or the lookup would throw, but it must be false
        // on the right options too.
        Assert.All(reading["activity"]!["questions"]![0]!["ListSubQuestion"]!.AsArray().SelectMany(s => s!["answers"]!.AsArray()),
            answer => Assert.False(answer!["isCorrect"]!.GetValue<bool>()));
    }

    /// <summary>
    /// Reads the stored balance instead of asking the API, so a reward that is reported but not
    /// saved fails the comparison.
    /// </summary>
    private long Gold() => _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", _kid.Id));

    private async Task<JsonNode> Start(string activity)
    {
        var reply = await Send(HttpMethod.Post, "/learning/activity/start/" + activity);
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    /// <summary>
    /// A failed quiz is still a successful response, so this throws on refusals and not on low
    /// scores.
    /// </summary>
    private async Task<JsonNode> Submit(string activity, object[] results)
    {
        var reply = await Send(HttpMethod.Post, "/learning/activity/submit-quiz", new { activityId = activity, results, listQuestionId = Array.Empty<string>() });
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    private async Task<JsonNode> Get(string path)
    {
        var reply = await Send(HttpMethod.Get, path);
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonNode>())!;
    }

    private Task<HttpResponseMessage> Send(HttpMethod method, string path, object? body = null) => _world.Core.SendAsync(_kid.Request(method, path, body));

    private static async Task Refused(HttpResponseMessage reply, string term)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        Assert.Contains(term, await reply.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }
}
