using System.Numerics;
using Zavrin.Engine.Physics.Dynamics;

namespace Zavrin;

/// <summary>A body that can float: it tells each step before it moves, takes forces for that step and loses speed to drag.</summary>
public interface IFloatingBody
{
    Vector3 Position { get; }

    /// <summary>Raised before each step with the step's seconds.</summary>
    event Action<float>? BeforeStep;

    /// <summary>A force through the body's centre for the coming step.</summary>
    void AddForceForStep(Vector3 force);

    /// <summary>The shares of linear and angular speed lost each step, each in [0, 1].</summary>
    (float Linear, float Angular) Damping { set; }
}

/// <summary>A body of the physics world, stepped by that world.</summary>
public sealed class FloatingDynamicBody(DynamicBody body) : IFloatingBody
{
    public DynamicBody Body => body;

    public Vector3 Position => body.Position;

    public event Action<float>? BeforeStep
    {
        add
        {
            if (body.World is { } world)
                world.BeforeStep += value;
        }
        remove
        {
            if (body.World is { } world)
                world.BeforeStep -= value;
        }
    }

    public void AddForceForStep(Vector3 force) => body.AddForce(force);

    public (float Linear, float Angular) Damping
    {
        set => body.Damping = value;
    }
}
