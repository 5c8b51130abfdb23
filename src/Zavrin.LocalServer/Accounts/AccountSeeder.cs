using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>One account of the seed file "accounts.json", made once when its user name is free.</summary>
internal sealed record SeedAccount(
    string Username,
    string Password,
    string DisplayName,
    string? Email,
    int Age,
    int Gold,
    int Level,
    long Exp,
    bool NewbieDone,
    List<string> Equipments,
    List<string> LikedBy,
    List<SeedAccountHistory>? Histories = null,
    int? NewbieStep = null,
    int? HouseStep = null,
    bool? HouseDone = null,
    List<int>? FirstTimeActivities = null);

/// <summary>A history entry of a seed account, dated back from the moment the account is made.</summary>
internal sealed record SeedAccountHistory(string Action, List<JsonNode>? MetaData, int MinutesAgo);

/// <summary>Makes the seed accounts (a demo account to log in with) in a fresh database.</summary>
internal static class AccountSeeder
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static void Seed(string seedFolder, Database database, AccountStore store, PasswordHasher hasher, TimeProvider time, ILogger logger)
    {
        var path = Path.Combine(seedFolder, "accounts.json");
        if (!File.Exists(path))
            return;
        var accounts = JsonSerializer.Deserialize<List<SeedAccount>>(File.ReadAllText(path), Options) ?? [];
        var named = accounts.Select(seed =>
        {
            var username = UsernameRules.Normalize(seed.Username) ?? throw new InvalidDataException($"Seed account name '{seed.Username}' is not a valid user name.");
            return (Seed: seed, Username: username, Key: UsernameRules.Key(username));
        }).ToList();
        // A warm start finds every name taken in one read and hashes nothing; the first one of a name in the file wins.
        var fresh = database.Read(tx => named.Where(a => !store.UsernameTaken(tx, a.Key)).DistinctBy(a => a.Key, StringComparer.Ordinal).ToList());
        // Each hash is a few hundred milliseconds of one processor: a new world's are made side by side.
        var hashes = new string[fresh.Count];
        Parallel.For(0, fresh.Count, i => hashes[i] = hasher.Hash(AccountRules.Password(fresh[i].Seed.Password)));
        for (var i = 0; i < fresh.Count; i++)
        {
            var (seed, username, key) = fresh[i];
            var hash = hashes[i];
            var id = Guid.NewGuid().ToString("D");
            var now = time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
            database.Transact(tx =>
            {
                store.CreateWithPassword(tx, id, username, key, hash, seed.Gold);
                tx.Execute("""
                    UPDATE accounts SET display_name = $name, display_name_key = $nameKey, email = $email, parent_email = $email, age = $age, level = $level,
                        exp = $exp, newbie_done = $done, newbie_step = $step, house_step = $houseStep, house_done = $houseDone,
                        character_created = 1, equipments = $items WHERE id = $id
                    """,
                    ("$name", seed.DisplayName), ("$nameKey", AccountRules.NameKey(seed.DisplayName)), ("$email", seed.Email),
                    ("$age", seed.Age), ("$level", seed.Level), ("$exp", seed.Exp), ("$done", seed.NewbieDone),
                    ("$step", seed.NewbieStep ?? (seed.NewbieDone ? 0 : 1)),
                    ("$houseStep", seed.HouseStep ?? 1), ("$houseDone", seed.HouseDone ?? seed.NewbieDone), ("$items", JsonSerializer.Serialize(seed.Equipments)), ("$id", id));
                // A seed child owns what it wears, as a created character owns its first outfit.
                foreach (var item in seed.Equipments.Distinct(StringComparer.Ordinal))
                    if (Shop.Inventory.Owned(tx, id, item) == 0)
                        Shop.Inventory.Add(tx, id, item, 1);
                foreach (var action in seed.FirstTimeActivities ?? [])
                    FirstTimeActivities.Record(tx, id, action);
                foreach (var liker in seed.LikedBy)
                    tx.Execute("INSERT INTO profile_likes (user_id, liker_id, created_at) VALUES ($id, $liker, $now)",
                        ("$id", id), ("$liker", liker), ("$now", now));
                foreach (var entry in seed.Histories ?? [])
                    tx.Execute("INSERT INTO histories (user_id, action, metadata, created_at) VALUES ($id, $action, $metadata, $at)",
                        ("$id", id), ("$action", entry.Action),
                        ("$metadata", entry.MetaData is null ? null : JsonSerializer.Serialize(entry.MetaData)),
                        ("$at", time.GetUtcNow().AddMinutes(-entry.MinutesAgo).ToString("O", CultureInfo.InvariantCulture)));
                return true;
            });
            logger.LogInformation("Seed account {Username} made", username);
        }
    }
}
