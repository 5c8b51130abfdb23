using Commons.Scripts.DataModels;

namespace Zavrin;

/// <summary>A page of items.</summary>
public class GetInventoryModel
{
    public List<InventoryItemModel>? Items;
    public PagedModel? Paged;
}
