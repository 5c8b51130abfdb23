using System.Text.Json;
using System.Text.Json.Serialization;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Accounts;

/// <summary>What the seed file "profiles.json" tells of a seed user beyond the world's own records: achievement points by kind.</summary>
internal sealed record SeedProfile(string UserId, Dictionary<AchievementType, double> Points);

/// <summary>The seed users' profile extras, by user id.</summary>
internal sealed class ProfileSeed
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly Dictionary<string, SeedProfile> _profiles;

    public ProfileSeed(IEnumerable<SeedProfile> profiles) =>
        _profiles = profiles.ToDictionary(profile => profile.UserId, StringComparer.Ordinal);

    public static ProfileSeed Load(string seedFolder)
    {
        var path = Path.Combine(seedFolder, "profiles.json");
        return new ProfileSeed(File.Exists(path)
            ? JsonSerializer.Deserialize<List<SeedProfile>>(File.ReadAllText(path), Options) ?? []
            : []);
    }

    /// <summary>The seeded points of one kind, or none when the seed says nothing of it.</summary>
    public double? Points(string userId, AchievementType type) =>
        _profiles.TryGetValue(userId, out var profile) && profile.Points.TryGetValue(type, out var points) ? points : null;
}
