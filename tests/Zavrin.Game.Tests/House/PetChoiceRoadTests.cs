using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// Choosing the home pet in the house against the local world: the pets' list in the furniture panel, the change-pet
/// panel's caption and its one button, online and offline.
/// </summary>
public sealed class PetChoiceRoadTests : HouseTest
{
    private UIChangePet OpenPetPanel(MyHouse.MyHouse house, string petId)
    {
        Run(house.Screen.OnClickOpenPet);
        var panel = house.Screen.panel!;
        Assert.True(panel.IsPetTab);
        WaitFor(() => panel.Cells.Count > 0 && panel.Cells.All(c => c.IsReady), "the pet cells");
        panel.Cells.Single(c => c.InventoryItemVariable!.Value.ItemId == petId).btnSelect!.OnClick.Invoke();
        var change = house.Screen.uIChangePet!;
        Assert.True(change.GameObject.ActiveSelf);
        return change;
    }

    [Fact]
    public void The_pet_out_is_called_home_and_taken_out_again_and_offline_the_change_waits_in_the_queue()
    {
        var house = GoHome();
        var selected = Master.dataManager!.PetSelectedVariable;
        WaitFor(() => house.Pet is { PetId: "pet-cat-orange" }, "the cat");
        Assert.Equal(["pet-cat-orange", "pet-dog-brown"], OpenPetPanelList(house).Order());

        // The cat is out: its button calls it home.
        var change = OpenPetPanel(house, "pet-cat-orange");
        Assert.Equal(TextTerms.HOUSE_pet_recall, change.txtButtonUse!.Value);
        change.btnUse!.OnClick.Invoke();
        WaitFor(() => !change.GameObject.ActiveSelf, "the cat to be called home");
        Assert.Equal(string.Empty, User.GetCurrentPetId());
        Assert.False(selected.IsSelected);
        Assert.Null(house.Pet);
        Assert.True(string.IsNullOrEmpty(ServerHouse().PetId));

        // With no pet out the same button takes it out; the cat comes in beside the child.
        change = OpenPetPanel(house, "pet-cat-orange");
        Assert.Equal(TextTerms.COMMON_use, change.txtButtonUse!.Value);
        change.btnUse!.OnClick.Invoke();
        WaitFor(() => house.Pet is { PetId: "pet-cat-orange" } && !change.GameObject.ActiveSelf, "the cat to come back");
        Assert.Equal(("pet-cat-orange", true, "pet-cat-orange"), (User.GetCurrentPetId(), selected.IsSelected, ServerHouse().PetId));

        // Offline, calling it home shows at once and waits in the queue until the connection returns.
        var queued = GameManager.Instance.APIBackground.Count;
        GameManager.Instance.SetInternet(false);
        change = OpenPetPanel(house, "pet-cat-orange");
        change.btnUse!.OnClick.Invoke();
        Assert.Equal((string.Empty, false, queued + 1), (User.GetCurrentPetId(), selected.IsSelected, GameManager.Instance.APIBackground.Count));
        GameManager.Instance.SetInternet(true);
        WaitFor(() => GameManager.Instance.APIBackground.Count == queued, "the queue to be sent");
        WaitFor(() => string.IsNullOrEmpty(ServerHouse().PetId), "the server to have the cat home");
    }

    private List<string> OpenPetPanelList(MyHouse.MyHouse house)
    {
        Run(house.Screen.OnClickOpenPet);
        var panel = house.Screen.panel!;
        WaitFor(() => panel.IsPetTab && panel.Cells.Count > 0, "the pet cells");
        var list = panel.Cells.Select(c => c.InventoryItemVariable!.Value.ItemId!).ToList();
        house.Screen.OnClickEndBuild();
        return list;
    }
}
