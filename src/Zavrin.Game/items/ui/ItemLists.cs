using Lazy = LazyScroller.LazyScroller;

namespace Zavrin;

/// <summary>What the shop's and the inventory's lists do alike: load from the top, clear, take in rewards.</summary>
public static class ItemLists
{
    /// <summary>Replaces the list's rows, scrolls it to the top and builds its cells from the first row.</summary>
    public static void FirstLoad<T>(Lazy list, IEnumerable<T> entries)
    {
        list.UpdateData(entries.Cast<object?>().ToList());
        list.TryResetScrollbar();
        if (list.scrollRect?.Content is { } content)
            content.AnchoredPosition = System.Numerics.Vector2.Zero;
        list.LoadAtBeginIndex(0);
    }

    /// <summary>Empties and hides a list; its cells stop following their entries and go back to the pool.</summary>
    public static void Clear(Lazy list)
    {
        foreach (var cell in list.Pooler.ExternalPool)
            cell.Unregister();
        list.Clear();
        list.GameObject.SetActive(false);
    }

    /// <summary>Empties and hides every list.</summary>
    public static void ClearAll(IEnumerable<Lazy> lists)
    {
        foreach (var list in lists)
            Clear(list);
    }

    /// <summary>A tapped cell's entry: told to whoever listens, then remembered as its tab's choice.</summary>
    public static void Select(LazyScroller.LazyItem? cell, OnSelectedCell? told, Action<InventoryItemVariable?> remember)
    {
        var entry = ItemCell.EntryOf(cell);
        told?.Invoke(entry);
        remember(entry);
    }

    /// <summary>Adds the item rewards of a reward list to a cache; gives how many there were.</summary>
    public static int AddRewards(CacheDataInventory cache, IEnumerable<RewardItemModel> rewards)
    {
        var handled = 0;
        foreach (var reward in rewards)
        {
            if (reward.RewardType != (int)RewardTypeEnum.ITEM)
                continue;
            cache.HandleRecevieGift(reward);
            handled++;
        }
        return handled;
    }
}
