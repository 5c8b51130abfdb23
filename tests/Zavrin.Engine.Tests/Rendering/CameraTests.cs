/*
 * Pins down how Camera converts between world space, screen pixels and rays, in perspective and
 * orthographic views, on the full screen and inside a rectangle. Most tests project a known point
 * with WorldToScreenPoint and compare it with values worked out by hand, or send it back through
 * ScreenToWorldPoint and ScreenPointToRay. Expected pixels rest on a 1280 x 720 screen with y
 * growing downwards. The remaining test covers which camera Camera.Main picks.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    /// <summary>
    /// The 90 degree view keeps the sums simple: half the view's height equals the depth, as tan 45
    /// is 1.
    /// </summary>
    private static Camera CreateCamera(string name = "camera", string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 90;
        return camera;
    }

    /// <summary>
    /// At depth 10 the view reaches 10 units up and 17.78 sideways. So y = 5 is half way up, 360 -
    /// 180 = 180, and x = 8.89 is half way right, 640 + 320 = 960. The last row lies behind the
    /// camera and shows in its negative depth.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -10, 640, 360, 10)]
    [InlineData(0, 5, -10, 640, 180, 10)]
    [InlineData(0, -10, -10, 640, 720, 10)]
    [InlineData(8.888889f, 0, -10, 960, 360, 10)]
    [InlineData(0, 0, 10, 640, 360, -10)]
    public void WorldToScreenPoint_has_a_top_left_origin_and_the_depth_in_z(float x, float y, float z, float sx, float sy, float depth)
    {
        // At the origin looking along -Z, a 90 degree vertical field of view, 1280 x 720 pixels.
        var camera = CreateCamera();

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(depth, screen.Z, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_and_world_points_convert_back_and_forth_from_a_moved_camera(bool orthographic)
    {
        var camera = CreateCamera();
        (camera.FieldOfView, camera.Orthographic, camera.OrthographicSize) = (50, orthographic, 6);
        camera.Transform.Position = new Vector3(3, 4, 5);
        camera.Transform.EulerAngles = new Vector3(-20, 30, 0);
        var world = new Vector3(-2, 1, -8);

        var screen = camera.WorldToScreenPoint(world);
        // The depth in screen.Z is what makes the way back unique; x and y alone give only a ray.
        var back = camera.ScreenToWorldPoint(screen);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back}");
        // Walking the point's distance along the ray lands on it only if the ray passes through it
        // and its direction has length 1.
        Assert.True(Vector3.Distance(world, ray.Origin + ray.Direction * Vector3.Distance(world, ray.Origin)) < 1e-3f);
        Assert.True(screen.Z > 0);
        // An orthographic camera's rays all run straight ahead, each from its own point of the camera's plane.
        if (orthographic)
            Assert.True(Vector3.Distance(camera.Transform.Forward, camera.ScreenPointToRay(new Vector2(10, 10)).Direction) < 1e-5f);
    }

    [Fact]
    public void A_camera_shown_in_a_rectangle_maps_screen_points_through_that_rectangle()
    {
        // Drawing into a 300 x 200 picture shown at (100, 50) on the 1280 x 720 screen.
        var camera = CreateCamera();
        camera.TargetTexture = new RenderTexture(300, 200);
        camera.ScreenRect = new RectF(100, 50, 300, 200);

        var centre = camera.ScreenPointToRay(new Vector2(250, 150));
        Assert.True(Vector3.Distance(camera.Transform.Forward, centre.Direction) < 1e-5f);
        var ahead = camera.WorldToScreenPoint(new Vector3(0, 0, -10));
        // The rectangle's middle is 100 + 300 / 2 = 250 across and 50 + 200 / 2 = 150 down.
        Assert.Equal((250f, 150f), (ahead.X, ahead.Y));
        // The picture's top left corner is the view's top left corner.
        var corner = camera.ScreenPointToRay(new Vector2(100, 50));
        var local = Vector3.Transform(corner.Direction, Quaternion.Inverse(camera.Transform.Rotation));
        Assert.True(local.X < 0 && local.Y > 0, $"{local}");
        // With a 90 degree view the corner direction is as wide as the picture's aspect, 300 / 200
        // = 1.5; it is negative because left is -x and up is +y.
        Assert.Equal(-1.5f, local.X / local.Y, 3);
        camera.TargetTexture.Dispose();
    }

    [Fact]
    public void Main_prefers_the_active_camera_tagged_MainCamera()
    {
        var first = CreateCamera("first");
        var tagged = CreateCamera("tagged", Camera.MainCameraTag);
        // The tag wins even though the other camera was created earlier.
        Assert.Same(tagged, Camera.Main);

        tagged.GameObject.SetActive(false);
        // An inactive object takes its camera out of the choice, and an untagged camera then
        // serves as the fallback.
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Null(Camera.Main);
    }

    /// <summary>
    /// Size 5 is half the view's height, so y = 5 is the top edge at depth 10 and at 300 alike.
    /// Half the width is 5 * 1280 / 720 = 8.89, which puts the last row in the bottom right corner.
    /// </summary>
    [Theory]
    [InlineData(0, 5, -10, 640, 0)]
    [InlineData(0, 5, -300, 640, 0)]
    [InlineData(8.888889f, -5, -2, 1280, 720)]
    public void An_orthographic_camera_places_points_by_its_size_whatever_their_depth(float x, float y, float z, float sx, float sy)
    {
        var camera = CreateCamera();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        // System.Numerics multiplies row vectors, so the view matrix stands before the projection.
        var clip = Vector4.Transform(new Vector4(x, y, z, 1), camera.WorldToCameraMatrix * camera.ProjectionMatrix);

        Assert.Equal((sx, sy, -z), (MathF.Round(screen.X, 2), MathF.Round(screen.Y, 2), screen.Z));
        // The projection agrees with the screen mapping: clip x and y are the viewport's, with no division by depth.
        Assert.Equal(1f, clip.W);
        // Pixels 0 to 1280 become clip -1 to 1; y is flipped, since clip y grows upwards and
        // pixels grow downwards.
        Assert.Equal(sx / 640 - 1, clip.X, 3);
        Assert.Equal(1 - sy / 360, clip.Y, 3);
    }
}
