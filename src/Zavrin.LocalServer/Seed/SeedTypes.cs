using System.Text.Json.Nodes;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Seed;

/// <summary>A text in both languages of the game; the reply carries the one the client asked for.</summary>
internal sealed record LocalizedText(string Vi, string En)
{
    /// <summary>Vietnamese for "vi…" language headers, English otherwise.</summary>
    public string Pick(string? language) =>
        language is not null && language.StartsWith("vi", StringComparison.OrdinalIgnoreCase) ? Vi : En;
}

internal sealed record SeedMap(
    string Id,
    LocalizedText Name,
    LocalizedText Description,
    bool Enabled,
    string UniqueName,
    string ThumbnailUrl,
    int Order,
    List<string> Channels);

internal sealed record SeedPlacement(
    string Id,
    string MapId,
    float PositionX,
    float PositionY,
    float PositionZ,
    float RotateR,
    float ScaleX = 1,
    float ScaleY = 1,
    float ScaleZ = 1);

internal sealed record SeedNpc(
    string Id,
    LocalizedText Name,
    string UniqueName,
    LocalizedText Description,
    LocalizedText Message,
    List<string> Talks,
    int VoiceType,
    List<SeedPlacement> Placements);

internal sealed record SeedLocation(
    string Id,
    LocalizedText Name,
    string UniqueName,
    LocalizedText Description,
    LocalizedText Message,
    List<SeedPlacement> Placements);

/// <summary>
/// An item definition; <see cref="Id"/> is also the shop offer id that purchases name. Boxes carry their
/// possible drops and their kind (<see cref="SubType"/>).
/// </summary>
internal sealed record SeedItem(
    string Id,
    string ItemId,
    LocalizedText Name,
    LocalizedText Description,
    int Gold,
    int CategoryType,
    int ItemType,
    int Index,
    int ItemTier,
    bool IsInitCharacterItem,
    string? ClothesSetId,
    List<SeedDrop>? Drops = null,
    int SubType = 0,
    SeedItemConfig? ItemConfig = null)
{
    /// <summary>Clothes, combos, pets and vehicles are owned once; other items pile up.</summary>
    public bool IsBuyOnce => CategoryType == 0 || ItemType == 23 || (CategoryType == 6 && ItemType == 20) || CategoryType == 13;
}

/// <summary>One possible drop of a box: its kind (0 gold, 1 experience, 2 item, 3 avatar frame), what and how much, and the chance RateX/RateY.</summary>
internal sealed record SeedDrop(int Id, int Type, string? ItemId, int MinAmount, int MaxAmount, int RateX, int RateY);

internal sealed record SeedCity(List<SeedNpc> Npcs, List<SeedLocation> Locations);

/// <summary>A walking bot of the city population, dressed and named like a user.</summary>
internal sealed record SeedBot(string Id, string DisplayName, int Level, List<string> Equipments, string MapId)
{
    public UserModel ToUserModel() => new()
    {
        Id = Id,
        UserId = Id,
        DisplayName = DisplayName,
        Level = Level,
        Equipments = [.. Equipments],
        MapId = MapId,
        Status = (int)UserStatus.ON_MAP,
        UserRole = BotRole,
    };

    /// <summary>The user role of bots.</summary>
    public const int BotRole = 3;
}

/// <summary>One achievement kind and its levels, lowest first; a level is reached at its milestone.</summary>
internal sealed record SeedAchievementKind(AchievementType Type, LocalizedText Description, List<SeedAchievementLevel> Levels);

internal sealed record SeedAchievementLevel(string Id, LocalizedText Name, double MileStone);

/// <summary>An avatar frame; a level frame is owned from <see cref="Level"/> on, any frame once won from a box.</summary>
internal sealed record SeedAvatarFrame(
    string Id,
    string UniqueName,
    LocalizedText Name,
    LocalizedText Description,
    AvatarFrameType AvatarFrameType,
    int? Level);

/// <summary>A history entry of a seed user, dated <see cref="MinutesAgo"/> before the world starts.</summary>
internal sealed record SeedHistory(string UserId, string Action, List<JsonNode>? MetaData, int MinutesAgo);

/// <summary>A furniture piece's footprint in half cells from its pivot, and how it hangs (floor 0, standing 1, wall 2, ceiling 3).</summary>
internal sealed record SeedItemConfig(double Length, double Width, double Height, int PositionSetFurniture);
