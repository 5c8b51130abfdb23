/*
 * Checks transform arithmetic and hierarchy: world position under a parent, Euler angle
 * conversion, LookAt and sibling order. Positions and directions are compared through AssertNear,
 * because rotations leave small rounding errors.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Tests.Core;

public class TransformTests : EngineTest
{
    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Yaw 90 turns +X into -Z; scale 2 doubles the offset.
        AssertNear(new Vector3(10, 0, -2), child.Transform.Position);

        // Detaching keeps the world position, so the local position must be rewritten from (1, 0,
        // 0) to the world value.
        child.Transform.SetParent(null);
        AssertNear(new Vector3(10, 0, -2), child.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 0)]
    [InlineData(0, 270, 15)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        // Different Euler triples can describe one rotation, so the angles read back are turned
        // into a quaternion again and not compared by number.
        var back = MathUtil.FromEulerDegrees(t.LocalEulerAngles);
        // A quaternion and its negative are the same rotation, hence the absolute value; a dot
        // product near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(back, t.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(4, 2, -1));
        // Target minus position is (3, 0, -4), of length 5, so forward should be (0.6, 0, -0.8).
        AssertNear(Vector3.Normalize(new Vector3(3, 0, -4)), t.Forward);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var parent = new GameObject("p").Transform;
        var a = new GameObject("a", parent).Transform;
        var b = new GameObject("b", parent).Transform;
        var c = new GameObject("c", parent).Transform;
        // Starting from a, b, c this gives c, a, b; moving a last gives c, b, a. Index 1 is where
        // b already stands, so the final call must leave the order alone.
        c.SetAsFirstSibling();
        a.SetAsLastSibling();
        b.SetSiblingIndex(1);
        Assert.Equal(new[] { "c", "b", "a" }, parent.Children.Select(t => t.GameObject.Name));
        // Making a parent the child of its own child would close a loop in the hierarchy, so it is
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(a));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
