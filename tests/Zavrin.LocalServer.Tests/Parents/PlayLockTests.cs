using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Parents;

/// <summary>
/// A child whose time for today is used up, on a client that ignores the out-of-time popup: the world stops every
/// start of play itself, and keeps reading, claiming and the parents' area open.
/// </summary>
public sealed class PlayLockTests
{
    private const int Error = 9999;

    // Every way into play over REST, with a body each route binds.
    private static readonly (HttpMethod Method, string Path, object? Body)[] PlayCalls =
    [
        (HttpMethod.Post, "/game/start-game", new { GameType = 1 }),
        (HttpMethod.Post, "/account/newbie/start-game/v2", new { GameType = 1 }),
        (HttpMethod.Post, "/learning/activity/start/e3u1a4", null),
        (HttpMethod.Post, "/game/create-rooms", new { RoomName = "Lớp 3A", GameType = 100, Password = "", MaxPlayer = 4, NumberQuestion = 5 }),
        (HttpMethod.Post, "/game/quick-create-room", 10),
        (HttpMethod.Get, "/event/sessional/get-question?EventId=event-sessional-spring&SessionalHistoryId=none", null),
        (HttpMethod.Post, "/event/sessional/anwser-question", new { EventId = "event-sessional-spring", SessionalHistoryId = "none", Answers = Array.Empty<string>() }),
        (HttpMethod.Post, "/event/collectobjects", new { EventId = "ev-letters-spring", ObjectId = "LETTER_C", Amount = 1 }),
        (HttpMethod.Post, "/landitem/gather-item", new { listItems = new[] { new { ItemId = "wood-plank", Amount = 1 } } }),
        (HttpMethod.Post, "/quest/users/checkin", null),
        // What reaches other children is locked with play.
        (HttpMethod.Post, "/friend/friend-request", new { friendId = Guid.NewGuid().ToString(), content = "chào bạn" }),
        (HttpMethod.Post, "/event/tournaments/register", new { EventId = "ev-quiz-cup" }),
    ];

    // What the child may still do: read, take what it already earned, leave, and let its parents in.
    private static readonly (HttpMethod Method, string Path, object? Body)[] OpenCalls =
    [
        (HttpMethod.Get, "/account/users/get-remaining-time", null),
        (HttpMethod.Get, "/learning/subjects", null),
        (HttpMethod.Get, "/quest/users/checkin-list", null),
        (HttpMethod.Put, "/learning/activity/leave/e3u1a4", null),
        (HttpMethod.Post, "/game/end-minigame", new { roomId = Guid.NewGuid().ToString(), gameType = 1 }),
        (HttpMethod.Post, "/reward/online-reward-all", new { Ids = Array.Empty<string>() }),
        (HttpMethod.Post, "/parent/verify-pin", new { Pin = "1357" }),
        (HttpMethod.Get, "/parent/get-manage-setting", null),
        // What changes only the child's own things.
        (HttpMethod.Post, "/Account/equipment", new { ListItem = Array.Empty<string>() }),
    ];

    // Room messages that put the sender into play: join, quick join, the race's quick play, the event's quick join, start.
    private static readonly (int Type, object Body)[] PlayMessages =
    [
        (3014, new { RoomId = "", Password = "", IsViewer = false, FromInvite = false }),
        (3005, new { GameType = 100 }),
        (3018, new { GameType = 10 }),
        (3021, new { GameType = 101, EventId = "ev-quiz-cup" }),
        (3006, new { }),
    ];

