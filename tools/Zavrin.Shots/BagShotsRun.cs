using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Async;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Controls;
using Zavrin.Login.Profile;
using Zavrin.UIGlobal;
using Zavrin.UiKit;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the bag as a child uses it from the head-up display with the real scenes: the clothes tabs,
/// trying a piece on, the item detail, the pets, other items and vehicles, closing with the new outfit, then
/// the profile's frame popup and its titles tab. Meant for a fresh data folder.
/// </summary>
internal static class BagShotsRun
{
    private const int MaxFrames = 9000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<BagShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = MaxFrames, Title = "Zavrin bag" },
            "bag screenshots");
}

internal sealed class BagShotDirector : ShotScript
{
    private static readonly (string Item, int Amount)[] Gifts =
        [("pet-cat-orange", 1), ("food-fish", 3), ("box-gift-1", 2), ("potion-exp", 1), ("vehicle-bike-red", 1), ("shirt-polka-pink", 1)];

    private const string SilverFrame = "AVATAR_FRAME_LEVEL_5";

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    private static UIInventory Bag => ItemScreens.Inventory!;

    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    private static ProfileMainScreen? Profile => FindFirstObjectByType<ProfileMainScreen>();

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        CloseWelcome();
        Do(() => Give(User.Value!.Id!));
        Wait(30);

        // The shop's clothes sets: a set is tried on whole, its price is what is still to pay.
        Do(() => ItemScreens.OpenShop().Forget("Shop"));
        Until(() => ItemScreens.Shop is { } shop && shop.GameObject.ActiveInHierarchy);
        Wait(30);
        Do(() => ItemScreens.Shop!.Tabs.btnClothesSet.OnClick.Invoke());
        Wait(40);
        Do(() => FindObjectsByType<ShopItemClothesSet>().First(c => c.GameObject.ActiveInHierarchy).Click());
        Wait(60);
        Shot("shop-set");
        Do(ItemScreens.HideShop);
        Wait(30);

        // The bag from the head-up display: the clothes category on its first tab, the worn piece chosen.
        Do(() => UIGlobalScreen.Instance!.ButtonFuntionUI!.btnInventory!.OnClick.Invoke());
        Until(() => ItemScreens.Inventory is { } bag && bag.GameObject.ActiveInHierarchy);
        Wait(60);
        Shot("bag-clothes");
        Do(() => Bag.TabInventoryView.btnClothesUpperBody.OnClick.Invoke());
        Wait(20);
        Do(() => Cells().First(c => c.Data?.Value?.ItemId == "shirt-polka-pink").btn!.OnClick.Invoke());
        Wait(60);
        Shot("bag-tried-shirt");
        Do(() => FindFirstObjectByType<InventoryPreviewCharacterView>()!.btnShowDetail!.OnClick.Invoke());
        Wait(30);
        Shot("bag-detail");
        Do(() => FindFirstObjectByType<InventoryPopupDetailView>()!.btnClose!.OnClick.Invoke());

        Do(() => Bag.TabInventoryView.btnCategoryPet.OnClick.Invoke());
        Wait(90);
        Shot("bag-pet");
        Do(() => Bag.InventoryPreviews.petPreview.GetComponent<PetInteractInventory>()!.btnUseFood!.OnClick.Invoke());
        Wait(90);
        Shot("bag-pet-food");
        Do(() => Bag.InventoryPreviews.petPreview.GetComponent<PetInteractInventory>()!.popupUseFood!.OnClickClose());
        Do(() => Bag.TabInventoryView.btnCategoryOther.OnClick.Invoke());
        Wait(40);
        Shot("bag-other");
        // A gift box from the bag: its use popup with the likeliest drops, then what it gave.
        Do(() => Cells().First(c => c.Data?.Value?.ItemId == "box-gift-1").btn!.OnClick.Invoke());
        Wait(30);
        Do(() => Bag.InventoryPreviews.previewHasImage.btnUse!.OnClick.Invoke());
        Until(() => Bag.Boxes.UsePopup.ActiveInHierarchy);
        Wait(40);
        Shot("bag-box");
        Do(() => Bag.Boxes.UsePopup.GetComponentsInChildren<Button>().First(b => UiFactory.CaptionOf(b)?.Value == TextTerms.ITEMS_use).OnClick.Invoke());
        Wait(120);
        Shot("bag-box-rewards");
        // The rewards popup is closed as a child would before the next tab, or it covers the bike.
        Do(() => Bag.Boxes.GetComponentsInChildren<Button>().First(b => b.GameObject.ActiveInHierarchy && UiFactory.CaptionOf(b)?.Value == TextTerms.COMMON_button_close).OnClick.Invoke());
        Wait(20);
        Do(() => Bag.TabInventoryView.btnCategoryVehicle.OnClick.Invoke());
        Wait(90);
        Shot("bag-vehicle");

