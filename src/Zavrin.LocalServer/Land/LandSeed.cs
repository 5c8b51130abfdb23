/*
 * Loads the land data from one JSON file into immutable records. Load joins the given folder with
 * FileName, reads the whole file and lets the serializer fill the nested records through their
 * constructors, so a record parameter and its JSON property must keep matching names.
 */
using System.Text.Json;

namespace Zavrin.LocalServer.Land;

/// <summary>The land seed: plots, obstacles with their tools and gifts, a player's first objects and the material pick-up turns.</summary>
internal sealed record LandSeed(List<LandSeed.Plot> Plots, List<LandSeed.Obstacle> Obstacles, List<LandSeed.Tool> Tools,
    List<LandSeed.StartObject> Start, List<LandSeed.Stock> StartTools, List<LandSeed.Material> Materials)
{
    public const string FileName = "land.json";

    public sealed record Plot(string LandId, string MarketPlaceId, long Gold, bool OwnedAtStart);

    public sealed record Reward(int RewardType, string ItemId, long Amount);

    public sealed record Obstacle(string ItemId, string Name, int CleaningToolType, List<Reward> Rewards);

    public sealed record Tool(string ItemId, string Name, int CleaningToolType, int Require, float DefaultTime);

    public sealed record StartObject(string ItemId, string LandId, int X, int Z, int Status, string? ToolId, long SecondsAgo);

    public sealed record Stock(string ItemId, long Amount);

    /// <summary>One material's pick-up turns, as the house reply's item configuration carries them.</summary>
    public sealed record Material(string Id, long RepeatResponseTime, int Quanity, int RewardMinValue, int RewardMaxValue, long LifeTimeItem);

    /// <summary>
    /// Names match whatever their case, so "landId" fills LandId, and comments in the JSON are
    /// skipped instead of raising an error.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static LandSeed Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // Only a file holding the JSON literal null gets as far as this exception; a zero-length
        // or malformed one throws JsonException inside Deserialize.
        return JsonSerializer.Deserialize<LandSeed>(File.ReadAllBytes(path), Options)
            ?? throw new InvalidDataException($"Seed file '{path}' is empty.");
    }
}
