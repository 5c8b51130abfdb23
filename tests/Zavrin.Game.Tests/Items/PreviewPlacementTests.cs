using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.House;

namespace Zavrin.Game.Tests.Items;

/// <summary>
/// The 3D preview of the shop and the bag: the model stands on the stage's floor under its spot of the picture at
/// either screen shape, and in the bag a pet popup over the preview takes the model away until it closes.
/// </summary>
public sealed class PreviewPlacementTests : HouseTest
{
    [Theory]
    [InlineData("shop", 1280, 720)]
    [InlineData("shop", 1024, 768)]
    [InlineData("bag", 1280, 720)]
    [InlineData("bag", 1024, 768)]
    public void The_previews_model_stands_on_the_floor_under_its_spot_of_the_picture(string screen, int width, int height)
    {
        UseStarterClothes();
        EnterCity();
        Host.Resize(width, height);
        Host.Step(2);
        Run(screen == "shop" ? ItemScreens.OpenShop : ItemScreens.OpenInventory);
        WaitFor(() => (screen == "shop" ? ItemScreens.Shop?.Stage : ItemScreens.Inventory?.Stage) is not null, "the " + screen);
        var stage = screen == "shop" ? ItemScreens.Shop!.Stage : ItemScreens.Inventory!.Stage;
        var preview = stage.GameObject.GetComponent<ModelPreview>()!;
        var model = stage.Placement.model!.Transform;
        Host.Step(UIShop.PlacementFrames + 2);

        var feet = preview.Camera.WorldToScreenPoint(model.Position);
        var spot = stage.Spot.WorldRect.Center;
        Assert.InRange(feet.X, spot.X - 1, spot.X + 1);
        Assert.InRange(feet.Y, spot.Y - 1, spot.Y + 1);
        Assert.Equal(preview.Stage.Position.Y, model.Position.Y, 3);
        // The spot lies low in the picture, so the model is framed whole.
        var picture = stage.GameObject.RectTransform!.WorldRect;
        Assert.InRange(spot.Y, picture.Y + picture.Height * 0.7f, picture.Y + picture.Height * 0.9f);
    }

    [Fact]
    public void The_medicine_popup_takes_the_bags_preview_away_and_its_close_brings_it_back()
    {
        EnterCity();
        // The house comes with the pets of a new home, the brown dog sick.
        ServerHouse();
        Run(ItemScreens.OpenInventory);
        WaitFor(() => ItemScreens.Inventory is not null, "the bag");
        var inventory = ItemScreens.Inventory!;
        Host.Step(2);
        PointerTap(inventory.TabInventoryView.btnCategoryPet);
        inventory.Grid.RaiseOnSelectedData(ItemScreens.InventoryCache.Get("pet-dog-brown")!);
        var panel = inventory.InventoryPreviews.petPreview.GetComponent<PetInteractInventory>()!;
        var stage = inventory.Stage.GameObject;
        Host.Step(2);
        Assert.True(stage.ActiveSelf);

        PointerTap(panel.btnUseMedicine!);
        var popup = panel.popupUseMedicine!;
        WaitFor(() => popup.IsShown && !stage.ActiveSelf, "the medicine popup over the preview without its model");
        Host.StepSeconds(0.5);
        PointerTap(popup.btnClose!);
        WaitFor(() => !popup.IsShown && stage.ActiveSelf, "the model back once the popup has gone");
    }
}
