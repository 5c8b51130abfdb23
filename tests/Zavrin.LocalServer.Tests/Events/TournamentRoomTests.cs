using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Tests.Minigames.QuizArena;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Events;

/// <summary>The tournament's Single round in the quiz arena: its match room behind the pass key, and its end in the round's leaderboard and the players' battle logs.</summary>
public sealed class TournamentRoomTests : IAsyncLifetime
{
    private static readonly QuizArenaTimings Quick = new()
    {
        WaitStart = TimeSpan.FromMilliseconds(200),
        Answer = TimeSpan.FromMilliseconds(500),
        ShowAnswer = TimeSpan.FromMilliseconds(100),
        Board = TimeSpan.FromMilliseconds(100),
        ShowArena = TimeSpan.FromMilliseconds(100),
        CountDown = TimeSpan.FromMilliseconds(100),
        ResumeWait = TimeSpan.FromMilliseconds(100),
        BotJoin = null,
        KnockOutStart = TimeSpan.FromSeconds(1),
        BotAccuracy = 1,
    };

    private readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    private TestWorld _world = null!;

    // The players stay connected over the four hours the clock jumps to the round: no idle time-out falls inside.
    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _clock, quizArena: Quick, idleTimeout: TimeSpan.FromHours(5));

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task The_match_room_takes_only_its_pass_key_and_its_end_ranks_each_registered_player_once()
    {
        await using var cupper = await ArenaClient.Enter(_world, "cupper");
        await using var guest = await ArenaClient.Enter(_world, "guest");
        (await _world.Core.SendAsync(cupper.Player.Request(HttpMethod.Post, "/event/tournaments/register", new { eventId = "ev-quiz-cup" }))).EnsureSuccessStatusCode();
        // The round's room opens four hours on.
        _clock.Advance(TimeSpan.FromHours(4.1));
        var matches = (await Json(cupper, "/event/tournaments/matches?EventId=ev-quiz-cup"))["matches"]!.AsArray();
        var (roomId, passKey) = (matches[0]!["roomId"]!.GetValue<string>(), matches[0]!["passKey"]!.GetValue<string>());

        await cupper.Link.Send(3014, new { RoomId = roomId, Password = "guess", IsViewer = false, FromInvite = false });
        Assert.Equal("WRONG_PASSWORD", (await cupper.Link.ReceiveType(9999))!["Message"]!.GetValue<string>());
        foreach (var player in (ArenaClient[])[cupper, guest])
        {
            await player.Link.Send(3014, new { RoomId = roomId, Password = passKey, IsViewer = false, FromInvite = false });
            Assert.Equal(101, (await player.Link.ReceiveType(3002))!["GameType"]!.GetValue<int>());
        }

        _clock.Advance(Quick.KnockOutStart);
        await cupper.Started();
        await cupper.Connect();
        for (var step = 0; step < 300; step++)
            _clock.Advance(TimeSpan.FromMilliseconds(100));
        await cupper.Link.ReceiveType(3008);

        // Only the registered player is ranked, with the match counted once.
        var board = (await Json(cupper, "event/tournaments/round/leaderboard?EventId=ev-quiz-cup&RoundId=cup-round-1"))["leaderboard"]!.AsArray();
        Assert.Equal(1, board.Single(r => r!["UserId"]!.GetValue<string>() == cupper.Id)!["CountMatch"]!.GetValue<int>());
        Assert.DoesNotContain(board, r => r!["UserId"]!.GetValue<string>() == guest.Id);
        // The room played ranks the player among its own; the round's other room does not list one who played elsewhere.
        List<(string, int)> Rows(JsonNode reply) => reply["leaderboard"]!.AsArray().Select(r => (r!["UserId"]!.GetValue<string>(), r["Status"]!.GetValue<int>())).ToList();
        var played = Rows(await Json(cupper, $"event/tournaments/leaderboard?EventId=ev-quiz-cup&RoundId=cup-round-1&MatchId={roomId}"));
        Assert.Contains((cupper.Id, 0), played);
        Assert.Contains(("bot-lily", 1), played);
        var other = matches.Single(m => m!["roomId"]!.GetValue<string>() != roomId)!["roomId"]!.GetValue<string>();
        var elsewhere = Rows(await Json(cupper, $"event/tournaments/leaderboard?EventId=ev-quiz-cup&RoundId=cup-round-1&MatchId={other}"));
        Assert.DoesNotContain(elsewhere, row => row.Item1 == cupper.Id);
        Assert.Contains(("bot-ha", 0), elsewhere);

        // The player's battle log lists the room played with the player's result and the bots who filled it, by their
        // names, in the order they finished; the guest who joined but never played has none.
        var rooms = (await Json(cupper, "event/tournaments/round/battle-log?EventId=ev-quiz-cup&RoundId=cup-round-1&UserId=" + cupper.Id))["Leaderboard"]!.AsObject();
        var room = Assert.Single(rooms);
        Assert.Equal(roomId, room.Key);
        var rows = room.Value!.AsArray().Select(r => r!).ToList();
        var row = Assert.Single(rows, r => r["UserId"]!.GetValue<string>() == cupper.Id);
        Assert.Equal(matches[0]!["name"]!.GetValue<string>(), row["MatchName"]!.GetValue<string>());
        Assert.Equal(board.Single(r => r!["UserId"]!.GetValue<string>() == cupper.Id)!["Point"]!.GetValue<int>(), row["Point"]!.GetValue<int>());
        var bots = rows.Where(r => r != row).ToList();
        Assert.NotEmpty(bots);
        Assert.All(bots, bot => Assert.StartsWith("bot-", bot["UserId"]!.GetValue<string>(), StringComparison.Ordinal));
        Assert.All(bots, bot => Assert.DoesNotContain("bot-", bot["DisplayName"]!.GetValue<string>(), StringComparison.Ordinal));
        Assert.DoesNotContain(rows, r => r["UserId"]!.GetValue<string>() == guest.Id);
        Assert.Empty((await Json(cupper, "event/tournaments/round/battle-log?EventId=ev-quiz-cup&RoundId=cup-round-1&UserId=" + guest.Id))["Leaderboard"]!.AsObject());
    }

    private async Task<JsonNode> Json(ArenaClient player, string path)
    {
        var reply = await _world.Core.SendAsync(player.Player.Request(HttpMethod.Get, path));
        reply.EnsureSuccessStatusCode();
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }
}
