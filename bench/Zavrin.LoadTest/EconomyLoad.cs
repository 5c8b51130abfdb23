using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json;

namespace Zavrin.LoadTest;

/// <summary>
/// What a hostile client earns and stores: minigame runs ended at once with the top claim, many runs of every game
/// held open and ended together, the first steps' run again and again, lessons claimed without being done, and
/// accounts creating rooms with large metadata as fast as they may, then the largest lobby page a player is sent.
/// </summary>
internal static class EconomyLoad
{
    /// <summary>Each game's top claim: its ceiling and its items.</summary>
    private static readonly (int Game, int Score, int Correct)[] Claims =
        [(1, 1000, 8), (2, 800, 8), (3, 800, 10), (4, 900, 10), (5, 340, 11), (9, 600, 6), (11, 1220, 0), (110, 1320, 12), (200, 2200, 9)];

    /// <summary>8 KiB of room metadata, as a flood would send.</summary>
    public static readonly string FloodMetadata = new('x', 8 * 1024);

    public static async Task Run(WorldProcess world, TimeSpan burst, TimeSpan wait)
    {
        using var farmer = await Account.Register(world, "farmer");
        var gold = await Gold(farmer);

        // Lessons claimed without being done.
        await Send(farmer, HttpMethod.Put, "/learning/activity/mark-as-read/e3u1a9", null);
        await Send(farmer, HttpMethod.Post, "/learning/activity/start/e3u1g6", null);
        await Send(farmer, HttpMethod.Post, "/learning/activity/submit-quiz", new
        {
            activityId = "e3u1g6",
            results = new[] { "q-apple", "q-cat", "q-dog", "q-fish", "q-bird", "q-sun", "q-book", "q-ball", "q-tree", "q-milk" }
                .Select(id => new { questionId = id, correctCount = 1 }),
        });
        var goldLessons = await Gold(farmer);

        // Twenty runs of the first steps, held for a real run's time while the runs below go on, then ended together.
        var newbieStarted = DateTime.UtcNow;
        var newbieRuns = new List<string>();
        for (var i = 0; i < 20; i++)
            newbieRuns.Add(await Start(farmer, "/account/newbie/start-game/v2", 110));

        // Runs ended as soon as they start, one after another.
        var gold0 = await Gold(farmer);
        var until = DateTime.UtcNow + burst;
        var runs = 0;
        while (DateTime.UtcNow < until)
        {
            await End(farmer, "/game/end-minigame", await Start(farmer, "/game/start-game", 110), 110, 1320, 12);
            runs++;
        }
        var gold1 = await Gold(farmer);
        var held = newbieStarted + wait - DateTime.UtcNow;
        if (held > TimeSpan.Zero)
            await Task.Delay(held);
        foreach (var run in newbieRuns)
            await End(farmer, "/account/newbie/end-minigame/v2", run, 110, 1320, 12);
        var goldNewbie = await Gold(farmer);

        // Twenty runs of every game held open together for a real run's time, then all ended with the top claim; twice.
        var patient = new List<long>();
        for (var round = 0; round < 2; round++)
        {
            var open = new List<(string Run, int Game, int Score, int Correct)>();
            foreach (var (game, score, correct) in Claims)
                for (var i = 0; i < 20; i++)
                    open.Add((await Start(farmer, "/game/start-game", game), game, score, correct));
            await Task.Delay(wait);
            var before = await Gold(farmer);
            foreach (var (run, game, score, correct) in open)
                await End(farmer, "/game/end-minigame", run, game, score, correct);
            patient.Add(await Gold(farmer) - before);
        }


        var instantTen = (gold1 - gold0) * (TimeSpan.FromMinutes(10) / burst);
        // Ten minutes hold 600 s / wait rounds; the rounds after the first two pay as the second did.
        var rounds = (int)(TimeSpan.FromMinutes(10) / wait);
        var patientTen = patient[0] + patient[1] * (rounds - 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            {world.Name}
            | farming | gold |
            | --- | --- |
            | {runs} claw runs ended at once in {burst.TotalSeconds:0} s | {gold1 - gold0} |
            | 180 runs of nine games held {wait.TotalSeconds:0} s, round 1 / round 2 | {patient[0]} / {patient[1]} |
            | 20 first-steps runs held {wait.TotalSeconds:0} s | {goldNewbie - gold1} |
            | a video lesson not watched and a game lesson claimed at once | {goldLessons - gold} |
            | an account in 10 minutes, the better of the two ways plus the rest | {Math.Max(instantTen, patientTen) + goldNewbie - gold1 + goldLessons - gold} |
            """));

        // Eight accounts create rooms with 8 KiB metadata for the burst's time; then the lobby's first page (20 rooms).
        var creators = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Account.Register(world, "rooms")));
        var created = 0L;
        using (var stop = new CancellationTokenSource(burst))
            await Task.WhenAll(creators.Select(creator => CreateRooms(creator, FloodMetadata, n => Interlocked.Add(ref created, n), stop.Token)));
        using var lobby = await farmer.Master.SendAsync(farmer.Get("/api/nurbo/getrooms?GameType=100&pageIndex=1&pageSize=20"));
        var page = await lobby.Content.ReadAsByteArrayAsync();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Room flood: 8 accounts created {created} rooms in {burst.TotalSeconds:0} s; the lobby's first page is {page.Length:N0} bytes"));
        foreach (var creator in creators)
            creator.Dispose();
    }

    /// <summary>
    /// Rooms created one after another until stopped, <paramref name="counted"/> told of each one made; once the
    /// metadata is refused for its size the rooms go on with a small one.
    /// </summary>
    public static async Task CreateRooms(Account account, string metadata, Action<long> counted, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var request = Request(account, HttpMethod.Post, "/game/create-rooms", new
                {
                    RoomName = "Flood", GameType = 100, Password = "", Grade = 1, Subject = 1, NumberQuestion = 5, MaxPlayer = 4, Metadata = metadata,
                });
                using var reply = await account.Core.SendAsync(request, stop);
                if (reply.IsSuccessStatusCode)
                    counted(1);
                else if ((await reply.Content.ReadAsStringAsync(stop)).Contains("ROOM_METADATA_TOO_LONG", StringComparison.Ordinal))
                    metadata = "{\"GameMode\":0}";
            }
            catch (OperationCanceledException)
            {
            }
        }
    }

    private static async Task<string> Start(Account account, string path, int game)
    {
        var reply = await Send(account, HttpMethod.Post, path, new { gameType = game });
        return reply.GetProperty("gameId").GetString()!;
    }

    private static Task End(Account account, string path, string run, int game, int score, int correct) =>
        Send(account, HttpMethod.Post, path, new { roomId = run, gameType = game, score, correctAnswerCount = correct, timePlay = 60 });

    private static async Task<JsonElement> Send(Account account, HttpMethod method, string path, object? body)
    {
        using var reply = await account.Core.SendAsync(Request(account, method, path, body));
        var text = await reply.Content.ReadAsStringAsync();
        return text.Length > 0 ? JsonDocument.Parse(text).RootElement.Clone() : default;
    }

    private static HttpRequestMessage Request(Account account, HttpMethod method, string path, object? body)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.TryAddWithoutValidation("Authorization", "bearer " + account.Token);
        if (body is not null)
            request.Content = JsonContent.Create(body);
        return request;
    }

    private static async Task<long> Gold(Account account)
    {
        using var reply = await account.Core.SendAsync(account.Get("/account/users"));
        return (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("TotalGold").GetInt64();
    }
}
