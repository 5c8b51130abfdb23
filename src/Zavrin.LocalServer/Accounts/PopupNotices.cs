using System.Text.Json;

namespace Zavrin.LocalServer.Accounts;

/// <summary>A timed notice of the seed file "popup-notifications.json", its times counted from the world's start.</summary>
internal sealed record SeedNotice(string Id, string Title, string Content, int Type, int StartDaysAgo, int EndDaysAhead);

/// <summary>The timed notices of "/notification/popup-notification".</summary>
internal sealed class PopupNotices
{
    private static readonly JsonSerializerOptions SeedJson = new() { PropertyNameCaseInsensitive = true };
    private readonly List<object> _notices;

    public PopupNotices(string seedFolder, TimeProvider time)
    {
        var path = Path.Combine(seedFolder, "popup-notifications.json");
        var seeds = File.Exists(path)
            ? JsonSerializer.Deserialize<List<SeedNotice>>(File.ReadAllText(path), SeedJson) ?? []
            : [];
        var start = time.GetUtcNow();
        _notices = seeds.Select(seed => (object)new
        {
            seed.Id,
            seed.Title,
            seed.Content,
            seed.Type,
            StartDate = start.AddDays(-seed.StartDaysAgo).ToString("O"),
            EndDate = start.AddDays(seed.EndDaysAhead).ToString("O"),
        }).ToList();
    }

    public IReadOnlyList<object> All => _notices;
}
