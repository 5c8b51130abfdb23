using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text.Json;
using Zavrin.LocalServer.Security;

namespace Zavrin.LoadTest;

/// <summary>A signed-in player of a world: its own HTTP connection and its access token.</summary>
internal sealed record Account(HttpClient Core, HttpClient Master, string UserId, string Token) : IDisposable
{
    /// <summary>
    /// Registers and logs in a new account. <paramref name="from"/> is the loopback address to sign in from (any of
    /// 127.0.0.0/8): the world limits sign-ins per address, so many accounts are made from several.
    /// </summary>
    public static async Task<Account> Register(WorldProcess world, string name, IPAddress? from = null)
    {
        var core = Client(world, world.Core, from);
        var username = $"{name}_{Guid.NewGuid():N}"[..20];
        const string password = "load test password";
        (await SignIn(core, "/Auth/Register", new { Username = username, Password = password })).EnsureSuccessStatusCode();
        var login = await SignIn(core, "/Auth/Login", new { UserName = username, Password = password });
        login.EnsureSuccessStatusCode();
        var user = await login.Content.ReadFromJsonAsync<JsonElement>();
        return new Account(core, Client(world, world.Master), user.GetProperty("Id").GetString()!,
            user.GetProperty("AccessToken").GetString()!);
    }

    /// <summary>A sign-in call, waiting as told when the world's sign-in limit is reached.</summary>
    private static async Task<HttpResponseMessage> SignIn(HttpClient core, string path, object body)
    {
        while (true)
        {
            var reply = await core.PostAsJsonAsync(path, body);
            if (reply.StatusCode != System.Net.HttpStatusCode.TooManyRequests)
            {
                return reply;
            }
            await Task.Delay(reply.Headers.RetryAfter?.Delta ?? TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>The same account on a connection of its own, as a second device would be.</summary>
    public Account WithOwnConnection(WorldProcess world) =>
        this with { Core = Client(world, world.Core), Master = Client(world, world.Master) };

    public HttpRequestMessage Get(string path)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.TryAddWithoutValidation("Authorization", "bearer " + Token);
        return request;
    }

    /// <summary>The access token's "sid" claim: the session realtime identifies with.</summary>
    public Guid SessionId
    {
        get
        {
            var payload = Token.Split('.')[1].Replace('-', '+').Replace('_', '/');
            var json = Convert.FromBase64String(payload.PadRight(payload.Length + (4 - payload.Length % 4) % 4, '='));
            return Guid.Parse(JsonDocument.Parse(json).RootElement.GetProperty("sid").GetString()!);
        }
    }

    /// <summary>One connection per player, the way each game client has its own.</summary>
    private static HttpClient Client(WorldProcess world, Uri baseUrl, IPAddress? from = null)
    {
        var handler = LocalAuthority.CreateHttpHandler(world.Authority);
        handler.MaxConnectionsPerServer = 1;
        if (from is not null)
        {
            handler.ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            };
        }
        return new HttpClient(handler) { BaseAddress = baseUrl };
    }

    public void Dispose()
    {
        Core.Dispose();
        Master.Dispose();
    }
}
