/*
 * Starts a whole local world for a test and gives it three HTTP clients, accounts and direct
 * access to the database. Start brings the world up first, because the addresses and the
 * certificate authority that the clients need come from its endpoints. NewPlayer then signs up
 * over the Core client and returns a Player, whose Request puts the access token on each call.
 * OpenDatabase and Scalar go to the SQLite file itself, past the server. Disposal ends the
 * clients, then the world, then the folder if Start made it.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Minigames.QuizArena;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Tests.Support;

/// <summary>A local world on free ports in its own temporary folder, with clients that trust its authority.</summary>
internal sealed class TestWorld : IAsyncDisposable
{
    public static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true };

    private readonly bool _ownsFolder;

    private TestWorld(string folder, bool ownsFolder, LocalWorld world, LocalWorldEndpoints endpoints)
    {
        Folder = folder;
        _ownsFolder = ownsFolder;
        World = world;
        Endpoints = endpoints;
        // Client reads the authority from Endpoints, so Endpoints must be set before this line.
        Core = Client(endpoints.CoreBaseUrl);
        Master = Client(endpoints.MasterBaseUrl);
        Content = Client(endpoints.ContentBaseUrl);
    }

    public string Folder { get; }
    public LocalWorld World { get; }
    public LocalWorldEndpoints Endpoints { get; }
    public HttpClient Core { get; }
    public HttpClient Master { get; }
    public HttpClient Content { get; }

    /// <summary>A copy of the default seed in <paramref name="target"/>, for a test that changes a seed file.</summary>
    public static void CopySeed(string target)
    {
        foreach (var file in Directory.EnumerateFiles(Seed.SeedData.DefaultFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(Seed.SeedData.DefaultFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            // Throws if the file is already there, so the target must not hold a seed yet.
            File.Copy(file, copy);
        }
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "zavrin-lw-" + Guid.NewGuid().ToString("N"));

    public static async Task<TestWorld> Start(string? folder = null, TimeSpan? handshakeTimeout = null, TimeSpan? idleTimeout = null,
        string? seedFolder = null, TimeProvider? time = null, string speechProgram = "espeak-ng", QuizArenaTimings? quizArena = null,
        LocalServer.Minigames.TypingRace.TypingRaceTimings? typingRace = null, bool newAccountTutorials = false, TimeSpan? sessionalDrops = null, int? randomSeed = null,
        bool newAccountHouseTutorial = true)
    {
        // Noted before the next line fills in a folder: one named by the caller is kept on
        // disposal, so a second world can start on the same data.
        var ownsFolder = folder is null;
        folder ??= NewFolder();
        var world = new LocalWorld(new LocalWorldOptions
        {
            DataFolder = folder,
            PasswordIterations = PasswordHasher.MinimumIterations,
            HandshakeTimeout = handshakeTimeout ?? TimeSpan.FromSeconds(10),
            IdleTimeout = idleTimeout ?? TimeSpan.FromSeconds(30),
            StartingGold = 1000,
            SeedFolder = seedFolder,
            SpeechProgram = speechProgram,
            // Short steps, and no bot walks into a waiting room by itself.
            QuizArena = quizArena ?? new QuizArenaTimings { BotJoin = null },
            TypingRace = typingRace ?? LocalServer.Minigames.TypingRace.TypingRaceTimings.Default,
            NewAccountTutorials = newAccountTutorials,
            NewAccountHouseTutorial = newAccountHouseTutorial,
            // No sessional items unless a test asks for them: they would come between the messages other tests read.
            SessionalDropCheck = sessionalDrops,
            RandomSeed = randomSeed,
        }, time: time);
        var endpoints = await world.StartAsync();
        return new TestWorld(folder, ownsFolder, world, endpoints);
    }

    public HttpClient Client(Uri baseUrl) =>
        new(LocalAuthority.CreateHttpHandler(Endpoints.CertificateAuthority)) { BaseAddress = baseUrl };

    /// <summary>Registers a new account and logs it in; the name is made unique per call.</summary>
    public async Task<Player> NewPlayer(string name = "player")
    {
        // The cut to 20 characters leaves "player_" plus 13 random hex digits; a longer name
        // leaves fewer, and one of 19 characters or more leaves none, so names must stay short.
        var username = $"{name}_{Guid.NewGuid():N}"[..20];
        const string password = "correct horse 7";
        var register = await SignIn("/Auth/Register", new { Username = username, Password = password });
        register.EnsureSuccessStatusCode();
        var login = await SignIn("/Auth/Login", new { UserName = username, Password = password });
        login.EnsureSuccessStatusCode();
        var user = await login.Content.ReadFromJsonAsync<JsonElement>(Json);
        return new Player(user.GetProperty("Id").GetString()!, username, password, user.GetProperty("AccessToken").GetString()!);
    }

    /// <summary>A new player holding the arena's and the race's entry tickets, for tests of rooms and matches.</summary>
    public async Task<Player> NewEntrant(string name = "player")
    {
        var player = await NewPlayer(name);
        GiveTickets(player, 10);
        return player;
    }

    /// <summary>
    /// Sets the amount and does not add to it: a player with 3 tickets given 10 ends with 10. The
    /// insert returns no row, so Scalar yields 0, which is ignored.
    /// </summary>
    public void GiveTickets(Player player, long amount) =>
        Scalar("INSERT INTO inventory (user_id, item_id, amount) VALUES ($user, '" + global::Zavrin.LocalServer.Minigames.Rooms.RoomTickets.ArenaTicketId + "', $amount) " +
            "ON CONFLICT (user_id, item_id) DO UPDATE SET amount = excluded.amount", ("$user", player.Id), ("$amount", amount));

    /// <summary>A sign-in call that waits out the world's per-address limit, for tests that make many players.</summary>
    private async Task<HttpResponseMessage> SignIn(string path, object body)
    {
        // Only a 429 is tried again; other failures go back to the caller, whose
        // EnsureSuccessStatusCode reports them.
        while (true)
        {
            var reply = await Core.PostAsJsonAsync(path, body);
            if (reply.StatusCode != System.Net.HttpStatusCode.TooManyRequests)
            {
                return reply;
            }
            // Delta is null when the header is missing or holds a date, and the wait is then one
            // second.
            await Task.Delay(reply.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>The code of the latest one-time code sent, read from the outbox as a parent would read the mail.</summary>
    public string LastCode()
    {
        // The last line is taken as the newest code; with no code sent yet this throws.
        var line = File.ReadAllLines(Path.Combine(Folder, "outbox", "codes.jsonl")).Last();
        return JsonDocument.Parse(line).RootElement.GetProperty("Code").GetString()!;
    }

    /// <summary>
    /// The caller disposes the connection. Without pooling that closes the file at once, so no idle
    /// connection holds the database when the folder is removed.
    /// </summary>
    public SqliteConnection OpenDatabase()
    {
        var connection = new SqliteConnection($"Data Source={World.DatabasePath};Pooling=False");
        connection.Open();
        return connection;
    }

    public long Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        // No row counts as 0, but a SQL NULL arrives as DBNull and makes the conversion throw, so
        // a SUM that may cover no rows needs COALESCE in its query.
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    public async ValueTask DisposeAsync()
    {
        Core.Dispose();
        Master.Dispose();
        Content.Dispose();
        // The world must stop before its folder goes, as its database lies inside; clearing the
        // pools then closes idle SQLite connections left in this process.
        await World.DisposeAsync();
        SqliteConnection.ClearAllPools();
        if (_ownsFolder)
        {
            WorldFolder.Remove(Folder);
        }
    }
}

internal sealed record Player(string Id, string Username, string Password, string Token)
{
    /// <summary>
    /// Builds a new message per call because HttpClient refuses to send one twice. The path is
    /// relative, so the sending client's base address chooses the service.
    /// </summary>
    public HttpRequestMessage Request(HttpMethod method, string path, object? body = null)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.TryAddWithoutValidation("Authorization", "bearer " + Token);
        if (body is not null)
        {
            request.Content = JsonContent.Create(body);
        }
        return request;
    }

    /// <summary>The session id the access token carries in its "sid" claim.</summary>
    public Guid SessionId => Guid.Parse(Claims().GetProperty("sid").GetString()!);

    public JsonElement Claims()
    {
        var payload = Token.Split('.')[1].Replace('-', '+').Replace('_', '/');
        // Base64url leaves out the padding that FromBase64String demands: 42 characters get two
        // "=", 43 get one, and 40 get none thanks to the outer modulo.
        payload = payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '=');
        return JsonDocument.Parse(Convert.FromBase64String(payload)).RootElement;
    }
}
