using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.World;

/// <summary>The follow camera keeps a clear line to the player; name plates hide behind walls, fade with distance and ride on the head.</summary>
public sealed class CameraAndPlateTests : WorldTest
{
    private static void Wall(Vector3 center, Vector3 size)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = center;
        wall.AddComponent<BoxCollider>().Size = size;
    }

    private (FollowCamera Camera, MainPlayer Player) Follow()
    {
        var camera = FollowCamera.Create();
        var player = Mine();
        camera.Target = player.Transform;
        camera.Yaw = 0;
        camera.Pitch = 10;
        camera.Snap();
        camera.Place();
        return (camera, player);
    }

    [Fact]
    public void A_wall_behind_the_player_pulls_the_camera_in_front_of_it_and_a_clear_line_lets_it_ease_back_out()
    {
        var (camera, _) = Follow();
        Assert.Equal(camera.Distance, camera.ShownDistance, 3);

        // The camera looks along -Z from +Z: a wall 4 units behind the player stands between them.
        Wall(new Vector3(0, 1.5f, 4), new Vector3(10, 6, 0.4f));
        Host.Step();
        Assert.True(camera.Transform.Position.Z < 3.8f, $"the camera stands at z {camera.Transform.Position.Z:0.00}, inside or behind the wall");
        Assert.True(camera.ShownDistance > FollowCamera.MinDistance);

        // The player walks away from the wall: the camera follows back out, gradually rather than in one jump.
        var player = camera.Target!;
        player.Position = new Vector3(0, 0, -20);
        Host.Step();
        Assert.True(camera.ShownDistance < camera.Distance);
        Steps(2f);
        Assert.Equal(camera.Distance, camera.ShownDistance, 2);
    }

    [Fact]
    public void The_camera_passes_a_thin_pole_behind_the_child_but_never_stops_inside_the_light_on_top_of_it()
    {
        var (camera, _) = Follow();
        var spot = camera.Transform.Position;

        // A traffic light: a pole on the line to the camera, thinner than the camera looks past, and its head
        // around the very spot the camera stands at.
        Wall(new Vector3(0, 1.5f, 3), new Vector3(0.2f, 3, 0.2f));
        Wall(spot, new Vector3(0.6f, 1.2f, 0.6f));
        camera.Snap();
        Host.Step();

        Assert.True(Physics.OverlapSphere(camera.Transform.Position, 0.1f, FollowCamera.ObstacleMask).Length == 0,
            $"the camera stands at {camera.Transform.Position}, inside the light's head around {spot}");
        Assert.True(camera.ShownDistance > FollowCamera.MinDistance);
    }

    [Fact]
    public void Right_in_front_of_a_house_the_camera_rises_over_it_instead_of_closing_in_on_the_head_and_settles_back_later()
    {
        var (camera, _) = Follow();

        // A house wall a step and a half behind the child: at the player's tilt the camera would stand at its head.
        Wall(new Vector3(0, 2, 1.5f), new Vector3(10, 4, 0.4f));
        Steps(1.5f);
        Assert.True(camera.ShownPitch > 55, $"the camera stays at a tilt of {camera.ShownPitch:0}");
        Assert.True(camera.ShownDistance >= FollowCamera.ComfortDistance, $"the camera stands {camera.ShownDistance:0.00} from the head");
        Assert.True(camera.Transform.Position.Y > 4, "the camera is not above the wall");

        camera.Target!.Position = new Vector3(0, 0, -20);
        Steps(3f);
        Assert.Equal(camera.Pitch, camera.ShownPitch, 1);
        Assert.Equal(camera.Distance, camera.ShownDistance, 2);
    }

    [Fact]
    public void A_wall_too_tall_to_rise_over_keeps_the_camera_back_from_the_head_and_fades_until_the_child_walks_away()
    {
        var (camera, player) = Follow();
        var wall = Zavrin.Engine.Rendering.Meshes.Primitive.Create(Zavrin.Engine.Rendering.Meshes.PrimitiveType.Cube, "Tower", withCollider: true);
        // Half a step behind the child: no tilt clears it.
        wall.Transform.Position = new Vector3(0, 20, 0.7f);
        wall.Transform.LocalScale = new Vector3(10, 40, 0.4f);
        var look = wall.GetComponent<Zavrin.Engine.Rendering.MeshRenderer>()!;

        Steps(1f);
        Assert.True(camera.ShownDistance >= FollowCamera.MinDistance, $"the camera stands {camera.ShownDistance:0.00} from the head");
        Assert.True(look.Opacity < 0.5f, $"the wall between is drawn at opacity {look.Opacity:0.00}");

        player.Transform.Position = new Vector3(0, 0, -20);
        Steps(2f);
        Assert.Equal(1f, look.Opacity);
        Assert.Empty(camera.Faded);
    }

    [Fact]
    public void Characters_and_triggers_never_push_the_camera_nor_fade()
    {
        var (camera, _) = Follow();
        var passer = PlayerCharacter.CreateOther();
        passer.Transform.Position = new Vector3(0, 0, 2);
        var trigger = new GameObject("Area");
        trigger.Transform.Position = new Vector3(0, 1, 6);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 4);
        box.IsTrigger = true;

        Steps(0.5f);

        Assert.Equal(camera.Distance, camera.ShownDistance, 3);
        // Its parts stand on its layer, made there from the start: a passer-by between is not faded away.
        Assert.Empty(camera.Faded);
    }

    [Fact]
    public void A_plate_behind_a_wall_is_hidden_and_plates_fade_out_towards_the_far_limit()
    {
        var eye = new Vector3(0, 2, 10);
        Assert.False(NamePlateLayer.IsHidden(eye, new Vector3(0, 2, 0)));
        Wall(new Vector3(0, 2, 5), new Vector3(6, 6, 0.4f));
        Assert.True(NamePlateLayer.IsHidden(eye, new Vector3(0, 2, 0)));
        // A character right at a wall still shows its name: the hit is at the plate, not between.
        Assert.False(NamePlateLayer.IsHidden(eye, new Vector3(0, 2, 5.3f)));

        Assert.Equal(1f, NamePlateLayer.AlphaAt(NamePlateLayer.FadeStart - 1));
        var middle = NamePlateLayer.AlphaAt((NamePlateLayer.FadeStart + NamePlateLayer.MaxDistance) / 2);
        Assert.InRange(middle, 0.4f, 0.6f);
        Assert.Equal(0f, NamePlateLayer.AlphaAt(NamePlateLayer.MaxDistance));
    }

    [Fact]
    public void In_a_crowd_the_own_plate_comes_first_behind_walls_nothing_shows_and_plates_on_one_spot_move_apart_or_are_left_out()
    {
        var (camera, player) = Follow();
        var layer = NamePlateLayer.Create();
        player.objName!.IsMine = true;
        player.objName.SetName("Minh");
        // Five characters standing in one spot beside the player: a few readable plates side by side, not five on top of
        // each other.
        for (var i = 0; i < 5; i++)
        {
            var other = PlayerCharacter.CreateBot(new GameObject("City").Transform);
            other.Transform.Position = new Vector3(3 + 0.05f * i, 0, -2);
            other.GetComponent<BotPlateName>()!.plate!.SetName($"Bạn {i}");
        }
        // One more behind a building.
        var hidden = PlayerCharacter.CreateBot(new GameObject("City").Transform);
        hidden.Transform.Position = new Vector3(6, 0, -8);
        hidden.GetComponent<BotPlateName>()!.plate!.SetName("Sau tường");
        Wall(new Vector3(4, 2, -5), new Vector3(3, 5, 3));
        Host.Step(2);

        var shown = layer.Shown.Select(s => s.Plate.DisplayName).ToList();
        Assert.Equal("Minh", shown[0]);
        Assert.DoesNotContain("Sau tường", shown);
        var crowd = layer.Shown.Where(s => s.Plate.DisplayName.StartsWith("Bạn ", StringComparison.Ordinal)).Select(s => s.Footprint).ToList();
        Assert.InRange(crowd.Count, 2, 4);
        for (var i = 0; i < crowd.Count; i++)
        {
            for (var j = i + 1; j < crowd.Count; j++)
                Assert.False(crowd[i].Overlaps(crowd[j]), $"two plates of the crowd on one another: {crowd[i]} and {crowd[j]}");
        }
    }

    [Fact]
    public void The_own_plate_rides_on_the_head_when_the_body_is_raised()
    {
        var player = Mine();
        var plate = player.objName!;
        var head = player.GetComponent<CharacterBody>()!.Head;
        Assert.Equal(head.Position.Y + NamePlate.HeadClearance, plate.WorldPoint.Y, 3);

        // A rider's body sits higher: the plate goes up with it.
        player.GetComponent<CharacterBody>()!.Model.LocalPosition = new Vector3(0, 0.55f, 0);
        Assert.Equal(head.Position.Y + NamePlate.HeadClearance, plate.WorldPoint.Y, 3);
        Assert.True(plate.WorldPoint.Y > 2.2f);
    }

    [Fact]
    public void A_screen_control_that_asks_for_it_hides_others_plates_on_it_and_sets_the_own_one_down_under_it()
    {
        var canvas = UiFactory.Canvas("Hud", 30);
        var bar = UiFactory.Group(canvas.Transform, "TopBar", stretch: false);
        UiFactory.Place(bar, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(1248, 64));
        PlateClearArea.Mark(bar);
        Host.Step();
        var clear = bar.WorldRect;
        var onBar = new RectF(clear.Center.X - 60, clear.YMax - 10, 120, 30);
        var below = onBar with { Y = clear.YMax + 40 };

        foreach (var (mine, footprint, kept, movedBy) in new[]
        {
            (false, onBar, false, 0f),
            (true, onBar, true, 10f + NamePlateLayer.ClearGap),
            (false, below, true, 0f),
            (true, below, true, 0f),
        })
        {
            var rect = footprint;
            var at = new Vector2(rect.Center.X, rect.YMax);
            Assert.Equal(kept, NamePlateLayer.KeepOffControls(mine, ref at, ref rect));
            Assert.Equal(footprint.Y + movedBy, rect.Y, 2);
            Assert.Equal(footprint.YMax + movedBy, at.Y, 2);
        }

        // A hidden bar asks for nothing.
        bar.GameObject.SetActive(false);
        var hidden = onBar;
        var point = new Vector2(hidden.Center.X, hidden.YMax);
        Assert.True(NamePlateLayer.KeepOffControls(false, ref point, ref hidden));
    }

    [Fact]
    public void The_tutorials_hand_over_an_npc_ahead_sets_the_childs_name_down_under_its_whole_swing()
    {
        Follow();
        var npc = new GameObject("Mascot");
        npc.Transform.Position = new Vector3(0, 0, -12);
        var canvas = UiFactory.Canvas("Tutorial", 40);
        var pointer = NpcPointer.Create(canvas.Transform, npc.Transform, "Hand");
        pointer.Show(true);
        Host.Step();
        var swing = pointer.GameObject.RectTransform!.WorldRect;

        // The hand bobs inside a steady area: a name kept off it does not bob along.
        for (var i = 0; i < 8; i++)
        {
            Steps(0.09f);
            var hand = pointer.hand!.WorldRect;
            Assert.Equal(swing, pointer.GameObject.RectTransform!.WorldRect);
            Assert.True(hand.Y >= swing.Y - 0.5f && hand.YMax <= swing.YMax + 0.5f, $"the hand at {hand} leaves its swing {swing}");
        }

        var onHand = new RectF(swing.Center.X - 60, swing.Center.Y - 15, 120, 30);
        var own = onHand;
        var at = new Vector2(own.Center.X, own.YMax);
        Assert.True(NamePlateLayer.KeepOffControls(mine: true, ref at, ref own));
        Assert.True(own.Y >= swing.YMax - 0.01f, $"the child's name at {own} lies on the hand's swing {swing}");
        var others = onHand;
        Assert.False(NamePlateLayer.KeepOffControls(mine: false, ref at, ref others));
    }
}
