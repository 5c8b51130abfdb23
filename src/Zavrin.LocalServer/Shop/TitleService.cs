using System.ComponentModel.DataAnnotations;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shop;

/// <summary>
/// Minigame titles: every player holds the seed titles, each ending its given number of hours after the
/// world started (none for a title without hours), and wears at most one.
/// </summary>
internal sealed class TitleService
{
    /// <summary>
    /// The schema step of the worn title, kept with its name so that the user record carries both. Worlds made
    /// before it may hold the table without the name.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS worn_titles (user_id TEXT PRIMARY KEY, title_id TEXT NOT NULL);
        ALTER TABLE worn_titles ADD COLUMN title_name TEXT;
        """;

    private static readonly JsonSerializerOptions SeedJson = new() { PropertyNameCaseInsensitive = true };

    private readonly List<SeedTitle> _titles;
    private readonly DateTime _start;
    private readonly TimeProvider _time;

    public TitleService(string seedFolder, TimeProvider time)
    {
        _time = time;
        _titles = JsonSerializer.Deserialize<List<SeedTitle>>(File.ReadAllText(Path.Combine(seedFolder, "titles.json")),
            SeedJson) ?? [];
        _start = time.GetUtcNow().UtcDateTime;
    }

    public List<TitleReply> For() => _titles.Select(t => new TitleReply(t.TitleId, t.Name, t.Description, End(t) ?? DateTime.MinValue)).ToList();

    private DateTime? End(SeedTitle title) => title.HoursLeft is { } hours ? _start.AddHours(hours) : null;

    /// <summary>Wears a held title, or takes the worn one off for none.</summary>
    public bool Use(SqliteTransaction tx, string userId, string? titleId)
    {
        if (titleId is null)
        {
            tx.Execute("DELETE FROM worn_titles WHERE user_id = $user", ("$user", userId));
            return true;
        }
        var title = _titles.FirstOrDefault(t => t.TitleId == titleId) ?? throw ApiException.Refused("TITLE_NOT_FOUND");
        // The client keeps showing a title's row until its next list; wearing it is the world's to refuse.
        if (End(title) is { } end && _time.GetUtcNow().UtcDateTime >= end)
            throw ApiException.Refused("TITLE_EXPIRED");
        tx.Execute("""
            INSERT INTO worn_titles (user_id, title_id, title_name) VALUES ($user, $title, $name)
            ON CONFLICT (user_id) DO UPDATE SET title_id = excluded.title_id, title_name = excluded.title_name
            """, ("$user", userId), ("$title", titleId), ("$name", title.Name));
        return true;
    }

    private sealed record SeedTitle(string TitleId, string Name, string Description, int? HoursLeft);
}

internal sealed record TitleReply(string TitleId, string Name, string Description, DateTime ExpiredDate);

internal sealed record UseTitleRequest([property: MaxLength(Models.FieldLimits.Id)] string? TitleId);
