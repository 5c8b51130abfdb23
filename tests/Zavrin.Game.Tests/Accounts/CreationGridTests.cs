namespace Zavrin.Game.Tests.Accounts;

public sealed class CreationGridTests : AccountsTest
{
    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void The_grid_gives_every_item_a_cell_and_scrolls_only_past_sixteen(int count, bool scrolls)
    {
        UseStarterClothes();
        var skin = OpenLogin().Creation.SkinUser;
        var hair = Master.dataManager!.ItemDataSO.GetItemByItemID("hair-long-black")!;
        var items = Enumerable.Range(0, count).Select(i => new ItemModel { ItemId = hair.ItemId, ItemType = hair.ItemType, Name = "x" + i, Gold = count - i })
            .Append(new ItemModel { ItemId = "no-such-content", ItemType = hair.ItemType });

        skin.LoadSkinItem(items);

        Assert.Equal(count, skin.Cells.Count);
        Assert.Equal("x" + (count - 1), skin.Cells[0].ItemData!.Name);
        Assert.Equal(scrolls, skin.scrollRect.Vertical);
    }
}
