using Zavrin.Common;

namespace Zavrin;

/// <summary>The user's owned items.</summary>
public class InventoryDataVariable : DataAsset
{
    /// <summary>The owned items, one observable holder each.</summary>
    public List<ValueAsset<InventoryItemModel>> InventoryData { get; } = new();

    public void ClearData() => InventoryData.Clear();

    /// <summary>Adds to the owned entry, or makes one from the catalogue's definition marked with a red dot; unknown items are ignored.</summary>
    public void AddItem(string itemId, long amount)
    {
        var owned = Find(itemId);
        if (owned is not null)
        {
            owned.Value.Amount += amount;
            return;
        }
        var definition = MasterManager.DataManager?.ItemDataSO.GetItem(itemId);
        if (definition is null)
            return;
        InventoryData.Add(new ValueAsset<InventoryItemModel>(InventoryItemModel.From(definition, amount, redDot: true)));
    }

    /// <summary>Takes from the owned entry when it exists and holds more than 0.</summary>
    public void RemoveItem(string itemId, long amount)
    {
        var owned = Find(itemId);
        if (owned is not null && owned.Value.Amount > 0)
            owned.Value.Amount -= amount;
    }

    private ValueAsset<InventoryItemModel>? Find(string itemId)
        => InventoryData.Find(holder => string.Equals(holder.Value?.ItemId, itemId, StringComparison.Ordinal));
}
