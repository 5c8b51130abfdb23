using Microsoft.Data.Sqlite;
using Zavrin.Common;

namespace Zavrin.Game.Tests.Road;

/// <summary>A vehicle bought in the shop is called from the bag and the child rides it in the city.</summary>
public sealed class ShopVehicleTests : GameRoadTest
{
    [Theory]
    [InlineData("vehicle-bike-red", 9000)]
    [InlineData("vehicle-scooter-blue", 30000)]
    public void A_vehicle_bought_in_the_shop_is_ridden_in_the_city(string itemId, long price)
    {
        var city = EnterCity();
        BuyInShop(itemId, price);
        var analytics = AnalyticsManager.Instance;
        WaitFor(() => analytics.IsReady, "the analytics");
        Assert.Equal(["BuyVehicle", "BuyVehicleSuccess"], analytics.Sent.Select(e => e.EventName).Where(n => n.StartsWith("BuyVehicle", StringComparison.Ordinal)));

        var bag = CallFromTheBag(itemId, _ => { });
        // The bag's preview shows the vehicle with the child's own character riding it.
        WaitFor(() => bag.Stage.Vehicle is { Skin: not null } && bag.Stage.ShowsCharacter, "the child on the previewed " + itemId);
        Assert.NotEqual(System.Numerics.Vector3.Zero, bag.Stage.Character.Transform.LocalPosition);

        WaitFor(() => city.Player.vehicleManager!.CurrentVehicleId == itemId && city.Player.vehicleManager.VehicleModel is not null, "the child on the " + itemId);
        Assert.True(bag.Vehicle.RecallEnabled);
        Settle();
    }

    public enum Notice
    {
        AfterTheReply,
        BeforeTheReply,
        // The realtime connection is down (or not joined yet): the world has nobody to tell.
        Never,
    }

    /// <summary>
    /// The world tells every client of the map about the new ride, the caller included; that notice can come
    /// before the call's own reply, or not at all: the child rides and gets off in every case.
    /// </summary>
    [Theory]
    [InlineData(Notice.AfterTheReply)]
    [InlineData(Notice.BeforeTheReply)]
    [InlineData(Notice.Never)]
    public void The_child_rides_and_gets_off_whenever_the_worlds_notice_comes(Notice notice)
    {
        const string itemId = "vehicle-bike-red";
        var city = EnterCity();
        var riding = city.Player.vehicleManager!;
        BuyInShop(itemId, 9000);

        var bag = CallFromTheBag(itemId, controller =>
        {
            if (notice == Notice.Never)
                TcpInitialized.Instance.CloseSocket(false);
            if (notice != Notice.BeforeTheReply)
                return;
            controller.PutUseVehicle = id => AfterTheNotice(APIMasterCall.PutUseVehicle(id));
            controller.PutUnUseVehicle = () => AfterTheNotice(APIMasterCall.PutUnUseVehicle());
        });
        WaitFor(() => riding.CurrentVehicleId == itemId && riding.VehicleModel is not null, "the child on the bike");

        Run(bag.Vehicle.ClickRecallVehicle);
        WaitFor(() => riding.CurrentVehicleId.Length == 0 && riding.VehicleModel is null, "the child off the bike");
        Assert.True(bag.Vehicle.CallEnabled);
        Settle();
    }

    /// <summary>The reply, held back until the world's notice of the caller's own record has been handled.</summary>
    private static async Task<bool> AfterTheNotice(Task<bool> reply)
    {
        var me = MasterManager.DataManager!.UserDataVariable.Value!.Id;
        var noticed = new TaskCompletionSource();
        void Seen(object? data)
        {
            if (data as string == me)
                noticed.TrySetResult();
        }
        EventManager.Instance.AddEvent(EventName.ChangeUserInfo, Seen);
        try
        {
            var accepted = await reply;
            await noticed.Task;
            return accepted;
        }
        finally
        {
            EventManager.Instance.RemoveEvent(EventName.ChangeUserInfo, Seen);
        }
    }

    private void BuyInShop(string itemId, long price)
    {
        var me = User.Value!.Id!;
        SetGold(me, price);
        User.TotalGold.Value = price;

        Run(() => UIShop.OpenOn(ItemCategoryEnum.Vehicle, ItemTypeEnum.VEHICLE));
        var shop = ItemScreens.Shop!;
        var offer = InventoryItemVariable.Create(new InventoryItemModel
        {
            Id = "offer-" + itemId, ItemId = itemId, Name = itemId, Gold = price, CategoryType = ItemCategoryEnum.Vehicle, ItemType = ItemTypeEnum.VEHICLE,
        });
        shop.CartPetView.availableGold.Value = price;
        shop.CartPetView.SetData(offer);
        Run(shop.CartPetView.ClickBuy);
        Assert.Equal(0, User.TotalGold.Value);
    }

    /// <summary>The child picks the bought vehicle in the bag and calls it.</summary>
    private UIInventory CallFromTheBag(string itemId, Action<VehicleController> arrange)
    {
        Run(ItemScreens.OpenInventory);
        var bag = ItemScreens.Inventory!;
        var owned = InventoryItemVariable.Create(new InventoryItemModel { ItemId = itemId, CategoryType = ItemCategoryEnum.Vehicle, ItemType = ItemTypeEnum.VEHICLE, Amount = 1 });
        bag.InventoryPreviews.SetData(owned);
        Assert.True(bag.Vehicle.CallEnabled);
        arrange(bag.Vehicle);
        Run(bag.Vehicle.ClickCallVehicle);
        return bag;
    }

    private void SetGold(string userId, long gold)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(WorldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE accounts SET gold = $gold WHERE id = $id";
        command.Parameters.AddWithValue("$gold", gold);
        command.Parameters.AddWithValue("$id", userId);
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
