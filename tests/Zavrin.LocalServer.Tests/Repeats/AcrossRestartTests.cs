/*
 * These tests restart a world on the same data folder and check what the second start finds there.
 * Each one makes a folder, runs and stops a world in it, sometimes edits or reads the database
 * file while no world has it open, then starts another world on that folder and asks over HTTP or
 * SQL. The event test runs on a held clock so that windows compare exactly, and the bot test uses
 * a separate process so that it can be killed mid-work. Folders are removed in a finally block,
 * after the worlds inside the try have been disposed.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Repeats;

/// <summary>What a world keeps in its data folder across a restart, beyond the accounts and their goods.</summary>
public sealed class AcrossRestartTests
{
    private static async Task<JsonObject> Events(TestWorld world, Player player)
    {
        using var reply = await world.Core.SendAsync(player.Request(HttpMethod.Get, "/event/list?PageIndex=1&PageSize=20"));
        reply.EnsureSuccessStatusCode();
        return (await reply.Content.ReadFromJsonAsync<JsonObject>())!;
    }

    /// <summary>
    /// Joins the three times of each event into one string under its id, so two lists compare with
    /// a single Assert.Equal and a shift in any of the times shows. A repeated id would throw here.
    /// </summary>
    private static Dictionary<string, string> Windows(JsonObject list) => list["Events"]!.AsArray().ToDictionary(
        e => e!["Id"]!.GetValue<string>(), e => $"{e!["FromTime"]} - {e["ToTime"]} - {e["DueRewardTime"]}");

    /// <summary>
    /// Returns a copy of the player carrying a new token; the record passed in keeps its old one.
    /// </summary>
    private static async Task<Player> SignIn(TestWorld world, Player player)
    {
        var login = await world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = player.Username, player.Password });
        login.EnsureSuccessStatusCode();
        return player with { Token = (await login.Content.ReadFromJsonAsync<JsonObject>())!["AccessToken"]!.GetValue<string>() };
    }

    [Fact]
    public async Task Event_windows_count_from_the_folders_first_start_and_an_old_folder_shows_no_open_event()
    {
        var time = new ShiftedTime();
        // With the clock held, only Advance moves it, so the time the starts themselves take
        // cannot shift a window.
        time.Hold();
        var folder = TestWorld.NewFolder();
        try
        {
            Player player;
            Dictionary<string, string> before;
            await using (var first = await TestWorld.Start(folder, time: time))
            {
                player = await first.NewPlayer();
                before = Windows(await Events(first, player));
            }
            // Two empty lists would also be equal, so the comparison after the restart means
            // something only if events were open here.
            Assert.NotEmpty(before);

            // Were windows counted from each start, the second world's would lie 30 seconds later
            // than the first's and the comparison would fail.
            time.Advance(TimeSpan.FromSeconds(30));
            await using (var second = await TestWorld.Start(folder, time: time))
                Assert.Equal(before, Windows(await Events(second, await SignIn(second, player))));

            // A folder first started past the seed's last window ago (tokens are checked on the real clock, so the
            // folder's record is moved back rather than the clock on).
            using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "localworld.db")};Pooling=False"))
            {
                old.Open();
                using var back = old.CreateCommand();
                back.CommandText = "UPDATE world_clocks SET started_at = $at";
                // 265 hours is 11 days and one hour before the held time. The round-trip format in
                // the invariant culture keeps the text the same whatever the machine's locale.
                back.Parameters.AddWithValue("$at", (time.GetUtcNow() - TimeSpan.FromHours(265)).ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                // The update has no WHERE clause, so a count of 1 also shows that the table holds
                // a single row.
                Assert.Equal(1, back.ExecuteNonQuery());
            }
            await using var third = await TestWorld.Start(folder, time: time);
            Assert.Empty(Windows(await Events(third, await third.NewPlayer())));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            WorldFolder.Remove(folder);
        }
    }

    [Fact]
    public async Task A_request_to_a_bot_the_world_was_killed_before_answering_is_answered_after_the_restart()
    {
        // In this test status 1 is a request still waiting and 2 is one the bot has answered.
        const string status = "SELECT status FROM friend_links f JOIN accounts a ON a.id = f.user_id " +
            "WHERE a.username = 'demo_be' AND f.other_id = 'bot-tuan'";
        // The kill must come within the bot's two seconds; a machine too busy for that has the bot answer first, and
        // the scene is played again from a fresh world.
        for (var attempt = 1; ; attempt++)
        {
            // Each attempt gets its own folder, since the finally block below removes it even when
            // the loop goes on by continue.
            var folder = TestWorld.NewFolder();
            try
            {
                await using (var killed = await WorldProcess.Start(folder))
                {
                    var login = await killed.Core.PostAsJsonAsync("/Auth/Login", new { UserName = "demo_be", Password = "demo123" });
                    var token = (await login.Content.ReadFromJsonAsync<JsonObject>())!["AccessToken"]!.GetValue<string>();
                    using var request = new HttpRequestMessage(HttpMethod.Post, "/friend/friend-request")
                    {
                        Content = JsonContent.Create(new { friendId = "bot-tuan", content = "" }),
                    };
                    request.Headers.TryAddWithoutValidation("Authorization", "bearer " + token);
                    (await killed.Core.SendAsync(request)).EnsureSuccessStatusCode();
                    // Before the bot's moment is up.
                    await killed.Kill();
                }

                // Reads the file between the two worlds, to prove that the request was stored and
                // still unanswered when the process died.
                using (var left = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "localworld.db")};Pooling=False"))
                {
                    left.Open();
                    using var read = left.CreateCommand();
                    read.CommandText = status;
                    var before = read.ExecuteScalar();
                    // SQLite integers arrive as boxed longs, so the pattern needs 2L; a plain 2
                    // would not match. On the fifth attempt a 2 falls through to the assertion and
                    // fails the test instead of looping on.
                    if (before is 2L && attempt < 5)
                        continue;
                    Assert.Equal(1L, before);
                }

                await using var world = await TestWorld.Start(folder);
                long Status() => world.Scalar(status);
                var waited = System.Diagnostics.Stopwatch.StartNew();
                // Polls every 100 ms and stops as soon as the answer lands; after 30 seconds it
                // gives up and lets the assertion below report the status it found.
                while (Status() != 2 && waited.Elapsed < TimeSpan.FromSeconds(30))
                    await Task.Delay(100);
                Assert.Equal(2, Status());
                return;
            }
            finally
            {
                // Pooled connections can keep the database file open after they are disposed,
                // which would stop the folder from being deleted on Windows.
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                WorldFolder.Remove(folder);
            }
        }
    }

    [Fact]
    public async Task A_push_device_and_a_rating_outlive_a_restart_and_go_with_the_account()
    {
        var folder = TestWorld.NewFolder();
        try
        {
            Player player;
            await using (var first = await TestWorld.Start(folder))
            {
                player = await first.NewPlayer();
                (await first.Core.SendAsync(player.Request(HttpMethod.Post, "/account/users/use-device",
                    new { PlatformId = 1, DeviceId = "device-1", Token = "push-token-1", DeviceName = "phone" }))).EnsureSuccessStatusCode();
                (await first.Core.SendAsync(player.Request(HttpMethod.Post, "/account/users/user-rating",
                    new { UserId = player.Id, NumberStar = 4 }))).EnsureSuccessStatusCode();
            }

            await using var second = await TestWorld.Start(folder);
            // Both rows are read straight from the tables, before the player signs in to this
            // world, so the sign-in cannot be what put them there.
            Assert.Equal((1, 4), (second.Scalar("SELECT COUNT(*) FROM shell_devices WHERE user_id = $id AND token = 'push-token-1'", ("$id", player.Id)),
                second.Scalar("SELECT stars FROM shell_ratings WHERE user_id = $id", ("$id", player.Id))));

            var signedIn = await SignIn(second, player);
            (await second.Core.SendAsync(signedIn.Request(HttpMethod.Post, "/Account/users/delete", new { player.Password }))).EnsureSuccessStatusCode();
            // Counts the whole tables and not this player's rows alone, so a device or rating
            // stored for any other account would also fail it.
            Assert.Equal(0, second.Scalar("SELECT (SELECT COUNT(*) FROM shell_devices) + (SELECT COUNT(*) FROM shell_ratings)"));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            WorldFolder.Remove(folder);
        }
    }
}
