using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

public sealed class RestartTests
{
    [Fact]
    public async Task Accounts_gold_and_the_authority_survive_a_restart_on_the_same_data_folder()
    {
        var folder = TestWorld.NewFolder();
        try
        {
            Player player;
            string authority;
            await using (var first = await TestWorld.Start(folder))
            {
                player = await first.NewPlayer();
                var buy = player.Request(HttpMethod.Post, "/item/buy",
                    new { listItem = new[] { new { MarketPlaceId = "offer-food-fish", Amount = 2 } } });
                (await first.Core.SendAsync(buy)).EnsureSuccessStatusCode();
                authority = first.Endpoints.CertificateAuthority.Thumbprint;
            }

            await using var second = await TestWorld.Start(folder);
            Assert.Equal(authority, second.Endpoints.CertificateAuthority.Thumbprint);

            // The old token is still good: its signing key and session were kept.
            var old = await second.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"));
            Assert.Equal(HttpStatusCode.OK, old.StatusCode);

            var login = await second.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
            var user = await login.Content.ReadFromJsonAsync<JsonElement>();
            Assert.Equal(player.Id, user.GetProperty("Id").GetString());
            Assert.Equal(1000 - 2 * 40, user.GetProperty("TotalGold").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_data_folder_of_the_first_schema_is_upgraded_and_keeps_its_accounts()
    {
        var folder = TestWorld.NewFolder();
        try
        {
            Player player;
            await using (var first = await TestWorld.Start(folder))
            {
                player = await first.NewPlayer();
            }
            using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "localworld.db")};Pooling=False"))
            {
                db.Open();
                using var downgrade = db.CreateCommand();
                downgrade.CommandText = """
                    DROP TABLE profile_likes; DROP TABLE code_sends; DROP INDEX accounts_by_display_name;
                    ALTER TABLE accounts DROP COLUMN display_name_key; ALTER TABLE accounts DROP COLUMN email;
                    DROP TABLE pets_in_use; DROP TABLE histories; DROP TABLE notifications; DROP TABLE red_dots_seen; DROP TABLE vehicles_in_use;
                    ALTER TABLE accounts DROP COLUMN avatar_frame;
                    DROP TABLE idempotent_replies;
                    DROP TABLE learning_activities; DROP TABLE learning_unit_rewards; DROP TABLE learning_started;
                    DROP TABLE minigame_runs; DROP TABLE minigame_scores; DROP TABLE worn_titles; DROP TABLE match_results;
                    DROP TABLE first_time_activities;
                    DROP TABLE quest_states; DROP TABLE check_ins; DROP TABLE online_time; DROP TABLE online_gifts; DROP TABLE parent_settings; DROP TABLE parent_days; DROP TABLE parent_pin_checks;
                    DROP TABLE house_likes; DROP TABLE house_furniture; DROP TABLE houses;
                    DROP TABLE pet_health; DROP TABLE houses_owned; DROP TABLE land_owned; DROP TABLE land_objects; DROP TABLE land_gathers;
                    DROP TABLE friend_links; DROP TABLE friend_gifts; DROP TABLE private_messages; DROP TABLE chat_conduct;
                    DROP TABLE mails; DROP TABLE mail_attachments; DROP TABLE social_seeded;
                    DROP TABLE event_letter_clock; DROP TABLE event_letter_boxes; DROP TABLE event_letters; DROP TABLE event_exchanges; DROP TABLE event_registrations; DROP TABLE sessional_items; DROP TABLE sessional_days; DROP TABLE sessional_points; DROP TABLE sessional_gifts; DROP TABLE event_resources; DROP TABLE event_resource_exchanges; DROP TABLE event_resource_drops; DROP TABLE event_round_results; DROP TABLE event_room_results;
                    CREATE TABLE idempotency (user_id TEXT NOT NULL, key TEXT NOT NULL, status INTEGER NOT NULL,
                        body TEXT NOT NULL, created_at TEXT NOT NULL, PRIMARY KEY (user_id, key));
                    PRAGMA user_version = 1;
                    """;
                downgrade.ExecuteNonQuery();
            }

            await using var second = await TestWorld.Start(folder);
            var login = await second.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
            Assert.Equal(HttpStatusCode.OK, login.StatusCode);
            var history = await second.Core.SendAsync(player.Request(HttpMethod.Get, $"/account/users/histories?UserId={player.Id}"));
            Assert.Equal(1, (await history.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("TotalItems").GetInt64());
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task The_secrets_in_the_data_folder_are_readable_by_the_owner_only()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        await using var world = await TestWorld.Start();
        foreach (var secret in new[] { "certificates/ca.key", "certificates/server.key", "keys/token-signing.key" })
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(world.Folder, secret)));
        }
    }
}
