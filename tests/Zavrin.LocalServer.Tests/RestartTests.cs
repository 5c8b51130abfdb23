/*
 * Checks what the data folder must carry from one start to the next: accounts, gold, tokens and
 * the certificate authority, and the right file modes on its secrets. The upgrade tests have no
 * old files to start from; they make a current folder, rewind its database with SQL to an earlier
 * schema version through AfterDowngrade, and let the next start upgrade it. A new schema step
 * therefore needs its tables and columns dropped in those rewind scripts wherever it cannot be run
 * twice.
 */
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
                // Taken while the first world is up, since it is gone once the block ends.
                authority = first.Endpoints.CertificateAuthority.Thumbprint;
            }

            await using var second = await TestWorld.Start(folder);
            // A client that trusts the first world's authority would refuse the second if a new
            // one had been made.
            Assert.Equal(authority, second.Endpoints.CertificateAuthority.Thumbprint);

            // The old token is still good: its signing key and session were kept.
            var old = await second.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"));
            Assert.Equal(HttpStatusCode.OK, old.StatusCode);

            var login = await second.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
            var user = await login.Content.ReadFromJsonAsync<JsonElement>();
            Assert.Equal(player.Id, user.GetProperty("Id").GetString());
            // A new player has 1000 gold and the two fish cost 40 each, so 920 must be left.
            Assert.Equal(1000 - 2 * 40, user.GetProperty("TotalGold").GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Drops what later steps added, puts back the old idempotency table and sets the version to 1,
    /// so the next start has to run each later step over an account that already exists. A later
    /// table left standing would meet the step that creates it.
    /// </summary>
    [Fact]
    public Task A_data_folder_of_the_first_schema_is_upgraded_and_keeps_its_accounts() => AfterDowngrade(
        (_, _) => """
            DROP TABLE achievement_told; DROP TABLE event_payouts; DROP TRIGGER accounts_gold_earned; ALTER TABLE accounts DROP COLUMN gold_earned;
            DROP TABLE profile_likes; DROP TABLE code_sends; DROP INDEX accounts_by_display_name;
            ALTER TABLE accounts DROP COLUMN display_name_key; ALTER TABLE accounts DROP COLUMN email;
            DROP TABLE pets_in_use; DROP TABLE histories; DROP TABLE notifications; DROP TABLE red_dots_seen; DROP TABLE vehicles_in_use;
            ALTER TABLE accounts DROP COLUMN avatar_frame;
            DROP TABLE idempotent_replies;
            DROP TABLE learning_activities; DROP TABLE learning_unit_rewards; DROP TABLE learning_started;
            DROP TABLE minigame_runs; DROP TABLE minigame_scores; DROP TABLE worn_titles; DROP TABLE match_results;
            DROP TABLE first_time_activities;
            DROP TABLE quest_states; DROP TABLE check_ins; DROP TABLE online_time; DROP TABLE online_gifts; DROP TABLE parent_settings; DROP TABLE parent_days; DROP TABLE parent_pin_checks; DROP TABLE board_claims;
            DROP TABLE house_likes; DROP TABLE house_furniture; DROP TABLE houses;
            DROP TABLE pet_health; DROP TABLE houses_owned; DROP TABLE land_owned; DROP TABLE land_objects; DROP TABLE land_gathers;
            DROP TABLE friend_links; DROP TABLE friend_gifts; DROP TABLE private_messages; DROP TABLE chat_conduct;
            DROP TABLE mails; DROP TABLE mail_attachments; DROP TABLE social_seeded;
            DROP TABLE name_changes; ALTER TABLE accounts DROP COLUMN parent_email;
            DROP TABLE event_letter_clock; DROP TABLE event_letter_boxes; DROP TABLE event_letters; DROP TABLE event_exchanges; DROP TABLE event_registrations; DROP TABLE sessional_items; DROP TABLE sessional_days; DROP TABLE sessional_points; DROP TABLE sessional_gifts; DROP TABLE event_resources; DROP TABLE event_resource_exchanges; DROP TABLE event_resource_drops; DROP TABLE event_round_results; DROP TABLE event_room_results;
            CREATE TABLE idempotency (user_id TEXT NOT NULL, key TEXT NOT NULL, status INTEGER NOT NULL,
                body TEXT NOT NULL, created_at TEXT NOT NULL, PRIMARY KEY (user_id, key));
            PRAGMA user_version = 1;
            """,
        async (second, player) =>
        {
            var login = await second.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
            Assert.Equal(HttpStatusCode.OK, login.StatusCode);
            // Uses the token from before the rewind, so the session has to come through the
            // upgrade as well.
            var history = await second.Core.SendAsync(player.Request(HttpMethod.Get, $"/account/users/histories?UserId={player.Id}"));
            // The rewind dropped the histories table, so this one entry was written after it and
            // is not left over from the first world.
            Assert.Equal(1, (await history.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("TotalItems").GetInt64());
        });

    [Fact]
    // The ticket's step is the schema's last but two: the folder rolled back three versions, with the later steps' tables
    // and columns that cannot be made twice dropped, undoes it alone.
    public Task Arena_tickets_held_under_the_old_item_id_are_carried_over_to_the_ticket_the_rooms_ask_for() => AfterDowngrade(
        // Tickets from before the step, one of them still in an unopened mail.
        (_, version) => $"""
            DROP TABLE achievement_told; DROP TABLE event_payouts; DROP TRIGGER accounts_gold_earned; ALTER TABLE accounts DROP COLUMN gold_earned;
            INSERT INTO inventory (user_id, item_id, amount) VALUES ($user, 'ticket-arena', 3);
            INSERT INTO mail_attachments (id, mail_id, type, amount, item_id) VALUES ('old-gift', 'old-mail', 2, 1, 'ticket-arena');
            DROP TABLE name_changes; ALTER TABLE accounts DROP COLUMN parent_email;
            PRAGMA user_version = {version - 3};
            """,
        (second, player) =>
        {
            const string ticket = global::Zavrin.LocalServer.Minigames.Rooms.RoomTickets.ArenaTicketId;
            // SUM over no rows is NULL, which COALESCE turns into 0, so an item the player does
            // not hold reads as none.
            long Held(string item) => second.Scalar("SELECT COALESCE(SUM(amount), 0) FROM inventory WHERE user_id = $id AND item_id = $item",
                ("$id", player.Id), ("$item", item));
            // All three tickets must arrive under the new id and none stay under the old; checking
            // one side alone would miss tickets copied or lost.
            Assert.Equal(3, Held(ticket));
            Assert.Equal(0, Held("ticket-arena"));
            // The attachment is counted by item id alone, as the rewind script put in just this
            // one.
            Assert.Equal(1, second.Scalar("SELECT COUNT(*) FROM mail_attachments WHERE item_id = $item", ("$item", ticket)));
            return Task.CompletedTask;
        });

    /// <summary>
    /// Makes a player in a new world, rewinds its data file with the statements <paramref name="downgrade"/> gives for the
    /// player and the file's schema version ($user is the player's id), and checks the world started again on it.
    /// </summary>
    private static async Task AfterDowngrade(Func<Player, int, string> downgrade, Func<TestWorld, Player, Task> check)
    {
        // The same folder serves both worlds, and the first is disposed before the file is edited,
        // so the rewind does not run under a live world.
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
                using var version = db.CreateCommand();
                version.CommandText = "PRAGMA user_version;";
                var current = Convert.ToInt32(version.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
                using var command = db.CreateCommand();
                // The text holds many statements, which one ExecuteNonQuery runs in turn. One that
                // fails throws here, before the second world starts.
                command.CommandText = downgrade(player, current);
                // Bound for each script, whether or not it uses $user; a parameter the text does
                // not name is ignored.
                command.Parameters.AddWithValue("$user", player.Id);
                command.ExecuteNonQuery();
            }

            // The upgrade happens within this start, so a step that fails shows here and not in
            // the check.
            await using var second = await TestWorld.Start(folder);
            await check(second, player);
        }
        finally
        {
            // The second world has been disposed by now, as it lives inside the try; clearing the
            // pools then lets go of the database file so the folder can be deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task The_secrets_in_the_data_folder_are_readable_by_the_owner_only()
    {
        // Windows has no Unix file modes and File.GetUnixFileMode throws there, so the test passes
        // without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        await using var world = await TestWorld.Start();
        foreach (var secret in new[] { "certificates/ca.key", "certificates/server.key", "keys/token-signing.key" })
        {
            // The mode must be exactly 600: an added read bit for group or others fails, and so
            // does a missing owner bit.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(world.Folder, secret)));
        }
    }
}
