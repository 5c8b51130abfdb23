using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Learning;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// A timed notice of the seed file "popup-notifications.json", its times counted from the world's start and its texts
/// in both languages. A news popup's picture is named by its content key with the file's extension, as lesson pictures are.
/// </summary>
internal sealed record SeedNotice(string Id, LocalizedText Title, LocalizedText Content, int Type, int StartDaysAgo, int EndDaysAhead,
    string? ImagesURL = null, LocalizedText? ButtonLabel = null, JsonObject? CustomNotificationConfig = null);

/// <summary>The timed notices of "/notification/popup-notification".</summary>
internal sealed class PopupNotices
{
    private static readonly JsonSerializerOptions SeedJson = new() { PropertyNameCaseInsensitive = true };
    private readonly List<SeedNotice> _seeds;
    private readonly DateTimeOffset _start;

    public PopupNotices(string seedFolder, TimeProvider time)
    {
        var path = Path.Combine(seedFolder, "popup-notifications.json");
        _seeds = File.Exists(path)
            ? JsonSerializer.Deserialize<List<SeedNotice>>(File.ReadAllText(path), SeedJson) ?? []
            : [];
        _start = time.GetUtcNow();
    }

    /// <summary>Every notice with its texts in the client's language.</summary>
    public IReadOnlyList<JsonObject> All(LearningMedia media, string? language) => _seeds.Select(seed => new JsonObject
    {
        ["Id"] = seed.Id,
        ["Title"] = seed.Title.Pick(language),
        ["Content"] = seed.Content.Pick(language),
        ["Type"] = seed.Type,
        ["StartDate"] = _start.AddDays(-seed.StartDaysAgo).ToString("O"),
        ["EndDate"] = _start.AddDays(seed.EndDaysAhead).ToString("O"),
        ["ImagesURL"] = seed.ImagesURL is null ? null : media.Url(seed.ImagesURL),
        ["ButtonLabel"] = seed.ButtonLabel?.Pick(language),
        ["CustomNotificationConfig"] = seed.CustomNotificationConfig?.DeepClone() ?? new JsonObject(),
    }).ToList();
}
