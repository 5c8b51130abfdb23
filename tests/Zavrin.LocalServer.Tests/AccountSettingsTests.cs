using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class AccountSettingsTests
{
    private static async Task<string?> Refusal(HttpResponseMessage reply)
    {
        Assert.Equal(HttpStatusCode.ExpectationFailed, reply.StatusCode);
        return (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("Message").GetString();
    }

    [Fact]
    public async Task Linking_works_only_on_the_callers_own_device_account()
    {
        await using var world = await TestWorld.Start();
        var named = await world.NewPlayer();

        var link = await world.Core.SendAsync(named.Request(HttpMethod.Post, "/Auth/Link-account", new { Username = "other_name", Password = "abc123" }));
        Assert.Equal("ACCOUNT_ALREADY_LINKED", await Refusal(link));

        var device = await world.Core.PostAsJsonAsync("/Auth/QuickLogin", new { ImeiId = "device-1", SessionId = "a-secret-of-the-device-1" });
        var token = (await device.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString()!;
        var quick = new Player("", "", "", token);
        var shortPassword = await world.Core.SendAsync(quick.Request(HttpMethod.Post, "/Auth/Link-account", new { Username = "be_thiet_bi", Password = "abc" }));
        Assert.Equal("PASSWORD_INVALID_LENGTH", await Refusal(shortPassword));
        var linked = await world.Core.SendAsync(quick.Request(HttpMethod.Post, "/Auth/Link-account", new { Username = "be_thiet_bi", Password = "abc123" }));
        Assert.Equal(HttpStatusCode.OK, linked.StatusCode);
        var login = await world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = "be_thiet_bi", Password = "abc123" });
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
    }

    [Fact]
    public async Task A_like_counts_once_never_for_oneself_and_deletion_needs_the_password()
    {
        await using var world = await TestWorld.Start();
        var liker = await world.NewPlayer();
        var liked = await world.NewPlayer();

        var self = await world.Core.SendAsync(liker.Request(HttpMethod.Post, "/like-profile", new { userId = liker.Id }));
        Assert.Equal("CANNOT_LIKE_OWN_PROFILE", await Refusal(self));
        for (var i = 0; i < 2; i++)
            Assert.Equal(HttpStatusCode.OK, (await world.Core.SendAsync(liker.Request(HttpMethod.Post, "/like-profile", new { userId = liked.Id }))).StatusCode);
        var profile = await world.Core.SendAsync(liker.Request(HttpMethod.Get, $"/account/profile-v2?UserId={liked.Id}"));
        var counters = await profile.Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal(1, counters.GetProperty("LikeCount").GetInt32());
        Assert.True(counters.GetProperty("IsLiked").GetBoolean());

        var wrong = await world.Core.SendAsync(liked.Request(HttpMethod.Post, "/Account/users/delete", new { Password = "not it" }));
        Assert.Equal("ACCOUNT_change_password_current_wrong", await Refusal(wrong));
        var deleted = await world.Core.SendAsync(liked.Request(HttpMethod.Post, "/Account/users/delete", new { liked.Password }));
        Assert.Equal(HttpStatusCode.OK, deleted.StatusCode);
        var again = await world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = liked.Username, liked.Password });
        Assert.NotEqual(HttpStatusCode.OK, again.StatusCode);
        var afterwards = await world.Core.SendAsync(liked.Request(HttpMethod.Get, "/account/users"));
        Assert.Equal(HttpStatusCode.Unauthorized, afterwards.StatusCode);
    }
}
