using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The full-screen map's "go here": the child walks there, seen from behind, never from inside the head.</summary>
public sealed class MiniMapGoToTests : GameRoadTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_to_a_person_or_a_place_from_the_map_keeps_the_camera_behind_the_child(bool place)
    {
        var city = EnterCity();
        Host.StepSeconds(1);
        var player = city.Player.Transform;
        var distance = Vector3.Distance(Camera.Main!.Transform.Position, player.Position);
        var hud = EngineObject.FindFirstObjectByType<UIGlobalScreen>()!;
        PointerTap(hud.btnMiniMap!);
        WaitFor(() => EngineObject.FindFirstObjectByType<UIMiniMapManager>() is { GameObject.ActiveInHierarchy: true }, "the map");
        Host.StepSeconds(0.5);
        var manager = EngineObject.FindFirstObjectByType<UIMiniMapManager>()!;
        Behaviour marker = place ? EngineObject.FindObjectsByType<ItemAreaOnMiniMap>().First(m => m.GameObject.ActiveInHierarchy)
            : EngineObject.FindObjectsByType<ItemNPCOnMiniMap>().First(m => m.GameObject.ActiveInHierarchy);
        Host.Input.Click(marker.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(6);
        var go = place ? manager.uiDetailArea.LocationMapView.btnGoTo! : manager.uiDetailNpc.NpcMapView.btnGoTo!;
        Assert.True(go.GameObject.ActiveInHierarchy, "the place's details");
        PointerTap(go);
        Assert.False(manager.GameObject.ActiveInHierarchy);
        // All the way there the camera stays out of the child's head: a wall close behind may bring it near, a post
        // or a lamp never pulls it into the head, where the child vanishes.
        var nearest = float.MaxValue;
        var at = player.Position;
        var last = player.Position;
        var still = 0;
        for (var frame = 0; frame < 60 * 40 && still < 60; frame++)
        {
            Host.Step();
            var d = Vector3.Distance(Camera.Main!.Transform.Position, player.Position + new Vector3(0, 1.4f, 0));
            if (d < nearest)
                (nearest, at) = (d, player.Position);
            still = Vector3.Distance(last, player.Position) < 0.001f ? still + 1 : 0;
            last = player.Position;
        }
        Assert.True(nearest > 0.8f, $"the camera came {nearest:0.0} m from the child's head, {distance:0.0} m from the child before the map, at {at}");
        Assert.True(city.Player.GameObject.ActiveInHierarchy);
    }
}
