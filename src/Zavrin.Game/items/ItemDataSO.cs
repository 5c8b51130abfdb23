using Zavrin.Common;

namespace Zavrin;

/// <summary>The item catalogue in one language.</summary>
public class ItemDataSO : DataAsset
{
    public List<ItemModel> items = new();

    public ItemModel? GetItem(string itemId) => items.Find(item => string.Equals(item.Id, itemId, StringComparison.Ordinal));
}
