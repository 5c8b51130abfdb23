using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The decoration panel folds away: its arrow hides the item area and brings up "Đồ đạc" and "Thú cưng", which open it
/// again on the furniture or on the pets; a piece being placed folds it with neither button, and it opens when the piece
/// is let go.
/// </summary>
public sealed class DecorationPanelFoldTests : HouseTest
{
    private static bool Folded(UIBuildHouse panel) =>
        !panel.IsExpanded && panel.btnOpenPet!.GameObject.ActiveInHierarchy && panel.btnOpenInventory!.GameObject.ActiveInHierarchy;

    private static bool OpenOnly(UIBuildHouse panel) =>
        panel.IsExpanded && !panel.btnOpenPet!.GameObject.ActiveInHierarchy && !panel.btnOpenInventory!.GameObject.ActiveInHierarchy;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_arrow_folds_the_panel_and_its_two_buttons_open_it_on_the_pets_or_the_furniture(int width, int height)
    {
        var house = GoHome();
        var panel = OpenDecoration(house, width, height);
        Assert.True(OpenOnly(panel), "the open panel shows no open buttons");
        Assert.True(panel.btnHideObj!.Interactable);

        PointerTap(panel.btnHideObj.btn!);
        WaitFor(() => Folded(panel), "the panel folded with its two buttons");
        Host.StepSeconds(0.3);
        PointerTap(panel.btnOpenPet!);
        WaitFor(() => OpenOnly(panel) && panel.IsPetTab && panel.Cells.Count > 0, "the panel open on the pets");

        Host.StepSeconds(0.3);
        PointerTap(panel.btnHideObj.btn!);
        WaitFor(() => Folded(panel), "the panel folded again");
        Host.StepSeconds(0.3);
        PointerTap(panel.btnOpenInventory!);
        WaitFor(() => OpenOnly(panel) && !panel.IsPetTab && panel.Cells.Count == 6 && panel.Cells.All(c => c.IsReady), "the panel open on the furniture");
    }

    [Fact]
    public void A_piece_being_placed_folds_the_panel_without_its_buttons_and_letting_it_go_opens_the_panel()
    {
        var house = GoHome();
        var panel = OpenDecoration(house, 1280, 720);
        var placement = house.Placement;
        PointerTap(panel.Cells[0].btnSelect!);
        WaitFor(() => placement.Selected is not null, "the piece to be picked");
        Assert.False(panel.IsExpanded);
        Assert.False(panel.btnOpenPet!.GameObject.ActiveInHierarchy);
        Assert.False(panel.btnOpenInventory!.GameObject.ActiveInHierarchy);
        Assert.False(panel.btnHideObj!.Interactable);

        Host.StepSeconds(0.3);
        PointerTap(placement.uIBuildHouseSystem!.btnCancel!);
        WaitFor(() => placement.Selected is null && OpenOnly(panel), "the panel open again");
        Assert.True(panel.btnHideObj.Interactable);
    }
}
