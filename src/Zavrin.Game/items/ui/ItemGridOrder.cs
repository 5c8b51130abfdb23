namespace Zavrin;

/// <summary>The order of an item grid: real items first (not owned before owned when asked, then by price and name), placeholders last, at least 12 entries.</summary>
public static class ItemGridOrder
{
    public const int MinimumEntries = 12;

    public static List<InventoryItemVariable?> Sort(IEnumerable<InventoryItemVariable> items, bool byOwnership, Func<InventoryItemVariable, bool> owned)
    {
        var real = items.Where(h => h.HasItem).ToList();
        IOrderedEnumerable<InventoryItemVariable> ordered = byOwnership
            ? real.OrderBy(h => owned(h) ? 1 : 0).ThenBy(h => h.Value.Gold)
            : real.OrderBy(h => h.Value.Gold);
        var result = ordered.ThenBy(h => h.Value.Name, StringComparer.CurrentCulture).Cast<InventoryItemVariable?>().ToList();
        while (result.Count < MinimumEntries)
            result.Add(null);
        return result;
    }
}
