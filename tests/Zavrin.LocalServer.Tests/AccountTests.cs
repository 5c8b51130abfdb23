using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class AccountTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task Register_login_and_the_user_record_agree_on_the_user_and_the_token_carries_a_session_id()
    {
        var player = await _world.NewPlayer();

        var claims = player.Claims();
        Assert.Equal(player.Id, claims.GetProperty("sub").GetString());
        Assert.NotEqual(Guid.Empty, player.SessionId);

        var reply = await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"));
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        var user = await reply.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(player.Id, user.GetProperty("Id").GetString());
        Assert.Equal(player.Username, user.GetProperty("Username").GetString());
        Assert.Equal(1000, user.GetProperty("TotalGold").GetInt32());
        Assert.True(user.GetProperty("IsCreatedNewAccount").GetBoolean());
    }

    [Fact]
    public async Task Each_login_opens_its_own_session()
    {
        var player = await _world.NewPlayer();
        var again = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username.ToUpperInvariant(), player.Password });
        var token = (await again.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString()!;

        Assert.NotEqual(player.SessionId, (player with { Token = token }).SessionId);
    }

    [Theory]
    [InlineData("vi", "Chào mừng bé!", "Đến cửa hàng")]
    [InlineData("en", "Welcome, friend!", "To the shop")]
    public async Task The_timed_notices_come_in_the_client_s_language(string language, string title, string button)
    {
        var player = await _world.NewPlayer();
        var request = player.Request(HttpMethod.Get, "/notification/popup-notification");
        request.Headers.Add("Client-Language", language);
        var notices = await (await _world.Core.SendAsync(request)).Content.ReadFromJsonAsync<JsonElement>();

        var news = notices.EnumerateArray().Single(n => n.GetProperty("Id").GetString() == "welcome-news");
        Assert.Equal((title, button), (news.GetProperty("Title").GetString(), news.GetProperty("ButtonLabel").GetString()));
    }

    [Fact]
    public async Task First_time_activities_are_kept_and_listed_at_the_next_login_and_unknown_ones_are_refused()
    {
        var player = await _world.NewPlayer();
        foreach (var action in new[] { 7, 1, 7 })
            Assert.Equal(HttpStatusCode.OK, (await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/account/skip-first-time-action", new { action }))).StatusCode);
        var unknown = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/account/skip-first-time-action", new { action = 13 }));
        Assert.Equal(HttpStatusCode.BadRequest, unknown.StatusCode);

        var login = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
        var done = (await login.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("FirstTimeUserActivityDone");
        // This world's new accounts start past the learning (0) and pet-shop (5) tutorials.
        Assert.Equal([0, 1, 5, 7], done.EnumerateArray().Select(a => a.GetInt32()));
    }

    [Theory]
    [InlineData("short", "INVALID_USERNAME")]
    [InlineData("1starts_with_digit", "INVALID_USERNAME")]
    [InlineData("has space inside", "INVALID_USERNAME")]
    [InlineData("way_too_long_for_a_name", "INVALID_USERNAME")]
    [InlineData("Ânhviết", "INVALID_USERNAME")]
    public async Task Registration_refuses_bad_names_with_the_term_the_client_shows(string username, string term)
    {
        var reply = await _world.Core.PostAsJsonAsync("/Auth/Register", new { Username = username, Password = "secret123" });
        await AssertRefused(reply, HttpStatusCode.ExpectationFailed, term);
    }

    [Fact]
    public async Task Vietnamese_lower_case_names_are_accepted_and_taken_names_are_refused_whatever_their_case()
    {
        var first = await _world.Core.PostAsJsonAsync("/Auth/Register", new { Username = "bạn_nhỏ_1", Password = "secret123" });
        Assert.Equal(HttpStatusCode.OK, first.StatusCode);
        Assert.True(await first.Content.ReadFromJsonAsync<bool>());

        var player = await _world.NewPlayer("minh");
        var taken = await _world.Core.PostAsJsonAsync("/Auth/Register",
            new { Username = player.Username.ToUpperInvariant(), Password = "other123" });
        await AssertRefused(taken, HttpStatusCode.ExpectationFailed, "USER_NAME_EXIST");
    }

    [Theory]
    [InlineData(true, "wrong password")]
    [InlineData(false, "correct horse 7")]
    public async Task A_wrong_password_or_an_unknown_name_gives_the_same_refusal(bool knownName, string password)
    {
        var player = await _world.NewPlayer();
        var reply = await _world.Core.PostAsJsonAsync("/Auth/Login",
            new { UserName = knownName ? player.Username : "nobody_here_1", Password = password });
        await AssertRefused(reply, HttpStatusCode.ExpectationFailed, "LOGIN_FAIL");
    }

    [Fact]
    public async Task Passwords_are_stored_only_as_salted_hashes()
    {
        var one = await _world.NewPlayer();
        var two = await _world.NewPlayer();

        using var db = _world.OpenDatabase();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT password_hash FROM accounts WHERE id IN ($a, $b)";
        command.Parameters.AddWithValue("$a", one.Id);
        command.Parameters.AddWithValue("$b", two.Id);
        using var reader = command.ExecuteReader();
        var hashes = new List<string>();
        while (reader.Read())
        {
            hashes.Add(reader.GetString(0));
        }

        Assert.Equal(2, hashes.Count);
        Assert.All(hashes, hash =>
        {
            Assert.DoesNotContain(one.Password, hash);
            var parts = hash.Split('$');
            Assert.Equal("pbkdf2-sha256", parts[0]);
            Assert.True(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) >= 100_000);
        });
        Assert.NotEqual(hashes[0], hashes[1]);
    }

    [Fact]
    public async Task A_device_account_opens_only_with_its_device_secret()
    {
        var device = "device-" + Guid.NewGuid().ToString("N");
        var secret = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));

        var created = await QuickLogin(device, secret);
        Assert.Equal(HttpStatusCode.OK, created.StatusCode);
        var first = await created.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(1, first.GetProperty("accountType").GetInt32());

        var again = await (await QuickLogin(device, secret)).Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(first.GetProperty("Id").GetString(), again.GetProperty("Id").GetString());

        await AssertRefused(await QuickLogin(device, "a-guessed-secret-value"), HttpStatusCode.ExpectationFailed, "LOGIN_FAIL");
        await AssertRefused(await QuickLogin(device, device), HttpStatusCode.ExpectationFailed, "INVALID_DEVICE");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not-a-token")]
    [InlineData("eyJhbGciOiJIUzI1NiJ9.eyJzdWIiOiJ4Iiwic2lkIjoiMDAwMDAwMDAtMDAwMC0wMDAwLTAwMDAtMDAwMDAwMDAwMDAwIn0.c2lnbmF0dXJl")]
    public async Task Calls_for_a_user_without_a_valid_token_get_401_with_an_error_body(string? token)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, "/account/users");
        if (token is not null)
        {
            request.Headers.TryAddWithoutValidation("Authorization", "bearer " + token);
        }
        await AssertRefused(await _world.Core.SendAsync(request), HttpStatusCode.Unauthorized, "UNAUTHORIZED");
    }

    [Fact]
    public async Task A_token_whose_session_is_gone_is_refused()
    {
        var player = await _world.NewPlayer();
        using (var db = _world.OpenDatabase())
        {
            using var command = db.CreateCommand();
            command.CommandText = "DELETE FROM sessions WHERE user_id = $id";
            command.Parameters.AddWithValue("$id", player.Id);
            command.ExecuteNonQuery();
        }
        await AssertRefused(await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users")),
            HttpStatusCode.Unauthorized, "UNAUTHORIZED");
    }

    internal static async Task AssertRefused(HttpResponseMessage reply, HttpStatusCode status, string term)
    {
        Assert.Equal(status, reply.StatusCode);
        var error = await reply.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal((int)status, error.GetProperty("StatusCode").GetInt32());
        Assert.Equal(term, error.GetProperty("Message").GetString());
    }

    private Task<HttpResponseMessage> QuickLogin(string device, string secret) =>
        _world.Core.PostAsJsonAsync("/Auth/QuickLogin", new { ImeiId = device, SessionId = secret });
}
