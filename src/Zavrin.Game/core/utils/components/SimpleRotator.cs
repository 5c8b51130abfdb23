using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
/// <summary>Spins its object at a constant rate about the world axes.</summary>
public class SimpleRotator : Behaviour
{
    /// <summary>Degrees per second about the world x, y and z axes.</summary>
    public Vector3 rotationPerAxis;

    protected override void Update()
    {
        var step = rotationPerAxis * Time.DeltaTime * MathUtil.Deg2Rad;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step.Z)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, step.X)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, step.Y);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}
