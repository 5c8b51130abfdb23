using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The recall notice a child meets when the pet chosen in decoration is sick: the world takes the dog back and the
/// notice says why; either of its buttons, tapped with the pointer, closes it.
/// </summary>
public sealed class PetRecallNoticeTests : HouseTest
{
    private static IEnumerable<ViewPopRecallPet> Notices() => EngineObject.FindObjectsByType<ViewPopRecallPet>().Where(v => !v.IsDestroyed && v.GameObject.ActiveInHierarchy);

    [Theory]
    [InlineData("the confirm button")]
    [InlineData("the close cross")]
    public void The_sick_dogs_notice_closes_from_either_button(string which)
    {
        var house = GoHome();
        var panel = OpenDecoration(house, 1280, 720);
        PointerTap(panel.btnHideObj!.btn!);
        WaitFor(() => panel.btnOpenPet!.GameObject.ActiveInHierarchy, "the panel folded");
        Host.StepSeconds(0.3);
        PointerTap(panel.btnOpenPet!);
        WaitFor(() => panel.IsPetTab && panel.Cells.Count > 0 && panel.Cells.All(c => c.IsReady), "the pet cells");
        PointerTap(panel.Cells.Single(c => c.InventoryItemVariable!.Value.ItemId == "pet-dog-brown").btnSelect!);
        var change = house.Screen.uIChangePet!;
        WaitFor(() => change.GameObject.ActiveInHierarchy, "the change-pet panel");
        PointerTap(change.btnUse!);

        WaitFor(() => Notices().Any(), "the sick dog's notice");
        var notice = Notices().Single();
        Assert.Equal(TextTerms.PET_notice_recall_sick_pet, notice.TxtContent!.Value);
        Button button = which == "the confirm button" ? notice.btnClose! : notice.btnCancel!;
        PointerTap(button);
        WaitFor(() => !Notices().Any(), "the notice to close");
    }
}
