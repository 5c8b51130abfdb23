using System.Net;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Repeats;

/// <summary>A refusal that says "not now" is no answer to keep: a later repeat of the call is judged afresh.</summary>
public sealed class RefusedForNowTests
{
    [Fact]
    public async Task A_call_refused_by_a_limit_is_not_stored_and_its_repeat_runs_once_the_limit_lifts()
    {
        var time = new ShiftedTime();
        time.Hold();
        await using var world = await TestWorld.Start(time: time);
        var player = await world.NewPlayer();
        async Task<HttpStatusCode> Change(string oldPassword, string key)
        {
            using var request = player.Request(HttpMethod.Put, "/Account/users/change-password",
                new { OldPassword = oldPassword, NewPassword = "another secret 9" });
            request.Headers.Add("Idempotency-Key", key);
            using var reply = await world.Core.SendAsync(request);
            return reply.StatusCode;
        }
        // Wrong passwords until the account's password checks are held back for a while.
        for (var i = 0; i <= Security.SignInGuard.FreeFailures; i++)
            await Change("wrong password", Guid.NewGuid().ToString("D"));

        var key = Guid.NewGuid().ToString("D");
        Assert.Equal(HttpStatusCode.TooManyRequests, await Change(player.Password, key));
        Assert.Equal(0, world.Scalar("SELECT COUNT(*) FROM idempotent_replies WHERE status = 429"));

        time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(HttpStatusCode.OK, await Change(player.Password, key));
    }
}
