/*
 * Casts rays and one sphere overlap against colliders placed at known points and compares the hits
 * with distances worked out by hand. Place creates a named object with one collider; unless a test
 * resizes it, the collider reaches 0.5 from its centre along the axes. Most queries come straight
 * after a change, without stepping the host, so they also check that physics reads current
 * transforms, shapes and layers.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Tests.Physics;

using Physics = Zavrin.Engine.Physics.Physics;

public class RaycastTests : EngineTest
{
    private static T Place<T>(string name, Vector3 position, int layer = Layers.Default) where T : Collider, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }

    [Fact]
    public void The_nearest_collider_along_the_ray_is_hit_and_the_mask_can_skip_it()
    {
        // Created from far to near, so the sorted result of RaycastAll can't simply be the order
        // of creation.
        Place<CapsuleCollider>("capsule", new Vector3(15, 0, 0));
        Place<BoxCollider>("box", new Vector3(10, 0, 0));
        Place<SphereCollider>("sphere", new Vector3(5, 0, 0), layer: 8);
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("sphere", hit.GameObject.Name);
        Assert.Equal(4.5f, hit.Distance, 4);
        AssertNear(new Vector3(4.5f, 0, 0), hit.Point);
        AssertNear(-Vector3.UnitX, hit.Normal);

        var all = Physics.RaycastAll(ray);
        Assert.Equal(new[] { "sphere", "box", "capsule" }, all.Select(h => h.GameObject.Name));
        Assert.Equal(new[] { 4.5f, 9.5f, 14.5f }, all.Select(h => MathF.Round(h.Distance, 3)));

        // Clearing bit 8 leaves the other default layers in the mask.
        var withoutLayer8 = Physics.DefaultRaycastLayers & ~(1 << 8);
        Assert.True(Physics.Raycast(ray, out hit, layerMask: withoutLayer8));
        Assert.Equal("box", hit.GameObject.Name);
        Assert.Equal(9.5f, hit.Distance, 4);
        // The box's face is at 9.5, just out of reach of 9.
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 9f, layerMask: withoutLayer8));
    }

    [Fact]
    public void A_ray_finds_colliders_on_the_layer_their_object_has_now_and_none_removed_from_beside_them()
    {
        var walls = Enumerable.Range(1, 4).Select(i => Place<BoxCollider>($"wall {i}", new Vector3(5 * i, 0, 0))).ToList();
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        var onlyDefault = 1 << Layers.Default;

        // Moved to another layer: found there, and no longer among the default ones.
        walls[0].GameObject.Layer = 8;
        // Wall 1 is nearer but is no longer on the default layer, so wall 2 answers.
        Assert.True(Physics.Raycast(ray, out var hit, layerMask: onlyDefault));
        Assert.Equal("wall 2", hit.GameObject.Name);
        Assert.True(Physics.Raycast(ray, out hit, layerMask: 1 << 8));
        Assert.Equal("wall 1", hit.GameObject.Name);

        // Taking one out of the middle of its layer keeps the others, and brought back it is found again.
        EngineObject.Destroy(walls[1].GameObject);
        // The step lets the destruction take effect before the next ray.
        Host.Step();
        Assert.Equal(new[] { "wall 3", "wall 4" }, Physics.RaycastAll(ray, layerMask: onlyDefault).Select(h => h.GameObject.Name));
        walls[0].GameObject.Layer = Layers.Default;
        Assert.Equal(new[] { "wall 1", "wall 3", "wall 4" }, Physics.RaycastAll(ray, layerMask: onlyDefault).Select(h => h.GameObject.Name));
        Assert.Empty(Physics.RaycastAll(ray, layerMask: 1 << 8));
    }

    /// <summary>A box under a parent, hit from the origin along +X at 4.5 units; each change shows in the next ray.</summary>
    [Theory]
    [InlineData("parent moved", 6.5f)]
    [InlineData("box moved", 2.5f)]
    [InlineData("parent scaled", 4f)]
    [InlineData("centre set", 3.5f)]
    [InlineData("size set", 3.5f)]
    [InlineData("turned off", -1f)]
    public void A_ray_sees_a_collider_where_it_is_after_its_transform_or_shape_changed(string change, float distance)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var box = new GameObject("box", parent.Transform).AddComponent<BoxCollider>();
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);
        // Casting once before the change means that a position or shape remembered from this ray
        // would show up below as a wrong distance.
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal(4.5f, hit.Distance, 4);

        // The near face is at centre minus half size: 7 - 0.5 = 6.5 with the parent moved, 3 - 0.5
        // = 2.5 with the box moved, 5 - 1 = 4 scaled, 4 - 0.5 = 3.5 with the centre set, and 5 -
        // 1.5 = 3.5 with the size set.
        switch (change)
        {
            case "parent moved":
                parent.Transform.Position = new Vector3(7, 0, 0);
                break;
            case "box moved":
                box.Transform.LocalPosition = new Vector3(-2, 0, 0);
                break;
            case "parent scaled":
                parent.Transform.LocalScale = new Vector3(2, 2, 2);
                break;
            case "centre set":
                box.Center = new Vector3(-1, 0, 0);
                break;
            case "size set":
                box.Size = new Vector3(3, 1, 1);
                break;
            default:
                box.Enabled = false;
                break;
        }

        // A negative distance in the data means that no hit is expected.
        Assert.Equal(distance >= 0, Physics.Raycast(ray, out hit));
        if (distance >= 0)
            Assert.Equal(distance, hit.Distance, 4);
    }

    [Fact]
    public void A_rotated_and_scaled_box_is_hit_on_its_slanted_face()
    {
        // Scale 2 gives a half edge of 1, and a 45 degree turn puts the corners at sqrt(2) on the
        // axes. The point (0.9, 0.9) used last has a sum of 1.8, above sqrt(2), so it lies outside
        // although both values are below 1.
        var box = Place<BoxCollider>("box", Vector3.Zero);
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        box.Transform.EulerAngles = new Vector3(0, 0, 45);

        // A diamond |x| + |y| <= sqrt(2) in the XY plane; at y = 0.5 its upper-left face is at x = -(sqrt(2) - 0.5).
        Assert.True(Physics.Raycast(new Ray(new Vector3(-10, 0.5f, 0), Vector3.UnitX), out var hit));
        Assert.Equal(10f - (MathF.Sqrt(2) - 0.5f), hit.Distance, 3);
        // The ray arrives above the middle, so it meets the face that looks up and to the left.
        AssertNear(Vector3.Normalize(new Vector3(-1, 1, 0)), hit.Normal);

        // The axis-aligned box of the same size would be hit here; the rotated one is not.
        Assert.False(Physics.Raycast(new Ray(new Vector3(0.9f, 0.9f, 10), -Vector3.UnitZ), out _));
    }

    /// <summary>
    /// Height 4 includes the round ends, so the capsule spans x from -2 to 2 with the end centres
    /// at 1.5. At x = 1.9 the ray is 0.4 from such a centre, where the surface is sqrt(0.25 - 0.16)
    /// = 0.3 high, giving 10 - 0.3 = 9.7. At 2.1 it passes the end.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true, 9.7f)]
    [InlineData(0f, true, 9.5f)]
    [InlineData(2.1f, false, 0f)]
    public void A_capsule_lies_along_its_direction_axis_with_rounded_ends(float x, bool expectHit, float expectedDistance)
    {
        var capsule = Place<CapsuleCollider>("capsule", Vector3.Zero);
        capsule.Direction = CapsuleDirection.X;
        capsule.Height = 4;
        capsule.Radius = 0.5f;

        var didHit = Physics.Raycast(new Ray(new Vector3(x, 10, 0), -Vector3.UnitY), out var hit);

        Assert.Equal(expectHit, didHit);
        if (expectHit)
            Assert.Equal(expectedDistance, hit.Distance, 3);
    }

    [Fact]
    public void Triggers_disabled_colliders_and_colliders_around_the_origin_are_passed_through()
    {
        // Everything up to the wall lies in the ray's way and would be hit first if it weren't
        // passed through.
        var trigger = Place<SphereCollider>("trigger", new Vector3(3, 0, 0));
        trigger.IsTrigger = true;
        Place<BoxCollider>("off", new Vector3(4, 0, 0)).Enabled = false;
        Place<BoxCollider>("inactive", new Vector3(5, 0, 0)).GameObject.SetActive(false);
        // With radius 1 the ray starts inside this sphere, which must not count as a hit.
        Place<SphereCollider>("around", Vector3.Zero).Radius = 1f;
        Place<BoxCollider>("wall", new Vector3(8, 0, 0));
        var ray = new Ray(Vector3.Zero, Vector3.UnitX);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("wall", hit.GameObject.Name);

        // With triggers allowed, the sphere's face at 3 - 0.5 = 2.5 comes first.
        Assert.True(Physics.Raycast(ray, out hit, hitTriggers: true));
        Assert.Equal("trigger", hit.GameObject.Name);
        Assert.Equal(2.5f, hit.Distance, 4);
    }

    [Fact]
    public void A_ray_through_the_screen_centre_hits_what_the_camera_looks_at()
    {
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0, 2, 10);
        cameraObject.Transform.LookAt(new Vector3(0, 2, 0));
        Place<BoxCollider>("target", new Vector3(0, 2, 0), layer: 9);
        // Stands between camera and target, so only the layer mask lets the ray reach the target.
        Place<BoxCollider>("blocker", new Vector3(0, 2, 5), layer: 10);
        var side = Place<SphereCollider>("side", new Vector3(3, 3, 0), layer: 9);

        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.Same(camera, Camera.Main);
        Assert.True(Physics.Raycast(Camera.Main!.ScreenPointToRay(centre), out var hit, layerMask: 1 << 9));
        Assert.Equal("target", hit.GameObject.Name);
        Assert.Equal(9.5f, hit.Distance, 3);

        // Goes from world to screen and back to a ray, so the two conversions must undo each other
        // away from the centre too.
        var sideOnScreen = camera.WorldToScreenPoint(side.Transform.Position);
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(new Vector2(sideOnScreen.X, sideOnScreen.Y)), out hit, layerMask: 1 << 9));
        Assert.Equal("side", hit.GameObject.Name);
    }

    [Fact]
    public void OverlapSphere_finds_the_colliders_it_touches()
    {
        // The sphere and the box begin at 1.4 - 0.5 = 0.9, inside the radius of 1; the far sphere
        // begins at 2.5.
        Place<SphereCollider>("near", new Vector3(1.4f, 0, 0));
        Place<BoxCollider>("box", new Vector3(0, 1.4f, 0));
        Place<SphereCollider>("far", new Vector3(3, 0, 0));
        Place<BoxCollider>("other layer", new Vector3(0, -1.2f, 0), layer: 8);
        // The centre is 1.84 away and a flat face looks at the origin from 1.34, out of reach. The
        // box's axis-aligned bounds come as near as 0.84, so testing bounds alone would wrongly
        // include it.
        var rotated = Place<BoxCollider>("rotated corner away", new Vector3(1.3f, 1.3f, 0));
        rotated.Transform.EulerAngles = new Vector3(0, 0, 45);

        var found = Physics.OverlapSphere(Vector3.Zero, 1f, layerMask: ~(1 << 8));

        // Sorting by name keeps the check free of the order in which colliders are found.
        Assert.Equal(new[] { "box", "near" }, found.Select(c => c.GameObject.Name).OrderBy(n => n, StringComparer.Ordinal));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
