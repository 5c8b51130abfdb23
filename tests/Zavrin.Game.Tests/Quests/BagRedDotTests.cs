using Microsoft.Data.Sqlite;
using Zavrin.Common;
using Zavrin.Game.Tests.Road;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The bag's tabs show the red dots of the items the world says are new, and lose them once the child has looked.</summary>
public sealed class BagRedDotTests : GameRoadTest
{
    private static RedDotSO Store => MasterManager.DataManager!.RedDotSo;

    private static T Tab<T>(Func<T, bool> which) where T : DotTab =>
        ItemScreens.Inventory!.GetComponentsInChildren<T>(includeInactive: true).First(which);

    [Fact]
    public void The_clothes_tabs_show_the_new_outfit_until_each_piece_is_looked_at_and_the_world_keeps_it_seen()
    {
        EnterCity();
        Run(ItemScreens.OpenInventory);
        var bag = ItemScreens.Inventory!;
        var clothes = Tab<DotTabCatagoryInInventory>(t => t.catagory == ItemCategoryEnum.Clothes);
        var head = Tab<DotTabItemTypeInInventory>(t => t.configTabItemTypeSo.ItemTypes[0] == ItemTypeEnum.HEAD);
        WaitFor(() => clothes.objNotify!.ActiveSelf && head.objNotify!.ActiveSelf, "the dots of the new outfit on the clothes and head tabs");
        var pet = Tab<DotTabCatagoryInInventory>(t => t.catagory == ItemCategoryEnum.Pet);
        Assert.False(pet.objNotify!.ActiveSelf);
        var heads = Store.notices[RedDotSO.Key(FeatureEnum.Inventory_HEAD)].SubIds.ToList();
        Assert.NotEmpty(heads);

        foreach (var id in heads)
            bag.Grid.OnSelectedCellMethod(InventoryItemVariable.Create(new InventoryItemModel { ItemId = id }));
        WaitFor(() => !head.objNotify!.ActiveSelf, "the head tab's dot gone once its pieces were looked at");
        Assert.All(heads, id => Assert.False(Store.GetStatusItem(FeatureEnum.Inventory_Clothes, id)));
        Assert.All(heads, id => Assert.Equal(1L, SeenInBag(id)));
        // The other pieces are still new, so the category keeps its dot.
        Assert.True(clothes.objNotify!.ActiveSelf);
        Settle();
    }

    private long SeenInBag(string itemId)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(WorldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM red_dots_seen WHERE feature = 5 AND refer_id = $id";
        command.Parameters.AddWithValue("$id", itemId);
        return (long)command.ExecuteScalar()!;
    }
}
