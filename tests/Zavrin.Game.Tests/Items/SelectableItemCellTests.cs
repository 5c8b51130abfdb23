/*
 * Checks which shop cell selects itself when it receives its data, and that clicking the selected
 * cell clears the choice. The cells are put together by hand, with their view and their selection
 * swapper on one object. All cells of a test share one choice variable, so what the first cell
 * does in SetData is seen by the next, and the order in which they are filled matters.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Items;

public class SelectableItemCellTests : GameTest
{
    /// <summary>
    /// Gives a cell the parts it needs before SetData is called. Icon and gold are switched off
    /// because this cell has no objects wired for them.
    /// </summary>
    private static InventoryItemClothesSet SetCell(ClothesSetModelVariable last, InventoryItemVariableCollection worn)
    {
        var cell = new GameObject("Set").AddComponent<InventoryItemClothesSet>();
        cell.clothesSetView = cell.GameObject.AddComponent<ClothesSetView>();
        cell.clothesSetView.isHasIcon = cell.clothesSetView.isHasGold = false;
        cell.elementSelectableSwap = cell.GameObject.AddComponent<ElementSelectableSwapObjects>();
        (cell.lastSelected, cell.currentlyWornClothes) = (last, worn);
        return cell;
    }

    private static InventoryItemVariable Piece(string id, string set)
        => InventoryItemVariable.Create(new InventoryItemModel { ItemId = id, ClothesSetId = set });

    [Theory]
    [InlineData("beach", "school", "beach")] // the worn outfit is one set: it wins over the last choice
    [InlineData("", "school", "school")]     // mixed pieces: the last chosen set is selected again
    [InlineData("", "", "")]
    public void A_set_cell_comes_up_selected_for_the_worn_set_or_else_the_last_chosen(string worn, string last, string selected)
    {
        var wornClothes = new InventoryItemVariableCollection();
        // An empty worn value means mixed pieces: the hat is from beach and the shirt from school,
        // so no single set is worn.
        wornClothes.Add(Piece("hat", worn.Length > 0 ? worn : "beach"));
        wornClothes.Add(Piece("shirt", worn.Length > 0 ? worn : "school"));
        var choice = new ClothesSetModelVariable { Value = new ClothesSetModel { Id = last } };
        var cells = new[] { "beach", "school" }.Select(id =>
        {
            var cell = SetCell(choice, wornClothes);
            cell.SetData([new ClothesSetModel { Id = id }]);
            return (id, cell);
        }).ToList();

        // Joins the ids of the selected cells, so two cells selected at once would read
        // "beachschool" and fail.
        Assert.Equal(selected, string.Concat(cells.Where(c => c.cell.ElementSelectableSwap.IsSelected).Select(c => c.id)));
        if (selected.Length == 0)
            return;
        // In the first case the choice began as school, so the beach cell must have written itself
        // into the shared variable.
        Assert.Equal(selected, choice.Value.Id);
        cells.Single(c => c.id == selected).cell.Click();
        Assert.True(ShopCommonFuntion.CheckNullClothesSetModel(choice.Value));
    }

    [Fact]
    public void Without_a_choice_the_first_item_cell_selects_itself_and_a_second_tap_lets_go()
    {
        var choice = InventoryItemVariable.Create(new InventoryItemModel());
        var cells = new[] { "hat", "shoe" }.Select(id =>
        {
            var cell = new GameObject(id).AddComponent<InventoryItemEquipment>();
            cell.inventoryItemView = cell.GameObject.AddComponent<InventoryItemView>();
            cell.elementSelectableSwap = cell.GameObject.AddComponent<ElementSelectableSwapObjects>();
            cell.lastSelected = choice;
            cell.SetData([new InventoryItemModel { ItemId = id }]);
            return cell;
        }).ToList();

        // The hat is filled first, finds no choice and takes it; the shoe then finds the hat
        // chosen and stays off.
        Assert.Equal([true, false], cells.Select(c => c.ElementSelectableSwap.IsSelected));
        Assert.Equal("hat", choice.Value.ItemId);
        cells[0].Click();
        Assert.False(choice.HasItem);
    }
}
