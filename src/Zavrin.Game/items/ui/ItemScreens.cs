using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>
/// The shop and the inventory as the popup service's screens: their templates, the loads of their item
/// lists before they open, and the ways in for other features and the gallery.
/// </summary>
public static class ItemScreens
{
    public const int SortingOrder = 40;

    public const string ShopTemplate = "ShopScreen";

    public const string InventoryTemplate = "InventoryScreen";

    /// <summary>The shop's item list and the inventory's, reloaded at each opening.</summary>
    public static CacheDataInventory ShopCache => ShopCacheSlot.Value;
    private static readonly RuntimeLocal<CacheDataInventory> ShopCacheSlot = new(() => new());

    public static CacheDataInventory InventoryCache => InventoryCacheSlot.Value;
    private static readonly RuntimeLocal<CacheDataInventory> InventoryCacheSlot = new(() => new());

    public static UIShop? Shop => EngineObject.FindFirstObjectByType<UIShop>();

    public static UIInventory? Inventory => EngineObject.FindFirstObjectByType<UIInventory>();

    /// <summary>The shop's generated theme; the city's music comes back when the shop closes.</summary>
    public const string ShopMusic = "sounds/bgm_shop";

    /// <summary>Registers the two screens' templates; <paramref name="placeOnShop"/> adds a feature's own part to each new shop.</summary>
    public static void Register(TemplateLibrary templates, Action<UIShop>? placeOnShop = null)
    {
        if (!templates.Contains(ShopTemplate))
            templates.Register(ShopTemplate, root =>
            {
                placeOnShop?.Invoke(root.AddComponent<UIShop>());
                var music = root.AddComponent<MainGameMusicStarter>();
                music.themeMusicKey = ShopMusic;
                music.backToCityMusic = true;
            });
        if (!templates.Contains(InventoryTemplate))
            templates.Register(InventoryTemplate, root => root.AddComponent<UIInventory>());
    }

    /// <summary>Clears the shop's list and loads it when empty.</summary>
    public static async Task LoadShop()
    {
        ShopCache.Clear();
        if (ShopCache.CheckEmptyData())
            await ShopCache.GetDataShop();
    }

    /// <summary>Clears the player's list and loads it whole, with each pet's health, state and needed medicine.</summary>
    public static async Task LoadInventory()
    {
        InventoryCache.Clear();
        await InventoryCache.GetDataInventory();
        var pets = await APIMasterCall.GetItemInforPet();
        foreach (var pet in pets ?? [])
        {
            if (InventoryCache.Get(pet.ItemId)?.Value is not { } cached)
                continue;
            cached.Health = MathF.Floor(pet.Health);
            cached.TypeHealth = pet.TypeHealth;
            cached.MedicineId = pet.MedicineId;
        }
    }

    /// <summary>Loads the shop's list (with internet only) and opens the shop on clothes.</summary>
    public static async Task OpenShop()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        await LoadShop();
        PopupManager.Instance.ShowShop();
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    /// <summary>Loads the player's items (with internet only) and opens the inventory on clothes.</summary>
    public static async Task OpenInventory()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        await LoadInventory();
        PopupManager.Instance.ShowInventory();
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    public static void HideShop() => PopupManager.Instance.HideShop();

    public static void HideInventory() => PopupManager.Instance.HideInventory();
}
