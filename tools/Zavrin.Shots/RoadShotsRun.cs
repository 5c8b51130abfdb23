using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Storage;
using Zavrin.MiniGame;
using Zavrin.MyHouse;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the road from quick play into the city with the real scenes: the head-up display with the
/// player's avatar (after the welcome news), the minimap with a place's detail, the play-time clock's notice, the map selection and the town it leads to, and a vehicle
/// bought in the shop and ridden. Meant for a fresh data folder.
/// </summary>
internal static class RoadShotsRun
{
    private const int MaxFrames = 9000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<RoadShotDirector>(settings, folder, loggers, log, "Zavrin road", MaxFrames, "road screenshots");
}

internal sealed class RoadShotDirector : ShotScript
{
    private const string Bike = "vehicle-bike-red";

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    private static NewsPopup? News => FindObjectsByType<NewsPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    private static bool Settled => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf;

    protected override void Start()
    {
        QuickPlay();
        Until(() => Settled && UIGlobalScreen.Instance is not null);
        // The world's welcome news greets the child in the city first.
        Until(() => News is { Loading.IsCompleted: true });
        Wait(30);
        Shot("news-welcome");
        Do(() => News!.OnClickClose());
        Wait(90);
        Shot("hud-avatar");

        // A new login's red dots on the buttons not opened yet; the folded side menu sums its buttons' dots up on its toggle.
        Do(() => UIGlobalScreen.Instance!.tgCollapseExpandSub!.IsOn = false);
        Wait(40);
        Shot("hud-menu-folded-dot");
        // The idle hints: the hand points at the quest panel, then the side menu opens again and it points at the games.
        Do(() => EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_QUEST));
        Wait(40);
        Shot("hud-hint-quest");
        Do(() => EventManager.Instance.Notify(EventName.UI_GLOBAL_HINT_GAME));
        Wait(40);
        Shot("hud-hint-game");
        Do(UIGlobalScreen.HintOff);
        Wait(10);

        // The minimap from the head-up display: the child's avatar in its corner, the areas and a place's detail.
        Do(() => UIGlobalScreen.Instance!.btnMiniMap!.OnClick.Invoke());
        Wait(10);
        Do(() => FindFirstObjectByType<UIMiniMapManager>()!.uiMiniMap.btnOpenAreas!.OnClick.Invoke());
        Wait(10);
        Do(() => FindObjectsByType<ItemMiniMapArea>().First(r => r.GameObject.ActiveInHierarchy).btn!.OnClick.Invoke());
        Until(() => FindFirstObjectByType<UIMiniMapManager>()!.uiDetailArea.LocationMapView.imagePreview?.Sprite is not null);
        Wait(30);
        Shot("minimap-place");
        Do(() => FindFirstObjectByType<UIMiniMapManager>()!.ClickBack());
        Wait(10);

        // A game from the game master and back: nothing of the city shows through the game, and the city returns as it was.
        Do(() => FindObjectsByType<BaseNPC>().First(n => n.NpcType == ENPCType.NPC_6_GAMEMASTER).Raise());
        Until(() => FindObjectsByType<PopupDialog>().Any(d => d.GameObject.ActiveInHierarchy && d.Buttons.Count > 0));
        Wait(30);
        Shot("gamemaster-dialog");
        Do(() => FindObjectsByType<PopupDialog>().First(d => d.GameObject.ActiveInHierarchy).Buttons[^1].OnClick.Invoke());
        Until(() => FindObjectsByType<ButtonJoinMiniGame>().Any(b => b.GameObject.ActiveInHierarchy));
        Wait(30);
        Shot("minigame-select");
        Do(() => FindObjectsByType<ButtonJoinMiniGame>().First(b => b.GameObject.ActiveInHierarchy && b.gameType == GameType.Jumpy).btn!.OnClick.Invoke());
        Until(() => FindFirstObjectByType<Zavrin.MiniGame.Jumpy.JumpyController>() is { } jumpy && jumpy.GameObject.ActiveInHierarchy && !LoadingProcess.Instance.GameObject.ActiveSelf);
        Wait(90);
        Shot("minigame-open");
        Do(() => FindFirstObjectByType<Zavrin.MiniGame.Jumpy.JumpyController>()!.JumpyHud!.btnQuit!.OnClick.Invoke());
        Until(() => Settled && UIGlobalScreen.Instance is not null && UIGlobalScreen.Instance.GameObject.ActiveInHierarchy);
        Wait(120);
        Shot("city-after-game");
        // The selection the child came back to is closed before the child goes on.
        Do(() => FindObjectsByType<MiniGameSelect>().First(s => s.GameObject.ActiveInHierarchy).btnBack!.OnClick.Invoke());
        Wait(10);
        // The clock as a limit set by the parents shows it: 25 minutes left today.
        Do(() =>
        {
            GameManager.Instance.CallUpdateTimer(25);
            EventManager.Instance.Notify(EventName.SET_UI_CLOCK_UIGLOBAL);
        });
        Do(() => UIGlobalScreen.Instance!.btnTime!.OnClick.Invoke());
        Wait(10);
        Shot("clock-notice");
        Do(() => UIGlobalScreen.Instance!.btnBig!.OnClick.Invoke());

