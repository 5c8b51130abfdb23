using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>
/// Works out each achievement kind of a user from what the world knows of the user: the level; the clothes, pet
/// items and furniture in the inventory; the friends, the gold earned and the lessons passed. The seed's points of
/// a seed user stand in for what the world does not store of it.
/// </summary>
internal sealed class AchievementService(SeedData seed, RedDotStore redDots, ProfileSeed profiles)
{
    private const int Clothes = 0;
    private const int HouseWare = 5;
    private static readonly int[] PetCategories = [6, 11, 12];

    private readonly Dictionary<string, int> _categoryOfItem = seed.Items
        .GroupBy(item => item.ItemId, StringComparer.Ordinal)
        .ToDictionary(group => group.Key, group => group.First().CategoryType, StringComparer.Ordinal);

    public List<Achievement> Catalogue(string? language) => seed.Achievements
        .SelectMany(kind => kind.Levels.Select((level, index) =>
            new Achievement(level.Id, kind.Type, level.Name.Pick(language), index + 1)))
        .ToList();

    /// <summary>The user's achievements; red dots mark levels reached that <paramref name="viewerId"/> has not looked at, on their own profile only.</summary>
    public List<AchievementDto> For(SqliteTransaction tx, string userId, int userLevel, string viewerId, string? language)
    {
        var owned = OwnedByCategory(tx, userId);
        var seen = userId == viewerId ? redDots.Seen(tx, userId, RedDotFeature.Achievement) : null;
        return seed.Achievements.Select(kind =>
        {
            var points = profiles.Points(userId, kind.Type) ?? kind.Type switch
            {
                AchievementType.LEVEL => userLevel,
                AchievementType.NUMBER_CLOTHES_ITEM_OWNER => owned.GetValueOrDefault(Clothes),
                AchievementType.NUMBER_OF_FURNITURE_ITEM_OWNER => owned.GetValueOrDefault(HouseWare),
                AchievementType.NUMBER_PET_ITEM_OWNER => PetCategories.Sum(owned.GetValueOrDefault),
                _ => AchievementProgress.Points(tx, userId, kind.Type) ?? 0,
            };
            var reached = kind.Levels.Count(level => points >= level.MileStone);
            var current = reached > 0 ? kind.Levels[reached - 1] : null;
            var next = kind.Levels[Math.Min(reached, kind.Levels.Count - 1)];
            var shown = current ?? next;
            return new AchievementDto
            {
                AchievementId = shown.Id,
                LastAchievementId = current?.Id,
                Name = shown.Name.Pick(language),
                NextAchievementName = next.Name.Pick(language),
                Description = kind.Description.Pick(language),
                Type = kind.Type,
                Level = reached,
                NextLevel = Math.Min(reached + 1, kind.Levels.Count),
                MileStone = current?.MileStone ?? 0,
                NextMileStone = next.MileStone,
                CurrentPoint = points,
                RedDot = current is not null && seen is not null && !seen.Contains(current.Id),
            };
        }).ToList();
    }

    /// <summary>Items owned per item category, counting every piece.</summary>
    private Dictionary<int, int> OwnedByCategory(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT item_id, amount FROM inventory WHERE user_id = $user", ("$user", userId));
        using var reader = command.ExecuteReader();
        var owned = new Dictionary<int, int>();
        while (reader.Read())
        {
            if (_categoryOfItem.TryGetValue(reader.GetString(0), out var category))
            {
                owned[category] = owned.GetValueOrDefault(category) + reader.GetInt32(1);
            }
        }
        return owned;
    }
}
