/*
 * Checks the minimap from the pointer's side, from raw clicks and drags on an element up to
 * walking the player and panning the camera. OpenExtendedMap sets the stage for most tests: a
 * yard, ground for rays to hit, the player, then the panel's scope with its extended map opened.
 * Tests aim at the picture's WorldRect, step frames so the gesture plays out, and compare with the
 * ground position that the camera's geometry predicts. The remaining tests cover layering against
 * the head-up display and how often the map camera draws.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;
using Zavrin.Minimap;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.World;

public sealed class CameraMinimapMapTests : WorldTest
{
    /// <summary>Pointer moves after the press, from the middle of a 400x300 element at the screen's centre.</summary>
    [Theory]
    [InlineData(0f, 0, 1, 0)]
    [InlineData(6f, 3, 0, 0)]
    [InlineData(19f, 5, 0, 0)]
    [InlineData(120f, 6, 0, 6)]
    public void A_press_is_a_click_only_without_movement_and_a_drag_only_past_its_distance(float distance, int steps, int clicks, int drags)
    {
        var canvas = UiFactory.Canvas("test");
        var element = UiFactory.Place(UiFactory.Group(canvas.Transform, "element", stretch: false), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        element.GameObject.AddComponent<Image>();
        var tracker = element.GameObject.AddComponent<Zavrin.World.InputUIElementTracker>();
        var clicked = 0;
        var pairs = new List<(Vector3 Last, Vector3 Current)>();
        tracker.OnClick = _ => clicked++;
        tracker.OnDragEvent = (last, current) => pairs.Add((last, current));
        Host.Step();

        var from = new Vector2(640, 360);
        if (steps == 0)
            Host.Input.Click(from);
        else
            Host.Input.Drag(from, from + new Vector2(distance, 0), steps);
        // A drag with more steps takes more frames to play, so the wait grows with them.
        Host.Step(steps + 4);

        Assert.Equal(clicks, clicked);
        Assert.Equal(drags, pairs.Count);
        if (drags == 0)
            return;
        // The first pair starts where the pointer went down; each next one where the last ended.
        Assert.Equal(new Vector3(from, 0), pairs[0].Last);
        for (var i = 1; i < pairs.Count; i++)
            Assert.Equal(pairs[i - 1].Current, pairs[i].Last);
        Assert.Equal(new Vector3(from.X + distance, from.Y, 0), pairs[^1].Current);
    }

    /// <summary>The city's camera minimap over a walkable yard with ground that rays hit, the player at the origin and the extended map open.</summary>
    private (MinimapLifetimeScope Scope, MainPlayer Player, RawImage Picture, Transform Camera) OpenExtendedMap(float groundSize = 40)
    {
        // The ground's centre lies half its 0.1 thickness below zero, which puts its top at y = 0,
        // level with the player. The player is made before the panel, so the camera has someone to
        // follow in the first frames, and the map is opened only after those.
        Yard();
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider>();
        ground.Transform.LocalScale = new Vector3(groundSize, 0.1f, groundSize);
        ground.Transform.Position = new Vector3(0, -0.05f, 0);
        var player = Mine();
        var scope = CameraMinimapPanel.Create(new GameObject("city").Transform);
        Host.Step(3);
        scope.previewView.btnOpenMap.OnClick.Invoke();
        Host.Step();
        var picture = scope.interactiveMapView.GetComponent<RawImage>()!;
        return (scope, player, picture, scope.cameraRegisterView.Transform);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(150f, 100f)]
    [InlineData(-200f, -120f)]
    public void A_tap_on_the_extended_map_walks_the_player_to_the_spot_under_it(float right, float down)
    {
        var (scope, player, picture, camera) = OpenExtendedMap();
        var rect = picture.RectTransform.WorldRect;
        var cameraAt = camera.Position;
        // The expected spot below is worked out from a camera directly above the origin, so that
        // is made sure of first.
        Assert.Equal(new Vector3(0, cameraAt.Y, 0), cameraAt);
        var lines = Record(EventName.ENABLE_LINE_NAVIGATION);

        Host.Input.Click(rect.Center + new Vector2(right, down));
        Host.Step(4);
        Steps(7);

        // Straight down: the picture's right is +x, its bottom +z.
        var halfHeight = cameraAt.Y * MathF.Tan(scope.cameraRegisterView.camera.FieldOfView / 2 * MathF.PI / 180);
        var expected = new Vector3(right / (rect.Width / 2) * halfHeight * rect.Width / rect.Height, 0, down / (rect.Height / 2) * halfHeight);
        Assert.InRange(Vector3.Distance(player.Transform.Position with { Y = 0 }, expected), 0f, 1.2f);
        Assert.True(scope.Resolve<CameraRegisterPresenter>().IsFollow);
        // For the tap in the middle the player already stands on the target, so a navigation line
        // is demanded only for the distant spots.
        if (expected.Length() > 2)
            Assert.NotEmpty(lines);
    }

    [Fact]
    public void The_preview_under_the_head_up_display_still_takes_a_tap_and_opens_the_extended_map_over_it()
    {
        // The value is discarded; the instance is touched only so that it exists before the
        // display is created.
        _ = GameManager.Instance;
        UIGlobal.UIGlobalScreen.Create();
        Host.Step();
        EventManager.Instance.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        Mine();
        var scope = CameraMinimapPanel.Create(new GameObject("city").Transform);
        Host.Step(3);

        // A real pointer click, unlike OnClick.Invoke(), has to get past whatever is drawn above
        // the button, and that is what this test is about.
        Host.Input.Click(scope.previewView.btnOpenMap.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(4);

        Assert.True(scope.extendMapView.GameObject.ActiveInHierarchy);
        // The extended map is over the display: its close button answers where the display has its buttons too.
        Host.Input.Click(scope.extendMapView.btnClose.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(4);
        Assert.False(scope.extendMapView.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The point runs from 0 to 1 across the picture, with y growing downwards from the top. The
    /// middle is (0.5, 0.5), and a tap 60 units above it gives a y below 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(100f, -60f)]
    public void A_tap_on_the_picture_is_reported_as_its_point_across_the_picture(float right, float down)
    {
        var (_, _, picture, _) = OpenExtendedMap();
        var element = picture.GameObject.AddComponent<PointerClickElement>();
        element.rawImageMapView = picture;
        var points = new List<Vector2>();
        element.OnClick += points.Add;
        var rect = picture.RectTransform.WorldRect;

        Host.Input.Click(rect.Center + new Vector2(right, down));
        Host.Step(4);

        var point = Assert.Single(points);
        Assert.Equal(0.5f + right / rect.Width, point.X, 3);
        Assert.Equal(0.5f + down / rect.Height, point.Y, 3);
    }

    [Fact]
    public void A_tap_beside_the_ground_walks_nowhere()
    {
        // Ground of size 4 reaches only 2 units from the origin, so the tap 250 units right of the
        // middle looks past its edge and its ray finds nothing to walk on.
        var (_, player, picture, _) = OpenExtendedMap(groundSize: 4);
        var walks = Record(EventName.ON_PLAYER_MOVE_TO_POSITION);

        Host.Input.Click(picture.RectTransform.WorldRect.Center + new Vector2(250, 0));
        Host.Step(4);
        Steps(1);

        Assert.Empty(walks);
        Assert.Equal(Vector3.Zero, player.Transform.Position with { Y = 0 });
    }

    [Fact]
    public void A_drag_lets_go_of_the_player_and_pans_the_camera_until_a_tap_or_closing_brings_it_back()
    {
        var (scope, player, picture, camera) = OpenExtendedMap();
        var cameraPresenter = scope.Resolve<CameraRegisterPresenter>();
        var centre = picture.RectTransform.WorldRect.Center;

        Host.Input.Drag(centre, centre + new Vector2(100, -50), 5);
        Host.Step(8);

        Assert.False(cameraPresenter.IsFollow);
        // The camera started over the player at the origin and moves 0.1 units against each unit
        // of drag, so (100, -50) gives (-10, 5). The player staying put shows that the drag was
        // not also taken for a tap.
        Assert.Equal(new Vector3(-10, camera.Position.Y, 5), camera.Position);
        Assert.Equal(Vector3.Zero, player.Transform.Position with { Y = 0 });

        scope.extendMapView.btnClose.OnClick.Invoke();
        Host.Step();
        Assert.True(cameraPresenter.IsFollow);
        Assert.Equal(new Vector3(0, camera.Position.Y, 0), camera.Position);
        Assert.False(scope.extendMapView.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_map_camera_draws_every_frame_for_the_extended_map_now_and_then_for_the_preview_and_never_under_a_cover()
    {
        var (scope, _, _, _) = OpenExtendedMap();
        var camera = scope.cameraRegisterView.camera;
        // The window is a whole number of preview intervals, so it holds exactly three preview
        // draws wherever in the interval the count begins.
        const int frames = 3 * MapCameraSwitch.PreviewInterval;
        // Counts the stepped frames after which the camera is enabled, taking that as the sign
        // that it draws.
        int Drawn()
        {
            var drawn = 0;
            for (var i = 0; i < frames; i++)
            {
                Host.Step();
                drawn += camera.Enabled ? 1 : 0;
            }
            return drawn;
        }

        Assert.Equal(frames, Drawn());
        scope.extendMapView.btnClose.OnClick.Invoke();
        Assert.Equal(3, Drawn());
        var cover = new GameObject("full-screen map").AddComponent<WorldCover>();
        Assert.Equal(0, Drawn());
        // Deactivating the cover's object is enough to end its effect; it need not be destroyed
        // for the extended map to draw every frame again.
        cover.GameObject.SetActive(false);
        scope.previewView.btnOpenMap.OnClick.Invoke();
        Assert.Equal(frames, Drawn());
    }
}
