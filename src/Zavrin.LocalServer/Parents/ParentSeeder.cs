using Microsoft.Data.Sqlite;
using System.Text.Json;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>
/// One seed child's parents' settings from "parents.json": a PIN (stored as its hash), weekday limits in minutes
/// and the minutes already played today. Applied once, to a child that has no settings yet.
/// </summary>
internal sealed record SeedParent(string Username, string? Pin, Dictionary<DayOfWeek, int>? Limits, int PlayedMinutesToday, bool? GlobalChat, bool? PrivateChat);

internal static class ParentSeeder
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static void Seed(string seedFolder, Database database, PasswordHasher hasher, TimeProvider time)
    {
        var path = Path.Combine(seedFolder, "parents.json");
        if (!File.Exists(path))
            return;
        var today = PlayClock.DayKey(DateOnly.FromDateTime(time.GetLocalNow().DateTime));
        var seeds = (JsonSerializer.Deserialize<List<SeedParent>>(File.ReadAllText(path), Options) ?? [])
            .Select(seed => (Seed: seed, Key: UsernameRules.Key(UsernameRules.Normalize(seed.Username) ?? throw new InvalidDataException($"Seed parent '{seed.Username}' names no valid user."))))
            .ToList();
        // A warm start finds the settings made in one read: the PINs' hashes (the slow part) are made only for children
        // without them, side by side.
        var fresh = database.Read(tx => seeds.Where(s => ChildWithoutSettings(tx, s.Key) is not null).ToList());
        var hashes = new string?[fresh.Count];
        Parallel.For(0, fresh.Count, i => hashes[i] = fresh[i].Seed.Pin is { } pin ? hasher.Hash(pin) : null);
        for (var i = 0; i < fresh.Count; i++)
        {
            var (seed, key) = fresh[i];
            var hash = hashes[i];
            database.Transact(tx =>
            {
                if (ChildWithoutSettings(tx, key) is not { } id)
                    return false;
                var defaults = ParentSettings.Default;
                var limits = defaults.Limits.ToDictionary(pair => pair.Key, pair => seed.Limits?.GetValueOrDefault(pair.Key, pair.Value) ?? pair.Value);
                ParentSettingsStore.Put(tx, id, new ParentSettings(hash, limits, seed.GlobalChat ?? true, seed.PrivateChat ?? true));
                if (seed.PlayedMinutesToday > 0)
                    PlayDays.AddPlayed(tx, id, today, seed.PlayedMinutesToday * 60L);
                return true;
            });
        }
    }

    // The seed child's account id, while the child has no parents' settings yet.
    private static string? ChildWithoutSettings(SqliteTransaction tx, string key) =>
        tx.Scalar("SELECT id FROM accounts WHERE username_key = $key", ("$key", key)) is string id
        && tx.Scalar("SELECT 1 FROM parent_settings WHERE user_id = $id", ("$id", id)) is null ? id : null;
}
