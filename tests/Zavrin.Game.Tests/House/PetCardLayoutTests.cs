using Zavrin.MyHouse;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// The pet cards keep each part in a band of its own: the bag's bar, state and illness stand above its three
/// buttons, and the house's change card has its picture, the pet's name and its button one under another.
/// </summary>
public sealed class PetCardLayoutTests : RestTest
{
    public PetCardLayoutTests()
    {
        LogIn("kid");
        Master.dataManager!.ChangeStatusUserSO.Init(_ => { });
    }

    private static RectF At(GameObject shown) => shown.RectTransform!.WorldRect;

    private static void AssertApart(params (string Name, RectF Rect)[] parts)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(parts[i].Rect.Overlaps(parts[j].Rect), $"{parts[i].Name} {parts[i].Rect} overlaps {parts[j].Name} {parts[j].Rect}");
        }
    }

    [Theory]
    [InlineData(0)] // a healthy pet: its stamina bar and state
    [InlineData(4)] // a sick one: the illness and its medicine
    public void The_bags_pet_card_keeps_its_bar_state_and_illness_above_its_buttons(int typeHealth)
    {
        var canvas = UiFactory.Canvas("Bag");
        var card = UiFactory.Group(canvas.Transform, "Card", stretch: false);
        UiFactory.Place(card, new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(420, 620));
        var panel = PetInteractInventory.Build(card, canvas.Transform);
        var dog = InventoryItemVariable.Create(new InventoryItemModel
        {
            ItemId = "dog", Name = "dog", CategoryType = ItemCategoryEnum.Pet, ItemType = ItemTypeEnum.PET, Amount = 1,
        });
        (dog.Value.TypeHealth, dog.Value.Health) = (typeHealth, 50);

        panel.SetDataPet(dog);

        var above = new[] { panel.objStamina!, panel.objMedicineId!, panel.statusPet! }.Where(o => o.ActiveInHierarchy).ToList();
        Assert.NotEmpty(above);
        var buttons = new[] { panel.btnSpawnPet!, panel.btnUseFood!, panel.btnUseMedicine! };
        foreach (var part in above)
        {
            foreach (var button in buttons)
                AssertApart((part.Name, At(part)), (button.GameObject.Name, At(button.GameObject)));
        }
        EngineObject.DestroyImmediate(canvas.GameObject);
    }

    [Fact]
    public void The_house_pet_change_card_puts_the_picture_the_name_and_the_button_one_under_another()
    {
        var canvas = UiFactory.Canvas("House");
        var view = UIChangePet.Create(canvas.Transform);

        view.Init(new InventoryItemModel { ItemId = "dog", Name = "Chó nâu", CategoryType = ItemCategoryEnum.Pet, ItemType = ItemTypeEnum.PET, Amount = 1 });

        Assert.Equal("Chó nâu", view.txtName!.Value);
        AssertApart(("the picture", At(view.imgPet!.GameObject)), ("the name", At(view.txtName.GameObject)), ("the button", At(view.btnUse!.GameObject)));
        EngineObject.DestroyImmediate(canvas.GameObject);
    }
}
