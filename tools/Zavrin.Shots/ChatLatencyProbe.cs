using System.Globalization;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Security;

namespace Zavrin.Shots;

/// <summary>
/// A second child of the local world speaking its REST calls: it befriends the player and sends private messages,
/// so that a shot run can time a message from its sending to its row drawn on the player's screen.
/// </summary>
internal sealed class ChatLatencyProbe : IDisposable
{
    private readonly HttpClient _core;

    private ChatLatencyProbe(HttpClient core, string id)
    {
        _core = core;
        Id = id;
    }

    public string Id { get; }

    public List<double> Samples { get; } = [];

    public static async Task<ChatLatencyProbe> Enter(LocalWorldEndpoints endpoints, string name)
    {
        var core = new HttpClient(LocalAuthority.CreateHttpHandler(endpoints.CertificateAuthority)) { BaseAddress = endpoints.CoreBaseUrl };
        var username = $"{name}_{Guid.NewGuid():N}"[..20];
        const string password = "correct horse 7";
        (await core.PostAsJsonAsync("/Auth/Register", new { Username = username, Password = password })).EnsureSuccessStatusCode();
        var login = await core.PostAsJsonAsync("/Auth/Login", new { UserName = username, Password = password });
        login.EnsureSuccessStatusCode();
        var user = await login.Content.ReadFromJsonAsync<JsonElement>();
        core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", user.GetProperty("AccessToken").GetString());
        return new ChatLatencyProbe(core, user.GetProperty(nameof(Id)).GetString()!);
    }

    public async Task AskFriend(string playerId) =>
        (await _core.PostAsJsonAsync("/friend/friend-request", new { friendId = playerId, content = "" })).EnsureSuccessStatusCode();

    public async Task Send(string playerId, string text) =>
        (await _core.PostAsJsonAsync("/chat/chat", new { message = text, friendId = playerId, IsBadMessage = false, IsSticker = false })).EnsureSuccessStatusCode();

    /// <summary>The median and 99th percentile of the samples, one line.</summary>
    public string Summary(string what)
    {
        var sorted = Samples.Order().ToList();
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1} messages, median {2:0.0} ms, p99 {3:0.0} ms",
            what, sorted.Count, sorted[sorted.Count / 2], sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * 0.99))]);
    }

    public void Dispose() => _core.Dispose();
}
