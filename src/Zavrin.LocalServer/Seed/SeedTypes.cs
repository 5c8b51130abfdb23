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

/// <summary>An item definition; <see cref="Id"/> is also the shop offer id that purchases name.</summary>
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
    string? ClothesSetId);

internal sealed record SeedCity(List<SeedNpc> Npcs, List<SeedLocation> Locations);
