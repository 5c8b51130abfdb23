/*
 * Loads an in-process world with simultaneous matches and measures how quickly answers are echoed.
 * Run has Prepare build the rooms in parallel, each taking its players from SignUp through
 * Identify to an authenticated game connection, and only then starts the clock and one Play loop
 * per player. Send and Until carry the frame traffic on both kinds of connection; Until drops
 * notices of other types, so waits must follow the order in which notices arrive. The latencies of
 * all players meet in one concurrent bag.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Text.Json;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Security;

namespace Zavrin.LoadTest;

/// <summary>
/// The game server under matches: <c>rooms</c> rooms of <c>players</c> players each are made over REST and the
/// realtime connection, started, and every player's game connection answers every question as fast as the echoes
/// of its previous answer come back. Reports the answers held per second and the time from an answer to its echo.
/// The world runs in this process with the smallest password cost, so that the hundreds of sign-ups are quick.
/// </summary>
internal static class GameLoad
{
    /// <summary>
    /// Type numbers on the game connection. A number's use depends on the connection: Prepare sends
    /// 3014 over realtime to join a room, while here it marks an echo.
    /// </summary>
    private const int Answer = 3011;
    private const int Echo = 3014;

    /// <summary>
    /// Needs at least one room, player and question, because the median and p99 are read by index
    /// from the collected latencies.
    /// </summary>
    public static async Task Run(int roomCount, int playersPerRoom, int questions)
    {
        // A fresh folder per run keeps runs apart and can be deleted whole afterwards.
        var folder = Path.Combine(Path.GetTempPath(), "zavrin-gameload-" + Guid.NewGuid().ToString("N"));
        await using var world = new LocalWorld(new LocalWorldOptions { DataFolder = folder, PasswordIterations = PasswordHasher.MinimumIterations });
        var endpoints = await world.StartAsync();
        try
        {
            var setup = Stopwatch.StartNew();
            // Sign-up and joining finish for all rooms before the answer clock starts, so their
            // cost stays out of the rate.
            var rooms = await Task.WhenAll(Enumerable.Range(0, roomCount).Select(r => Prepare(endpoints, r, playersPerRoom)));
            Console.WriteLine($"{roomCount} rooms of {playersPerRoom} players ready in {setup.Elapsed.TotalSeconds:0.0} s");
            // Play loops add to it concurrently, which a plain list would not withstand.
            var latencies = new ConcurrentBag<double>();
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(rooms.SelectMany(room => room.Select(player => Play(player, questions, latencies))));
            var elapsed = clock.Elapsed.TotalSeconds;
            var sorted = latencies.Order().ToArray();
            // Both figures are picked by position in the sorted array: of 1000 latencies the
            // median is index 500 and p99 is index 990.
            Console.WriteLine($"answers: {sorted.Length} in {elapsed:0.00} s = {sorted.Length / elapsed:0} answers/s; " +
                $"answer to echo: median {sorted[sorted.Length / 2]:0.0} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:0.0} ms");
            foreach (var player in rooms.SelectMany(room => room))
                player.Dispose();
        }
        finally
        {
            // Disposed explicitly because the folder is deleted next, and the await using would
            // act only after this block.
            await world.DisposeAsync();
            // Pooled SQLite connections can keep the database file open, which on Windows makes
            // the deletion fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Owns both connections; realtime stays open during the match although Play uses only the game
    /// one.
    /// </summary>
    private sealed record Player(string UserId, SslStream Realtime, SslStream Game) : IDisposable
    {
        public void Dispose()
        {
            Realtime.Dispose();
            Game.Dispose();
        }
    }

    /// <summary>One started match: its players identified, joined, and authenticated on the game server with their tickets.</summary>
    private static async Task<Player[]> Prepare(LocalWorldEndpoints endpoints, int room, int count)
    {
        var from = IPAddress.Parse($"127.0.{2 + room / 100}.{1 + room % 100}");
        var accounts = new List<(string Id, string Token, HttpClient Core, HttpClient Master)>();
        for (var i = 0; i < count; i++)
            accounts.Add(await SignUp(endpoints, from, $"g{room}_{i}"));
        // The first account creates the room and later starts the match, but joins through the
        // same loop as the others.
        var owner = accounts[0];
        using var create = new HttpRequestMessage(HttpMethod.Post, "/game/create-rooms")
        {
            Content = JsonContent.Create(new { RoomName = "Load " + room, GameType = 100, Password = "", MaxPlayer = count, NumberQuestion = 10 }),
        };
        create.Headers.TryAddWithoutValidation("Authorization", "bearer " + owner.Token);
        var roomId = (await (await owner.Core.SendAsync(create)).Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Id").GetString();
        var links = new List<SslStream>();
        foreach (var account in accounts)
        {
            // Players enter one at a time, each waiting for its 3002 notice before the next
            // connects, so all have joined when the start is sent.
            var link = await Identify(endpoints, account);
            await Send(link, 3014, new { RoomId = roomId, Password = "", IsViewer = false, FromInvite = false });
            await Until(link, NotifyType: 3002);
            links.Add(link);
        }
        // Sent once, on the owner's link; each player then receives a start notice on its own
        // link.
        await Send(links[0], 3006, null);
        var players = new Player[count];
        for (var i = 0; i < count; i++)
        {
            // Read per link because the GameId inside is used as that player's ticket. Notices for
            // later players wait in their streams until the loop gets there.
            var start = await Until(links[i], 3006);
            var ticket = start!.Value.GetProperty("GameId").GetString();
            var game = await Tls(endpoints.GamePort, "localhost", endpoints);
            await Send(game, 3009, new { UserId = accounts[i].Id, GameId = ticket });
            // The player counts as ready only after this reply, so Play never sends an answer
            // before authentication is acknowledged.
            await Until(game, 3013);
            players[i] = new Player(accounts[i].Id, links[i], game);
        }
        return players;
    }

    /// <summary>Answers each question once its previous answer's echo came back; times each answer to its echo.</summary>
    private static async Task Play(Player player, int questions, ConcurrentBag<double> latencies)
    {
        for (var q = 0; q < questions; q++)
        {
            var question = "q" + q;
            // Taken before the frame is encoded and written, so the latency covers sending as well
            // as the server's work.
            var sent = Stopwatch.GetTimestamp();
            await Send(player.Game, Answer, new { QuestionId = question, Answer = "a", IsSubmit = false });
            while (true)
            {
                // Echoes can belong to another player or question, so both ids must match before
                // the time is taken; others are read and dropped.
                var echo = await Until(player.Game, Echo);
                if (echo!.Value.GetProperty("UserId").GetString() == player.UserId && echo.Value.GetProperty("Id").GetString() == question)
                    break;
            }
            latencies.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }
    }

    /// <summary>
    /// Registers, logs in and buys the ticket. The returned clients stay open for the caller, and
    /// only the core one is bound to the room's address.
    /// </summary>
    private static async Task<(string, string, HttpClient, HttpClient)> SignUp(LocalWorldEndpoints endpoints, IPAddress from, string name)
    {
        var core = Http(endpoints, endpoints.CoreBaseUrl, from);
        // The random part keeps names unique, and the cut holds them to 20 characters: "g12_3_"
        // leaves room for 14 hex digits.
        var username = $"{name}_{Guid.NewGuid():N}"[..20];
        const string password = "load test password";
        await Retry(() => core.PostAsJsonAsync("/Auth/Register", new { Username = username, Password = password }));
        var login = await Retry(() => core.PostAsJsonAsync("/Auth/Login", new { UserName = username, Password = password }));
        var user = await login.Content.ReadFromJsonAsync<JsonElement>();
        var token = user.GetProperty("AccessToken").GetString()!;
        // A match costs each player an entry ticket, bought with the starting gold.
        using var buy = new HttpRequestMessage(HttpMethod.Post, "/item/buy")
        {
            Content = JsonContent.Create(new { listItem = new[] { new { MarketPlaceId = "offer-ticket-arena", Amount = 1 } } }),
        };
        buy.Headers.TryAddWithoutValidation("Authorization", "bearer " + token);
        (await core.SendAsync(buy)).EnsureSuccessStatusCode();
        return (user.GetProperty("Id").GetString()!, token, core, Http(endpoints, endpoints.MasterBaseUrl, null));
    }

    /// <summary>
    /// Takes a function rather than a task so that each attempt sends a new request. Only 429 is
    /// retried, without a limit on attempts; any other error status throws.
    /// </summary>
    private static async Task<HttpResponseMessage> Retry(Func<Task<HttpResponseMessage>> call)
    {
        while (true)
        {
            var reply = await call();
            if (reply.StatusCode != HttpStatusCode.TooManyRequests)
                return reply.EnsureSuccessStatusCode();
            // Delta is null when the header is missing or holds a date, and the wait is then one
            // second.
            await Task.Delay(reply.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1));
        }
    }

    private static HttpClient Http(LocalWorldEndpoints endpoints, Uri baseUrl, IPAddress? from)
    {
        var handler = LocalAuthority.CreateHttpHandler(endpoints.CertificateAuthority);
        if (from is not null)
        {
            handler.ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                // Binding before connecting sets the source address the server sees; port 0 lets
                // the system choose a free port.
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                // The stream owns the socket, so closing the HTTP connection closes it too.
                return new NetworkStream(socket, ownsSocket: true);
            };
        }
        return new HttpClient(handler) { BaseAddress = baseUrl };
    }

    /// <summary>
    /// Gathers what the identify message needs, the server list's SecretKey and the token's sid
    /// claim, and returns the stream only once the server has confirmed.
    /// </summary>
    private static async Task<SslStream> Identify(LocalWorldEndpoints endpoints, (string Id, string Token, HttpClient Core, HttpClient Master) account)
    {
        using var servers = new HttpRequestMessage(HttpMethod.Get, "/api/Nurbo/GetServers?PlatformId=ANDROID");
        servers.Headers.TryAddWithoutValidation("Authorization", "bearer " + account.Token);
        var key = (await (await account.Master.SendAsync(servers)).Content.ReadFromJsonAsync<JsonElement>()).GetProperty("SecretKey").GetString();
        // The token's second dot-separated part is its payload, base64url-encoded JSON.
        var sid = JsonDocument.Parse(Convert.FromBase64String(Pad(account.Token.Split('.')[1]))).RootElement.GetProperty("sid").GetString();
        var tls = await Tls(endpoints.RealtimePort, "127.0.0.1", endpoints);
        await Send(tls, MessageType.IdentifyConnect, new { SecretKey = key, MapId = "city-zavrin", UserId = account.Id, SessionId = sid });
        await Until(tls, NotifyType.IdentifySuccess);
        return tls;
    }

    /// <summary>
    /// Turns base64url into the padded form Convert accepts: 10 characters gain two "=", while 12
    /// gain none because of the outer remainder.
    /// </summary>
    private static string Pad(string part)
    {
        var text = part.Replace('-', '+').Replace('_', '/');
        return text.PadRight(text.Length + (4 - text.Length % 4) % 4, '=');
    }

    /// <summary>
    /// The connection goes to loopback whatever the host; host is the name given to TLS for
    /// checking the certificate.
    /// </summary>
    private static async Task<SslStream> Tls(int port, string host, LocalWorldEndpoints endpoints)
    {
        var tcp = new TcpClient { NoDelay = true };
        await tcp.ConnectAsync(IPAddress.Loopback, port);
        // Passing false makes the TLS stream close the TCP stream when it is disposed, so callers
        // need to keep only the returned object.
        var tls = new SslStream(tcp.GetStream(), false, LocalAuthority.CreateValidationCallback(endpoints.CertificateAuthority));
        await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = host });
        return tls;
    }

    private static async Task Send(SslStream stream, int type, object? body)
    {
        await stream.WriteAsync(FrameCodec.Encode(type, body));
        await stream.FlushAsync();
    }

    /// <summary>Reads notices until one of the type wanted arrives; its body.</summary>
    private static async Task<JsonElement?> Until(SslStream stream, int NotifyType)
    {
        // One 60-second limit covers the whole wait, however many other notices arrive; when it
        // runs out the read is cancelled and throws.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (true)
        {
            // A null envelope becomes an exception, so callers never go on without the notice they
            // asked for.
            var envelope = await FrameCodec.ReadAsync(stream, timeout.Token) ?? throw new EndOfStreamException();
            if (envelope.Type == NotifyType)
                return JsonSerializer.Deserialize<JsonElement>(FrameCodec.Inflate(envelope.Data));
        }
    }
}