        // Closing makes the tried shirt the outfit.
        Do(() => Bag.View.btnClose!.OnClick.Invoke());
        Until(() => ItemScreens.Inventory is null && User.Equipments.Value.Contains("shirt-polka-pink"));
        Wait(60);
        Shot("city-new-outfit");

        // The profile from the player card: the frame popup and the titles tab.
        Do(() => UIGlobalScreen.Instance!.btnProfile!.OnClick.Invoke());
        Until(() => Profile is { } p && p.GameObject.ActiveInHierarchy && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(60);
        Shot("profile");
        Do(() => Profile!.BtnChangeAvatar.OnClick.Invoke());
        Until(() => Profile!.PopupChangeAvatar.Cells.Count > 0);
        Wait(60);
        Shot("frames");
        // The silver frame, owned from level 5: chosen and worn.
        Do(() => Profile!.PopupChangeAvatar.Cells.First(c => c.AvatarFrameModel?.UniqueName == SilverFrame).BtnItem!.OnClick.Invoke());
        Wait(20);
        Do(() => Profile!.PopupChangeAvatar.btnChangeAvatar.OnClick.Invoke());
        Until(() => User.AvatarFrameUniqueName.Value == SilverFrame);
        Wait(40);
        Shot("frames-changed");
        Do(() => Profile!.PopupChangeAvatar.OnClickClose());
        Until(() => Profile!.BtnTitle.GameObject.ActiveInHierarchy);
        Do(() => Profile!.BtnTitle.OnClick.Invoke());
        Until(() => Profile!.ProfileTitlePanel.Items.Count > 0);
        Wait(30);
        Shot("titles");
        Do(() => Profile!.ProfileTitlePanel.Items[1].BtnClick.OnClick.Invoke());
        Until(() => User.Title.Value.Length > 0);
        Wait(30);
        Shot("titles-worn");
        // The own name is a button: a tap opens the field.
        Do(() => Profile!.BtnAchievement.OnClick.Invoke());
        Do(() => Profile!.BtnChangeName.OnClick.Invoke());
        Wait(30);
        Shot("profile-name-field");
        Do(() => Profile!.BtnBack.OnClick.Invoke());
        Until(() => Profile is null && Settled);
        // Another child's profile: the friend actions under the character.
        Do(() => _ = ProfileOpener.Open("bot-minh"));
        Until(() => Profile is { } p && p.GameObject.ActiveInHierarchy && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(60);
        Shot("profile-other");
        Do(() => Profile!.BtnBack.OnClick.Invoke());
        Until(() => Profile is null && Settled);
        Wait(90);
        Shot("city-title");
        End();
    }

    private static IEnumerable<LazyItemInventory> Cells() => FindObjectsByType<LazyItemInventory>().Where(c => c.GameObject.ActiveInHierarchy);

    /// <summary>The world's own record of the child: level 5, and a pet, pet food, boxes, a potion, a bike and a shirt.</summary>
    private static void Give(string userId)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(DataFolder.Ensure(), "localworld", "localworld.db") + ";Pooling=False");
        connection.Open();
        using (var level = connection.CreateCommand())
        {
            level.CommandText = "UPDATE accounts SET level = 5 WHERE id = $user";
            level.Parameters.AddWithValue("$user", userId);
            level.ExecuteNonQuery();
        }
        foreach (var (item, amount) in Gifts)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO inventory (user_id, item_id, amount) VALUES ($user, $item, $amount)";
            command.Parameters.AddWithValue("$user", userId);
            command.Parameters.AddWithValue("$item", item);
            command.Parameters.AddWithValue("$amount", amount);
            command.ExecuteNonQuery();
        }
    }
}
