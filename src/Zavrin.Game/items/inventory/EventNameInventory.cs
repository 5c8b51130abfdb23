using Zavrin.Common;

namespace Zavrin;

/// <summary>The bag's topics that carry one of its holders.</summary>
public static class EventNameInventory
{
    /// <summary>A holder's amount changed; the list drops it once none is left.</summary>
    public static readonly Topic<InventoryItemVariable> ReloadScrollerInventory = new("ReloadScrollerInventory");
}
