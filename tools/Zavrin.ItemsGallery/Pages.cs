/*
 * Drives the client's own screens into named states that are ready for a screenshot. Program calls
 * LogIn first and then runs the entry of All that was named on the command line. Shop and
 * inventory pages share helpers that open the screen, press a category and tap one cell; each page
 * then adds the step that sets it apart. The screens and the player's data live in ItemScreens and
 * MasterManager rather than here, so a helper must open a screen before anything reads it. Waiting
 * is counted in yields, through Frames(int) and Tap.
 */
using System.Numerics;
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.ItemsGallery;

/// <summary>The gallery's pages: each brings one screen of items to the state a screenshot shows.</summary>
internal static class Pages
{
    /// <summary>
    /// The keys are the page names accepted on the command line, and Program also prints them in
    /// its usage text, so a page added here needs no other registration.
    /// </summary>
    public static readonly Dictionary<string, Func<Task>> All = new()
    {
        ["shop"] = Shop,
        ["shop-house-ware"] = ShopHouseWare,
        ["shop-vehicle"] = ShopVehicle,
        ["shop-combo-short"] = ShopComboShortOfGold,
        ["cart"] = Cart,
        ["sets"] = Sets,
        ["congratulation"] = Congratulation,
        ["inventory-box"] = InventoryBox,
        ["frames"] = Frames,
        ["pet"] = Pet,
        ["vehicle"] = Vehicle,
        ["details"] = Details,
        ["box-hint"] = BoxHint,
        ["characters"] = Characters,
        ["profile-own"] = ProfilePages.Own,
        ["profile-own-achievements"] = ProfilePages.OwnAchievements,
        ["profile-own-titles"] = ProfilePages.OwnTitles,
        ["profile-other"] = ProfilePages.Other,
    };

    private static DataManager Data => MasterManager.DataManager!;

