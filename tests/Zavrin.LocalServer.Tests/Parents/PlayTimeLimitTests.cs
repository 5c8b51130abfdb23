/*
 * Plays out a child's day against a test world that each test starts for itself: parents' calls
 * set a limit or an extension, play is tried over REST, and the seconds left are read back through
 * Remaining. A new child needs ChildWithPin and then Unlock before the parents' calls go through.
 * Two tests hand the world a ShiftedTime and jump it forward, with a realtime connection open so
 * that the jump counts as play. The other two run on real time, so their assertions accept ranges.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Parents;

/// <summary>The world counts play from the realtime connection and stops play once today's limit is used up.</summary>
public sealed class PlayTimeLimitTests
{
    /// <summary>
    /// Starts the same activity whose answers the report test submits, so that test can finish what
    /// this call began.
    /// </summary>
    private const string Lesson = "/learning/activity/start/e3u1a4";

    [Fact]
    public async Task Time_runs_out_while_online_then_an_extension_and_no_limit_today_let_play_go_on()
    {
        // The clock stands still but for the test's own moves: a slow connect would otherwise eat into the two minutes.
        var time = new ShiftedTime();
        time.Hold();
        await using var world = await TestWorld.Start(time: time);
        var child = await world.ChildWithPin();
        await world.Unlock(child);
        // A new child has no limit, so the seconds read further down come from the settings posted
        // next.
        Assert.Null(await Remaining(world, child));
        // Settings puts the two minutes on all seven weekdays, so today's limit is 120 seconds
        // whichever day the test runs.
        await world.Post(child, "/parent/update-manage-setting", ParentsWorld.Settings(2));
        // The connection has to be open before the clock moves, or the three minutes would not
        // count as play.
        await using var realtime = await RealtimeClient.Present(world, child);
        Assert.InRange((await Remaining(world, child))!.Value, 115, 120);

        time.Advance(TimeSpan.FromMinutes(3));
        var over = (await Remaining(world, child))!.Value;
        // Plain subtraction gives 120 - 180 = -60 seconds, which is -1 minute, and -1 means no
        // limit in the parents' calls. The overrun must therefore read as negative without landing
        // on -1 or -60.
        Assert.True(over < 0 && over != -1 && over != -60, over.ToString(CultureInfo.InvariantCulture));
        var settings = await world.Get(child, "/parent/get-manage-setting");
        var left = TimeSpan.Parse(settings!["RemainingTime"]!.GetValue<string>(), CultureInfo.InvariantCulture);
        // The settings carry the same time as a TimeSpan, where -00:01:00 would be the value
        // mistaken for no limit.
        Assert.True(left < TimeSpan.Zero && left != TimeSpan.FromMinutes(-1), left.ToString());
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, Lesson), 423, "PARENT_PLAY_TIME_OVER");
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/game/start-game", new { GameType = 1 }), 423, "PARENT_PLAY_TIME_OVER");

        // The connected child is told at once, without waiting for its next poll.
        var notice = await realtime.ReceiveType(9999, 10_000);
        Assert.Equal(21, notice!["Code"]!.GetValue<int>());

        await world.Post(child, "/parent/extend-time-play", new { extentTime = 30 });
        // The extension is given in minutes and read back in seconds: 30 becomes 1740 to 1800, so
        // the overrun may cost it a minute at most.
        Assert.InRange((await Remaining(world, child))!.Value, 29 * 60, 30 * 60);
        Assert.True((await world.Call(child, HttpMethod.Post, Lesson)).IsSuccessStatusCode);

        // An extension of -1 lifts the limit for today instead of taking a minute away.
        await world.Post(child, "/parent/extend-time-play", new { extentTime = -1 });
        Assert.Null(await Remaining(world, child));
        // The indexer gives null for a JSON null and for an absent property alike, so either form
        // passes.
        Assert.Null((await world.Get(child, "/parent/get-manage-setting"))!["RemainingTime"]);
    }

    [Fact]
    public async Task A_new_limit_for_today_replaces_the_extension_and_the_poll_answers_json_null_without_one()
    {
        await using var world = await TestWorld.Start();
        var child = await world.ChildWithPin();
        await world.Unlock(child);
        // The raw text is compared because Remaining also returns null for an object or an array,
        // which would hide a wrong body.
        var reply = await world.Call(child, HttpMethod.Get, "/account/users/get-remaining-time");
        Assert.Equal("null", await reply.Content.ReadAsStringAsync());

        await world.Post(child, "/parent/extend-time-play", new { extentTime = 45 });
        Assert.InRange((await Remaining(world, child))!.Value, 44 * 60, 45 * 60);
        // Ten minutes must come out as 540 to 600 seconds; added to the 45 they would give about
        // 3300.
        await world.Post(child, "/parent/update-manage-setting", ParentsWorld.Settings(10));
        Assert.InRange((await Remaining(world, child))!.Value, 9 * 60, 10 * 60);
        await world.Post(child, "/parent/update-manage-setting", ParentsWorld.Settings(-1));
        Assert.Null(await Remaining(world, child));
    }

    [Fact]
    public async Task Reports_show_a_lesson_done_and_the_minutes_played_this_week()
    {
        var time = new ShiftedTime();
        await using var world = await TestWorld.Start(time: time);
        var child = await world.ChildWithPin();
        // The report's days are the world's local days: the 25 minutes below are played within one of them.
        time.AdvanceToDayStart(TimeZoneInfo.Local);
        // The PIN check lapses with the world's clock, so it is made after the move to the new
        // day.
        await world.Unlock(child);
        // The learning tree gives a new child its starting progress; the lesson comes on top of it.
        await world.Get(child, "/learning/subjects");
        // The starting progress is taken as a baseline, so the assertion below measures the lesson
        // alone.
        var before = await Points(world, child);

        await world.Post(child, Lesson);
        // The answer is a sentence in pieces, and Select numbers them in order: "I" is 0, "am" 1,
        // "a" 2 and "student" 3.
        var result = await world.Post(child, "/learning/activity/submit-quiz", new
        {
            activityId = "e3u1a4",
            results = new[] { new { id = "e3u1a4q1", questionId = "e3u1a4q1", answers = new[] { "I", "am", "a", "student" }.Select((w, i) => new { id = "e3u1a4q1", questionId = "e3u1a4q1", index = i, content = w }).ToArray() } },
            listQuestionId = Array.Empty<string>(),
        });
        Assert.True(result!["isPass"]!.GetValue<bool>());
        Assert.Equal(before + 10, await Points(world, child));

        // The clock moves inside this block because leaving it closes the connection, which ends
        // the play being counted.
        await using (await RealtimeClient.Present(world, child))
        {
            time.Advance(TimeSpan.FromMinutes(25));
        }
        // The PIN check has lapsed meanwhile.
        await world.Unlock(child);
        // The played minutes can reach the report after the connection closes, so it is polled
        // until they show.
        await WaitUntil(async () => (await PlayedToday(world, child)) >= 25);
        var report = await world.Get(child, "/parent/get-play-time-report");
        var days = report!["PlayTime"]!.AsArray();
        Assert.Equal(7, days.Count);
        // The seven days run up to today, which is therefore at index 6; its DayOfWeek follows
        // .NET's numbering, with Sunday as 0.
        var today = DateTime.Parse(days[6]!["Date"]!.GetValue<string>(), CultureInfo.InvariantCulture);
        Assert.Equal((int)today.DayOfWeek, days[6]!["DayOfWeek"]!.GetValue<int>());
        // UseTime is in minutes; the clock is not held here, so one minute above the 25 is
        // allowed.
        Assert.InRange(days[6]!["UseTime"]!.GetValue<long>(), 25, 26);
    }

    [Fact]
    public async Task A_childs_own_token_cannot_lift_or_lengthen_todays_time()
    {
        await using var world = await TestWorld.Start();
        var child = await world.SeedChildOutOfTime();
        var before = (await Remaining(world, child))!.Value;
        Assert.True(before < 0);
        (HttpMethod, string, object)[] attempts =
        [
            (HttpMethod.Put, "/account/users/remaining-time", new { Seconds = (long?)null }),
            (HttpMethod.Put, "/account/users/remaining-time", new { Seconds = 86_400 }),
            // The parents' own calls, without the PIN of this session.
            (HttpMethod.Post, "/parent/extend-time-play", new { extentTime = -1 }),
            (HttpMethod.Post, "/parent/update-manage-setting", ParentsWorld.Settings(-1)),
        ];
        // A refusal with any failing status will do; the time read afterwards shows whether an
        // attempt took effect.
        foreach (var (method, path, body) in attempts)
            Assert.False((await world.Call(child, method, path, body)).IsSuccessStatusCode, path);

        // The time may only stand still or fall, by up to five seconds of real time: from -300,
        // anything between -305 and -300 passes and -299 fails.
        Assert.InRange((await Remaining(world, child))!.Value, before - 5, before);
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/game/start-game", new { GameType = 1 }), 423, "PARENT_PLAY_TIME_OVER");
    }

    /// <summary>
    /// Sums the points over the skills, so a caller need not know which skill a lesson feeds. The
    /// report is a parents' call and needs a PIN check that still stands.
    /// </summary>
    private static async Task<double> Points(TestWorld world, Player child)
        => (await world.Get(child, "/parent/get-skill-report"))!.AsArray().Sum(skill => skill!["Point"]!.GetValue<double>());

    private static async Task<long> PlayedToday(TestWorld world, Player child)
        => (await world.Get(child, "/parent/get-play-time-report"))!["PlayTime"]!.AsArray()[6]!["UseTime"]!.GetValue<long>();

    /// <summary>
    /// Seconds left today: negative once the limit is passed, null when there is none. A JSON null
    /// parses to a null node, which fails the JsonValue pattern.
    /// </summary>
    private static async Task<long?> Remaining(TestWorld world, Player child)
    {
        var body = await world.Get(child, "/account/users/get-remaining-time");
        return body is JsonValue value ? value.GetValue<long>() : null;
    }

    /// <summary>
    /// Tries up to 100 times with 50 ms between, about five seconds in all. It returns quietly when
    /// the condition is not met, so the caller's own assertions must decide.
    /// </summary>
    private static async Task WaitUntil(Func<Task<bool>> test)
    {
        for (var i = 0; i < 100 && !await test(); i++)
            await Task.Delay(50);
    }
}
