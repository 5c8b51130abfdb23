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
        // The new character's outfit is picked at random, a hat only sometimes: the test follows a piece it has.
        ItemTypeEnum[] pieces = [ItemTypeEnum.HEAD, ItemTypeEnum.UPPER_BODY, ItemTypeEnum.LOWER_BODY, ItemTypeEnum.FOOT];
        WaitFor(() => clothes.objNotify!.ActiveSelf && pieces.Any(p => NewOf(p).Count > 0), "the dots of the new outfit on the clothes tab and a piece's tab");
        var piece = pieces.First(p => NewOf(p).Count > 0);
        var pieceTab = Tab<DotTabItemTypeInInventory>(t => t.configTabItemTypeSo.ItemTypes[0] == piece);
        WaitFor(() => pieceTab.objNotify!.ActiveSelf, "the dot on the tab of the outfit's " + piece);
        var pet = Tab<DotTabCatagoryInInventory>(t => t.catagory == ItemCategoryEnum.Pet);
        Assert.False(pet.objNotify!.ActiveSelf);
        Assert.NotEmpty(NewOf(piece));

        // The bag adds its own cached new items as it opens, so a piece can turn new a moment after the first look:
        // each piece is looked at once, as it shows up.
        var ids = new List<string>();
        WaitFor(() =>
        {
            foreach (var id in NewOf(piece).Where(id => !ids.Contains(id)))
            {
                ids.Add(id);
                bag.Grid.OnSelectedCellMethod(InventoryItemVariable.Create(new InventoryItemModel { ItemId = id }));
            }
            return !pieceTab.objNotify!.ActiveSelf;
        }, "the " + piece + " tab's dot gone once its pieces were looked at");
        Assert.All(ids, id => Assert.False(Store.GetStatusItem(FeatureEnum.Inventory_Clothes, id)));
        Assert.All(ids, id => Assert.Equal(1L, SeenInBag(id)));
        // The other pieces are still new, so the category keeps its dot.
        Assert.True(clothes.objNotify!.ActiveSelf);
        Settle();
    }

    private static List<string> NewOf(ItemTypeEnum type) =>
        Store.notices.TryGetValue(RedDotSO.Key(RedDotSO.MapItemTypeInventoryToFeatureEnum(type)), out var entry) ? entry.SubIds.ToList() : [];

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
