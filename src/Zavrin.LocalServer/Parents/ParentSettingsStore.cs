/*
 * Holds a child's PIN hash, weekday limits and chat switches as one value and keeps it in a single
 * "parent_settings" row, with the limits as JSON text. Get fills gaps from the defaults, and Put
 * writes the whole value back, both inside the caller's transaction.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>One child's parent settings: the PIN hash (none until created), the limit of each weekday in minutes (-1 none) and the chat switches.</summary>
internal sealed record ParentSettings(string? PinHash, IReadOnlyDictionary<DayOfWeek, int> Limits, bool GlobalChat, bool PrivateChat)
{
    public const int NoLimit = -1;

    public static ParentSettings Default { get; } = new(null, Enum.GetValues<DayOfWeek>().ToDictionary(day => day, _ => NoLimit), true, true);

    /// <summary>
    /// A weekday missing from the map counts as unlimited instead of throwing.
    /// </summary>
    public int LimitOf(DayOfWeek day) => Limits.TryGetValue(day, out var minutes) ? minutes : NoLimit;
}

/// <summary>Reads and writes <see cref="ParentSettings"/>; a child without a row has the defaults (no limits, both chats allowed).</summary>
internal static class ParentSettingsStore
{
    public static ParentSettings Get(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT pin_hash, limits, global_chat, private_chat FROM parent_settings WHERE user_id = $id", ("$id", userId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return ParentSettings.Default;
        var limits = reader.IsDBNull(1) ? null : JsonSerializer.Deserialize<Dictionary<DayOfWeek, int>>(reader.GetString(1));
        // The default week supplies the keys, so the result has all seven days whatever was
        // stored: a stored map with only Monday at 60 gives Monday 60 and -1 for the other six,
        // and a NULL column gives -1 throughout.
        var all = ParentSettings.Default.Limits.ToDictionary(pair => pair.Key, pair => limits?.GetValueOrDefault(pair.Key, ParentSettings.NoLimit) ?? ParentSettings.NoLimit);
        return new ParentSettings(reader.IsDBNull(0) ? null : reader.GetString(0), all, reader.GetInt64(2) != 0, reader.GetInt64(3) != 0);
    }

    /// <summary>
    /// An existing row is overwritten in every column, so a caller changing one value must start
    /// from Get, or the PIN hash is lost.
    /// </summary>
    public static void Put(SqliteTransaction tx, string userId, ParentSettings settings) => tx.Execute("""
        INSERT INTO parent_settings (user_id, pin_hash, limits, global_chat, private_chat) VALUES ($id, $pin, $limits, $global, $private)
        ON CONFLICT (user_id) DO UPDATE SET pin_hash = $pin, limits = $limits, global_chat = $global, private_chat = $private
        """,
        ("$id", userId), ("$pin", settings.PinHash), ("$limits", JsonSerializer.Serialize(settings.Limits)),
        ("$global", settings.GlobalChat), ("$private", settings.PrivateChat));
}
