/*
 * Runs whole quiz-arena matches against a test world and checks the notices, scores, ranks and
 * rewards that come back. Each test lets its players in, brings them into a room, opens their game
 * connections and then moves the fake clock from phase to phase with the spans in Fast. Messages
 * travel in real time while phases end only by the clock, so a test waits for the server's notice
 * of an answer or a disconnection before it advances; otherwise the phase could close first. Room
 * and end notices come on the link, questions and results on the game connection.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Minigames.QuizArena;

/// <summary>
/// Quiz-arena matches driven by the world's game server, played by raw clients. The world runs on a scripted clock, so a
/// match moves on only when the test says so, however slow the machine.
/// </summary>
public sealed class QuizArenaMatchTests : IAsyncLifetime
{
    /// <summary>
    /// These spans are the amounts the tests pass to the clock, so none of them is waited out in
    /// real time. BotAccuracy of 1 makes the bots' answers right, which the knock-out test relies
    /// on for its ranks.
    /// </summary>
    private static readonly QuizArenaTimings Fast = new()
    {
        WaitStart = TimeSpan.FromMilliseconds(400),
        Answer = TimeSpan.FromMilliseconds(2500),
        ShowAnswer = TimeSpan.FromMilliseconds(300),
        Board = TimeSpan.FromMilliseconds(300),
        ShowArena = TimeSpan.FromMilliseconds(300),
        CountDown = TimeSpan.FromMilliseconds(300),
        ResumeWait = TimeSpan.FromMilliseconds(300),
        BotJoin = null,
        KnockOutStart = TimeSpan.FromSeconds(1.5),
        BotAccuracy = 1,
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a clock and its world are never
    /// shared between tests.
    /// </summary>
    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _clock, quizArena: Fast);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>Everyone in the room joins, the first starts, and all open their game connections; the snapshots come back in order.</summary>
    private static async Task<List<JsonNode>> StartRoom(string roomId, params ArenaClient[] players)
    {
        foreach (var player in players)
            await player.Join(roomId);
        // Sent only after the last join has been answered, so the match starts with the whole
        // party in it.
        await players[0].Link.Send(3006, null);
        var snapshots = new List<JsonNode>();
        foreach (var player in players)
        {
            // Started must come before Connect, because it stores the ticket that Connect sends.
            await player.Started();
            snapshots.Add(await player.Connect());
        }
        return snapshots;
    }

    /// <summary>The next answer notice about <paramref name="userId"/> on the player's game connection.</summary>
    private static async Task<JsonNode> Told(ArenaClient player, string userId)
    {
        // Notices about other users are read and dropped, so ask for users in the order their
        // notices are expected. If none comes, the wait inside ReceiveType ends the loop by
        // failing.
        while (true)
        {
            var told = (await player.Game!.ReceiveType(3014))!;
            if (Text(told["UserId"]) == userId)
                return told;
        }
    }

    /// <summary>Asks the room's status until the server has seen both connections go and paused the match.</summary>
    private static async Task PausedRoom(ArenaClient player)
    {
        // The server notices a closed connection in real time, which the fake clock cannot hurry,
        // so this polls: up to 100 tries with 50 ms between them, about five seconds plus the
        // replies. Status 4 is the paused match. The link is used because the game connection is
        // already gone.
        for (var attempt = 0; attempt < 100; attempt++)
        {
            await player.Link.Send(3017, null);
            if (Int((await player.Link.ReceiveType(3022))!["Status"]) == 4)
                return;
            await Task.Delay(50);
        }
        Assert.Fail("The match never paused.");
    }

    private static int Int(JsonNode? node) => node!.GetValue<int>();

    private static string Text(JsonNode? node) => node!.GetValue<string>();

    /// <summary>
    /// Single also checks that a user has exactly one row on the board.
    /// </summary>
    private static JsonNode Row(JsonNode board, string userId) => board.AsArray().Single(row => Text(row!["UserId"]) == userId)!;

    [Fact]
    public async Task A_normal_room_asks_in_turn_counts_the_first_answer_and_scores_and_rewards_from_its_own_questions()
    {
        await using var ana = await ArenaClient.Enter(_world, "ana");
        await using var binh = await ArenaClient.Enter(_world, "binh");
        await using var chi = await ArenaClient.Enter(_world, "chi");
        // Kept so that the reward can be checked as a difference, whatever gold the account starts
        // with.
        var goldBefore = _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", ana.Id));
        var roomId = await ArenaClient.CreateRoom(_world, ana.Player, maxPlayer: 3, questions: 2);
        var snapshots = await StartRoom(roomId, ana, binh, chi);

        var first = snapshots[0]["CurrentQuestion"]!;
        Assert.Equal((2, 0, 3), (Int(snapshots[0]["NumberOfQuestion"]), Int(first["Index"]), Int(snapshots[0]["Status"])));
        Assert.True(Int(snapshots[0]["TimeWaitStart"]) > 0);
        Assert.Equal(3, snapshots[0]["UserRooms"]!.AsArray().Count);
        // The client is never told which answer is right before the result.
        Assert.DoesNotContain("IsCorrect", first["Question"]!.GetValue<string>());
        // Ends the wait before the first question, so that the answers below fall within its
        // answer time.
        _clock.Advance(Fast.WaitStart);

        var questionId = Text(first["Id"]);
        var right = ArenaQuestions.Right(first);
        // Ana sends right then wrong, Binh wrong then right, so whichever answer the server keeps
        // shows in the result: only the first may count. Chi sends an id that belongs to no
        // option.
        await ana.Answer(questionId, right);
        await ana.Answer(questionId, ArenaQuestions.Wrong(first));
        await binh.Answer(questionId, ArenaQuestions.Wrong(first));
        await binh.Answer(questionId, right);
        await chi.Answer(questionId, "not-an-answer");

        var own = await Told(ana, ana.Id);
        Assert.Equal(right, Text(own["Id"]));
        // Others learn that Ana has answered but not what: her own notice carries the answer's id,
        // theirs a null one.
        Assert.Null((await Told(chi, ana.Id))["Id"]);
        // Makes sure Binh's answer has been taken before the clock closes the question.
        await Told(binh, binh.Id);

        _clock.Advance(Fast.Answer);
        var result = (await chi.Game!.ReceiveType(3020))!;
        Assert.Equal((right, questionId), (Text(result["Result"]), Text(result["Id"])));
        // Chi is in neither list: an unknown answer id counts as no answer, not as a wrong one.
        Assert.Equal([ana.Id], result["AnswerCorrectUserIds"]!.AsArray().Select(Text));
        Assert.Equal([binh.Id], result["AnswerIncorrectUserIds"]!.AsArray().Select(Text));
        var board = result["ScoreBoardCurrentState"]!;
        // A right answer brings more than 100 points and at most 200; a wrong or missing one
        // brings 0.
        Assert.InRange(Int(Row(board, ana.Id)["InvidualScore"]), 101, 200);
        Assert.Equal((0, 0), (Int(Row(board, binh.Id)["InvidualScore"]), Int(Row(board, chi.Id)["InvidualScore"])));
        Assert.Equal(1, Int(Row(board, ana.Id)["Rank"]));

        _clock.Advance(Fast.ShowAnswer);
        var second = (await binh.Game!.ReceiveType(3007))!;
        Assert.Equal(1, Int(second["Index"]));
        Assert.NotEqual(questionId, Text(second["Id"]));
        Assert.Equal((int)Fast.Answer.TotalMilliseconds, Int(second["TimeToAnswer"]));
        await binh.Answer(Text(second["Id"]), ArenaQuestions.Wrong(second));
        // Waits until Binh's wrong answer has been taken. Chi's late answer below uses the first
        // question's id and must not give Chi a correct answer on the final board.
        await binh.Game.ReceiveType(3014);
        // An answer to the question before no longer counts.
        await chi.Answer(questionId, right);

        _clock.Advance(Fast.Answer);
        await ana.Game!.ReceiveType(3020);
        _clock.Advance(Fast.ShowAnswer);
        // The end of the match is told on the link, not on the game connection.
        var end = (await ana.Link.ReceiveType(3008))!["ScoreBoard"]!;
        Assert.Equal(1, Int(Row(end, ana.Id)["Rank"]));
        // Binh and Chi have no right answer between them, so either may come second; the ranks
        // must still be 2 and 3, not shared.
        Assert.Equal([2, 3], new[] { Int(Row(end, binh.Id)["Rank"]), Int(Row(end, chi.Id)["Rank"]) }.Order());
        Assert.Equal((1, 0, 0), (Int(Row(end, ana.Id)["NumberAnswerCorrect"]), Int(Row(end, binh.Id)["NumberAnswerCorrect"]),
            Int(Row(end, chi.Id)["NumberAnswerCorrect"])));
        Assert.Equal(30, Int(Row(end, ana.Id)["GoldReward"]));
        // Checks that the gold on the board was really paid into the account.
        Assert.Equal(goldBefore + 30, _world.Scalar("SELECT gold FROM accounts WHERE id = $id", ("$id", ana.Id)));
        await binh.Link.ReceiveType(3008);
        foreach (var (player, won) in new[] { (ana, 1), (binh, 0) })
        {
            // Ana asks for both players, so this also shows that one player may read another's
            // counts. One game is counted for each of them, and a win only for Ana.
            var info = await _world.Core.SendAsync(ana.Player.Request(HttpMethod.Get, "/game/get-user-game-info?GameType=DerevUde&UserId=" + player.Id));
            var text = await info.Content.ReadAsStringAsync();
            Assert.True(info.IsSuccessStatusCode, info.StatusCode + " " + text);
            var counts = System.Text.Json.JsonDocument.Parse(text).RootElement;
            Assert.Equal((1, won), (counts.GetProperty("GameCount").GetInt32(), counts.GetProperty("WinCount").GetInt32()));
        }

        // The room is open again, and the finished match no longer admits its tickets.
        await ana.Join(roomId);
        // A new connection with the old ticket: the match is over, so the reply is error 13
        // instead of a snapshot.
        await using var late = await RealtimeClient.Connect(_world, _world.Endpoints.GamePort);
        await late.Send(3009, new { UserId = ana.Id, GameId = ana.Ticket });
        Assert.Equal(13, Int((await late.ReceiveType(9999))!["Code"]));
    }

    [Fact]
    public async Task A_knock_out_room_starts_on_time_fills_its_places_eliminates_wrong_answers_and_takes_viewers()
    {
        await using var dung = await ArenaClient.Enter(_world, "dung");
        await using var viewer = await ArenaClient.Enter(_world, "em");
        // This room is not created by the test; the world already has it under this fixed id.
        const string roomId = "5eed0000-0000-4000-8000-000000000100";
        var info = await dung.Join(roomId);
        Assert.InRange(info["StartTimeout"]!.GetValue<double>(), 1, Fast.KnockOutStart.TotalMilliseconds);
        Assert.Equal(101, Int(info["GameType"]));
        // Nobody starts a knock-out room: it starts at its time.
        await dung.Link.Send(3006, null);
        // Receive takes the very next message whatever its type, so this also shows that no start
        // notice came before the error.
        Assert.Equal(9999, (await dung.Link.Receive()).Type);
        _clock.Advance(Fast.KnockOutStart);
        await dung.Started();
        var snapshot = await dung.Connect();
        var users = snapshot["UserRooms"]!.AsArray();
        // One player and three bots fill the four places.
        Assert.Equal(4, users.Count);
        Assert.Equal(3, users.Count(user => user!["IsBot"]!.GetValue<bool>()));
        Assert.Equal([1, 2, 3, 4], users.Select(user => Int(user!["Index"])).Order());

        _clock.Advance(Fast.WaitStart);
        var first = snapshot["CurrentQuestion"]!;
        await dung.Answer(Text(first["Id"]), ArenaQuestions.Wrong(first));
        // The wrong answer must be in before the clock moves, or the player would be out for not
        // answering instead.
        await dung.Game!.ReceiveType(3014);
        // The bots answer within the answer time, all of them right.
        _clock.Advance(Fast.Answer);
        var result = (await dung.Game.ReceiveType(3020))!;
        Assert.True(Row(result["ScoreBoardCurrentState"]!, dung.Id)["IsLoser"]!.GetValue<bool>());
        Assert.Equal((int)Fast.CountDown.TotalMilliseconds, Int(result["TimeCountDown"]));

        // An eliminated player is still connected and still gets a reply here.
        await dung.Game.Send(3019, null);
        Assert.Equal(dung.Id, Text((await dung.Game.ReceiveType(6005))!["UserId"]));

        // Someone who enters the running room watches it with a ticket of their own.
        var watched = await viewer.Join(roomId);
        Assert.Equal(3, Int(watched["Status"]));
        // Join was called without asking to watch; the running room gives the newcomer role 1, a
        // viewer, by itself.
        Assert.Equal(1, Int(watched["Users"]!.AsArray().Single(user => Text(user!["UserId"]) == viewer.Id)!["Role"]));
        // The start notice went out before this viewer came, so the ticket is taken from the join
        // reply instead of from Started.
        viewer.Ticket = Text(watched["GameInfo"]!["GameId"]);
        var seen = await viewer.Connect();
        Assert.Equal(3, Int(seen["Status"]));

        // Twenty seconds in steps of 100 ms. A timer set when one phase ends counts from the
        // clock's time at that moment, so one big leap would end a single phase and leave the next
        // one waiting.
        for (var step = 0; step < 200; step++)
            _clock.Advance(TimeSpan.FromMilliseconds(100));
        var end = (await dung.Link.ReceiveType(3008))!["ScoreBoard"]!;
        // The three bots are never wrong, so none is eliminated and the player who fell at the
        // first question is last of four.
        Assert.Equal(4, Int(Row(end, dung.Id)["Rank"]));
        Assert.Equal(3, end.AsArray().Count(row => !row!["IsLoser"]!.GetValue<bool>()));
        await viewer.Link.ReceiveType(3008);
    }

    [Fact]
    public async Task A_player_who_comes_back_sees_the_question_and_its_time_and_a_match_without_players_pauses_until_one_returns()
    {
        await using var giang = await ArenaClient.Enter(_world, "giang");
        await using var hoa = await ArenaClient.Enter(_world, "hoa");
        var roomId = await ArenaClient.CreateRoom(_world, giang.Player, maxPlayer: 2, questions: 2);
        var snapshots = await StartRoom(roomId, giang, hoa);
        _clock.Advance(Fast.WaitStart);
        var questionId = Text(snapshots[0]["CurrentQuestion"]!["Id"]);
        await giang.Answer(questionId, ArenaQuestions.Right(snapshots[0]["CurrentQuestion"]!));
        await giang.Game!.ReceiveType(3014);
        // Uses up one of the 2.5 seconds, which leaves 1,500 ms for the checks below.
        _clock.Advance(TimeSpan.FromSeconds(1));

        await giang.Drop();
        // Hoa's notice proves the server has seen the connection close before Giang opens a new
        // one.
        Assert.False((await hoa.Game!.ReceiveType(3023))!["IsConnected"]!.GetValue<bool>());
        var back = await giang.Connect();
        var current = back["CurrentQuestion"]!;
        Assert.Equal(questionId, Text(current["Id"]));
        var left = (int)(Fast.Answer - TimeSpan.FromSeconds(1)).TotalMilliseconds;
        Assert.Equal((left, left), (Int(current["TimeToAnswer"]), Int(current["TimeExpire"])));
        // The snapshot restores both the list of those who have answered and the player's own
        // choice, so a client that reconnects can draw the question as it was.
        Assert.Contains(giang.Id, back["QuestionState"]!.AsArray().Select(Text));
        Assert.Equal(ArenaQuestions.Right(current), Text(back["Answered"]));

        // With no player connected the match holds, and its clock with it.
        await giang.Drop();
        await hoa.Drop();
        // The pause must be in force before the clock moves, or the question would simply run out.
        await PausedRoom(hoa);
        // Advances 2,500 ms, more than the 1,500 ms left. The snapshot below still shows 1,500, so
        // paused time is not taken from the question.
        _clock.Advance(Fast.Answer);
        var paused = await hoa.Connect();
        Assert.Equal(4, Int(paused["Status"]));
        Assert.Equal((questionId, left), (Text(paused["CurrentQuestion"]!["Id"]), Int(paused["CurrentQuestion"]!["TimeToAnswer"])));
        Assert.Equal((int)Fast.ResumeWait.TotalMilliseconds, Int((await hoa.Game!.ReceiveType(3026))!["TimeWaitResume"]));
        // Two separate steps: the question's time runs on only after the resume wait of 300 ms has
        // ended, and then needs its remaining 1,500 ms to close.
        _clock.Advance(Fast.ResumeWait);
        _clock.Advance(TimeSpan.FromMilliseconds(left));
        var result = (await hoa.Game.ReceiveType(3020))!;
        // Giang is still away, yet the answer given before the pause counts.
        Assert.Equal([giang.Id], result["AnswerCorrectUserIds"]!.AsArray().Select(Text));
    }
}
