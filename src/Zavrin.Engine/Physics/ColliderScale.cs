/*
 * Splits a transform matrix into three unit axes and three lengths, so that rotation and scale can
 * be used apart; the constructor does the work once and the accessors only pick from the result.
 */
using System.Numerics;

namespace Zavrin.Engine.Physics;

/// <summary>The world axes of a transform with their scale, read from its matrix (rows are the scaled basis vectors).</summary>
internal readonly struct ColliderScale
{
    public ColliderScale(in Matrix4x4 m)
    {
        Axis0 = Unit(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out Scale0);
        Axis1 = Unit(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out Scale1);
        Axis2 = Unit(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out Scale2);
    }

    public readonly Vector3 Axis0;
    public readonly Vector3 Axis1;
    public readonly Vector3 Axis2;
    public readonly float Scale0;
    public readonly float Scale1;
    public readonly float Scale2;

    public Vector3 Axis(int i) => i switch { 0 => Axis0, 1 => Axis1, _ => Axis2 };

    public float Scale(int i) => i switch { 0 => Scale0, 1 => Scale1, _ => Scale2 };

    public float MaxScale => MathF.Max(Scale0, MathF.Max(Scale1, Scale2));

    private static Vector3 Unit(Vector3 row, Vector3 fallback, out float length)
    {
        length = row.Length();
        // A row scaled to nothing has no direction and would divide to NaN, so the fallback axis
        // stands in while length keeps the tiny value.
        return length > 1e-9f ? row / length : fallback;
    }
}
