using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.House;

/// <summary>
/// Going in and out of the house as a child does, with real presses against the local world: the screen's door
/// buttons, the house model's own buttons in the door (never in an unfinished own house, always in a visited one),
/// and the butler inside who takes the child back to the city.
/// </summary>
public sealed class HouseDoorTests : HouseTest
{
    private void Press(Selectable button, string what)
    {
        // A child reads the new screen before the next tap: one this soon after the last would be a double tap's second.
        Host.Step(3);
        WaitUntilOnTop(button, what);
        Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(4);
    }

    /// <summary>What a child sees on each side of the door, and where the player and the pet stand.</summary>
    private static void AssertSide(MyHouse.MyHouse house, bool inside, string when)
    {
        var control = house.GetCurrentHouse()!;
        var screen = house.Screen;
        Assert.True(inside != control.IsInOutSide(), when + ": the outer shell");
        Assert.True(inside == house.Inside.GameObject.ActiveSelf, when + ": the room");
        Assert.True(inside == house.Butler.ActiveSelf, when + ": the butler");
        Assert.True(inside == house.Placement.contentGround!.GameObject.ActiveSelf, when + ": the floor furniture");
        Assert.True(inside == house.Placement.contentWall!.GameObject.ActiveSelf, when + ": the wall furniture");
        Assert.True(inside != house.Land.GameObject.ActiveSelf, when + ": the land");
        Assert.True(inside != screen.btnGoHome!.GameObject.ActiveInHierarchy, when + ": the way in");
        Assert.True(inside == screen.btnGoOutSide!.GameObject.ActiveInHierarchy, when + ": the way out");
        Assert.True(inside == screen.btnDecorate!.GameObject.ActiveInHierarchy, when + ": decorating");
        var player = (inside ? control.PosPlayerInHome : control.PosPlayerInOutside)!.Position;
        Assert.True(Flat(house.Player.Transform.Position, player) < 0.2f, $"{when}: the player at {house.Player.Transform.Position}, not {player}");
        var pet = (inside ? control.PosPetInHouse : control.PosPetOutside)!.Position;
        Assert.True(Flat(house.Pet!.Transform.Position, pet) < 0.8f, $"{when}: the pet at {house.Pet.Transform.Position}, not {pet}");
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void The_child_comes_home_outside_and_the_screens_door_buttons_lead_in_and_out_with_the_pet_along()
    {
        var house = GoHome(inside: false);
        var control = house.GetCurrentHouse()!;
        // At the start the player stands at the model's spawn, which is outside.
        Assert.True(control.IsInOutSide());
        Assert.True(Flat(house.Player.Transform.Position, control.PosSpawnPlayer!.Position) < 0.2f);
        Assert.True(house.Land.GameObject.ActiveSelf);
        Assert.False(house.Screen.btnGoOutSide!.GameObject.ActiveInHierarchy);

        foreach (var (button, inside, when) in new[]
        {
            ((Func<Button>)(() => house.Screen.btnGoHome!), true, "in"),
            (() => house.Screen.btnGoOutSide!, false, "out"),
            (() => house.Screen.btnGoHome!, true, "in again"),
        })
        {
            Press(button(), "the way " + when);
            AssertSide(house, inside, when);
        }
    }

    /// <summary>Stands the player in the door's trigger on one side, where the camera behind sees the door.</summary>
    private void StandInDoor(MyHouse.MyHouse house, bool inside)
    {
        var door = house.GetCurrentHouse()!.Transform.Find("DoorTrigger")!.Position with { Y = 0 };
        house.Player.PlaceAt(door + new Vector3(0.8f, 0, inside ? -0.45f : 0.45f));
        // Facing the door: from outside along minus z, from inside along plus z.
        house.Player.SetRotation(0, inside ? 180 : 0, 0);
        house.Camera.BehindTarget();
        Host.Step(4);
    }

    private void PressInWorld(GameObject button)
    {
        var at = Camera.Main!.WorldToScreenPoint(button.Transform.Position);
        var point = new Vector2(at.X, at.Y);
        var over = Utils.GetEventSystemRaycastResults(new Vector3(point, 0)).Select(r => r.GameObject.Name).ToList();
        Assert.True(over.Count == 0, $"the door button at {point} is under {string.Join(", ", over)}");
        Host.Input.Click(point);
        Host.Step(4);
    }

    [Fact]
    public void In_the_door_the_models_button_of_the_way_through_shows_and_a_press_on_it_goes_through()
    {
        var house = GoHome(inside: false);
        var control = house.GetCurrentHouse()!;
        Assert.False(control.btnGoHome!.ActiveSelf || control.btnGoOutside!.ActiveSelf);

        StandInDoor(house, inside: false);
        FramesUntil(() => control.btnGoHome!.ActiveSelf, "the way in in the door");
        Assert.False(control.btnGoOutside!.ActiveSelf);
        // The screen's own pair stands aside while the model's button answers.
        Assert.False(house.Screen.groupBtnDoor!.ActiveSelf);
        PressInWorld(control.btnGoHome!);
        AssertSide(house, inside: true, "in by the door");
        // Put inside the room, the player has left the trigger: neither button, the screen's pair back.
        Assert.False(control.btnGoHome.ActiveSelf || control.btnGoOutside.ActiveSelf);
        Assert.True(house.Screen.groupBtnDoor.ActiveSelf);

        StandInDoor(house, inside: true);
        FramesUntil(() => control.btnGoOutside.ActiveSelf, "the way out in the door");
        Assert.False(control.btnGoHome.ActiveSelf);
        PressInWorld(control.btnGoOutside);
        AssertSide(house, inside: false, "out by the door");

        // Stepping out of the trigger hides them again.
        StandInDoor(house, inside: false);
        FramesUntil(() => control.btnGoHome.ActiveSelf, "the way in once more");
        house.Player.PlaceAt(control.PosPlayerInOutside!.Position + new Vector3(0, 0, 1.5f));
        FramesUntil(() => !control.btnGoHome.ActiveSelf && house.Screen.groupBtnDoor.ActiveSelf, "the door's buttons gone");
    }

    [Fact]
    public void The_door_stays_shut_in_the_own_unfinished_house_and_opens_for_a_visitor_whatever_the_visitors_house()
    {
        var house = GoHome(inside: false);
        var control = house.GetCurrentHouse()!;
        User.HouseCompleted.Value = false;
        StandInDoor(house, inside: false);
        // The trigger is entered (the screen's pair stands aside) but the house shows no way in.
        FramesUntil(() => !house.Screen.groupBtnDoor!.ActiveSelf, "the child in the door");
        Host.Step(4);
        Assert.False(control.btnGoHome!.ActiveSelf || control.btnGoOutside!.ActiveSelf);

        house.Player.PlaceAt(control.PosPlayerInOutside!.Position + new Vector3(0, 0, 1.5f));
        FramesUntil(() => house.Screen.groupBtnDoor!.ActiveSelf, "the child out of the door");

        // Another child's house opens to this child, whose own is still unfinished; inside there is no decorating.
        var friend = VisitHouse(Await(NewOwner()).Id);
        Assert.False(MyHouseData.Instance.IsOwnHouse);
        var door = friend.GetCurrentHouse()!;
        Assert.True(friend.Screen.groupBtnDoor!.ActiveSelf, "the screen's door buttons at the start");
        StandInDoor(friend, inside: false);
        FramesUntil(() => door.btnGoHome!.ActiveSelf, "the friend's door");
        PressInWorld(door.btnGoHome!);
        Assert.False(door.IsInOutSide());
        Assert.True(friend.Screen.btnGoOutSide!.GameObject.ActiveInHierarchy);
        Assert.False(friend.Screen.btnDecorate!.GameObject.ActiveInHierarchy);
        Assert.False(friend.Screen.btnOpenPet!.GameObject.ActiveInHierarchy);
        StandInDoor(friend, inside: true);
        FramesUntil(() => door.btnGoOutside!.ActiveSelf, "the way out of the friend's house");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visit_started_in_the_own_doorway_arrives_with_the_screens_door_buttons_shown(bool inside)
    {
        var house = GoHome(inside);
        StandInDoor(house, inside);
        FramesUntil(() => !house.Screen.groupBtnDoor!.ActiveSelf, "the child in the own doorway");

        // The friends screen's way to a friend's house, taken from where the child stands.
        var owner = Await(NewOwner()).Id;
        var visiting = new FriendDataService().OnClickVisitFriend(new Zavrin.Model.UserModel { UserId = owner, DisplayName = "Bạn Gấu" });
        WaitFor(() => MyHouse.MyHouse.Instance is { Furnished.IsCompleted: true, Land.Loaded.IsCompleted: true } friend && friend != house
            && !LoadingProcess.Instance.GameObject.ActiveSelf, "the friend's house");
        var visit = MyHouse.MyHouse.Instance!;
        Assert.True(visiting.IsCompletedSuccessfully);
        Host.Step(10);
        Assert.False(MyHouseData.Instance.IsOwnHouse);
        Assert.True(visit.Screen.groupBtnDoor!.ActiveSelf, "the screen's door buttons on arrival");
        Assert.True(visit.Screen.btnGoHome!.GameObject.ActiveInHierarchy, "the way in on arrival");
    }

    [Fact]
    public void The_butler_inside_takes_the_child_back_to_the_city_after_his_talk()
    {
        var house = GoHome();
        NPCMyHouseInHouse? butler = null;
        WaitFor(() => (butler = EngineObject.FindObjectsByType<NPCMyHouseInHouse>().FirstOrDefault()) is { baseNpc: not null }, "the butler");
        Assert.True(butler!.Transform.IsChildOf(house.Butler.Transform));
        var npc = butler.baseNpc!;
        TapNpc(house, npc);
        PopupDialog? talk = null;
        WaitFor(() => (talk = EngineObject.FindObjectsByType<PopupDialog>().FirstOrDefault(d => !d.IsHidden && d.Buttons.Count > 0)) is not null, "the butler's talk");
        Press(talk!.Buttons[^1], "the butler's answer");
        WaitFor(() => IsLoaded(SceneNameConfig.MapCityNew) && !IsLoaded(MyHouseData.MyHouseScene) && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
        Assert.Null(MyHouse.MyHouse.Instance);
    }

    /// <summary>The child walks up to the character and taps it where it is the nearest thing the tap meets.</summary>
    private void TapNpc(MyHouse.MyHouse house, BaseNPC npc)
    {
        house.Player.PlaceAt(npc.Transform.Position + new Vector3(1.4f, 0, -1.2f));
        house.Player.Transform.LookAt(npc.Transform.Position with { Y = house.Player.Transform.Position.Y });
        house.Camera.Distance = 3.5f;
        house.Camera.BehindTarget();
        Host.StepSeconds(0.6);
        var camera = Camera.Main!;
        var mask = new Zavrin.World.DetectNearestObjectByRaycast().layerMaskDetect;
        bool Meets(Vector2 p)
        {
            var hits = Physics.RaycastAll(camera.ScreenPointToRay(p), Zavrin.World.DetectNearestObjectByRaycast.MaxDistance, mask);
            return hits.Length > 0 && hits.MinBy(h => Vector3.Distance(camera.Transform.Position, h.Point)).Collider.GetComponentInParent<BaseNPC>() == npc;
        }
        var points = Enumerable.Range(0, 9).SelectMany(y => Enumerable.Range(-3, 7).Select(x => camera.WorldToScreenPoint(npc.Transform.Position + new Vector3(x * 0.12f, 0.3f + y * 0.2f, 0))))
            .Select(p => new Vector2(p.X, p.Y))
            .Where(p => !Utils.IsPointerOverUIElement(new Vector3(p, 0)) && Meets(p))
            .ToList();
        Assert.NotEmpty(points);
        Host.Input.Click(points[points.Count / 2]);
        Host.Step(3);
    }
}
