/*
 * Checks the two limits on signing in: a growing block on one account after wrong secrets, and a
 * cap on calls from one address. The world runs on a ShiftedTime that the tests hold still and
 * advance by hand, so the results depend on the steps written here and not on the machine's speed.
 * The account test runs once for passwords and once for device secrets, with Account supplying the
 * right and the wrong call for each.
 */
using System.Net;
using System.Net.Http.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class SignInLimitTests : IAsyncLifetime
{
    /// <summary>
    /// Handed to the world at its start, so holding or advancing it moves the server's clock.
    /// </summary>
    private readonly ShiftedTime _time = new();
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start(time: _time);

    public async Task DisposeAsync() => await _world.DisposeAsync();

    public enum Secret
    {
        Password,
        DeviceSecret,
    }

    [Theory]
    [InlineData(Secret.Password)]
    [InlineData(Secret.DeviceSecret)]
    public async Task Wrong_secrets_block_the_accounts_sign_in_for_longer_each_time_and_a_success_clears_them(Secret kind)
    {
        var (right, wrong) = await Account(kind);
        // The blocks last seconds of the world's clock, which a busy machine could spend on the next calls: it stands still.
        _time.Hold();
        for (var i = 0; i < 5; i++)
        {
            await AccountTests.AssertRefused(await wrong(), HttpStatusCode.ExpectationFailed, "LOGIN_FAIL");
        }

        // The fifth wrong one blocks for a second, the right secret included.
        var blocked = await right();
        await AccountTests.AssertRefused(blocked, HttpStatusCode.TooManyRequests, "TOO_MANY_LOGIN_ATTEMPTS");
        Assert.Equal(TimeSpan.FromSeconds(1), blocked.Headers.RetryAfter?.Delta);

        // Passes the first block of one second. The next wrong secret is judged again and blocks
        // for longer: still closed 1.5 seconds later, open after 2.1.
        _time.Advance(TimeSpan.FromSeconds(1.1));
        await AccountTests.AssertRefused(await wrong(), HttpStatusCode.ExpectationFailed, "LOGIN_FAIL");
        _time.Advance(TimeSpan.FromSeconds(1.5));
        await AccountTests.AssertRefused(await right(), HttpStatusCode.TooManyRequests, "TOO_MANY_LOGIN_ATTEMPTS");
        _time.Advance(TimeSpan.FromSeconds(0.6));
        Assert.Equal(HttpStatusCode.OK, (await right()).StatusCode);

        // Four wrong ones stay under the limit of five only because the success above cleared the
        // earlier six.
        for (var i = 0; i < 4; i++)
        {
            await AccountTests.AssertRefused(await wrong(), HttpStatusCode.ExpectationFailed, "LOGIN_FAIL");
        }
        Assert.Equal(HttpStatusCode.OK, (await right()).StatusCode);
    }

    [Fact]
    public async Task A_burst_of_sign_ins_from_one_address_is_cut_off_with_the_term_the_client_shows()
    {
        // The burst comes within one instant, however long a busy machine takes to serve it.
        _time.Hold();
        // The names are all different, so no account gathers five failures and only the address
        // can be what is limited.
        var replies = await Task.WhenAll(Enumerable.Range(0, 45).Select(i =>
            _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = $"guess_name_{i:D3}", Password = "guess" })));

        var cut = replies.Where(reply => reply.StatusCode == HttpStatusCode.TooManyRequests).ToList();
        // 45 calls less the 30 let through in one instant.
        Assert.Equal(15, cut.Count);
        foreach (var reply in cut)
        {
            await AccountTests.AssertRefused(reply, HttpStatusCode.TooManyRequests, "TOO_MANY_LOGIN_ATTEMPTS");
            Assert.NotNull(reply.Headers.RetryAfter);
        }
    }

    /// <summary>
    /// Returns functions rather than replies, so a test can repeat either call, and each use sends
    /// a new request.
    /// </summary>
    private async Task<(Func<Task<HttpResponseMessage>> Right, Func<Task<HttpResponseMessage>> Wrong)> Account(Secret kind)
    {
        if (kind == Secret.Password)
        {
            var player = await _world.NewPlayer();
            return (() => Login(player.Username, player.Password), () => Login(player.Username, "not the password"));
        }
        var device = "device-" + Guid.NewGuid().ToString("N");
        var secret = Guid.NewGuid().ToString("N");
        // The first quick login of a new device fixes its secret; without it there would be
        // nothing for a wrong one to differ from.
        Assert.Equal(HttpStatusCode.OK, (await QuickLogin(device, secret)).StatusCode);
        return (() => QuickLogin(device, secret), () => QuickLogin(device, Guid.NewGuid().ToString("N")));
    }

    private Task<HttpResponseMessage> Login(string name, string password) =>
        _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = name, Password = password });

    private Task<HttpResponseMessage> QuickLogin(string device, string secret) =>
        _world.Core.PostAsJsonAsync("/Auth/QuickLogin", new { ImeiId = device, SessionId = secret });
}
