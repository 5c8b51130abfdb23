using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Social;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>A deleted account leaves nothing behind: no sign-in, no connection, no row that names it, no later write.</summary>
public sealed class AccountDeletionTests : IAsyncLifetime
{
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>Every table and column holding <paramref name="userId"/>, as "table.column".</summary>
    private List<string> RowsNaming(string userId)
    {
        using var connection = _world.OpenDatabase();
        var columns = new List<(string Table, string Column)>();
        using (var schema = connection.CreateCommand())
        {
            schema.CommandText = "SELECT m.name, c.name FROM sqlite_master m JOIN pragma_table_info(m.name) c WHERE m.type = 'table'";
            using var reader = schema.ExecuteReader();
            while (reader.Read())
                columns.Add((reader.GetString(0), reader.GetString(1)));
        }
        return columns.Where(column =>
        {
            using var count = connection.CreateCommand();
            count.CommandText = $"SELECT COUNT(*) FROM \"{column.Table}\" WHERE \"{column.Column}\" = $id";
            count.Parameters.AddWithValue("$id", userId);
            return Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
        }).Select(column => $"{column.Table}.{column.Column}").ToList();
    }

    private async Task<Player> SecondSignIn(Player player)
    {
        var login = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
        return player with { Token = (await login.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString()! };
    }

    [Fact]
    public async Task A_deletion_ends_every_sign_in_and_connection_and_erases_every_row_naming_the_account()
    {
        var leaving = await _world.NewPlayer("leaving");
        var friend = await _world.NewPlayer("friend");
        await SocialCalls.BeFriends(_world, leaving, friend);
        await SocialCalls.Json(_world, leaving, HttpMethod.Post, "/chat/chat", new { message = "hello", friendId = friend.Id, IsBadMessage = false, IsSticker = false });
        await SocialCalls.Json(_world, friend, HttpMethod.Post, "/chat/chat", new { message = "hi", friendId = leaving.Id, IsBadMessage = false, IsSticker = false });
        await SocialCalls.Json(_world, leaving, HttpMethod.Post, "/send-gift", new { friendId = friend.Id });
        await SocialCalls.Json(_world, friend, HttpMethod.Post, "/send-gift", new { friendId = leaving.Id });
        var other = await SecondSignIn(leaving);
        await using var watcher = await RealtimeClient.Present(_world, friend);
        await using var connection = await RealtimeClient.Present(_world, other);

        (await SocialCalls.Send(_world, leaving, HttpMethod.Post, "/Account/users/delete", new { leaving.Password })).EnsureSuccessStatusCode();

        Assert.True(await connection.IsClosedByServer());
        AssertQuit(await watcher.ReceiveType(8), leaving.Id);
        foreach (var signIn in new[] { leaving, other })
            Assert.Equal(HttpStatusCode.Unauthorized, (await _world.Core.SendAsync(signIn.Request(HttpMethod.Get, "/account/users"))).StatusCode);
        Assert.DoesNotContain(leaving.Id, SocialCalls.Ids(await SocialCalls.Relations(_world, friend), "FriendIds"));
        Assert.Empty(RowsNaming(leaving.Id));
    }

    private static void AssertQuit(System.Text.Json.Nodes.JsonNode? status, string userId)
    {
        Assert.Equal(userId, (string?)status!["UserId"]);
        Assert.Equal(99, (int)status["Status"]!);
    }

    [Fact]
    public async Task Writes_raced_against_a_deletion_never_fail_and_leave_no_row_of_the_account()
    {
        var leaving = await _world.NewPlayer("leaving");
        var others = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => _world.NewPlayer("other")));
        var writes = Enumerable.Range(0, 40).Select(i => i % 2 == 0
            ? SocialCalls.Send(_world, leaving, HttpMethod.Post, "/item/buy", new { ListItem = new[] { new { MarketPlaceId = "offer-food-fish", Amount = 1 } } })
            : SocialCalls.Send(_world, leaving, HttpMethod.Post, "/friend/friend-request", new { friendId = others[i / 4].Id, content = "" })).ToList();
        var deletion = SocialCalls.Send(_world, leaving, HttpMethod.Post, "/Account/users/delete", new { leaving.Password });
        var replies = await Task.WhenAll(writes.Append(deletion));

        Assert.Equal(HttpStatusCode.OK, replies[^1].StatusCode);
        Assert.All(replies, reply => Assert.True((int)reply.StatusCode < 500, $"{(int)reply.StatusCode}"));
        Assert.Empty(RowsNaming(leaving.Id));
    }
}
