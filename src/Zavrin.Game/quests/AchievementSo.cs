using Zavrin.Common;

namespace Zavrin;

/// <summary>The achievement catalogue by id, fetched whole the first time an id it lacks is asked for.</summary>
public class AchievementSo : DataAsset, IClearable
{
    public Dictionary<string, Achievement> achievements = new();

    /// <summary>The achievement of the id; the catalogue is fetched again when it lacks the id, and a failed fetch gives none.</summary>
    public async Task<Achievement?> GetAchievementById(string? id)
    {
        if (id is null)
            return null;
        if (achievements.TryGetValue(id, out var known))
            return known;
        var failed = false;
        var list = await APIMasterCall.GetAchievementList(_ => failed = true);
        achievements.Clear();
        if (failed || list is null)
            return null;
        foreach (var achievement in list)
        {
            if (achievement.Id is { } key)
                achievements[key] = achievement;
        }
        return achievements.GetValueOrDefault(id);
    }

    public void Clear() => achievements.Clear();
}
