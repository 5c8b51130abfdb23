using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Storage;

namespace Zavrin;

/// <summary>Development aids: an object kept as JSON in a file named after its type, and a placeholder item.</summary>
public static partial class ShopCommonFuntion
{
    private static readonly RuntimeLocal<InventoryItemVariable?> NullItemDataSlot = new();

    /// <summary>A placeholder holder with a large amount and "Z" texts, made on first use.</summary>
    public static InventoryItemVariable NullItemData => NullItemDataSlot.Value ??= InventoryItemVariable.Create(new InventoryItemModel
    {
        ItemId = "Z",
        Name = "Z",
        Description = "Z",
        Amount = 10000,
    });

    /// <summary>The development file of a type, in the data folder's "dev" folder.</summary>
    public static string GetFileName<T>() => Path.Combine(DataFolder.Path, "dev", typeof(T).Name + ".json");

    public static void SaveToFile<T>(T data)
    {
        var file = GetFileName<T>();
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, JsonSerializer.Serialize(data, GameJson.Options));
    }

    /// <summary>The object last saved for the type; the default when there is none.</summary>
    public static T? LoadFromFile<T>()
    {
        var file = GetFileName<T>();
        return File.Exists(file) ? JsonSerializer.Deserialize<T>(File.ReadAllText(file), GameJson.Options) : default;
    }
}