        Do(() => UIGlobalScreen.Instance!.btnSelectMap!.OnClick.Invoke());
        Wait(30);
        Shot("map-selection");
        Do(() => CitySetup.Current!.MapSelection!.Slots.First(s => s.GameObject.ActiveSelf && s.MapName is "Phố biển" or "Seaside Town").OnSelectMap());
        Until(() => Settled && CitySetup.Current!.GameObject.Scene.Name == "MapSeaside");
        Wait(120);
        Shot("seaside-town");

        // A bike from the shop: the child is given the gold for it on the world, buys it and calls it from the bag.
        Do(() =>
        {
            GiveGold(User.Value!.Id!, 10_000);
            User.TotalGold.Value = 10_000;
            ItemScreens.OpenShop().Forget("Shop");
        });
        Until(() => ItemScreens.Shop is { } shop && shop.GameObject.ActiveInHierarchy);
        Do(() =>
        {
            var cart = ItemScreens.Shop!.CartPetView;
            cart.availableGold.Value = 10_000;
            cart.SetData(InventoryItemVariable.Create(new InventoryItemModel
            {
                Id = "offer-" + Bike, ItemId = Bike, Name = Bike, Gold = 9000, CategoryType = ItemCategoryEnum.Vehicle, ItemType = ItemTypeEnum.VEHICLE,
            }));
            cart.ClickBuy().Forget("Buy");
        });
        Until(() => User.TotalGold.Value == 1000);
        Do(() =>
        {
            ItemScreens.HideShop();
            ItemScreens.OpenInventory().Forget("Bag");
        });
        Until(() => ItemScreens.Inventory is { } bag && bag.GameObject.ActiveInHierarchy);
        Do(() =>
        {
            var bag = ItemScreens.Inventory!;
            bag.InventoryPreviews.SetData(InventoryItemVariable.Create(new InventoryItemModel
            {
                ItemId = Bike, CategoryType = ItemCategoryEnum.Vehicle, ItemType = ItemTypeEnum.VEHICLE, Amount = 1,
            }));
            bag.Vehicle.ClickCallVehicle().Forget("Ride");
        });
        Wait(30);
        Shot("bag-bike");
        Until(() => CitySetup.Current!.Player.vehicleManager?.VehicleModel is not null);
        Do(ItemScreens.HideInventory);
        Do(() =>
        {
            var city = CitySetup.Current!;
            city.Camera.Distance = 6;
            city.Camera.Pitch = 14;
        });
        Wait(90);
        Shot("riding-bike");

        End();
    }

    /// <summary>The world's own record of the child's gold (the local world keeps it in its data folder).</summary>
    internal static void GiveGold(string userId, long gold)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(DataFolder.Ensure(), "localworld", "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET gold = $gold WHERE id = $id";
        command.Parameters.AddWithValue("$gold", gold);
        command.Parameters.AddWithValue("$id", userId);
        command.ExecuteNonQuery();
    }
}
