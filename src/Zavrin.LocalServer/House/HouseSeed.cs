using System.Text.Json;

namespace Zavrin.LocalServer.House;

/// <summary>The house seed: the starting house, what a new player finds at home.</summary>
internal sealed record HouseSeed(HouseSeed.Shell House, List<HouseSeed.Piece> Placed, List<HouseSeed.Stock> Stored, string? Pet)
{
    public const string FileName = "house.json";

    /// <summary>A house: its id (also its model's content key) and its interior's half extents in half cells.</summary>
    public sealed record Shell(string Id, double Length, double Width, double Height);

    public sealed record Piece(string ItemId, double PositionX, double PositionY, double PositionZ, double Rotate);

    public sealed record Stock(string ItemId, long Amount);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static HouseSeed Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        return JsonSerializer.Deserialize<HouseSeed>(File.ReadAllBytes(path), Options)
            ?? throw new InvalidDataException($"Seed file '{path}' is empty.");
    }
}
