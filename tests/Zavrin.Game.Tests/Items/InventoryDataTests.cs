/*
 * Covers the player's item list: how a reply is merged with the catalogue, how amounts change and
 * notify listeners, and how the cache around the list handles pages and rewards. The constructor
 * fills the catalogue in use with just a chair and a lamp, so "ghost" serves as an id the
 * catalogue does not know. Several tests compare "id:amount" strings, which checks order and
 * amounts together.
 */
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

public class InventoryDataTests : GameTest
{
    private readonly DataManager _data;

    public InventoryDataTests()
    {
        _data = LoadMaster().dataManager!;
        // Makes the list filled below the catalogue in use, which the inventory classes consult
        // for names and prices.
        _data.ItemDataSO = _data.itemDataSOVN;
        _data.itemDataSOVN.SetData(
        [
            new ItemModel { ItemId = "chair", Name = "Ghế", Gold = 300, CategoryType = ItemCategoryEnum.HouseWare },
            new ItemModel { ItemId = "lamp", Name = "Đèn", Gold = 450, CategoryType = ItemCategoryEnum.HouseWare },
        ]);
    }

    [Fact]
    public void A_reply_is_mapped_in_catalogue_order_with_the_first_amount_and_unknown_items_dropped()
    {
        var list = new InventoryDataVariable();

        list.SetData(
        [
            new InventoryItemModel { ItemId = "lamp", Amount = 2, Gold = 1 },
            new InventoryItemModel { ItemId = "chair", Amount = 5 },
            new InventoryItemModel { ItemId = "lamp", Amount = 9 },
            new InventoryItemModel { ItemId = "ghost", Amount = 1 },
        ]);

        // Chair comes first because the catalogue has it first, though the reply starts with lamp.
        // The second lamp neither replaces the 2 nor adds its 9 to it.
        Assert.Equal(["chair:5", "lamp:2"], list.InventoryData.Select(h => h.Value.ItemId + ":" + h.Value.Amount));
        // The price is the catalogue's 450, not the 1 in the reply.
        Assert.Equal(450, list.InventoryData[1].Value.Gold);
        // The holder must carry its own copy of the catalogue item, or a change on screen would
        // rename it for the whole game.
        list.InventoryData[0].Value.Name = "changed";
        Assert.Equal("Ghế", _data.itemDataSOVN.GetItemByItemID("chair")!.Name);
    }

    [Fact]
    public void Adding_and_removing_ignore_letter_case_never_go_below_zero_and_mark_new_items()
    {
        var list = new InventoryDataVariable();
        list.AddItem("chair", 2);
        var holder = list.InventoryData.Single();
        Assert.True(holder.Value.RedDot);
        // Clearing the dot and listening from here on separates the first add from what follows:
        // topping up an item already listed must not mark it as new again.
        holder.Value.RedDot = false;
        var changes = 0;
        holder.AddListener(() => changes++);

        list.AddItem("CHAIR", 3);
        list.RemoveItem("Chair", 10);
        list.RemoveItem("chair", 1);
        list.AddItem("ghost", 1);

        // The amount goes from 2 to 5, then stops at 0 instead of -5, and the last removal leaves
        // it there. The listener hears two changes in all.
        Assert.Equal(0, holder.Value.Amount);
        Assert.False(holder.Value.RedDot);
        Assert.Equal(2, changes);
        Assert.Single(list.InventoryData);
        // AddIfNeed, unlike AddItem, takes letter case into account, so "CHAIR" becomes a second
        // entry beside "chair".
        list.AddIfNeed([new InventoryItemModel { ItemId = "CHAIR" }]);
        Assert.Equal(2, list.InventoryData.Count);
    }

    [Fact]
    public void Page_keys_name_the_category_and_the_type_and_fall_back_to_numbers()
    {
        Assert.Equal("Clothes_HEAD", CacheDataInventory.GenerateKeyFromCatagoryAndType(ItemCategoryEnum.Clothes, ItemTypeEnum.HEAD));
        Assert.Equal("HouseWare_99", CacheDataInventory.GenerateKeyFromCatagoryAndType(ItemCategoryEnum.HouseWare, (ItemTypeEnum)99));
    }

    [Fact]
    public void A_next_page_after_a_whole_list_load_fetches_nothing_and_does_not_fail()
    {
        var cache = new CacheDataInventory();
        cache.InventorySO.SetDataIntoInventoryData([new InventoryItemModel { ItemId = "chair", Amount = 1 }]);

        var task = cache.UpdateItemsInInventoryNextPage(ItemCategoryEnum.HouseWare, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE);

        // A task that is already complete on return shows that the call did not wait for a reply.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Single(cache.InventorySO.InventoryData);
    }

    /// <summary>
    /// An empty id means no choice and gives the first entry. "shoe" is found beyond the null
    /// padding entry, while "SHOE" misses because case matters here. A chosen id that is not listed
    /// gives null and does not fall back to the first entry.
    /// </summary>
    [Theory]
    [InlineData("", "hat")]
    [InlineData("shoe", "shoe")]
    [InlineData("SHOE", null)]
    [InlineData("ghost", null)]
    public void The_entry_to_choose_is_the_first_without_a_choice_else_the_chosen_item_s(string chosen, string? expected)
    {
        List<InventoryItemVariable?> items = [InventoryItemVariable.Create(new InventoryItemModel { ItemId = "hat" }), null,
            InventoryItemVariable.Create(new InventoryItemModel { ItemId = "shoe" })];
        var last = InventoryItemVariable.Create(new InventoryItemModel { ItemId = chosen });

        Assert.Equal(expected, InventoryScrollView.GetDataSelected(items, last)?.Value.ItemId);
    }

    [Fact]
    public void Rewards_add_to_the_listed_holder_or_bring_the_item_from_the_catalogue()
    {
        var cache = new CacheDataInventory();
        cache.InventorySO.SetDataIntoInventoryData([new InventoryItemModel { ItemId = "chair", Amount = 1, CategoryType = ItemCategoryEnum.HouseWare }]);

        // The chair is listed, so 1 + 2 = 3. The lamp is not, so it comes from the catalogue with
        // the reward's 4 and a red dot, and the unknown ghost is skipped without an error.
        cache.HandleRecevieGift(new RewardItemModel { ItemId = "chair", Amount = 2 });
        cache.HandleRecevieGift(new RewardItemModel { ItemId = "lamp", Amount = 4 });
        cache.HandleRecevieGift(new RewardItemModel { ItemId = "ghost", Amount = 4 });

        Assert.Equal(["chair:3", "lamp:4"], cache.InventorySO.InventoryData.Select(h => h.Value.ItemId + ":" + h.Value.Amount));
        Assert.True(cache.Get("lamp")!.Value.RedDot);
        // Chair and lamp share a category, which is reported once.
        Assert.Equal([ItemCategoryEnum.HouseWare], cache.GetListItemCatagoryHasData());
    }
}
