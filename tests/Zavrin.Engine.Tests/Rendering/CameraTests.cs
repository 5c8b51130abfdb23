using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.Tests.Rendering;

public class CameraTests : EngineTest
{
    private static Camera CreateCamera(string name = "camera", string tag = "Untagged")
    {
        var go = new GameObject(name) { Tag = tag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 90;
        return camera;
    }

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

    [Fact]
    public void Screen_points_and_world_points_convert_back_and_forth_from_a_moved_camera()
    {
        var camera = CreateCamera();
        camera.FieldOfView = 50;
        camera.Transform.Position = new Vector3(3, 4, 5);
        camera.Transform.EulerAngles = new Vector3(-20, 30, 0);
        var world = new Vector3(-2, 1, -8);

        var screen = camera.WorldToScreenPoint(world);
        var back = camera.ScreenToWorldPoint(screen);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{back}");
        Assert.True(Vector3.Distance(world, ray.Origin + ray.Direction * Vector3.Distance(world, ray.Origin)) < 1e-3f);
        Assert.True(screen.Z > 0);
    }

    [Fact]
    public void Main_prefers_the_active_camera_tagged_MainCamera()
    {
        var first = CreateCamera("first");
        var tagged = CreateCamera("tagged", Camera.MainCameraTag);
        Assert.Same(tagged, Camera.Main);

        tagged.GameObject.SetActive(false);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
