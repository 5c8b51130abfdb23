/*
 * Reads the starter garments from a JSON resource inside the assembly at the first use of All and
 * shares that one list afterwards; each garment works out its name and colour anew whenever they
 * are asked for.
 */
using System.Text.Json;

namespace Zavrin.Login.Creation;

/// <summary>A starter garment a new character may choose, with the colour the simple preview dresses it in.</summary>
public sealed record StarterItem(string ItemId, ItemTypeEnum ItemType, int Index, int ItemTier, long Gold, string Vi, string En, string Color)
{
    public string Name => Engine.Localization.Localizer.Current.CurrentCode.StartsWith("en", StringComparison.Ordinal) ? En : Vi;

    public Engine.Core.Color Colour
    {
        get
        {
            var value = int.Parse(Color.TrimStart('#'), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
            // Each shift and mask takes one byte of the RRGGBB value: "#FF8000" gives 255, 128 and
            // 0, so about 1, 0.5 and 0.
            return new Engine.Core.Color((value >> 16 & 0xff) / 255f, (value >> 8 & 0xff) / 255f, (value & 0xff) / 255f);
        }
    }
}

/// <summary>The starter garments shipped with the game.</summary>
public static class StarterClothes
{
    /// <summary>
    /// Lazy runs Load once, also with several threads, and keeps a failure too: later reads throw
    /// the same exception.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StarterItem>> Items = new(Load);

    public static IReadOnlyList<StarterItem> All => Items.Value;

    private static IReadOnlyList<StarterItem> Load()
    {
        using var stream = typeof(StarterClothes).Assembly.GetManifestResourceStream("Zavrin.StarterClothes.json")
            ?? throw new InvalidOperationException("The starter clothes are missing from the game.");
        return JsonSerializer.Deserialize<List<StarterItem>>(stream, new JsonSerializerOptions { PropertyNameCaseInsensitive = true }) ?? [];
    }
}
