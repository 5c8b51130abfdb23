using System.Text.Json;

namespace Zavrin.LocalServer.Ui;

/// <summary>The interface's seed: houses, materials, pet items, the check-in calendar and the shop's new items.</summary>
internal sealed record UiSeed(
    List<UiSeed.House> Houses,
    UiSeed.Materials Material,
    List<UiSeed.PetItem> PetItems,
    UiSeed.CheckInPlan CheckIn,
    List<string> NewShopItems,
    UiSeed.Menus RedDotMenus)
{
    public const string FileName = "ui-seed.json";

    public sealed record House(string HouseId, string Name, string Description, long Gold, long Wood, long Stone, long Steel, bool OwnedByDefault);

    public sealed record Materials(long Wood, long Stone, long Steel, string WoodId, string StoneId, string SteelId);

    public sealed record PetItem(string ItemId, string Name, long Amount, float Health, int TypeHealth, string? MedicineId);

    public sealed record CheckInDay(string Type, long Amount, string? ItemId);

    public sealed record Milestone(int Target, string ItemId, int Amount);

    public sealed record CheckInPlan(List<CheckInDay> Days, List<Milestone> Milestones);

    public sealed record Menus(List<string> Categories, List<string> Types);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private sealed record File(List<House> Houses, Materials Materials, List<PetItem> PetItems, CheckInPlan CheckIn,
        List<string> NewShopItems, Menus RedDotMenus);

    /// <summary>Reads the seed beside the assembly (under Ui/).</summary>
    public static UiSeed Load(string? folder = null)
    {
        var path = Path.Combine(folder ?? Path.Combine(AppContext.BaseDirectory, "Ui"), FileName);
        var file = JsonSerializer.Deserialize<File>(System.IO.File.ReadAllBytes(path), Options)
            ?? throw new InvalidDataException($"{path} is empty.");
        return new UiSeed(file.Houses, file.Materials, file.PetItems, file.CheckIn, file.NewShopItems, file.RedDotMenus);
    }
}
