using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// Opens and closes the shop and the inventory: each is one screen object, made anew on every opening
/// after its item list was loaded, and destroyed when it closes.
/// </summary>
public static class ItemScreens
{
    public const int SortingOrder = 40;

    /// <summary>The shop's item list and the inventory's, reloaded at each opening.</summary>
    public static CacheDataInventory ShopCache { get; } = new();

    public static CacheDataInventory InventoryCache { get; } = new();

    private static UIShop? _shop;
    private static UIInventory? _inventory;

    public static UIShop? Shop => _shop.IsAlive() ? _shop : null;

    public static UIInventory? Inventory => _inventory.IsAlive() ? _inventory : null;

    /// <summary>Loads the shop's list (with internet only) and opens the shop on clothes.</summary>
    public static async Task OpenShop()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        ShopCache.Clear();
        if (ShopCache.CheckEmptyData())
            await ShopCache.GetDataShop();
        ShowShop();
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    public static void ShowShop()
    {
        HideShop();
        _shop = new GameObject("Shop").AddComponent<UIShop>();
    }

    public static void HideShop()
    {
        if (_shop.IsAlive())
            EngineObject.Destroy(_shop!.GameObject);
        _shop = null;
    }

    /// <summary>Loads the player's items (with internet only) and opens the inventory on clothes.</summary>
    public static async Task OpenInventory()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        InventoryCache.Clear();
        await InventoryCache.GetDataInventory();
        ShowInventory();
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    public static void ShowInventory()
    {
        HideInventory();
        _inventory = new GameObject("Inventory").AddComponent<UIInventory>();
    }

    public static void HideInventory()
    {
        if (_inventory.IsAlive())
            EngineObject.Destroy(_inventory!.GameObject);
        _inventory = null;
    }
}
