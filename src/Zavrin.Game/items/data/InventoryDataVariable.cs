using Commons.Scripts.API;
using Zavrin.Common;

namespace Zavrin;

/// <summary>The typed change event of a list holder.</summary>
public sealed class InventoryDataEvent : TypedEvent<InventoryItemVariable>;

/// <summary>
/// A list of item holders. No operation raises a notification for the list as a whole: list changes are
/// seen by re-reading <see cref="InventoryData"/>, amount changes through the holders.
/// </summary>
public class InventoryDataVariable : BaseVariableCreateInstance<InventoryItemVariable, InventoryDataEvent>, IClearable
{
    public List<InventoryItemVariable> InventoryData { get; } = new();

    /// <summary>The house-building inventory, loaded when the list is empty.</summary>
    public async Task<List<InventoryItemVariable>> GetData()
    {
        if (InventoryData.Count > 0)
            return InventoryData;
        var reply = await ServicesManager.APIServices.PostAsync<List<InventoryItemModel>>(ZavrinEndPoint.INVENTORY, null);
        SetData(reply);
        return InventoryData;
    }

    public void SetData(List<InventoryItemModel>? records) => SetDataIntoInventoryData(MapperData(records));

    public void SetDataIntoInventoryData(IEnumerable<InventoryItemModel> records)
    {
        InventoryData.Clear();
        foreach (var record in records)
            InventoryData.Add(InventoryItemVariable.Create(record));
    }

    /// <summary>Appends holders for records whose item id is not listed yet (ordinal); listed ones are left as they are.</summary>
    public void AddIfNeed(IEnumerable<InventoryItemModel> records)
    {
        foreach (var record in records)
        {
            if (!InventoryData.Exists(holder => string.Equals(holder.Value?.ItemId, record.ItemId, StringComparison.Ordinal)))
                InventoryData.Add(InventoryItemVariable.Create(record));
        }
    }

    /// <summary>Adds to the owned holder (letter case ignored), or creates it from the catalogue with the red dot set.</summary>
    public void AddItem(string itemId, long amount)
    {
        var owned = FindIgnoringCase(itemId);
        if (owned is not null)
        {
            owned.AddAmount(amount);
            return;
        }
        var definition = MasterManager.DataManager?.ItemDataSO.GetItemByItemID(itemId);
        if (definition is null)
            return;
        var record = Copy(definition);
        record.Amount = amount;
        InventoryData.Add(InventoryItemVariable.Create(record));
        record.RedDot = true;
    }

    /// <summary>Takes from the holder of that id (letter case ignored) while it holds more than 0; a holder at 0 stays listed.</summary>
    public void RemoveItem(string itemId, long amount)
    {
        var owned = FindIgnoringCase(itemId);
        if (owned is not null && owned.Value.Amount > 0)
            owned.MinusAmount(amount);
    }

    /// <summary>The catalogue's definitions of the records' item ids, in catalogue order, deep-copied, with the first record's amount.</summary>
    public static List<InventoryItemModel> MapperData(List<InventoryItemModel>? records)
    {
        var result = new List<InventoryItemModel>();
        if (records is null || MasterManager.DataManager?.ItemDataSO is not { } catalogue)
            return result;
        var amounts = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var record in records)
        {
            if (record.ItemId is not null)
                amounts.TryAdd(record.ItemId, record.Amount);
        }
        foreach (var definition in catalogue.ListItemData)
        {
            if (definition.ItemId is null || !amounts.TryGetValue(definition.ItemId, out var amount))
                continue;
            var copy = Copy(definition);
            copy.Amount = amount;
            result.Add(copy);
        }
        return result;
    }

    public void ClearData() => InventoryData.Clear();

    public void Clear() => ClearData();

    /// <summary>The holders of these ids, in list order; an empty list first fetches their records.</summary>
    public async Task<List<InventoryItemVariable>> GetItem(List<string> itemIds)
    {
        if (InventoryData.Count == 0 && itemIds.Count > 0)
        {
            var reply = await APIMasterCall.GetInfoItems(itemIds);
            AddIfNeed(reply?.Items ?? []);
        }
        return InventoryData.Where(holder => holder.Value?.ItemId is { } id && itemIds.Contains(id, StringComparer.Ordinal)).ToList();
    }

    internal static InventoryItemModel Copy(ItemModel definition)
        => Utils.TryConvertByJson<InventoryItemModel>(definition) ?? new InventoryItemModel();

    private InventoryItemVariable? FindIgnoringCase(string itemId)
    {
        var wanted = itemId.ToLowerInvariant();
        return InventoryData.Find(holder => holder.Value?.ItemId?.ToLowerInvariant() == wanted);
    }
}
