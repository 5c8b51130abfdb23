namespace Zavrin;

/// <summary>An owned or listed item: a copy of its catalogue definition with the amount.</summary>
public class InventoryItemModel : ItemModel
{
    public long Amount;

    public bool IsOwner() => Amount > 0;
}
