/*
 * Plays one player of a match over two realtime connections: the link, opened on entry and used
 * for room traffic, and the game connection, opened later with the ticket. The calls have an
 * order: Enter, Join, Started, which stores the ticket, then Connect, which sends it; Answer and
 * Drop need an open game connection. The question helpers find the right or a wrong option by
 * matching a received question against the seed's question bank, since the received text does not
 * say which is right.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Minigames.QuizArena;

/// <summary>One player of an arena match in the tests: its realtime link, its game connection and its ticket.</summary>
internal sealed class ArenaClient(TestWorld world, Player player, RealtimeClient link) : IAsyncDisposable
{
    public Player Player { get; } = player;
    public RealtimeClient Link { get; } = link;
    public RealtimeClient? Game { get; private set; }
    public string? Ticket { get; set; }
    public string Id => Player.Id;

    public static async Task<ArenaClient> Enter(TestWorld world, string name) =>
        await Enter(world, await world.NewEntrant(name));

    public static async Task<ArenaClient> Enter(TestWorld world, Player player) =>
        new(world, player, await RealtimeClient.Identified(world, player));

    public static async Task<string> CreateRoom(TestWorld world, Player owner, int maxPlayer, int questions, int gameType = 100)
    {
        var reply = await world.Core.SendAsync(owner.Request(HttpMethod.Post, "/game/create-rooms", new
        {
            RoomName = "Arena", GameType = gameType, Password = "", MaxPlayer = maxPlayer, NumberQuestion = questions, Subject = 1,
        }));
        return (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Id").GetString()!;
    }

    /// <summary>
    /// Waits for the 3002 reply, so the server has handled the join when this returns. On the game
    /// connection the same number 3014 is the answer notice.
    /// </summary>
    public async Task<JsonNode> Join(string roomId, bool viewer = false)
    {
        await Link.Send(3014, new { RoomId = roomId, Password = "", IsViewer = viewer, FromInvite = false });
        return (await Link.ReceiveType(3002))!;
    }

    /// <summary>Waits for the start notice and keeps this member's ticket.</summary>
    public async Task Started(int timeoutMs = RealtimeClient.Patience) => Ticket = (await Link.ReceiveType(3006, timeoutMs))!["GameId"]!.GetValue<string>();

    /// <summary>Opens the game connection with the ticket and gives the snapshot.</summary>
    public async Task<JsonNode> Connect()
    {
        // Game is overwritten here, so a player who comes back goes through Drop first; the ticket
        // stays and is sent again.
        Game = await RealtimeClient.Connect(world, world.Endpoints.GamePort);
        await Game.Send(3009, new { UserId = Id, GameId = Ticket });
        return (await Game.ReceiveType(3013))!;
    }

    public async Task Drop()
    {
        await Game!.DisposeAsync();
        // Cleared so that DisposeAsync does not close the same connection twice.
        Game = null;
    }

    /// <summary>
    /// Completes when the message is sent, not when the server has counted it; wait for the 3014
    /// notice before moving the clock.
    /// </summary>
    public Task Answer(string questionId, string answer) => Game!.Send(3011, new { QuestionId = questionId, Answer = answer, IsSubmit = false });

    public async ValueTask DisposeAsync()
    {
        if (Game is not null)
            await Game.DisposeAsync();
        await Link.DisposeAsync();
    }
}

/// <summary>Reads the questions as the client gets them and finds their answers in the world's own seed.</summary>
internal static class ArenaQuestions
{
    private static readonly QuizQuestionBank Bank = QuizQuestionBank.Load(SeedData.DefaultFolder);

    /// <summary>
    /// The question travels as a JSON string inside the JSON message, so it is parsed a second
    /// time.
    /// </summary>
    public static JsonNode Body(JsonNode question) => JsonNode.Parse(question["Question"]!.GetValue<string>())!;

    public static string Right(JsonNode question) => Pick(question, right: true);

    public static string Wrong(JsonNode question) => Pick(question, right: false);

    private static string Pick(JsonNode question, bool right)
    {
        var body = Body(question);
        var content = body["Content"]!.GetValue<string>();
        var titles = body["QuestionTitles"]!.AsObject().ToDictionary(p => p.Key, p => p.Value!.GetValue<string>());
        // Titles and answer texts are sorted on both sides, so a shuffled order still matches.
        // Single throws if the seed holds no such question or two alike.
        var seed = Bank.Questions.Single(q => q.Content == content && q.Titles.OrderBy(t => t.Key).SequenceEqual(titles.OrderBy(t => t.Key))
            && q.Answers.Select(a => a.Content).Order().SequenceEqual(body["Answers"]!.AsArray().Select(a => a!["Content"]!.GetValue<string>()).Order()));
        var wanted = seed.Answers.First(a => a.IsCorrect == right).Content;
        // The seed is matched by text, but an answer is sent by id, so the chosen text is turned
        // back into the UniqueId this client was given.
        return body["Answers"]!.AsArray().First(a => a!["Content"]!.GetValue<string>() == wanted)!["UniqueId"]!.GetValue<string>();
    }
}
