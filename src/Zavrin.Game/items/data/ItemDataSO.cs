using System.Text.Json;
using Zavrin.Common;

namespace Zavrin;

/// <summary>The item catalogue of one language, in the order definitions were added; the first definition of an item id wins.</summary>
public class ItemDataSO : DataAsset
{
    public List<ItemModel> ListItemData = new();

    // A definition looked up by item id from the developer tools (FindItem).
    public string idSearch = string.Empty;
    public ItemModel? itemSearch;

    /// <summary>The first definition with that item id (ordinal), or null with an error line.</summary>
    public ItemModel? GetItemByItemID(string? id)
    {
        var found = id is null ? null : ListItemData.Find(item => string.Equals(item.ItemId, id, StringComparison.Ordinal));
        if (found is null)
        {
            Debugger.Log("Item Info NULL Id: " + id, LogLevel.ERROR);
            return null;
        }
        Debugger.Log(JsonSerializer.Serialize(found, GameJson.LogOptions), LogLevel.NORMAL);
        return found;
    }

    /// <summary>Appends the definitions of a JSON array, skipping item ids already present; text that is no item array changes nothing.</summary>
    public void AddRangeDataFromTextAsset(string? textAsset)
    {
        if (textAsset is null)
            return;
        List<ItemModel>? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<List<ItemModel>>(textAsset, GameJson.Options);
        }
        catch (JsonException)
        {
            return;
        }
        if (parsed is null)
            return;
        var known = ListItemData.Select(item => item.ItemId).ToHashSet(StringComparer.Ordinal);
        foreach (var item in parsed)
        {
            if (item.ItemId is null || known.Add(item.ItemId))
                ListItemData.Add(item);
        }
    }

    public void SetData(List<ItemModel>? list) => ListItemData = list ?? new List<ItemModel>();

    public void ResetData() => ListItemData.Clear();

    /// <summary>Development aid: logs the definition whose record id (not item id) matches.</summary>
    public void FindItemById(string id)
        => Debugger.LogInventory(JsonSerializer.Serialize(ListItemData.Find(item => item.Id == id), GameJson.LogOptions));

    /// <summary>Developer tools: the definition of <see cref="idSearch"/> into <see cref="itemSearch"/>.</summary>
    public void FindItem()
    {
        if (!string.IsNullOrEmpty(idSearch))
            itemSearch = ListItemData.Find(item => string.Equals(item.ItemId, idSearch, StringComparison.Ordinal));
    }

    /// <summary>
    /// Development loader: the catalogue becomes the item array of a JSON file. A file that cannot be read or
    /// parsed is logged and leaves the catalogue as it was, so a typo never empties it.
    /// </summary>
    public void LoadDataFromJsonInDesk(string path)
    {
        List<ItemModel>? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<List<ItemModel>>(File.ReadAllText(path), GameJson.Options);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("LoadDataFromJsonInDesk " + path + ": " + e.Message, LogLevel.ERROR);
            return;
        }
        ListItemData.Clear();
        ListItemData.AddRange(parsed ?? []);
        Debugger.Log("complete", LogLevel.NORMAL);
    }
}
