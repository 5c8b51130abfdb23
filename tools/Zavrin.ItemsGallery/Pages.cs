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
    public static readonly Dictionary<string, Func<Task>> All = new()
    {
        ["shop"] = Shop,
        ["cart"] = Cart,
        ["sets"] = Sets,
        ["congratulation"] = Congratulation,
        ["inventory-box"] = InventoryBox,
        ["frames"] = Frames,
        ["characters"] = Characters,
        ["profile-own"] = ProfilePages.Own,
        ["profile-other"] = ProfilePages.Other,
    };

    private static DataManager Data => MasterManager.DataManager!;

    /// <summary>A new player, logged in, wearing the default outfit.</summary>
    public static async Task LogIn()
    {
        var name = "kid" + Guid.NewGuid().ToString("N")[..10];
        await ServicesManager.APIServices.PostAsync<object>(ZavrinEndPoint.REGISTER, new { Username = name, Password = "correct horse 7" });
        var user = await ServicesManager.APIServices.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = name, Password = "correct horse 7" });
        ServicesManager.SetBearerToken(user.AccessToken!);
        user.DisplayName = "Bé Na";
        user.Equipments = ["1833b01f-bbd7-4202-bebf-03926671f6fa", "4fc60002-8749-439c-9985-b858d887d5e2", "skirt-red", "274a2f57-0752-46b2-b232-2f5f1785f728"];
        user.AvatarFrameUniqueName = SOAvatar.DefaultAvatarFrame;
        Data.UserDataVariable.SetData(user, true);
    }

    private static async Task<UIShop> OpenShopOnTops()
    {
        await ItemScreens.OpenShop();
        var shop = ItemScreens.Shop!;
        var clothes = shop.Tabs.Categories[0];
        shop.Tabs.ClickTab(clothes.Tabs[0]);
        shop.Select(ItemScreens.ShopCache.Get("hat-cap-red"), fromTap: true);
        shop.Tabs.ClickTab(clothes.Tabs[1]);
        shop.Select(ItemScreens.ShopCache.Get("shirt-hoodie-orange"), fromTap: true);
        await Frames(20);
        return shop;
    }

    private static async Task Shop() => await OpenShopOnTops();

    private static async Task Sets()
    {
        var shop = await OpenShopOnTops();
        var clothes = shop.Tabs.Categories[0];
        shop.Tabs.ClickTab(clothes.Tabs.Single(t => t.ItemTab == EItemTab.ClothesSet));
        await Frames(5);
        var grid = shop.GameObject.GetComponentsInChildren<Zavrin.Engine.UI.Controls.Button>().First(b => b.GameObject.Name == "Cell");
        grid.OnClick.Invoke();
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
        await shop.ClothesCart.ClickBuy();
    }

    private static async Task InventoryBox()
    {
        await APIMasterCall.ShopBuyItem([new BuyItemModel { MarketPlaceId = "offer-box-gift-3", Amount = 3 }, new BuyItemModel { MarketPlaceId = "offer-hat-sun-straw", Amount = 1 }]);
        await ItemScreens.OpenInventory();
        var inventory = ItemScreens.Inventory!;
        var other = inventory.Tabs.Categories.Single(c => c.Value == ItemCategoryEnum.Other);
        inventory.Tabs.ClickCategory(other);
        inventory.Select(ItemScreens.InventoryCache.Get("box-gift-3"), fromTap: true);
        await Frames(10);
        var adapter = inventory.GameObject.GetComponent<OpenChessAdapter>()!;
        adapter.SetData(ItemScreens.InventoryCache.Get("box-gift-3")!);
    }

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
        camera.GameObject.Tag = Camera.MainCameraTag;
        camera.BackgroundColor = new Color(0.55f, 0.78f, 0.96f);
        camera.FieldOfView = 35;
        camera.Transform.Position = new Vector3(0, 1.5f, 4.8f);
        camera.Transform.LookAt(new Vector3(0, 0.85f, 0));
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.LookAt(new Vector3(0.4f, -0.8f, -0.6f));
        var ground = Primitive.Create(PrimitiveType.Plane, "Ground", null, new Color(0.55f, 0.8f, 0.45f));
        ground.Transform.LocalScale = new Vector3(2, 1, 2);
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

    private static async Task Frames(int count)
    {
        for (var i = 0; i < count; i++)
            await Task.Yield();
    }
}
