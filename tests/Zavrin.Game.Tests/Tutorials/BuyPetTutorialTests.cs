using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Road;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>The pet shop's first-use guide against the real world: a child without a pet pressed through to a purchase, once.</summary>
public sealed class BuyPetTutorialTests : GameRoadTest
{
    private const string Cheapest = "pet-cat-orange";
    private const long CheapestGold = 5000;

    private static TutorialFeatureConfigSO Flags => MasterManager.DataManager!.TutorialFeatureConfigSO;

    private WorldRecords Db => new(WorldFolder, () => User.Value!.Id!);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void A_child_without_a_pet_is_led_to_buy_one_once_and_not_again_after_a_new_login(int width, int height)
    {
        Host.Resize(width, height);
        ChildWithoutThePetShopTutorial(CheapestGold + 100);

        var tutorial = OpenPets();
        var shop = ItemScreens.Shop!;
        WaitFor(() => tutorial.CurrentStep == 1, "the guide on the pet tab's first pet");
        // The idle hints wait while a step is on screen and come back once the guide ends.
        Assert.True(TrackingHintPopup.TutorialStepShown);
        PressWhereTheHandPoints(tutorial, tutorial.popupMasking3D!, 1, () => shop.Previews.Preview.btnShowDetail);
        PressWhereTheHandPoints(tutorial, tutorial.popupMasking2D!, 2, () => shop.CartPetView.BtnBuy);

        WaitFor(() => tutorial.CurrentStep == 3 && shop.PopupCongrationEquipment.GameObject.ActiveInHierarchy, "the congratulation");
        Assert.False(Flags.IsBuyPet);
        PressWhereTheHandPoints(tutorial, tutorial.popupMasking2D!, 3, () => shop.PopupCongrationEquipment.GameObject.GetComponent<AnimationPopup>()!.BtnClose);

        Assert.False(shop.PopupCongrationEquipment.GameObject.ActiveInHierarchy);
        Assert.False(tutorial.popupMasking2D!.imageBackground!.GameObject.ActiveSelf);
        Assert.False(tutorial.raycastButtonTutorial!.GameObject.ActiveSelf);
        Assert.False(TrackingHintPopup.TutorialStepShown);
        WaitFor(() => Db.Recorded(5), "the world's record of the pet tutorial");
        Assert.Equal(100, Db.Scalar("SELECT gold FROM accounts WHERE id = $id"));

        // A new login reads the world's record, and even a child who sold the pet again is not led a second time.
        shop.GameObject.GetComponent<ShopView>()!.btnClose!.OnClick.Invoke();
        WaitFor(() => ItemScreens.Shop is null, "the shop to close");
        Db.Execute("UPDATE accounts SET gold = 9000 WHERE id = $id");
        Db.Execute("DELETE FROM inventory WHERE user_id = $id AND item_id = '" + Cheapest + "'");
        Run(() => new LoginService().SendQuickLoginAsync(null, null));
        Assert.False(Flags.IsBuyPet);
        var again = OpenPets();
        Host.Step(10);
        Assert.Equal(0, again.CurrentStep);
    }

    [Fact]
    public void No_guide_for_too_little_gold_nor_on_other_items_and_a_press_beside_the_button_only_stops_it()
    {
        ChildWithoutThePetShopTutorial(CheapestGold - 1);
        var tutorial = OpenPets();
        Host.Step(10);
        Assert.Equal(0, tutorial.CurrentStep);

        Db.Execute("UPDATE accounts SET gold = 9000 WHERE id = $id");
        Run(MasterManager.DataManager!.UserDataVariable.Refresh);
        var shop = ItemScreens.Shop!;
        shop.ItemTypeLinks.ClickWithItemTab(ItemTypeEnum.PET_FOOD);
        Host.Step(10);
        Assert.Equal(0, tutorial.CurrentStep);

        shop.ItemTypeLinks.ClickWithItemTab(ItemTypeEnum.PET);
        WaitFor(() => tutorial.CurrentStep == 1 && tutorial.popupMasking3D!.gameObjectHand!.ActiveInHierarchy, "the guide on a pet");
        Host.Input.Click(new Vector2(8, 8));
        Host.Step(2);
        Assert.Equal(0, tutorial.CurrentStep);
        Assert.False(tutorial.popupMasking3D!.imageBackground!.GameObject.ActiveSelf);
        Assert.False(TrackingHintPopup.TutorialStepShown);
        Assert.True(Flags.IsBuyPet);
        Assert.False(Db.Recorded(5));

        // Stopped, not done: the next pet chosen starts it again.
        shop.ItemTypeLinks.ClickWithItemTab(ItemTypeEnum.PET_FOOD);
        shop.ItemTypeLinks.ClickWithItemTab(ItemTypeEnum.PET);
        WaitFor(() => tutorial.CurrentStep == 1, "the guide again");
    }

    /// <summary>A new child in the city on a world that has not recorded the pet shop for it, with this much gold.</summary>
    private void ChildWithoutThePetShopTutorial(long gold)
    {
        UseStarterClothes();
        EnterCity();
        Db.Execute("DELETE FROM first_time_activities WHERE user_id = $id AND action = 5");
        Db.Execute("UPDATE accounts SET gold = " + gold + " WHERE id = $id");
        Run(() => new LoginService().SendQuickLoginAsync(null, null));
        Assert.True(Flags.IsBuyPet);
    }

    private BuyPetTutorial OpenPets()
    {
        Run(() => UIShop.OpenOn(ItemCategoryEnum.Pet, ItemTypeEnum.PET));
        return ItemScreens.Shop!.GameObject.GetComponentInChildren<BuyPetTutorial>()!;
    }

    /// <summary>Waits for the step's hand, checks that it points inside the button, and presses there with the pointer.</summary>
    private void PressWhereTheHandPoints(BuyPetTutorial tutorial, PopupMasking mask, int step, Func<Button?> target)
    {
        WaitFor(() => tutorial.CurrentStep == step && mask.gameObjectHand!.ActiveInHierarchy && target()?.GameObject.ActiveInHierarchy == true
            && ReferenceEquals(tutorial.raycastButtonTutorial!.ButtonTarget, target()), "the hand of step " + step);
        // The cart and the spotlight finish opening first, as a child's eye would wait for them.
        Host.StepSeconds(0.7);
        var rect = target()!.GameObject.RectTransform!.WorldRect;
        var hand = mask.HandMovementTutorial!.Follower!.Position;
        Assert.True(rect.Contains(new Vector2(hand.X, hand.Y)), $"step {step}: the hand at {hand} is outside {rect}");
        Host.Input.Click(rect.Center);
        Host.Step(2);
        WaitFor(() => tutorial.CurrentStep != step, "step " + step + " pressed");
    }
}
