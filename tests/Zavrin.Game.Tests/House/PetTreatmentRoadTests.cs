using System.Globalization;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The bag's pet panel against the local world: the sick dog shows its illness and only the treat button, and the
/// treatment buys the medicine with gold, cures the dog on the server and shows its stamina again.
/// </summary>
public sealed class PetTreatmentRoadTests : HouseTest
{
    [Fact]
    public void The_sick_dog_is_treated_from_the_bag_with_gold_and_its_panel_shows_it_well_again()
    {
        EnterCity();
        // The house comes with the pets and the stock of a new home.
        ServerHouse();
        Run(ItemScreens.OpenInventory);
        WaitFor(() => ItemScreens.Inventory is not null, "the bag");
        var inventory = ItemScreens.Inventory!;
        Host.Step();
        inventory.TabInventoryView.btnCategoryPet.OnClick.Invoke();
        var dog = ItemScreens.InventoryCache.Get("pet-dog-brown")!;
        Assert.Equal((4, "medicine-cold"), (dog.Value.TypeHealth, dog.Value.MedicineId));
        inventory.Grid.RaiseOnSelectedData(dog);
        var panel = inventory.InventoryPreviews.petPreview.GetComponent<PetInteractInventory>()!;
        Assert.True(panel.objMedicineId!.ActiveSelf);
        Assert.False(panel.objStamina!.ActiveSelf);
        Assert.Equal(TextTerms.PET_status_cold, panel.txtSick!.Value);
        Assert.Equal((false, false, true), (panel.btnSpawnPet!.Interactable, panel.btnUseFood!.Interactable, panel.btnUseMedicine!.Interactable));

        panel.btnUseMedicine.OnClick.Invoke();
        var popup = panel.popupUseMedicine!;
        WaitFor(() => popup.IsShown && popup.buyId is not null && popup.txtNamePet!.Value.Length > 0, "the medicine and the sick dog");
        Assert.Equal(TextTerms.PET_status_cold, popup.txtNameSick!.Value);
        Assert.Equal(TextTerms.PET_inventory_status_sick, popup.txtStatusPet!.Value);
        Assert.Equal(100, popup.sliderStamina!.Value);
        Assert.Equal(popup.priceItem.ToString(CultureInfo.InvariantCulture), popup.txtPrice!.Value);
        Assert.True(popup.priceItem > 0);
        Assert.False(popup.objUseItemDone!.ActiveSelf);

        var gold = User.TotalGold.Value;
        Run(popup.OnClickBuyAndUse);
        Assert.Equal(gold - popup.priceItem, User.TotalGold.Value);
        Assert.True(popup.objUseItemDone.ActiveSelf);
        // The server cured the dog: the bag's entry and the panel show it well, with its stamina to feed.
        Assert.True(dog.Value.TypeHealth < 3);
        Assert.Equal(dog.Value.Health.ToString(CultureInfo.CurrentCulture) + " / 100", popup.txtNameSick.Value);
        // The status line reads the state its colour shows: the cured dog is back on its feet, yet hungry.
        Assert.Equal((1, TextTerms.PET_popup_feed_health_status2, popup.colorHungry), (dog.Value.TypeHealth, popup.txtStatusPet.Value, popup.txtStatusPet.Color));
        Assert.False(panel.objMedicineId.ActiveSelf);
        Assert.True(panel.objStamina.ActiveSelf);
        Assert.Equal((false, true), (panel.btnUseMedicine.Interactable, panel.btnUseFood.Interactable));
        var server = Await(APIMasterCall.GetItemInforPet()).Single(p => p.ItemId == "pet-dog-brown");
        Assert.Equal(dog.Value.TypeHealth, server.TypeHealth);
    }
}
