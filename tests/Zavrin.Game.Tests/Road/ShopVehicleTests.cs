using Microsoft.Data.Sqlite;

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
        var analytics = AnalyticsManager.Instance;
        WaitFor(() => analytics.IsReady, "the analytics");
        Assert.Equal(["BuyVehicle", "BuyVehicleSuccess"], analytics.Sent.Select(e => e.EventName).Where(n => n.StartsWith("BuyVehicle", StringComparison.Ordinal)));

        Run(ItemScreens.OpenInventory);
        var bag = ItemScreens.Inventory!;
        // The child picks the bought vehicle in the bag and calls it.
        var owned = InventoryItemVariable.Create(new InventoryItemModel { ItemId = itemId, CategoryType = ItemCategoryEnum.Vehicle, ItemType = ItemTypeEnum.VEHICLE, Amount = 1 });
        bag.InventoryPreviews.SetData(owned);
        Assert.True(bag.Vehicle.CallEnabled);
        Run(bag.Vehicle.ClickCallVehicle);

        WaitFor(() => city.Player.vehicleManager!.CurrentVehicleId == itemId && city.Player.vehicleManager.VehicleModel is not null, "the child on the " + itemId);
        Assert.True(bag.Vehicle.RecallEnabled);
        Settle();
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
