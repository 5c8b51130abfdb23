using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Security;
using Zavrin.SslSocket.Common;

namespace Zavrin.Game.Tests.Net.Realtime.Support;

/// <summary>A new account of a running local world, logged in: its user id, session, access token and master server list.</summary>
internal sealed record LocalWorldAccount(string UserId, Guid SessionId, string AccessToken, ConnectMasterResponseModel Servers, string Username)
{
    private const string Password = "correct horse 7";

    public static async Task<LocalWorldAccount> Create(LocalWorldEndpoints endpoints, string name)
    {
        using var core = Client(endpoints, endpoints.CoreBaseUrl);
        var username = $"{name}_{Guid.NewGuid():N}"[..20];
        (await core.PostAsJsonAsync("/Auth/Register", new { Username = username, Password })).EnsureSuccessStatusCode();
        return await LogIn(endpoints, username);
    }

    /// <summary>
    /// A login of an account the world already has (a seed account with its own password, or one made here), as another
    /// device makes it: a session of its own.
    /// </summary>
    public static async Task<LocalWorldAccount> LogIn(LocalWorldEndpoints endpoints, string username, string password = Password)
    {
        using var core = Client(endpoints, endpoints.CoreBaseUrl);
        var login = await core.PostAsJsonAsync("/Auth/Login", new { UserName = username, Password = password });
        login.EnsureSuccessStatusCode();
        var user = await login.Content.ReadFromJsonAsync<JsonElement>();
        var token = user.GetProperty("AccessToken").GetString()!;

        using var master = Client(endpoints, endpoints.MasterBaseUrl);
        master.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", token);
        var servers = JsonSerializer.Deserialize<ConnectMasterResponseModel>(
            await master.GetStringAsync("/api/Nurbo/GetServers?PlatformId=ANDROID"), WireJson.Options)!;
        return new LocalWorldAccount(user.GetProperty("Id").GetString()!, SessionOf(token), token, servers, username);
    }

    private static HttpClient Client(LocalWorldEndpoints endpoints, Uri baseUrl) =>
        new(LocalAuthority.CreateHttpHandler(endpoints.CertificateAuthority)) { BaseAddress = baseUrl };

    /// <summary>The "sid" claim of the access token, as the login flow reads it.</summary>
    private static Guid SessionOf(string token)
    {
        var middle = token.Split('.')[1].Replace('-', '+').Replace('_', '/');
        var json = Encoding.UTF8.GetString(Convert.FromBase64String(middle.PadRight(middle.Length + (4 - middle.Length % 4) % 4, '=')));
        return Guid.Parse(JsonDocument.Parse(json).RootElement.GetProperty("sid").GetString()!);
    }
}
