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

    [Fact]
    public async Task Deleting_an_account_with_a_pet_a_vehicle_and_a_title_in_use_leaves_no_row_of_it()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var liker = await world.NewPlayer();
        foreach (var item in new[] { "pet-cat", "kart" })
            ItemsInUseCalls.Give(world, player, item);
        Assert.True(await ItemsInUseCalls.Ok(await ItemsInUseCalls.Put(world, player, "/account/users/use-pet/pet-cat")));
        Assert.True(await ItemsInUseCalls.Ok(await ItemsInUseCalls.Put(world, player, "/account/users/use-vehicle/kart")));
        var titles = await world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users/get-user-title"));
        var title = (await titles.Content.ReadFromJsonAsync<JsonElement>())[0].GetProperty("TitleId").GetString();
        Assert.Equal(HttpStatusCode.OK, (await world.Core.SendAsync(player.Request(HttpMethod.Post, "/account/users/use-title", new { titleId = title }))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await world.Core.SendAsync(liker.Request(HttpMethod.Post, "/like-profile", new { userId = player.Id }))).StatusCode);

        var deleted = await world.Core.SendAsync(player.Request(HttpMethod.Post, "/Account/users/delete", new { player.Password }));

        Assert.Equal(HttpStatusCode.OK, deleted.StatusCode);
        Assert.Empty(RowsNaming(world, player.Id));
        Assert.Equal(HttpStatusCode.OK, (await world.Core.SendAsync(liker.Request(HttpMethod.Get, "/account/users"))).StatusCode);
    }

    /// <summary>"table.column" for every text column of every table holding <paramref name="id"/>.</summary>
    private static List<string> RowsNaming(TestWorld world, string id)
    {
        using var connection = world.OpenDatabase();
        var columns = new List<(string Table, string Column)>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = """
                SELECT m.name, p.name FROM sqlite_master m JOIN pragma_table_info(m.name) p
                WHERE m.type = 'table' AND p.type = 'TEXT'
                """;
            using var reader = list.ExecuteReader();
            while (reader.Read())
                columns.Add((reader.GetString(0), reader.GetString(1)));
        }
        return columns.Where(c =>
        {
            using var count = connection.CreateCommand();
            count.CommandText = $"SELECT COUNT(*) FROM \"{c.Table}\" WHERE \"{c.Column}\" = $id";
            count.Parameters.AddWithValue("$id", id);
            return Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
        }).Select(c => c.Table + "." + c.Column).ToList();
    }
}
