namespace Zavrin;

/// <summary>The body of a gathering: the items gathered.</summary>
public class GatherPostModel
{
    public List<ItemData> listItems = new();

    public class ItemData
    {
        public string? ItemId;
        public int Amount;
    }
}
