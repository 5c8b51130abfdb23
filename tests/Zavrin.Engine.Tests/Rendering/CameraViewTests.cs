using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin.Engine.Tests.Rendering;

public class CameraViewTests : EngineTest
{
    /// <summary>A sphere of radius 1 at 10 units in front, moved to the view's edge and then across it.</summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, true)]
    [InlineData(1f, 0.5f, 0.5f, true)]
    [InlineData(1f, 0.5f, 2f, false)]
    [InlineData(0f, 0.5f, 0.5f, true)]
    [InlineData(0f, 0.5f, 2f, false)]
    [InlineData(0.5f, 0f, 0.5f, true)]
    [InlineData(0.5f, 1f, 2f, false)]
    public void A_sphere_touching_the_view_is_seen_and_one_just_past_its_edge_is_not(float viewportX, float viewportY, float past, bool seen)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(3, 1, 2);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.2f, 0f);
        var edge = camera.ViewportToWorldPoint(new Vector3(viewportX, viewportY, 10));
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10));
        // Outwards across the edge, a little more than the radius once the slant of the side plane counts.
        var outwards = Vector3.Normalize(edge - centre);

        Assert.Equal(seen, new CameraView(camera).Sees(edge + outwards * past, 1f));
    }

    [Fact]
    public void Behind_the_camera_and_beyond_its_far_plane_nothing_is_seen()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FarClipPlane = 50f;
        var view = new CameraView(camera);

        Assert.True(view.Sees(new Vector3(0, 0, -20), 1f));
        Assert.False(view.Sees(new Vector3(0, 0, 5), 1f));
        Assert.False(view.Sees(new Vector3(0, 0, -60), 1f));
    }

    /// <summary>The camera's kept view, asked for after each change, sees a point 20 units ahead only while it is ahead and in range.</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("moved past it", false)]
    [InlineData("parent moved past it", false)]
    [InlineData("turned away", false)]
    [InlineData("far plane nearer", false)]
    [InlineData("narrower lens", true)]
    public void The_kept_view_follows_the_camera_s_place_turn_and_lens(string change, bool seen)
    {
        var rig = new GameObject("rig");
        var camera = new GameObject("camera", rig.Transform).AddComponent<Camera>();
        var point = new Vector3(0, 0, -20);
        Assert.True(camera.View.Sees(point, 1f));

        switch (change)
        {
            case "moved past it":
                camera.Transform.Position = new Vector3(0, 0, -30);
                break;
            case "parent moved past it":
                rig.Transform.Position = new Vector3(0, 0, -30);
                break;
            case "turned away":
                camera.Transform.EulerAngles = new Vector3(0, 180, 0);
                break;
            case "far plane nearer":
                camera.FarClipPlane = 10f;
                break;
            case "narrower lens":
                camera.FieldOfView = 20f;
                break;
        }

        Assert.Equal(seen, camera.View.Sees(point, 1f));
        // Off to the side: inside the wide lens, outside the narrow one.
        Assert.Equal(new CameraView(camera).Sees(point + new Vector3(9, 0, 0), 1f), camera.View.Sees(point + new Vector3(9, 0, 0), 1f));
    }
}
