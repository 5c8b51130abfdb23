/*
 * Keeps users' histories and serves them a page at a time, newest first, from one of two sources.
 * Users named in the seed have their entries built once, in the constructor, and held in memory;
 * the entries of others are rows of the histories table, written by Record and fetched by Page
 * through Read. Both sources build their results with Entry, so callers get the same shape from
 * either. Database work runs in the caller's transaction, so a recorded entry lasts only if that
 * transaction commits.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>What users did, newest first: the entries the profile's history tab turns into sentences.</summary>
internal sealed class HistoryStore
{
    public const string LoginAction = "LOGIN_ACTION";

    private readonly TimeProvider _time;
    private readonly Dictionary<string, List<UserHistoryResultDTO>> _seeded;

    public HistoryStore(TimeProvider time, SeedData seed)
    {
        _time = time;
        // One clock reading dates the whole seed, so MinutesAgo counts back from the store's
        // construction, not from the moment of a request: built at 12:00, an entry of 30 stays
        // dated 11:30.
        var start = time.GetUtcNow();
        // Ascending MinutesAgo is newest first, so Page can cut the list without sorting it again.
        _seeded = seed.Histories
            .GroupBy(entry => entry.UserId, StringComparer.Ordinal)
            .ToDictionary(
                group => group.Key,
                group => group.OrderBy(entry => entry.MinutesAgo)
                    .Select(entry => Entry(entry.Action, Arguments(entry.MetaData), 0, 0, start.AddMinutes(-entry.MinutesAgo)))
                    .ToList(),
                StringComparer.Ordinal);
    }

    /// <summary>Adds an entry; <paramref name="metadata"/> is the JSON array of the sentence's arguments, when it has any.</summary>
    public void Record(SqliteTransaction tx, string userId, string action, string? metadata = null) =>
        tx.Execute("INSERT INTO histories (user_id, action, metadata, created_at) VALUES ($user, $action, $metadata, $now)",
            ("$user", userId), ("$action", action), ("$metadata", metadata),
            ("$now", _time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)));

    /// <summary>One page of a user's entries; seed users' entries come from the seed data.</summary>
    public UserHistoryResult Page(SqliteTransaction tx, string userId, Page page)
    {
        List<UserHistoryResultDTO> entries;
        long total;
        // Seed users are answered from memory alone; rows recorded for them in the table are not
        // consulted.
        if (_seeded.TryGetValue(userId, out var seeded))
        {
            total = seeded.Count;
            entries = seeded.Skip(page.Skip).Take(page.Size).ToList();
        }
        else
        {
            // Counts all the user's rows, not just this page's, because the number of pages is
            // worked out from it.
            total = Convert.ToInt64(tx.Scalar("SELECT COUNT(*) FROM histories WHERE user_id = $user", ("$user", userId)), CultureInfo.InvariantCulture);
            entries = Read(tx, userId, page);
        }
        var pages = page.TotalPages(total);
        return new UserHistoryResult
        {
            PageIndex = page.Index,
            PageSize = page.Size,
            TotalPages = pages,
            TotalItems = total,
            Data = entries,
            Paged = new PagedInfo(page.Index, page.Size, pages, total),
        };
    }

    private static List<UserHistoryResultDTO> Read(SqliteTransaction tx, string userId, Page page)
    {
        // Record writes created_at as fixed-width UTC text, so text order is time order. The id
        // breaks ties; without it, entries with equal times could repeat or go missing between
        // pages.
        using var command = tx.Command("""
            SELECT action, metadata, gold, exp, created_at FROM histories WHERE user_id = $user
            ORDER BY created_at DESC, id DESC LIMIT $take OFFSET $skip
            """,
            ("$user", userId), ("$take", page.Size), ("$skip", page.Skip));
        using var reader = command.ExecuteReader();
        var entries = new List<UserHistoryResultDTO>();
        while (reader.Read())
        {
            entries.Add(Entry(
                reader.GetString(0),
                reader.IsDBNull(1) ? null : reader.GetString(1),
                reader.GetInt32(2),
                reader.GetInt32(3),
                DateTimeOffset.Parse(reader.GetString(4), CultureInfo.InvariantCulture)));
        }
        return entries;
    }

    /// <summary>
    /// Null stays null, while an empty list becomes the text "[]", which Entry counts as having
    /// metadata.
    /// </summary>
    private static string? Arguments(List<JsonNode>? metaData) =>
        metaData is null ? null : JsonSerializer.Serialize(metaData);

    private static UserHistoryResultDTO Entry(string action, string? metadata, int gold, int exp, DateTimeOffset at) => new()
    {
        Action = action,
        Type = metadata is null ? ParseContentTypeEnum.None : ParseContentTypeEnum.HasMetadata,
        MetaData = metadata,
        GoldReceived = gold,
        ExpReceived = exp,
        CreatedAt = at,
    };
}
