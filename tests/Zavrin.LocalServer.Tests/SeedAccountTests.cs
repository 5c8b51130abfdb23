/*
 * Starts worlds from a seed folder and checks, by SQL on the world's database and by signing in,
 * what the seed left there. The restart test runs two worlds one after the other on the same data
 * folder, edits the seed files between them, and compares what it read before with what it reads
 * after. The clothing test takes a world on the default seed and holds the outfits against
 * items.json and the inventory table. Hashes does the reading for both, turning a two-column query
 * into a dictionary.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>The seed's accounts and parents' settings: there when a new world is handed out, made once, and added when the seed grows.</summary>
public sealed class SeedAccountTests
{
    [Fact]
    public async Task A_restart_keeps_the_seeded_accounts_and_pins_and_makes_only_what_the_seed_added()
    {
        // A private copy of the seed, because Change rewrites its files and the default folder is
        // read by other tests.
        var seedFolder = Path.Combine(Path.GetTempPath(), "zavrin-seed-" + Guid.NewGuid().ToString("N"));
        // The world's own data, passed to both starts: the second one finds the accounts the first
        // one made.
        var folder = TestWorld.NewFolder();
        try
        {
            TestWorld.CopySeed(seedFolder);
            Dictionary<string, string> accounts, pins;
            await using (var first = await TestWorld.Start(folder, seedFolder: seedFolder))
            {
                // Handed out with every seed account and its parents' PIN in, none made after.
                await AssertLogsIn(first, "demo_be", "demo123");
                // Id and password hash are joined into one value, so an account made anew under
                // the same name fails the comparison by either of them.
                accounts = Hashes(first, "SELECT username_key, id || ' ' || password_hash FROM accounts");
                pins = Hashes(first, "SELECT a.username_key, p.pin_hash FROM parent_settings p JOIN accounts a ON a.id = p.user_id");
                Assert.Contains("be_pin", pins.Keys);
            }

            // The seed grows by a child with a parents' PIN; a second entry of the same name comes after the first.
            Change(seedFolder, "accounts.json", list => list.Add(JsonNode.Parse("""
                {"Username": "be_moi_den", "Password": "first pass 1", "DisplayName": "Bé Đến Sau", "Age": 7, "Gold": 10, "Level": 1, "Exp": 0,
                 "NewbieDone": true, "Equipments": [], "LikedBy": []}
                """)));
            Change(seedFolder, "accounts.json", list => list.Add(JsonNode.Parse("""
                {"Username": "be_moi_den", "Password": "second pass 2", "DisplayName": "Bé Đến Muộn", "Age": 7, "Gold": 10, "Level": 1, "Exp": 0,
                 "NewbieDone": true, "Equipments": [], "LikedBy": []}
                """)));
            Change(seedFolder, "parents.json", list => list.Add(JsonNode.Parse("""{"Username": "be_moi_den", "Pin": "8642", "PlayedMinutesToday": 0}""")));

            await using var second = await TestWorld.Start(folder, seedFolder: seedFolder);
            var after = Hashes(second, "SELECT username_key, id || ' ' || password_hash FROM accounts");
            var pinsAfter = Hashes(second, "SELECT a.username_key, p.pin_hash FROM parent_settings p JOIN accounts a ON a.id = p.user_id");
            // What was made is kept as it was: hashed again, a salt would differ.
            Assert.Equal(accounts, after.Where(a => a.Key != "be_moi_den").ToDictionary());
            Assert.Equal(pins, pinsAfter.Where(p => p.Key != "be_moi_den").ToDictionary());
            Assert.Contains("be_moi_den", pinsAfter.Keys);
            // Of two entries with one name the first wins: its password signs in, and the second
            // entry's neither replaces it nor works beside it.
            await AssertLogsIn(second, "be_moi_den", "first pass 1");
            var other = await second.Core.PostAsJsonAsync("/Auth/Login", new { UserName = "be_moi_den", Password = "second pass 2" });
            Assert.NotEqual(HttpStatusCode.OK, other.StatusCode);
        }
        finally
        {
            // The second world is disposed at the end of the try block, so it has stopped before
            // its folders are deleted here.
            Directory.Delete(seedFolder, recursive: true);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Every_seed_child_wears_and_owns_one_piece_of_clothing_per_body_part()
    {
        await using var world = await TestWorld.Start();
        var types = JsonNode.Parse(File.ReadAllText(Path.Combine(Seed.SeedData.DefaultFolder, "items.json")))!.AsArray()
            .ToDictionary(item => item!["ItemId"]!.GetValue<string>(), item => item!["ItemType"]!.GetValue<int>());
        var worn = Hashes(world, "SELECT username_key, equipments FROM accounts");
        var owned = Hashes(world, "SELECT a.username_key || ' ' || i.item_id, CAST(i.amount AS TEXT) FROM inventory i JOIN accounts a ON a.id = i.user_id");

        // Guards the loop below, which would pass on no rows at all. Hashes leaves out an account
        // whose equipments are NULL, so such a child shows up here as a missing one.
        Assert.Equal(7, worn.Count);
        foreach (var (child, equipments) in worn)
        {
            // An item id that items.json does not know gets type 0 from GetValueOrDefault in the
            // check below, which breaks the sequence 2, 3, 4, 5 just as a doubled or missing piece
            // does.
            var items = JsonNode.Parse(equipments)!.AsArray().Select(item => item!.GetValue<string>()).ToList();
            // Head, upper body, lower body, foot: one each, as the character creation dresses a new child.
            Assert.True(items.Select(item => types.GetValueOrDefault(item)).Order().SequenceEqual([2, 3, 4, 5]), $"{child} wears {equipments}");
            Assert.All(items, item => Assert.True(owned.ContainsKey(child + " " + item), $"{child} does not own {item}"));
        }
    }

    private static async Task AssertLogsIn(TestWorld world, string username, string password)
    {
        var login = await world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = username, Password = password });
        Assert.Equal(HttpStatusCode.OK, login.StatusCode);
    }

    private static void Change(string seedFolder, string file, Action<JsonArray> change)
    {
        var path = Path.Combine(seedFolder, file);
        var list = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        change(list);
        File.WriteAllText(path, list.ToJsonString());
    }

    /// <summary>
    /// Maps the query's first column to its second. A row with NULL in either is skipped, so an
    /// account without a PIN hash has no key; of rows with the same key the last one read stays.
    /// </summary>
    private static Dictionary<string, string> Hashes(TestWorld world, string sql)
    {
        using var connection = world.OpenDatabase();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read())
        {
            if (!reader.IsDBNull(0) && !reader.IsDBNull(1))
                rows[reader.GetString(0)] = reader.GetString(1);
        }
        return rows;
    }
}
