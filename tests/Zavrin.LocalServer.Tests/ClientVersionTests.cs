/*
 * Starts a world whose minimum app version is 1.4.0 and signs in with several values of the
 * client-version header. One account is registered first, then each version tries both the
 * password login and the device login. Versions below the minimum must get 505 with the update
 * message, and the others, as well as a request with no version, must get 200.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>A world with a minimum app version: older apps are told to update at sign-in, and only there.</summary>
public sealed class ClientVersionTests
{
    private const string Password = "correct horse 7";

    /// <summary>
    /// A null version leaves the header out, which is a case of its own and not the same as an
    /// empty value.
    /// </summary>
    private static Task<HttpResponseMessage> Post(HttpClient core, string path, object body, string? version)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body) };
        if (version is not null)
            request.Headers.Add("client-version", version);
        return core.SendAsync(request);
    }

    [Fact]
    public async Task Login_and_quick_login_below_the_minimum_answer_505_with_the_update_term_and_others_sign_in()
    {
        var folder = TestWorld.NewFolder();
        // The lowest permitted iteration count keeps password hashing quick, as its cost does not
        // matter here.
        var world = new LocalWorld(new LocalWorldOptions { DataFolder = folder, PasswordIterations = PasswordHasher.MinimumIterations, MinClientVersion = "1.4.0" });
        try
        {
            var endpoints = await world.StartAsync();
            using var core = new HttpClient(LocalAuthority.CreateHttpHandler(endpoints.CertificateAuthority)) { BaseAddress = endpoints.CoreBaseUrl };
            await SignInsFromEachVersion(core);
        }
        finally
        {
            // The world has to stop before its data folder is deleted, since it works in that
            // folder while it runs.
            await world.DisposeAsync();
            Directory.Delete(folder, true);
        }
    }

    private static async Task SignInsFromEachVersion(HttpClient core)
    {
        // The random part keeps the username unique. Registration sends version 1.0.0, below the
        // minimum, and must still succeed, which shows that the check belongs to sign-in.
        var username = "ver_" + Guid.NewGuid().ToString("N")[..12];
        (await Post(core, "/Auth/Register", new { Username = username, Password }, version: "1.0.0")).EnsureSuccessStatusCode();
        var login = new { UserName = username, Password };
        var device = new { ImeiId = "device-" + username, SessionId = "a-secret-of-the-device-" + username };

        // Versions compare by number, part by part: 1.10.0 is above 1.4.0 although it sorts before
        // it as text, and 1.4 counts as equal to 1.4.0.
        foreach (var (version, refused) in new (string?, bool)[] { ("1.3.9", true), ("0.9", true), ("1.4", false), ("1.4.0", false), ("1.10.0", false), (null, false) })
        {
            foreach (var (path, body) in new (string, object)[] { ("/Auth/Login", login), ("/Auth/QuickLogin", device) })
            {
                var reply = await Post(core, path, body, version);
                // One test covers twelve sign-ins, so this text tells which of them failed.
                var what = $"{path} from {version ?? "no version"}";
                if (!refused)
                {
                    Assert.True(reply.StatusCode == HttpStatusCode.OK, what + ": " + reply.StatusCode);
                    continue;
                }
                Assert.True(reply.StatusCode == HttpStatusCode.HttpVersionNotSupported, what + ": " + reply.StatusCode);
                var error = await reply.Content.ReadFromJsonAsync<JsonElement>();
                // The body repeats the HTTP status as a number, next to the message term.
                Assert.Equal((505, "VERSION_update_message"), (error.GetProperty("StatusCode").GetInt32(), error.GetProperty("Message").GetString()));
            }
        }
    }
}
