/*
 * Checks how LODGroup picks a detail level and measures its bounds. The tests build a root object
 * with cube renderers under it, hand these to the group through SetLODs and call
 * RecalculateBounds. One then steps the host for a frame and reads which renderers are enabled;
 * the other reads the measured size and centre.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Detail;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Tests.Rendering;

public class LODGroupTests : EngineTest
{
    private static MeshRenderer Renderer(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // Passing false keeps the local placement, so the child sits at its parent even when the
        // parent has been moved.
        go.Transform.SetParent(parent.Transform, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Cube(2f);
        return renderer;
    }

    [Theory]
    // A 2 unit cube under a 90 degree view fills 2 / (2 d) of the screen's height at distance d.
    [InlineData(1.5f, 0)]  // 0.67 of the screen
    [InlineData(3f, 1)]    // 0.33
    [InlineData(8f, 2)]    // 0.125
    [InlineData(40f, -1)]  // 0.025: culled
    public void The_level_drawn_follows_the_objects_height_on_screen_and_a_shared_renderer_shows_in_each_level_holding_it(float distance, int level)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90;
        camera.Transform.Position = new Vector3(0, 0, distance);
        var root = new GameObject("tree");
        var group = root.AddComponent<LODGroup>();
        var fine = Renderer(root, "fine");
        var trunk = Renderer(root, "trunk");
        var coarse = Renderer(root, "coarse");
        // Each number is the least screen height for its level. At distance 3 the cube fills 0.33,
        // below 0.5 but above 0.2, so level 1 shows; at 40 it fills 0.025, under the last limit,
        // and everything is switched off.
        group.SetLODs([new LOD(0.5f, [fine, trunk]), new LOD(0.2f, [coarse, trunk]), new LOD(0.05f, [coarse])]);
        group.RecalculateBounds();

        Host.Step();

        Assert.Equal(2f, group.Size, 3);
        Assert.Equal(level, group.CurrentLOD);
        Assert.Equal(level == 0, fine.Enabled);
        // The trunk belongs to levels 0 and 1, so leaving level 0 must not switch it off.
        Assert.Equal(level is 0 or 1, trunk.Enabled);
        Assert.Equal(level is 1 or 2, coarse.Enabled);
    }

    [Fact]
    public void Bounds_are_measured_again_only_when_asked_and_hold_every_levels_renderers()
    {
        var root = new GameObject("house");
        root.Transform.Position = new Vector3(10, 0, 0);
        var group = root.AddComponent<LODGroup>();
        var near = Renderer(root, "near");
        var far = Renderer(root, "far");
        far.Transform.LocalPosition = new Vector3(0, 6, 0);
        group.SetLODs([new LOD(0.3f, [near])]);
        group.RecalculateBounds();
        Assert.Equal(2f, group.Size, 3);

        group.SetLODs([new LOD(0.3f, [near]), new LOD(0.1f, [far])]);
        // SetLODs alone leaves the old measure in place.
        Assert.Equal(2f, group.Size, 3);
        group.RecalculateBounds();

        // The near cube spans y -1 to 1 and the far one 5 to 7, so together they reach from -1 to
        // 7: size 8, centre 3. The centre is local, so the root's x = 10 does not appear in it.
        Assert.Equal(8f, group.Size, 3);
        Assert.Equal(new Vector3(0, 3, 0), group.LocalReferencePoint);
    }
}