    [Fact]
    public async Task Past_the_limit_every_call_of_play_is_refused_with_423_and_the_rest_stays_open()
    {
        await using var world = await TestWorld.Start();
        var child = await world.SeedChildOutOfTime();
        // Tickets for the rooms, so that nothing but the limit can stand in their way.
        world.GiveTickets(child, 10);

        var refused = new List<string>();
        foreach (var (method, path, body) in PlayCalls)
        {
            var reply = await world.Call(child, method, path, body);
            if ((int)reply.StatusCode != 423 || (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Message").GetString() != "PARENT_PLAY_TIME_OVER")
                refused.Add($"{method} {path}: {(int)reply.StatusCode}");
        }
        Assert.True(refused.Count == 0, "played past the limit: " + string.Join("; ", refused));

        var locked = new List<string>();
        foreach (var (method, path, body) in OpenCalls)
        {
            var reply = await world.Call(child, method, path, body);
            if ((int)reply.StatusCode == 423)
                locked.Add($"{method} {path}");
        }
        Assert.True(locked.Count == 0, "locked though it starts no play: " + string.Join("; ", locked));
    }

    [Fact]
    public async Task A_start_refused_past_the_limit_is_not_kept_under_its_key_and_goes_through_after_an_extension()
    {
        await using var world = await TestWorld.Start();
        var child = await world.SeedChildOutOfTime();
        var key = Guid.NewGuid().ToString();
        HttpRequestMessage Start()
        {
            var request = child.Request(HttpMethod.Post, "/game/start-game", new { GameType = 1 });
            request.Headers.Add("Idempotency-Key", key);
            return request;
        }

        await ParentsWorld.Refused(await world.Core.SendAsync(Start()), 423, "PARENT_PLAY_TIME_OVER");
        await world.Unlock(child, "1357");
        await world.Post(child, "/parent/extend-time-play", new { extentTime = 30 });
        Assert.True((await world.Core.SendAsync(Start())).IsSuccessStatusCode);
    }

    [Fact]
    public async Task Past_the_limit_room_messages_get_expired_time_and_an_extension_lets_the_child_in_again()
    {
        await using var world = await TestWorld.Start();
        var child = await world.SeedChildOutOfTime();
        world.GiveTickets(child, 10);
        var owner = await world.NewEntrant("owner");
        var roomId = await CreateRoom(world, owner);
        await using var ownerLink = await RealtimeClient.Identified(world, owner);
        await ownerLink.Send(3014, new { RoomId = roomId, Password = "", IsViewer = false, FromInvite = false });
        await ownerLink.ReceiveType(3002);

        await using var link = await RealtimeClient.Identified(world, child);
        // The world tells a connected child once that its time is up; the answers below come on top of that.
        Assert.Equal(21, (await link.ReceiveType(Error))!["Code"]!.GetValue<int>());
        var answered = new List<string>();
        foreach (var (type, body) in PlayMessages)
        {
            await link.Send(type, type == 3014 ? new { RoomId = roomId, Password = "", IsViewer = false, FromInvite = false } : body);
            var error = await ErrorBeforeHello(link);
            if (error?["Code"]?.GetValue<int>() != 21)
                answered.Add($"{type}: {error?["Message"]?.GetValue<string>() ?? "no error"}");
        }
        Assert.True(answered.Count == 0, "played past the limit: " + string.Join("; ", answered));

        // The parents give half an hour: the same join now seats the child in the room.
        await world.Unlock(child, "1357");
        await world.Post(child, "/parent/extend-time-play", new { extentTime = 30 });
        await link.Send(3014, new { RoomId = roomId, Password = "", IsViewer = false, FromInvite = false });
        var users = (await link.ReceiveType(3002))!;
        Assert.Contains(child.Id, users.ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Past_the_limit_the_global_chat_gets_expired_time_and_reaches_no_one()
    {
        await using var world = await TestWorld.Start();
        var child = await world.SeedChildOutOfTime();
        var other = await world.NewPlayer("other");
        await using var otherLink = await RealtimeClient.Identified(world, other);
        await using var link = await RealtimeClient.Identified(world, child);
        Assert.Equal(21, (await link.ReceiveType(Error))!["Code"]!.GetValue<int>());

        await link.Send(2003, new { Message = "ai muốn làm bạn không", IsBadMessage = false, Type = 0, IsSticker = false });
        Assert.Equal(21, (await ErrorBeforeHello(link))?["Code"]?.GetValue<int>());
        await otherLink.Send(2003, new { Message = "#", IsBadMessage = false, Type = 0, IsSticker = false });
        Assert.Equal("#", (await otherLink.ReceiveType(2003))!["Message"]!.GetValue<string>());
    }

    /// <summary>The first error the world answers before its reply to a hello sent now: what it made of the message before.</summary>
    private static async Task<JsonNode?> ErrorBeforeHello(RealtimeClient link)
    {
        await link.Send(1, null);
        JsonNode? error = null;
        while (await link.Receive() is var (type, body) && type != 1)
            error ??= type == Error ? body : null;
        return error;
    }

    private static async Task<string> CreateRoom(TestWorld world, Player owner)
    {
        var reply = await world.Call(owner, HttpMethod.Post, "/game/create-rooms", new { RoomName = "Lớp 3A", GameType = 100, Password = "", MaxPlayer = 4, NumberQuestion = 5 });
        return (await reply.Json())!["Id"]!.GetValue<string>();
    }
}