    /// <summary>A new player, logged in, wearing the default outfit.</summary>
    public static async Task LogIn()
    {
        // Ten hex digits of a new GUID make the name differ from run to run, so registering does
        // not meet an existing account.
        var name = "kid" + Guid.NewGuid().ToString("N")[..10];
        await ServicesManager.APIServices.PostAsync<object>(ZavrinEndPoint.REGISTER, new { Username = name, Password = "correct horse 7" });
        var user = await ServicesManager.APIServices.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = name, Password = "correct horse 7" });
        // The token comes from the login reply, so registering and logging in have to come first,
        // and pages that buy things run only after this.
        ServicesManager.SetBearerToken(user.AccessToken!);
        user.DisplayName = "Bé Na";
        // The name, outfit and frame are filled in on the reply itself before SetData hands it on,
        // so readers of the shared user data find them already there.
        user.Equipments = ["1833b01f-bbd7-4202-bebf-03926671f6fa", "4fc60002-8749-439c-9985-b858d887d5e2", "skirt-red", "274a2f57-0752-46b2-b232-2f5f1785f728"];
        user.AvatarFrameUniqueName = SOAvatar.DefaultAvatarFrame;
        Data.UserDataVariable.SetData(user, true);
    }

    /// <summary>
    /// Picks a hat and then an upper-body item, which gives Shop, Sets, Cart and Congratulation the
    /// same starting point. Both taps search the same lazyClothing list, so each one must follow
    /// its own tab press.
    /// </summary>
    private static async Task<UIShop> OpenShopOnTops()
    {
        await ItemScreens.OpenShop();
        var shop = ItemScreens.Shop!;
        shop.Tabs.btnClothesHead.OnClick.Invoke();
        await Tap(shop.ShopScrollView.lazyClothing, "hat-cap-red");
        shop.Tabs.btnClothesUpperBody.OnClick.Invoke();
        await Tap(shop.ShopScrollView.lazyClothing, "shirt-hoodie-orange");
        await Frames(20);
        return shop;
    }

    /// <summary>Taps the cell of an item in a list, as a finger would.</summary>
    private static async Task Tap(LazyScroller.LazyScroller list, string itemId)
    {
        // The list fills over a few frames after its tab is pressed.
        for (var i = 0; i < 200; i++)
        {
            await Frames(1);
            // Cells of another type, or without data, fail the match and are passed over, so a
            // pool that is only partly filled just means another round.
            if (list.Pooler.ExternalPool.OfType<ItemCell>().FirstOrDefault(c => c.Data?.Value?.ItemId == itemId) is { } cell)
            {
                cell.Click();
                break;
            }
        }
        // Reached with or without a match: if the item has not turned up after 200 rounds, nothing
        // is clicked and the page carries on.
        await Frames(2);
    }

    private static async Task Shop() => await OpenShopOnTops();

    /// <summary>The house-ware card: the model, the price and how many the player has.</summary>
    private static async Task ShopHouseWare() => await OpenShopOn(shop => shop.Tabs.btnCatagoryHouseWare, shop => shop.ShopScrollView.lazyEquipment, "sofa-blue");


    /// <summary>The plain card of a vehicle with the child riding its model, and its price (the bike is chosen first, so the scooter is tapped).</summary>
    private static async Task ShopVehicle() => await OpenShopOn(shop => shop.Tabs.btnCatagoryVehicle, shop => shop.ShopScrollView.lazyVehicle, "vehicle-scooter-blue");

    /// <summary>A house-ware combo's picture card while the gold is short: its buy button is blocked.</summary>
    private static async Task ShopComboShortOfGold()
    {
        // Program starts accounts with 50000 gold, so the shortage is made here: once the combo's
        // card is open, the shop's own figure is overwritten with 9000.
        await OpenShopOn(shop => shop.Tabs.btnCatagoryHouseWare, shop => shop.ShopScrollView.lazyEquipment, "combo-bedroom");
        ItemScreens.Shop!.GameObject.GetComponent<ShopDataService>()!.availableGold.Value = 9000;
        await Frames(10);
    }

    /// <summary>
    /// The buttons and the list are passed as functions because the shop is only read from
    /// ItemScreens after OpenShop has completed. A tab, when given, is pressed four frames after
    /// its category; null skips that step.
    /// </summary>
    private static async Task OpenShopOn(Func<UIShop, Zavrin.Engine.UI.Controls.Button> category, Func<UIShop, LazyScroller.LazyScroller> list, string itemId,
        Func<UIShop, Zavrin.Engine.UI.Controls.Button>? tab = null)
    {
        await ItemScreens.OpenShop();
        var shop = ItemScreens.Shop!;
        category(shop).OnClick.Invoke();
        await Frames(4);
        if (tab is not null)
            tab(shop).OnClick.Invoke();
        await Tap(list(shop), itemId);
        await Frames(40);
    }

    private static async Task Sets()
    {
        var shop = await OpenShopOnTops();
        shop.Tabs.btnClothesSet.OnClick.Invoke();
        // These frames let the sets list fill. First throws on an empty pool, so unlike Tap this
        // page fails outright if no cell is there yet. Sorting by Index picks the lowest one
        // whatever order the pool holds.
        await Frames(5);
        (shop.ClothesSets.Pooler.ExternalPool.OrderBy(c => c.Index).First() as LazyItemClothesSet)!.cell.Click();
        await Frames(20);
    }

    private static async Task Cart()
    {
        var shop = await OpenShopOnTops();
        shop.ClothesCart.SetData(null);
    }

    private static async Task Congratulation()
    {
        var shop = await OpenShopOnTops();
        shop.ClothesCart.SetData(null);
        // The cart is filled the same way as in Cart; the page is then reached through a purchase,
        // and the await lasts until ClickBuy completes.
        await shop.ClothesCart.ClickBuy();
    }

    private static async Task<UIInventory> OpenInventoryOn(Func<UIInventory, Zavrin.Engine.UI.Controls.Button> category, string itemId, params string[] offers)
    {
        // Buying comes before opening, so the inventory opens with the goods already owned.
        // Amounts follow the offer's id: "offer-box-gift-3" contains "box" and gives 3,
        // "offer-hat-sun-straw" gives 1.
        await APIMasterCall.ShopBuyItem([.. offers.Select(o => new BuyItemModel { MarketPlaceId = o, Amount = o.Contains("box") || o.Contains("food") ? 3 : 1 })]);
        await ItemScreens.OpenInventory();
        var inventory = ItemScreens.Inventory!;
        await Frames(3);
        category(inventory).OnClick.Invoke();
        await Tap(inventory.Grid.Shown!, itemId);
        await Frames(20);
        return inventory;
    }

    private static async Task InventoryBox()
    {
        var inventory = await OpenInventoryOn(i => i.TabInventoryView.btnCategoryOther, "box-gift-3", "offer-box-gift-3", "offer-hat-sun-straw");
        var adapter = inventory.GameObject.GetComponent<OpenChessAdapter>()!;
        adapter.SetData(ItemScreens.InventoryCache.Get("box-gift-3")!);
    }

    /// <summary>A finger resting on the box's third drop: its hint bubble shows.</summary>
    private static async Task BoxHint()
    {
        await InventoryBox();
        await Frames(5);
        // Index 2 is the third drop, so the box needs at least three. Only OnDown is raised and no
        // release follows, which leaves the finger resting for the screenshot.
        ItemScreens.Inventory!.Boxes.GameObject.GetComponentsInChildren<DropPress>()[2].OnDown!.Invoke();
        await Frames(20);
    }

    private static async Task Pet() => await OpenInventoryOn(i => i.TabInventoryView.btnCategoryPet, "pet-dog-brown", "offer-pet-dog-brown", "offer-food-bone");

    private static async Task Vehicle() => await OpenInventoryOn(i => i.TabInventoryView.btnCategoryVehicle, "vehicle-bike-red", "offer-vehicle-bike-red");

    private static async Task Details()
    {
        // The tapped cell is the first item of the outfit set in LogIn, while the details are
        // opened directly for the sun hat. That hat has to be bought here, because its entry is
        // then read from InventoryCache.
        var inventory = await OpenInventoryOn(i => i.TabInventoryView.btnCategoryClothes, "1833b01f-bbd7-4202-bebf-03926671f6fa", "offer-hat-sun-straw");
        inventory.Details.Show(ItemScreens.InventoryCache.Get("hat-sun-straw")!.Value);
        await Frames(20);
    }

    /// <summary>
    /// Shares its name with the waiting helper Frames(int); the Func&lt;Task&gt; type in All
    /// selects this overload, the one without parameters.
    /// </summary>
    private static async Task Frames()
    {
        Data.UserDataVariable.UpdateSkinPlayer(["hat-cap-red", "shirt-hoodie-orange", "trousers-black", "sneakers-red"]);
        var canvas = Zavrin.UiKit.UiFactory.Canvas("Frames", 50);
        var popup = PopupAvatar.Create(canvas.Transform);
        await popup.InitDataAvatarFrame();
        await Frames(30);
    }

    private static async Task Characters()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // The tag marks this as the main camera, for code that looks the camera up that way.
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.96f);
        camera.FieldOfView = 35;
        camera.Transform.Position = new Vector3(0, 1.5f, 4.8f);
        camera.Transform.LookAt(new Vector3(0, 0.85f, 0));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0.4f, -0.8f, -0.6f));
        var ground = Primitive.Create(PrimitiveType.Plane, "Ground", null, new Color(0.55f, 0.8f, 0.45f));
        ground.Transform.LocalScale = new Vector3(2, 1, 2);
        // The two figures stand at x = -0.75 and 0.75, turned by 18 and -18 degrees, so the pair
        // is symmetric about the line the camera looks along.
        var first = new GameObject("Na");
        first.Transform.Position = new Vector3(-0.75f, 0, 0);
        first.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 18, 0));
        CharacterDresser.Dress(first, ["1833b01f-bbd7-4202-bebf-03926671f6fa", "shirt-polka-pink", "skirt-red", "274a2f57-0752-46b2-b232-2f5f1785f728"]);
        var second = new GameObject("Khoa");
        second.Transform.Position = new Vector3(0.75f, 0, 0);
        second.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, -18, 0));
        CharacterDresser.Dress(second, ["hat-beanie-green", "shirt-jacket-navy", "trousers-black", "boots-brown"]);
        await Frames(5);
    }

    /// <summary>
    /// Yields instead of blocking, because frames only advance while control goes back to the
    /// host's loop.
    /// </summary>
    private static async Task Frames(int count)
    {
        for (var i = 0; i < count; i++)
            await Task.Yield();
    }
}
