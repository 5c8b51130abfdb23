/*
 * Sends right and wrong passwords to the account routes of a test world and checks when they are
 * answered, refused or blocked, and what a new password does to open sessions. xUnit builds a new
 * instance for each test case, so each one gets its own world and clock from InitializeAsync, and
 * no failure count carries over. Send turns a Check into the matching request, which lets one test
 * body cover three routes. LoginToken and ResetPassword serve the last test, which needs a second
 * session and a password replaced by mail code.
 */
using System.Net;
using System.Net.Http.Json;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>The password checks of a signed-in account are guarded like the login, and hashing never queues without end.</summary>
public sealed class PasswordCheckTests : IAsyncLifetime
{
    private const string WrongPassword = "ACCOUNT_change_password_current_wrong";
    /// <summary>
    /// The world reads its time from this clock, which runs on its own until a test calls Hold and
    /// then moves only by Advance.
    /// </summary>
    private readonly ShiftedTime _time = new();
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before the test body, so tests can use it without
    /// a null check.
    /// </summary>
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _time);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// The routes that ask a signed-in player for the current password; Send maps each value to its
    /// request.
    /// </summary>
    public enum Check
    {
        VerifyPassword,
        ChangePassword,
        Delete,
    }

    [Theory]
    [InlineData(Check.VerifyPassword)]
    [InlineData(Check.ChangePassword)]
    [InlineData(Check.Delete)]
    public async Task Wrong_passwords_block_the_check_and_the_login_of_the_account_alike(Check check)
    {
        var player = await _world.NewPlayer();
        // The block lasts a second of the world's clock, which a busy machine could spend on the next calls: it stands still.
        _time.Hold();
        // All five failures are still answered as wrong passwords; the block shows from the sixth
        // call on.
        for (var i = 0; i < 5; i++)
        {
            await AccountTests.AssertRefused(await Send(player, check, "not the password"), HttpStatusCode.ExpectationFailed, WrongPassword);
        }

        // The password is right this time, so the refusal can come only from the block.
        await AccountTests.AssertRefused(await Send(player, check, player.Password), HttpStatusCode.TooManyRequests, SignInLimits.Term);
        // The login was not tried before this, so its refusal shows that failures on the account
        // routes count against it too.
        var login = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
        await AccountTests.AssertRefused(login, HttpStatusCode.TooManyRequests, SignInLimits.Term);

        // Just over the one-second block. The success comes last because in two of the cases it
        // acts on the account itself, changing its password or requesting its deletion.
        _time.Advance(TimeSpan.FromSeconds(1.1));
        Assert.Equal(HttpStatusCode.OK, (await Send(player, check, player.Password)).StatusCode);
    }

    [Fact]
    public async Task A_burst_of_password_checks_from_one_address_is_cut_off()
    {
        var player = await _world.NewPlayer();

        // Each guess is different, and all 64 are started before any reply is awaited.
        var replies = await Task.WhenAll(Enumerable.Range(0, 64).Select(_ => Send(player, Check.VerifyPassword, "guess " + Guid.NewGuid())));

        Assert.All(replies, reply => Assert.Contains(reply.StatusCode, new[] { HttpStatusCode.ExpectationFailed, HttpStatusCode.TooManyRequests }));
        // At least 30 of the 64 must be cut off, so no more than 34 can be answered as wrong
        // passwords.
        Assert.True(replies.Count(reply => reply.StatusCode == HttpStatusCode.TooManyRequests) >= 30);
    }

    [Fact]
    public async Task Checks_of_one_account_sent_side_by_side_hash_one_at_a_time()
    {
        var player = await _world.NewPlayer();

        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Send(player, Check.VerifyPassword, "not the password")));

        // The ones sent while another ran are refused unhashed; the rest meet the block once five have failed.
        var hashed = replies.Count(reply => reply.StatusCode == HttpStatusCode.ExpectationFailed);
        // A 417 reply stands for a password that was really hashed. At least one must get through,
        // and the upper bound follows the guard's own constant, so it moves when that does.
        Assert.InRange(hashed, 1, SignInGuard.FreeFailures + 1);
        Assert.All(replies, reply => Assert.Contains(reply.StatusCode, new[] { HttpStatusCode.ExpectationFailed, HttpStatusCode.TooManyRequests }));
    }

    /// <summary>
    /// The two ways to a new password: Changed is made by a signed-in session that knows the old
    /// one, Reset goes through a mailed code without a session.
    /// </summary>
    public enum NewPassword
    {
        Changed,
        Reset,
    }

    [Theory]
    [InlineData(NewPassword.Changed)]
    [InlineData(NewPassword.Reset)]
    public async Task A_new_password_ends_the_accounts_other_sessions_and_their_realtime_connections(NewPassword how)
    {
        var player = await _world.NewPlayer();
        // The same account with a second token, which makes it a separate session beside the
        // player's own.
        var other = player with { Token = await LoginToken(player.Username, player.Password) };
        // Connected before the password changes, so that the world has an open connection to
        // close.
        await using var otherRealtime = await RealtimeClient.Identified(_world, other);

        const string newPassword = "a new password 8";
        if (how == NewPassword.Changed)
        {
            var changed = await _world.Core.SendAsync(player.Request(HttpMethod.Put, "/Account/users/change-password",
                new { OldPassword = player.Password, NewPassword = newPassword }));
            Assert.Equal(HttpStatusCode.OK, changed.StatusCode);
            // The session that made the change goes on.
            Assert.Equal(HttpStatusCode.OK, (await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"))).StatusCode);
        }
        else
        {
            await ResetPassword(player, newPassword);
            // No session made the reset, so none is spared and the player's own token stops
            // working too.
            Assert.Equal(HttpStatusCode.Unauthorized, (await _world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"))).StatusCode);
        }

        Assert.Equal(HttpStatusCode.Unauthorized, (await _world.Core.SendAsync(other.Request(HttpMethod.Get, "/account/users"))).StatusCode);
        Assert.True(await otherRealtime.IsClosedByServer());
        // LoginToken throws when the login is refused, so returning at all already shows that the
        // new password is in force.
        Assert.NotNull(await LoginToken(player.Username, newPassword));
    }

    /// <summary>
    /// Logs in and returns the new session's access token; a refused login throws, which fails the
    /// test at that call.
    /// </summary>
    private async Task<string> LoginToken(string username, string password)
    {
        var login = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = username, Password = password });
        login.EnsureSuccessStatusCode();
        return (await login.Content.ReadFromJsonAsync<System.Text.Json.JsonElement>()).GetProperty("AccessToken").GetString()!;
    }

    /// <summary>
    /// Links an address first, because the reset code is read from the mail, then trades that code
    /// for a token and the token for the new password. LastCode gives the latest code, so each read
    /// must follow the request that sends it and come before the next one.
    /// </summary>
    private async Task ResetPassword(Player player, string newPassword)
    {
        // "reset" and the first 11 of the 32 hex digits make 16 characters, so each call links a
        // fresh address.
        var email = $"reset{Guid.NewGuid():N}"[..16] + "@example.com";
        var link = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/Account/users/link-email", new { email }));
        link.EnsureSuccessStatusCode();
        var linked = await _world.Core.SendAsync(player.Request(HttpMethod.Post, "/Account/users/link-email-verification",
            new { email, otp = _world.LastCode() }));
        linked.EnsureSuccessStatusCode();
        (await _world.Core.PostAsJsonAsync("/Account/users/forgot-password", new { username = player.Username })).EnsureSuccessStatusCode();
        var checkedCode = await _world.Core.PostAsJsonAsync("/Account/users/forgot-password-checkotp",
            new { username = player.Username, otp = _world.LastCode() });
        // A refused code shows up here, as a missing token property, since the reply's status is
        // not checked.
        var token = (await checkedCode.Content.ReadFromJsonAsync<System.Text.Json.JsonElement>()).GetProperty("token").GetString();
        var reset = await _world.Core.PostAsJsonAsync("/Account/users/forgot-password-verification",
            new { username = player.Username, token, newPassword });
        Assert.Equal(HttpStatusCode.OK, reset.StatusCode);
    }

    /// <summary>
    /// The password goes in as the current one on each route, and only change-password also carries
    /// a new one. The last arm serves Delete and would take any Check value added later, so a new
    /// value needs its own arm.
    /// </summary>
    private Task<HttpResponseMessage> Send(Player player, Check check, string password) => _world.Core.SendAsync(check switch
    {
        Check.VerifyPassword => player.Request(HttpMethod.Post, "/Account/users/verify-password", new { Password = password }),
        Check.ChangePassword => player.Request(HttpMethod.Put, "/Account/users/change-password",
            new { OldPassword = password, NewPassword = "a new password 8" }),
        _ => player.Request(HttpMethod.Post, "/Account/users/delete", new { Password = password }),
    });
}
