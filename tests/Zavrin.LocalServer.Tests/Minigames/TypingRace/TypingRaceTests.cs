/*
 * Tests the typing race in its two forms: a friends' race, which the world judges from the answers
 * it receives, and quick play that finds no opponent and goes to bots, where the player's device
 * reports the result over HTTP. The friends' race uses the same two connections and message
 * numbers as the quiz arena, through ArenaClient. In the bot races the test lets the quick-play
 * wait run out, waits for the world's notice and then posts the claim, which the world checks
 * against the room, the time passed and the ticket. Each test starts its own world on the shared
 * fake clock field, and time passes only through Advance.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zavrin.LocalServer.Minigames.TypingRace;
using Zavrin.LocalServer.Tests.Minigames.QuizArena;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Minigames.TypingRace;

/// <summary>The world's typing race, its clock driven by the test so that nothing depends on the machine's speed.</summary>
public class TypingRaceTests
{
    /// <summary>
    /// The default spans can be used as they are, because the clock jumps over them.
    /// </summary>
    private static readonly TypingRaceTimings Timings = TypingRaceTimings.Default;
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);

    /// <summary>
    /// The sentence to type lies in a JSON string inside the notice, as the first entry of its
    /// questions.
    /// </summary>
    private static string Content(JsonNode question) =>
        JsonNode.Parse(question["Question"]!.GetValue<string>())!["questions"]![0]!["content"]!.GetValue<string>();

    /// <summary>
    /// With submit false this is typing still in progress; with true it is the final answer, the
    /// one that is judged.
    /// </summary>
    private static Task Type(ArenaClient client, JsonNode question, string text, bool submit) =>
        client.Game!.Send(3011, new { QuestionId = question["Id"]!.GetValue<string>(), Answer = text, IsSubmit = submit });

    private static JsonNode Row(JsonNode result, string user) =>
        result["ScoreBoardCurrentState"]!.AsArray().Single(row => row!["UserId"]!.GetValue<string>() == user)!;

    /// <summary>
    /// Metadata is JSON kept as a string. It gives the points and the time bonus of the latest
    /// question only, not the running total.
    /// </summary>
    private static (int Score, int Bonus) Last(JsonNode row)
    {
        var meta = JsonNode.Parse(row["Metadata"]!.GetValue<string>())!;
        return (meta["LastScore"]!.GetValue<int>(), meta["LastScoreBonus"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_friends_race_is_judged_by_the_world_from_the_final_answers()
    {
        await using var world = await TestWorld.Start(time: _clock, typingRace: Timings);
        await using var owner = await ArenaClient.Enter(world, "racer_a");
        await using var friend = await ArenaClient.Enter(world, "racer_b");
        // The friends' room: the body is the bare game type, the reply the one place its password is told.
        var created = await world.Core.SendAsync(owner.Player.Request(HttpMethod.Post, "/game/quick-create-room", 10));
        var room = await created.Content.ReadFromJsonAsync<JsonElement>();
        var roomId = room.GetProperty("Id").GetString()!;
        var password = room.GetProperty("Password").GetString()!;
        foreach (var client in new[] { owner, friend })
        {
            // Sent by hand because ArenaClient.Join sends an empty password, and this room has a
            // real one.
            await client.Link.Send(3014, new { RoomId = roomId, Password = password, IsViewer = false, FromInvite = false });
            await client.Link.ReceiveType(3002);
        }
        await owner.Link.Send(3006, null);
        // Both tickets must be in before either player connects.
        await Task.WhenAll(owner.Started(), friend.Started());
        var snapshot = await owner.Connect();
        await friend.Connect();
        Assert.Equal(4, snapshot["NumberOfQuestion"]!.GetValue<int>());
        Assert.Equal(3000, snapshot["TimeWaitStart"]!.GetValue<int>());

        // The first question arrives as a notice once the start wait is over, so it is read from
        // the connection and not from the snapshot.
        _clock.Advance(Timings.WaitStart);
        var question = (await owner.Game!.ReceiveType(TypingRaceMatch.QuestionNotice))!;
        await friend.Game!.ReceiveType(TypingRaceMatch.QuestionNotice);
        var content = Content(question);
        await Type(owner, question, content[..3], submit: false);
        // Capitals count as right: this upper-case text earns the full score below.
        await Type(owner, question, content.ToUpperInvariant(), submit: true);
        // Keystrokes after the final answer change nothing.
        await Type(owner, question, "x", submit: false);
        await Type(friend, question, content[..2], submit: false);
        // This is the last final answer still open. The result arrives without the clock moving,
        // so a question ends as soon as every racer has submitted; that is also why the owner
        // keeps all 60 seconds.
        await Type(friend, question, content[..2] + "?", submit: true);

        var result = (await owner.Game.ReceiveType(TypingRaceMatch.ResultNotice))!;
        // The whole sentence right, with all of its 60 seconds left.
        Assert.Equal((1 * 10 + 100, 60), Last(Row(result, owner.Id)));
        // Two right characters of the sentence: 10 + 2 * 100 / length, rounded; no bonus without the whole text.
        Assert.Equal((int)Math.Round(10 + 200.0 / content.Length, MidpointRounding.ToEven), Last(Row(result, friend.Id)).Score);
        Assert.Equal(0, Last(Row(result, friend.Id)).Bonus);

        // Plays the other three of the four questions. Both racers answer with the id from the
        // owner's notice, and the friend submits an empty text, so the owner wins and each
        // question still ends at once.
        for (var level = 1; level < 4; level++)
        {
            _clock.Advance(Timings.BetweenQuestions);
            question = (await owner.Game.ReceiveType(TypingRaceMatch.QuestionNotice))!;
            await Type(owner, question, Content(question), submit: true);
            await Type(friend, question, "", submit: true);
            await owner.Game.ReceiveType(TypingRaceMatch.ResultNotice);
        }
        // The same pause follows the last result, and after it comes the end notice instead of a
        // question.
        _clock.Advance(Timings.BetweenQuestions);
        var end = (await owner.Link.ReceiveType(3008))!["ScoreBoard"]!.AsArray();
        // The order of the rows is checked as well as their ranks: the winner's row comes first.
        Assert.Equal([owner.Id, friend.Id], end.Select(row => row!["UserId"]!.GetValue<string>()));
        Assert.Equal([1, 2], end.Select(row => row!["Rank"]!.GetValue<int>()));
        Assert.Equal(30, end[0]!["GoldReward"]!.GetValue<long>());

        // The friend asks about the owner, so the counts can be read by another player. The
        // friends' race counts as a game and as a win.
        var info = await world.Core.SendAsync(friend.Player.Request(HttpMethod.Get, $"/game/get-user-game-info?GameType=10&UserId={owner.Id}"));
        var stats = await info.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(1, stats.GetProperty("GameCount").GetInt32());
        Assert.Equal(1, stats.GetProperty("WinCount").GetInt32());
    }

    /// <summary>Quick play alone until the world sends the room to bots; the room's id.</summary>
    private async Task<string> AloneToBots(ArenaClient alone)
    {
        await alone.Link.Send(3018, new { GameType = 10 });
        var room = (await alone.Link.ReceiveType(3002))!;
        // The clock has not moved since the room was made, so the whole wait is still ahead.
        Assert.Equal(Timings.QuickPlayTimeout.TotalMilliseconds, room["StartTimeout"]!.GetValue<double>());
        // No opponent came: the world says too few are ready.
        _clock.Advance(Timings.QuickPlayTimeout);
        // Receiving this notice also proves that the world has handled the timeout, so a claim may
        // follow.
        Assert.Equal(9, (await alone.Link.ReceiveType(9999))!["Code"]!.GetValue<int>());
        return room["RoomId"]!.GetValue<string>();
    }

    [Fact]
    public async Task Quick_play_alone_goes_to_bots_and_their_result_is_taken_once()
    {
        await using var world = await TestWorld.Start(time: _clock, typingRace: Timings);
        await using var alone = await ArenaClient.Enter(world, "racer_c");
        await using var stranger = await ArenaClient.Enter(world, "racer_d");
        var roomId = await AloneToBots(alone);
        // A claim is limited by the time since the race went to bots; made at once, the 420 points
        // below would be cut to 0.
        _clock.Advance(TimeSpan.FromSeconds(40));

        var done = new
        {
            RoomId = roomId,
            Users = new object[]
            {
                new { UserId = alone.Id, Rank = 1, InvidualScore = 420 },
                new { UserId = "bot-1", Rank = 2, InvidualScore = 300 },
            },
        };
        var first = await world.Core.SendAsync(alone.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", done));
        var reply = await first.Content.ReadFromJsonAsync<JsonElement>();
        var own = reply.GetProperty("UserResponses").EnumerateArray().Single(u => u.GetProperty("UserId").GetString() == alone.Id);
        // The claim is within the limit, so its score and rank stand, and first place is paid 30
        // gold.
        Assert.Equal((420, 1, 30L), (own.GetProperty("InvidualScore").GetInt32(), own.GetProperty("Rank").GetInt32(), own.GetProperty("GoldReward").GetInt64()));

        // A retry gets the same reply; someone who was not in that room gets nothing.
        var again = await world.Core.SendAsync(alone.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", done));
        // The raw JSON is compared, so any difference in the second reply, such as another reward,
        // would fail here.
        Assert.Equal(reply.GetRawText(), (await again.Content.ReadFromJsonAsync<JsonElement>()).GetRawText());
        // The stranger sends the very same body, so only the account behind the request can be the
        // cause of the refusal.
        var forged = await world.Core.SendAsync(stranger.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", done));
        Assert.Equal(HttpStatusCode.ExpectationFailed, forged.StatusCode);
    }

    [Theory]
    // At once nothing was typed. Two seconds allow the first sentence whole (100 points and its 60 s as bonus) and the
    // ten points the second gives for its place; a whole race's time allows every sentence whole with its 60 s
    // (100 + 110 + 120 + 130 points), never 2,000. An honest claim within that is kept as it is.
    [InlineData(0, 2000, 0)]
    [InlineData(2, 2000, 170)]
    [InlineData(60, 2000, 700)]
    [InlineData(60, 350, 350)]
    public async Task The_players_claim_is_kept_within_what_the_race_allows_in_the_time_since_it_went_to_bots(int seconds, int claimed, int kept)
    {
        await using var world = await TestWorld.Start(time: _clock, typingRace: Timings);
        await using var alone = await ArenaClient.Enter(world, "racer_h");
        var roomId = await AloneToBots(alone);
        // Counts from the end of the quick-play wait, which AloneToBots has already used up; the
        // seconds are therefore the whole time the race has had.
        _clock.Advance(TimeSpan.FromSeconds(seconds));

        var done = new { RoomId = roomId, Users = new object[] { new { UserId = alone.Id, Rank = 1, InvidualScore = claimed } } };
        var reply = await (await world.Core.SendAsync(alone.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", done))).Content.ReadFromJsonAsync<JsonElement>();
        var own = reply.GetProperty("UserResponses").EnumerateArray().Single(u => u.GetProperty("UserId").GetString() == alone.Id);
        // The limits worked out: after 2 seconds 100 + 60 + 10 = 170; after 60 seconds 460 points
        // and four bonuses of 60, 700 in all. A claim of 2,000 is cut to these, while 350 is below
        // 700 and stays.
        Assert.Equal(kept, own.GetProperty("InvidualScore").GetInt32());
    }

    [Fact]
    public async Task In_a_race_against_bots_the_bots_scores_are_the_worlds_own_whatever_the_device_reports()
    {
        await using var world = await TestWorld.Start(time: _clock, typingRace: Timings);
        await using var alone = await ArenaClient.Enter(world, "racer_e");
        await alone.Link.Send(3018, new { GameType = 10 });
        var roomId = (await alone.Link.ReceiveType(3002))!["RoomId"]!.GetValue<string>();
        _clock.Advance(Timings.QuickPlayTimeout);
        // Waits until the world has sent the room to bots, since a claim before that would have no
        // bot race behind it.
        await alone.Link.ReceiveType(9999);

        // Bots reported far behind a player who typed nothing: the player still comes last.
        var done = new
        {
            RoomId = roomId,
            Users = new object[]
            {
                new { UserId = alone.Id, Rank = 1, InvidualScore = 0 },
                new { UserId = "bot-1", Rank = 2, InvidualScore = -50 },
                new { UserId = "bot-2", Rank = 3, InvidualScore = 0 },
            },
        };
        var reply = await (await world.Core.SendAsync(alone.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", done))).Content.ReadFromJsonAsync<JsonElement>();
        var rows = reply.GetProperty("UserResponses").EnumerateArray().ToDictionary(u => u.GetProperty("UserId").GetString()!);
        // The reported -50 and 0 are both replaced by positive scores, even though no time has
        // passed since the race began.
        Assert.All(new[] { "bot-1", "bot-2" }, bot => Assert.True(rows[bot].GetProperty("InvidualScore").GetInt32() > 0));
        // The device claimed first place; the rank is worked out again from the world's scores,
        // and 0 points is last of three.
        Assert.Equal(3, rows[alone.Id].GetProperty("Rank").GetInt32());
        // Last place is still paid, with 10 gold.
        Assert.Equal(10, rows[alone.Id].GetProperty("GoldReward").GetInt64());
    }

    [Fact]
    public async Task A_race_against_bots_costs_its_ticket_and_without_one_the_world_sends_no_bots()
    {
        await using var world = await TestWorld.Start(time: _clock, typingRace: Timings);
        await using var payer = await ArenaClient.Enter(world, "racer_f");
        await using var spender = await ArenaClient.Enter(world, "racer_g");
        // An account without a row for the ticket would give a null sum, which COALESCE turns into
        // 0.
        long Tickets(ArenaClient client) => world.Scalar(
            "SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = '" + global::Zavrin.LocalServer.Minigames.Rooms.RoomTickets.ArenaTicketId + "'", ("$id", client.Id));
        world.GiveTickets(payer.Player, 1);
        await payer.Link.Send(3018, new { GameType = 10 });
        var roomId = (await payer.Link.ReceiveType(3002))!["RoomId"]!.GetValue<string>();
        // Another account comes too late for the first room and waits in one of its own; its ticket goes elsewhere meanwhile.
        _clock.Advance(Timings.QuickPlayTimeout - TimeSpan.FromSeconds(1));
        // Joins one second before the payer's wait ends, so the two waits end at different times.
        // If the wait were 10 seconds, the payer's would end at 10 and the spender's, begun at 9,
        // at 19.
        await spender.Link.Send(3018, new { GameType = 10 });
        var spenderRoom = (await spender.Link.ReceiveType(3002))!["RoomId"]!.GetValue<string>();
        Assert.NotEqual(roomId, spenderRoom);
        // Done after the join was accepted, so what is tested is the check made when the wait
        // ends, not one at the door.
        world.GiveTickets(spender.Player, 0);

        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(9, (await payer.Link.ReceiveType(9999))!["Code"]!.GetValue<int>());
        // The ticket is already gone before any result is reported: going to the bots is what
        // costs it.
        Assert.Equal(0, Tickets(payer));
        var done = new { RoomId = roomId, Users = new object[] { new { UserId = payer.Id, Rank = 1, InvidualScore = 100 } } };
        Assert.Equal(HttpStatusCode.OK, (await world.Core.SendAsync(payer.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", done))).StatusCode);
        // A repeated claim is answered with success again, and the count after it shows that it
        // takes no second ticket.
        Assert.Equal(HttpStatusCode.OK, (await world.Core.SendAsync(payer.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", done))).StatusCode);
        Assert.Equal(0, Tickets(payer));

        // One second of the spender's wait has already passed, so a whole timeout more is certain
        // to end it.
        _clock.Advance(Timings.QuickPlayTimeout);
        // Code 8 comes in place of the 9 that sends a room to bots, and with it the reason.
        var refused = (await spender.Link.ReceiveType(9999))!;
        Assert.Equal((8, "JOIN_ROOM_DO_NOT_ENOUGH_TICKET"), (refused["Code"]!.GetValue<int>(), refused["Message"]!.GetValue<string>()));
        var unpaid = new { RoomId = spenderRoom, Users = new object[] { new { UserId = spender.Id, Rank = 1, InvidualScore = 100 } } };
        // No bot race was granted for this room, so its result is refused just as a stranger's is.
        Assert.Equal(HttpStatusCode.ExpectationFailed,
            (await world.Core.SendAsync(spender.Player.Request(HttpMethod.Post, "/game/done-room-with-bot", unpaid))).StatusCode);
    }
}
