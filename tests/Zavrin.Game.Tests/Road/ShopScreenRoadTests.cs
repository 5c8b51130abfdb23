/*
 * Drives the shop's 3D preview and its close button in the city by simulated pointer input. The
 * drag test gets the pet from Pet, asks Point for one screen position whose ray meets it and one
 * whose ray misses it, and compares the rotations of the pet and of its parent, the turntable,
 * after each drag. The close test taps the button and then reads the status stack. Both put on the
 * starter clothes and enter the city before opening the shop.
 */
using System.Numerics;
using Zavrin.Engine.Physics;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Game.Tests.Road;

/// <summary>The shop in the city: its 3D preview turns by drag (on the pet the pet, beside it the whole stage), and it closes.</summary>
public sealed class ShopScreenRoadTests : GameRoadTest
{
    [Fact]
    public void A_drag_on_the_previewed_pet_turns_the_pet_and_a_drag_beside_it_turns_the_stage()
    {
        UseStarterClothes();
        EnterCity();
        Run(() => UIShop.OpenOn(ItemCategoryEnum.Pet, ItemTypeEnum.PET));
        var shop = ItemScreens.Shop!;
        var preview = shop.Stage.GameObject.GetComponent<ModelPreview>()!;
        WaitFor(() => Pet(shop) is not null, "the pet's model");
        Host.Step(2);
        var pet = Pet(shop)!;
        var turntable = pet.Transform.Parent!;
        // Both points are picked before anything turns, and the point beside the pet serves two
        // drags.
        var (on, beside) = (Point(preview, pet, hit: true), Point(preview, pet, hit: false));
        var (petBefore, stageBefore) = (pet.Transform.Rotation, turntable.Rotation);

        Host.Input.Drag(on, on + new Vector2(120, 0), 6);
        Host.Step(10);

        Assert.NotEqual(petBefore, pet.Transform.Rotation);
        Assert.Equal(stageBefore, turntable.Rotation);

        // The local rotation is kept here because turning the stage carries the pet along: its
        // world rotation changes, its rotation relative to the turntable must not.
        var petTurned = pet.Transform.LocalRotation;
        Host.Input.Drag(beside, beside + new Vector2(120, 0), 6);
        Host.Step(10);

        Assert.NotEqual(stageBefore, turntable.Rotation);
        Assert.Equal(petTurned, pet.Transform.LocalRotation);

        // The next drag goes on from where the last one ended.
        var once = Angle(turntable.Rotation);
        Host.Input.Drag(beside, beside + new Vector2(120, 0), 6);
        Host.Step(10);
        // Angle measures from no rotation at all, so a second equal drag must double it: 40
        // degrees after one drag means 80 after two, while a drag that restarted would leave 40.
        Assert.Equal(2 * once, Angle(turntable.Rotation), 1);
    }

    /// <summary>
    /// W is the cosine of half the turn, so W = 0.866 gives 2 * 30 = 60 degrees. Abs folds the two
    /// quaternions of the same rotation together, and Min keeps a W rounded above 1 from making
    /// Acos return NaN.
    /// </summary>
    private static double Angle(Quaternion turn) => 2 * Math.Acos(Math.Min(1, Math.Abs(turn.W))) * 180 / Math.PI;

    [Fact]
    public void The_close_button_closes_the_shop_and_brings_the_city_back()
    {
        UseStarterClothes();
        EnterCity();
        Run(ItemScreens.OpenShop);
        var close = ItemScreens.Shop!.GameObject.GetComponent<ShopView>()!.btnClose!;
        Host.Step(2);

        Host.Input.Click(close.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => ItemScreens.Shop is null, "the shop to close");

        Assert.NotEqual(UserStatusEnum.IN_SHOP, Master.dataManager!.ChangeStatusUserSO.GetLastStatus());
    }

    private static AutoRotateShop? Pet(UIShop shop) => shop.Stage.GameObject.GetComponent<ModelPreview>()?.Stage.GetComponentInChildren<AutoRotateShop>();

    /// <summary>A point of the preview's picture whose ray meets the pet, or one whose ray misses it.</summary>
    private static Vector2 Point(ModelPreview preview, AutoRotateShop pet, bool hit)
    {
        var rect = preview.GameObject.RectTransform!.WorldRect;
        // Scans the picture row by row in steps of a twentieth and returns the first match; x =
        // 0.1 on a picture 400 wide lies 40 from its left edge.
        for (var y = 0.3f; y < 0.95f; y += 0.05f)
        {
            for (var x = 0.1f; x < 0.95f; x += 0.05f)
            {
                var point = new Vector2(rect.X + x * rect.Width, rect.Y + y * rect.Height);
                // A ray that meets nothing, or something outside the pet's hierarchy, counts as a
                // miss.
                var meets = Physics.Raycast(preview.Camera.ScreenPointToRay(point), out var found) && found.Transform.IsChildOf(pet.Transform);
                if (meets == hit)
                    return point;
            }
        }
        throw new InvalidOperationException(hit ? "no point of the picture meets the pet" : "the pet fills the whole picture");
    }
}
