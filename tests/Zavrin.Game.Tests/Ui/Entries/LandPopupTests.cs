/*
 * Covers the popups used when clearing land: choosing a tool, buying one, and the cheer for picked
 * up material. Tools are made from an amount owned and an amount required, and that pair decides
 * the order of the cells, their look and whether a tap selects them. Hiding takes time, so tests
 * that expect a popup to go away step whole seconds and then find it inactive.
 */
using Zavrin.Common;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui.Entries;

public class LandPopupTests : GameTest
{
    private static PopupManager Popups => PopupManager.Instance;

    private static CleaningTool Tool(string id, int exist, int require) => new() { ItemId = id, name = id, exist = exist, require = require, DefaultTime = 60 };

    [Fact]
    public void The_tools_come_most_needed_first_and_nothing_is_confirmed_before_a_choice()
    {
        // The expected order agrees with the required amount going down, 3, 2, 1, 1, with a and c,
        // which tie, left as given. Missing amount alone would not separate a from d, as both lack
        // nothing.
        var popup = Popups.ShowPopupSelectTools(null, [Tool("a", 1, 1), Tool("b", 0, 3), Tool("c", 5, 1), Tool("d", 2, 2)], null)!;
        Host.Step(2);

        Assert.Equal(["b", "d", "a", "c"], popup.Cells.Select(c => c.Data!.ItemId));
        Assert.False(popup.btnConfirm!.Interactable);
        // The normal look is off for b alone, which has 0 of 3; owning exactly the required
        // amount, as a and d do, is enough.
        Assert.Equal([false, true, true, true], popup.Cells.Select(c => c.objectNormal!.ActiveSelf));
    }

    [Fact]
    public void Tapping_a_tool_the_player_has_enough_of_selects_it_and_a_missing_one_does_not()
    {
        var popup = Popups.ShowPopupSelectTools(null, [Tool("few", 1, 2), Tool("enough", 2, 1)], null)!;
        Host.Step(2);
        var few = popup.Cells.Single(c => c.Data!.ItemId == "few");
        var enough = popup.Cells.Single(c => c.Data!.ItemId == "enough");

        few.Click();
        Assert.Null(popup.Selected);
        enough.Click();
        Assert.Same(enough, popup.Selected);
        // The chosen cell's button is disabled, so the selection cannot be tapped again.
        Assert.False(enough.btn!.Interactable);
    }

    [Fact]
    public void The_house_menus_fold_while_the_tool_list_is_open_and_unfold_when_it_closes()
    {
        var folded = new List<bool>();
        EventManager.Instance.AddEvent(EventName.ShowCollapseExpandSub, show => folded.Add((bool)show!));

        Popups.ShowPopupSelectTools(null, [Tool("a", 1, 1)], null);
        Host.Step(2);
        // While the list is open no unfold may have been raised; after the close the last event
        // must be true.
        Assert.DoesNotContain(true, folded);
        Popups.HidePopupSelectTools();
        Host.StepSeconds(1);

        Assert.True(folded[^1]);
        // The popup is hidden and kept, so the cache still holds its object.
        Assert.False(Popups.popupSelectTools.CacheObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(45f, "45s")]
    [InlineData(90f, "1.5m")]
    [InlineData(120f, "2m")]
    [InlineData(7200f, "2h")]
    [InlineData(5400f, "1.5h")]
    public void Cleaning_times_read_in_the_largest_whole_unit(float seconds, string text) =>
        Assert.Equal(text, ItemSelectTool.GetTimeString(seconds));

    /// <summary>
    /// The cheer puts the material's name in lower case, so "Đá" appears as "đá" inside the
    /// sentence.
    /// </summary>
    [Fact]
    public void The_pick_up_cheer_names_the_amount_and_material_and_goes_away_by_itself()
    {
        TextTerms.SetTranslations(new Dictionary<string, string> { ["HOUSE_picked_up_amount"] = "Em nhặt được {0} {1}!", ["STONE"] = "Đá" });
        PopupCongrationPickUpItem popup;
        try
        {
            popup = Popups.ShowPopupCongrationPickUpItem(new ItemPickUpData { Type = PickUpType.Stone, Amount = 4 })!;
        }
        finally
        {
            // The text is composed while the popup is being shown, so the translations can go
            // before the assertion reads it.
            TextTerms.SetTranslations(null);
        }
        Host.Step();
        Assert.Equal("Em nhặt được 4 đá!", popup.textPickUp!.Value);
        Assert.True(popup.GameObject.ActiveSelf);

        // Nobody closes the cheer; three seconds are enough for it to hide itself.
        Host.StepSeconds(3);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tool_cart_is_titled_with_the_tools_and_sells_the_given_item()
    {
        var holder = InventoryItemVariable.Create(new InventoryItemModel { ItemId = "hammer", Name = "Búa", Gold = 10, Amount = 1 });
        var cart = Popups.ShowCartTool(holder)!;

        Assert.Equal(TextTerms.HOUSE_tool, cart.textTittle!.Value);
        // The cart keeps the very holder it was given, not a copy, so changes to that holder reach
        // it.
        Assert.Same(holder, cart.Data);
        Assert.True(cart.GameObject.ActiveSelf);
    }
}
