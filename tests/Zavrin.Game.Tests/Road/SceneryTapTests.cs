using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>
/// A tap in the city is offered to the detectors as its nearest hit only: scenery (a traffic light, a tree, a wall)
/// standing between the camera and an NPC must not be what the tap meets.
/// </summary>
public sealed class SceneryTapTests : GameRoadTest
{
    [Fact]
    public void A_tap_on_the_mascot_from_inside_his_area_opens_his_talk_with_a_traffic_light_before_him()
    {
        var city = EnterCity();
        BaseNPC? robot = null;
        WaitFor(() => (robot = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.NpcType == ENPCType.NPC_1_ZAVIBOT && n.HasData)) is not null, "the mascot");
        var light = EngineObject.FindObjectsByType<Engine.Physics.Collider>()
            .Where(c => c.GameObject.Name.StartsWith("TrafficLight", StringComparison.Ordinal) || c.Transform.Parent?.GameObject.Name.StartsWith("TrafficLight", StringComparison.Ordinal) == true)
            .MinBy(c => Vector3.Distance(c.Transform.Position, robot!.Transform.Position));
        Assert.NotNull(light);
        // Inside the mascot's area on the far side of him from the light, facing the light: the camera behind the
        // child sees the mascot through the light's pole, as on the way from the tutorial town's start.
        var away = Vector3.Normalize((robot!.Transform.Position - light!.Transform.Position) with { Y = 0 });
        var stand = robot.Transform.Position - away * 2.2f;
        city.Player.PlaceAt(stand);
        city.Player.Transform.LookAt(robot.Transform.Position with { Y = stand.Y });
        city.Camera.BehindTarget();
        WaitFor(() => robot.TriggerDetectPlayer is { InArea: true }, "the child in the mascot's area");
        Host.StepSeconds(1);
        var camera = Engine.Rendering.Camera.Main!;
        // Where the light's pole crosses the mascot on the screen: a child taps the mascot, the light in front.
        var pole = camera.WorldToScreenPoint(light.Transform.Position with { Y = 0.9f });
        var body = camera.WorldToScreenPoint(robot.Transform.Position + new Vector3(0, 0.9f, 0));
        var at = new Vector2(pole.X, body.Y);
        Assert.False(Utils.IsPointerOverUIElement(new Vector3(at, 0)), "the interface covers the mascot at " + at);
        var everything = Engine.Physics.Physics.RaycastAll(camera.ScreenPointToRay(at), Zavrin.World.DetectNearestObjectByRaycast.MaxDistance);
        Assert.True(everything.Length > 1 && everything[0].Collider == light && everything.Any(h => h.Collider.GetComponentInParent<BaseNPC>() == robot),
            "the tap should meet the light, then the mascot: " + string.Join(", ", everything.Select(h => h.Collider.GameObject.Name + "@" + h.Distance)));
        Host.Input.Click(at);
        WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => !d.IsHidden && d.Buttons.Count > 0), "the mascot's talk");
    }
}
