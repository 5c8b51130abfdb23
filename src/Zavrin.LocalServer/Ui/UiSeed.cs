/*
 * Reads the interface's seed from a JSON file in the given folder: Load parses it into a private
 * shape, then passes the two lists on to the public record.
 */
using System.Text.Json;

namespace Zavrin.LocalServer.Ui;

/// <summary>The interface's seed: the shop's new items and the inventory's red-dot menus.</summary>
internal sealed record UiSeed(
    List<string> NewShopItems,
    UiSeed.Menus RedDotMenus)
{
    public const string FileName = "ui-seed.json";

    public sealed record Menus(List<string> Categories, List<string> Types);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// This name hides System.IO.File inside the type, which is why Load has to spell that one out
    /// in full.
    /// </summary>
    private sealed record File(List<string> NewShopItems, Menus RedDotMenus);

    public static UiSeed Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var file = JsonSerializer.Deserialize<File>(System.IO.File.ReadAllBytes(path), Options)
            ?? throw new InvalidDataException($"{path} is empty.");
        return new UiSeed(file.NewShopItems, file.RedDotMenus);
    }
}
