using Zavrin.Common;

namespace LazyScroller;

/// <summary>The lazy list sample's rows; new rows are numbered on from the last one.</summary>
public class CollectionItemsSO : DataAsset
{
    public List<ItemSO> Items { get; } = new();

    public void Clear() => Items.Clear();

    public void Add(int size)
    {
        for (var i = 0; i < size; i++)
            Items.Add(ItemSO.Create(Items.Count));
    }
}
