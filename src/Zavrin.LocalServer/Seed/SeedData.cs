/*
 * Reads the seed folder's JSON into one object, then answers lookups and builds client models from
 * it. Load is the way in: it reads the files, checks that placements and bots name known maps, and
 * only then calls the private constructor, so a failed check leaves no half-built instance. The
 * model methods pick the language at each call and build new objects, leaving the seed as loaded.
 * NPCs and locations share one helper for their map placements.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Seed;

/// <summary>The world's fixed data, read from the readable JSON files of the seed folder.</summary>
internal sealed class SeedData
{
    /// <summary>
    /// Property names match in any letter case and the files may hold comments. Enum values must be
    /// written as names; a bare number fails the load.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private SeedData(JsonObject config, JsonNode featureStatus, List<SeedMap> maps, SeedCity city, List<SeedItem> items,
        JsonArray bots, List<SeedBot> botUsers, List<SeedAchievementKind> achievements, List<SeedAvatarFrame> avatarFrames,
        List<SeedHistory> histories)
    {
        BotUsers = botUsers;
        Achievements = achievements;
        AvatarFrames = avatarFrames;
        Histories = histories;
        Config = config;
        FeatureStatus = featureStatus;
        Maps = maps;
        City = city;
        Items = items;
        Bots = bots;
        // Keyed by the item's Id, not its ItemId. ToDictionary throws on a repeated Id, so two
        // items sharing one stop the load here.
        ItemsByOffer = items.ToDictionary(item => item.Id, StringComparer.Ordinal);
    }

    /// <summary>The game configuration members the server passes through as they are.</summary>
    public JsonObject Config { get; }
    public JsonNode FeatureStatus { get; }
    public IReadOnlyList<SeedMap> Maps { get; }
    public SeedCity City { get; }
    public IReadOnlyList<SeedItem> Items { get; }
    /// <summary>
    /// The raw JSON of the same file that BotUsers holds in typed form. A JSON node can have only
    /// one parent, so add a deep clone to another tree, not this node; the same goes for Config and
    /// FeatureStatus.
    /// </summary>
    public JsonArray Bots { get; }
    public IReadOnlyList<SeedBot> BotUsers { get; }
    public IReadOnlyList<SeedAchievementKind> Achievements { get; }
    public IReadOnlyList<SeedAvatarFrame> AvatarFrames { get; }
    public IReadOnlyList<SeedHistory> Histories { get; }
    public IReadOnlyDictionary<string, SeedItem> ItemsByOffer { get; }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Seed");

    /// <summary>
    /// Throws when a file is missing, is malformed or names an unknown map, so a mistake in the
    /// seed shows at loading and not at a later lookup.
    /// </summary>
    public static SeedData Load(string folder)
    {
        var config = Read<JsonObject>(folder, "config.json");
        var featureStatus = Read<JsonNode>(folder, "feature-status.json");
        var maps = Read<List<SeedMap>>(folder, "maps.json");
        var city = Read<SeedCity>(folder, "city.json");
        var items = Read<List<SeedItem>>(folder, "items.json");
        var bots = Read<JsonArray>(folder, "bots.json");
        // Read a second time from the same file, so an edit to it must suit both the raw array and
        // the typed list.
        var botUsers = Read<List<SeedBot>>(folder, "bots.json");
        var achievements = Read<List<SeedAchievementKind>>(folder, "achievements.json");
        var avatarFrames = Read<List<SeedAvatarFrame>>(folder, "avatar-frames.json");
        var histories = Read<List<SeedHistory>>(folder, "histories.json");

        // Ordinal comparison makes case count: a placement on "Town" does not match a map "town".
        var mapIds = maps.Select(map => map.Id).ToHashSet(StringComparer.Ordinal);
        // NPC placements are searched before location placements, and the search stops at the
        // first stray one, so the error names one mistake at a time.
        var stray = city.Npcs.SelectMany(npc => npc.Placements)
            .Concat(city.Locations.SelectMany(location => location.Placements))
            .FirstOrDefault(placement => !mapIds.Contains(placement.MapId));
        if (stray is not null)
        {
            throw new InvalidDataException($"Seed placement '{stray.Id}' names unknown map '{stray.MapId}'.");
        }
        if (botUsers.FirstOrDefault(bot => !mapIds.Contains(bot.MapId)) is { } lost)
        {
            throw new InvalidDataException($"Seed bot '{lost.Id}' names unknown map '{lost.MapId}'.");
        }
        return new SeedData(config, featureStatus, maps, city, items, bots, botUsers, achievements, avatarFrames, histories);
    }

    /// <summary>
    /// Scans the list and gives null for an unknown id; the match is case-sensitive.
    /// </summary>
    public SeedBot? FindBot(string id) => BotUsers.FirstOrDefault(bot => bot.Id == id);

    public bool IsMap(string? mapId) => Maps.Any(map => map.Id == mapId);

    /// <summary>
    /// The dictionary and its lists are new at each call, so a caller may change them without
    /// altering the seed.
    /// </summary>
    public Dictionary<string, List<string>> Channels() =>
        Maps.ToDictionary(map => map.Id, map => map.Channels.ToList(), StringComparer.Ordinal);

    public List<MapModel> MapModels(string? language) =>
        Maps.Select(map => new MapModel(map.Id, map.Name.Pick(language), map.Description.Pick(language),
            map.Enabled, map.UniqueName, map.ThumbnailUrl, map.Order)).ToList();

    /// <summary>
    /// Each text is picked once per NPC and handed to its placements too, so the NPC and its places
    /// on the maps show the same language.
    /// </summary>
    public List<NpcModel> NpcModels(string? language) => City.Npcs.Select(npc =>
    {
        var name = npc.Name.Pick(language);
        var description = npc.Description.Pick(language);
        var message = npc.Message.Pick(language);
        var placements = npc.Placements
            .Select(p => Placement(p, npc.Id, name, npc.UniqueName, description, message)).ToList();
        return new NpcModel(npc.Id, name, npc.UniqueName, description, message, npc.Talks, placements, npc.VoiceType);
    }).ToList();

    /// <summary>
    /// Follows the same steps as NpcModels; a change to how placements get their texts belongs in
    /// both.
    /// </summary>
    public List<LocationModel> LocationModels(string? language) => City.Locations.Select(location =>
    {
        var name = location.Name.Pick(language);
        var description = location.Description.Pick(language);
        var message = location.Message.Pick(language);
        var placements = location.Placements
            .Select(p => Placement(p, location.Id, name, location.UniqueName, description, message)).ToList();
        return new LocationModel(location.Id, name, location.UniqueName, description, message, placements);
    }).ToList();

    /// <summary>
    /// Builds new nodes at each call, so the caller can put the array into its own response without
    /// meeting the one-parent rule.
    /// </summary>
    public JsonArray ItemModels(string? language) => new(Items.Select(item => (JsonNode)ItemModel(item, language)).ToArray());

    /// <summary>An item's definition as the client's item model reads it, in the language asked for.</summary>
    public static JsonObject ItemModel(SeedItem item, string? language) => new()
    {
        ["Id"] = item.Id,
        ["ItemId"] = item.ItemId,
        ["Name"] = item.Name.Pick(language),
        ["Description"] = item.Description.Pick(language),
        ["Gold"] = item.Gold,
        ["CategoryType"] = item.CategoryType,
        ["ItemType"] = item.ItemType,
        ["Index"] = item.Index,
        ["ItemTier"] = item.ItemTier,
        ["IsInitCharacterItem"] = item.IsInitCharacterItem,
        ["ClothesSetId"] = item.ClothesSetId,
        ["itemConfig"] = item.ItemConfig is null ? null : JsonSerializer.SerializeToNode(item.ItemConfig),
    };

    /// <summary>
    /// Joins two sources: id, map, position, rotation and scale come from the placement, while the
    /// texts and the second id come from the NPC or location that owns it.
    /// </summary>
    private static NpcMapModel Placement(SeedPlacement p, string ownerId, string name, string uniqueName, string description, string message) =>
        new(p.Id, ownerId, p.MapId, p.PositionX, p.PositionY, p.PositionZ, p.RotateR, p.ScaleX, p.ScaleY, p.ScaleZ,
            name, uniqueName, description, message);

    /// <summary>
    /// The deserializer gives null only for a file whose whole content is the JSON word null, and
    /// that becomes the exception below. A file of zero length fails earlier, with the
    /// deserializer's own JsonException.
    /// </summary>
    private static T Read<T>(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        using var stream = File.OpenRead(path);
        return JsonSerializer.Deserialize<T>(stream, Options)
            ?? throw new InvalidDataException($"Seed file '{path}' is empty.");
    }
}
