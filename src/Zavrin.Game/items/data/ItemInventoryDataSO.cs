using Zavrin.Common;

namespace Zavrin;

/// <summary>Item records fetched from the server by id; it only grows during a run.</summary>
public class ItemInventoryDataSO : DataAsset
{
    public List<InventoryItemModel> Data = new();

    /// <summary>The records of these ids in fetch order, after asking the server for the ids not held yet.</summary>
    public async Task<List<InventoryItemModel>> GetItems(List<string> ids)
    {
        var missing = ids.Where(id => !Data.Exists(record => string.Equals(record.ItemId, id, StringComparison.Ordinal))).ToList();
        if (missing.Count > 0)
        {
            var reply = await APIMasterCall.GetInfoItems(missing);
            if (reply?.Items is { } items)
                Data.AddRange(items);
        }
        return Data.Where(record => record.ItemId is { } id && ids.Contains(id, StringComparer.Ordinal)).ToList();
    }

    public async Task<InventoryItemModel?> GetItem(string itemId)
    {
        var found = await GetItems([itemId]);
        return found.Count > 0 ? found[0] : null;
    }

    public void Clear() => Data.Clear();
}
