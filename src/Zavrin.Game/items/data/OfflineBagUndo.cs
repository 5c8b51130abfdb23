using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// Gives back to the bag, or takes back from it, what a dropped offline house call had changed. A bag not loaded
/// yet (empty) is left alone: its load brings the server's counts.
/// </summary>
public static class OfflineBagUndo
{
    /// <summary>The bag lives as long as the runtime, so it hears the news from the runtime's start.</summary>
    public static void Follow(NetNews news) => news.BagChangeUndone += Undo;

    private static void Undo(string itemId, int count)
    {
        var inventory = MasterManager.DataManager?.InventoryDataSo;
        if (inventory is null || inventory.InventoryData.Count == 0)
            return;
        if (count > 0)
            inventory.AddItem(itemId, count);
        else
            inventory.RemoveItem(itemId, -count);
    }
}
