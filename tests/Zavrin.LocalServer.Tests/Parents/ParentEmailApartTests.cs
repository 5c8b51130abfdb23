using System.Net.Http.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Parents;

/// <summary>The account's linked e-mail and the parents' e-mail are two addresses: what the child does with one never moves the other.</summary>
public sealed class ParentEmailApartTests
{
    [Fact]
    public async Task A_child_without_the_pin_cannot_take_the_parents_address_or_their_new_pin()
    {
        await using var world = await TestWorld.Start();
        var child = await world.SeedChildOutOfTime();

        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/Account/users/link-email", new { email = "be.bin@example.test" }),
            417, "ACCOUNT_EMAIL_ALREADY_LINKED");
        Assert.Equal("phuhuynh.bin@example.vn", (await world.Get(child, "/parent/get-manage-setting"))!["Email"]!.GetValue<string>());

        Assert.True((await world.Post(child, "/parent/forgot-pin"))!.GetValue<bool>());
        Assert.Equal("phuhuynh.bin@example.vn", world.LastMail().GetProperty("To").GetString());
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/parent/extend-time-play", new { ExtentTime = -1 }), 417, "PARENT_PIN_REQUIRED");
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/game/start-game", new { GameType = 1 }), 423, "PARENT_PLAY_TIME_OVER");
    }

    [Fact]
    public async Task Linking_and_unlinking_the_account_address_leaves_the_parents_address_and_each_reset_uses_its_own()
    {
        await using var world = await TestWorld.Start();
        var child = await world.ChildWithPin(email: "dad@example.test");
        var user = (await world.Get(child, "/account/users"))!;
        Assert.Equal("dad@example.test", user["Email"]!.GetValue<string>());
        Assert.Null(user["Email2"]);

        await world.Post(child, "/Account/users/link-email", new { email = "kid@example.test" });
        Assert.Equal("kid@example.test", world.LastMail().GetProperty("To").GetString());
        await world.Post(child, "/Account/users/link-email-verification", new { email = "kid@example.test", otp = world.LastCode() });
        user = (await world.Get(child, "/account/users"))!;
        Assert.Equal("kid@example.test", user["Email2"]!.GetValue<string>());
        Assert.Equal("dad@example.test", user["Email"]!.GetValue<string>());
        await ParentsWorld.Refused(await world.Call(child, HttpMethod.Post, "/Account/users/link-email", new { email = "other@example.test" }),
            417, "ACCOUNT_EMAIL_ALREADY_LINKED");

        await world.Post(child, "/parent/forgot-pin");
        Assert.Equal("dad@example.test", world.LastMail().GetProperty("To").GetString());
        await world.Post(child, "/Account/users/forgot-password", new { username = child.Username });
        Assert.Equal("kid@example.test", world.LastMail().GetProperty("To").GetString());
        // The parents' address finds no account: only a linked address does.
        await ParentsWorld.Refused(await world.Core.PostAsJsonAsync("/Account/users/forgot-password", new { username = "dad@example.test" }),
            417, "USER_HAVENT_LINKED_EMAIL");
        await world.Post(child, "/Account/users/forgot-password", new { username = "kid@example.test" });
        Assert.Equal("kid@example.test", world.LastMail().GetProperty("To").GetString());

        await world.Post(child, "/Account/users/unlink-email");
        Assert.Equal("kid@example.test", world.LastMail().GetProperty("To").GetString());
        await world.Post(child, "/Account/users/unlink-email-verification", new { otp = world.LastCode() });
        user = (await world.Get(child, "/account/users"))!;
        Assert.Null(user["Email2"]);
        Assert.Equal("dad@example.test", user["Email"]!.GetValue<string>());
        Assert.Equal("dad@example.test", (await world.Get(child, "/parent/get-manage-setting"))!["Email"]!.GetValue<string>());
    }

    [Fact]
    public async Task One_parent_address_serves_several_children_while_a_linked_address_belongs_to_one_account()
    {
        await using var world = await TestWorld.Start();
        var first = await world.ChildWithPin(email: "mum@example.test");
        var second = await world.ChildWithPin(email: "mum@example.test");
        Assert.Equal("mum@example.test", (await world.Get(second, "/parent/get-manage-setting"))!["Email"]!.GetValue<string>());

        await world.Post(first, "/Account/users/link-email", new { email = "first@example.test" });
        await world.Post(first, "/Account/users/link-email-verification", new { email = "first@example.test", otp = world.LastCode() });
        await ParentsWorld.Refused(await world.Call(second, HttpMethod.Post, "/Account/users/link-email", new { email = "FIRST@example.test" }),
            417, "EMAIL_LINKED_TO_ANOTHER_ACCOUNT");
        // The parents' address is no linked address: a child may link it as its own.
        await world.Post(second, "/Account/users/link-email", new { email = "mum@example.test" });
        await world.Post(second, "/Account/users/link-email-verification", new { email = "mum@example.test", otp = world.LastCode() });
        Assert.Equal("mum@example.test", (await world.Get(second, "/account/users"))!["Email2"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_stored_account_keeps_its_one_address_as_both_when_the_world_moves_to_two()
    {
        var folder = TestWorld.NewFolder();
        try
        {
            string id;
            await using (var world = await TestWorld.Start(folder))
            {
                id = (await world.NewPlayer("kid")).Id;
                using var connection = world.OpenDatabase();
                // The database as the world before the two addresses left it: one address, and that schema step and
                // the one after it undone.
                Execute(connection, "SELECT user_version FROM pragma_user_version", out var version);
                Execute(connection, $"""
                    DROP TABLE achievement_told; DROP TABLE event_payouts;
                    DROP TABLE name_changes;
                    ALTER TABLE accounts DROP COLUMN parent_email;
                    DROP TRIGGER accounts_gold_earned; ALTER TABLE accounts DROP COLUMN gold_earned;
                    UPDATE accounts SET email = 'one@example.test' WHERE id = '{id}';
                    PRAGMA user_version = {version - 2};
                    """, out _);
            }
            await using (var world = await TestWorld.Start(folder))
            {
                using var connection = world.OpenDatabase();
                using var command = connection.CreateCommand();
                command.CommandText = "SELECT email, parent_email FROM accounts WHERE id = $id";
                command.Parameters.AddWithValue("$id", id);
                using var reader = command.ExecuteReader();
                Assert.True(reader.Read());
                Assert.Equal("one@example.test", reader.GetString(0));
                Assert.Equal("one@example.test", reader.GetString(1));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Execute(SqliteConnection connection, string sql, out long result)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        result = Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }
}
