using System.Numerics;
using Jitter2.LinearMath;

namespace Zavrin.Engine.Physics.Dynamics;

/// <summary>Conversions between the engine's vectors and the simulation's.</summary>
public static class DynamicsMath
{
    /// <summary>The simulation's vector of an engine vector.</summary>
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>The engine's vector of a simulation vector.</summary>
    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    /// <summary>The simulation's rotation of an engine rotation.</summary>
    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The engine's rotation of a simulation rotation.</summary>
    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
