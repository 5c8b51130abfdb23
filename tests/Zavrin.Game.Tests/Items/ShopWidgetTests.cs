/*
 * Checks that three shop widgets, and the helper that groups effect buttons, show the right state
 * as their data changes. A widget is added to an inactive holder, given its fields and then
 * activated, because it starts listening on activation and needs its references by then. The tests
 * then change the shared values or the collection and read which objects are active. For the
 * effect buttons, the "Normal" object is the sign: active means free, inactive means blocked.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Items;

/// <summary>The small shop widgets follow their data: the buy button the gold, the reload button the tried clothes, a panel its tab.</summary>
public sealed class ShopWidgetTests : GameTest
{
    /// <summary>A button whose blocked look is an effect button with its own "normal" mark.</summary>
    private static (Button Button, EffectButton Effect, GameObject Normal) EffectButton(string name)
    {
        var canvas = UiFactory.Canvas("Shop");
        var button = UiFactory.Button(canvas.Transform, name, UiTheme.Green);
        button.GameObject.Name = name;
        // Stands for the unblocked look. The tests read its active state instead of asking the
        // button.
        var normal = new GameObject("Normal", button.Transform);
        var swapper = button.GameObject.AddComponent<ButtonStatusSwapper>();
        swapper.objNormal = normal;
        var effect = button.GameObject.AddComponent<EffectButton>();
        (effect.btn, effect.swapper) = (button, swapper);
        return (button, effect, normal);
    }

    [Theory]
    [InlineData(500, 400, false)]
    [InlineData(500, 500, true)]
    [InlineData(0, 0, true)]
    public void The_buy_button_is_pressable_only_when_the_gold_covers_the_price(long price, long gold, bool pressable)
    {
        var (button, _, normal) = EffectButton("Buy");
        // Wired while off, as a screen is built: the widget listens from its first activation.
        var holder = new GameObject("Cost");
        holder.SetActive(false);
        var widget = holder.AddComponent<ButtonCostVariable>();
        widget.btn = button;
        widget.setInteractableWhenNotEnough = true;
        // Starts 1000 above the tested amount, so setting the gold below is a real change. In the
        // first case 1400 covers the price of 500 and then 400 does not.
        widget.avariableGold = new ValueAsset<long>(gold + 1000);
        holder.SetActive(true);
        // The price is set after activation, so the widget must follow its cost as well as the
        // gold.
        widget.costSO.Value = price;
        widget.avariableGold.Value = gold;
        Assert.Equal(pressable, normal.ActiveSelf);
        // One above the price must free a blocked button again, which shows that the block is not
        // final.
        widget.avariableGold.Value = price + 1;
        Assert.True(normal.ActiveSelf);
    }

    [Fact]
    public void The_reload_button_shows_while_clothes_are_tried_and_goes_when_they_are_cleared()
    {
        var (button, _, _) = EffectButton("Reload");
        var tried = new InventoryItemVariableCollection();
        var holder = new GameObject("Reload widget");
        holder.SetActive(false);
        var widget = holder.AddComponent<ButtonReloadBeingTriedClothes>();
        widget.btnReload = button;
        widget.beingTriedClothes = tried;
        holder.SetActive(true);
        // Nothing has been added yet, so the widget must set the button's state on activation and
        // not only when the collection changes.
        Assert.False(button.GameObject.ActiveSelf);
        tried.Add(InventoryItemVariable.Create(new InventoryItemModel { ItemId = "shirt" }));
        Assert.True(button.GameObject.ActiveSelf);
        tried.Clear();
        Assert.False(button.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(EItemTab.IndoorFurniture, "sofa", ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, true)]
    [InlineData(EItemTab.IndoorFurniture, "vase", ItemTypeEnum.HOUSE_BUILDING_DECORATION, false)]
    [InlineData(EItemTab.IndoorFurniture, null, ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, false)]
    [InlineData(EItemTab.ClothesHead, "sofa", ItemTypeEnum.HOUSE_BUILDING_INDOOR_FURNITURE, false)]
    public void A_panel_shows_only_in_its_tabs_with_a_chosen_item_of_the_tab(EItemTab tab, string? itemId, ItemTypeEnum type, bool shown)
    {
        // The panel is a separate object from the holder, so its active state shows what the
        // widget did and not that the holder was switched.
        var panel = new GameObject("Panel");
        var chosen = InventoryItemVariable.Create(new InventoryItemModel { ItemId = itemId, CategoryType = ItemCategoryEnum.HouseWare, ItemType = type });
        var holder = new GameObject("Holder");
        holder.SetActive(false);
        var widget = holder.AddComponent<DisableEnableByItemModelVariable>();
        widget.model = panel;
        widget.tabItems.Add(EItemTab.IndoorFurniture);
        widget.catagory = ItemCategoryEnum.HouseWare;
        widget.selectedCatagory.Value = (int)ItemCategoryEnum.HouseWare;
        // The two checks add conditions to the tab itself: the first needs a chosen item, which
        // the null id fails, and the second needs its type to belong to the open tab, which the
        // vase fails.
        widget.checkNullLastItemModel = true;
        widget.checkLastSelectedItemModelInCurrentTab = true;
        widget.lastSelectedItemModel = chosen;
        holder.SetActive(true);
        // The tab changes last, with everything else in place, so the final state comes from the
        // widget's reaction to it. ClothesHead is not among tabItems and hides the panel even with
        // a sofa chosen.
        widget.selectedTabItem.Value = (int)tab;
        Assert.Equal(shown, panel.ActiveSelf);
    }

    [Fact]
    public void A_single_choice_group_blocks_only_the_last_clicked_button()
    {
        var buttons = new[] { EffectButton("A"), EffectButton("B"), EffectButton("C") };
        ShopCommonFuntion.AddSingleEffectButtonGroup(buttons.Select(b => b.Effect).ToArray());
        buttons[1].Button.OnClick.Invoke();
        // B was clicked, so its normal look is off. Clicking A next must block A and also give B
        // its look back.
        Assert.Equal([true, false, true], buttons.Select(b => b.Normal.ActiveSelf));
        buttons[0].Button.OnClick.Invoke();
        Assert.Equal([false, true, true], buttons.Select(b => b.Normal.ActiveSelf));

        // Capturing starts only now, so the lines counted come from the call below: a false
        // condition must not log anything, even with no text object given.
        using var log = new LogCapture();
        ShopCommonFuntion.ShowIfForDisplayText(false, null, "{0}", "x");
        Assert.Empty(log.Lines);
    }
}
