/*
 * Checks how the skin grid of the character creation lays out a list of items: which records get a
 * cell, in what order, when the grid scrolls, and how spare places are filled. Both tests prepare
 * the starter clothes before opening the login, then feed LoadSkinItem with copies of one real
 * hair record, told apart by their names. The grid holds sixteen places before it scrolls, so the
 * lists are sized around that number.
 */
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
        // Gold falls as i rises, so input order and price order are opposites. The appended record
        // has an ItemId without content and must get no cell: 18 records in, 17 cells out.
        var items = Enumerable.Range(0, count).Select(i => new ItemModel { ItemId = hair.ItemId, ItemType = hair.ItemType, Name = "x" + i, Gold = count - i })
            .Append(new ItemModel { ItemId = "no-such-content", ItemType = hair.ItemType });

        skin.LoadSkinItem(items);

        Assert.Equal(count, skin.Cells.Count);
        // Cheapest first: for 16 items the gold runs from 16 down to 1, so "x15" leads.
        Assert.Equal("x" + (count - 1), skin.Cells[0].ItemData!.Name);
        Assert.Equal(scrolls, skin.scrollRect.Vertical);
    }

    [Fact]
    public void A_tab_with_few_items_fills_the_grid_with_empty_cells_that_a_fuller_tab_takes_back()
    {
        UseStarterClothes();
        var skin = OpenLogin().Creation.SkinUser;
        var hair = Master.dataManager!.ItemDataSO.GetItemByItemID("hair-long-black")!;
        IEnumerable<ItemModel> Items(int count) => Enumerable.Range(0, count).Select(i => new ItemModel { ItemId = hair.ItemId, ItemType = hair.ItemType, Name = "x" + i });

        skin.LoadSkinItem(Items(3));

        Assert.Equal(3, skin.Cells.Count);
        // 3 items and 13 empty cells make up the sixteen places.
        Assert.Equal(13, skin.NullCells.Count);
        Assert.All(skin.NullCells, cell =>
        {
            Assert.True(cell.isNullItem);
            Assert.Null(cell.ItemData);
            Assert.True(cell.objNullItem.ActiveSelf);
            Assert.False(cell.btnSelect.Interactable);
            // Selecting an empty cell must have no effect.
            cell.SetActiveSelect(true);
            Assert.False(cell.IsSelected);
        });
        Assert.All(skin.Cells, cell => Assert.False(cell.objNullItem.ActiveSelf));
        // The items first, then the empty places, in the grid's order.
        Assert.Equal(skin.Cells.Concat(skin.NullCells), skin.Cells.Concat(skin.NullCells).OrderBy(c => c.Root.GetSiblingIndex()));

        // The same grid is loaded again, so cells left empty by the first list must drop their
        // empty look and become clickable.
        skin.LoadSkinItem(Items(17));

        Assert.Empty(skin.NullCells);
        Assert.All(skin.Cells, cell =>
        {
            Assert.False(cell.isNullItem);
            Assert.False(cell.objNullItem.ActiveSelf);
            Assert.True(cell.btnSelect.Interactable);
        });
    }
}
