using System.Numerics;
using Jitter2.Dynamics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Physics.Dynamics;

/// <summary>
/// Ties an object to a rigid body of a <see cref="DynamicsWorld"/>: a dynamic body moves its object, a kinematic
/// body follows its object (with the velocity that takes it there, so what it pushes is pushed smoothly).
/// </summary>
public sealed class DynamicBody : Behaviour
{
    private DynamicsWorld? _world;

    /// <summary>The simulated body; null once it left its world.</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>Bodies sharing a non-zero group never collide with each other; 0 collides with everything.</summary>
    public int Group { get; set; }

    /// <summary>The world the body lives in.</summary>
    public DynamicsWorld? World => _world;

    /// <summary>The body's position in world space.</summary>
    public Vector3 Position => Body is { } body ? DynamicsMath.ToNumerics(body.Position) : Transform.Position;

    /// <summary>The body's velocity in world space.</summary>
    public Vector3 Velocity
    {
        get => Body is { } body ? DynamicsMath.ToNumerics(body.Velocity) : Vector3.Zero;
        set
        {
            if (Body is { } body)
                body.Velocity = DynamicsMath.ToJitter(value);
        }
    }

    /// <summary>Puts the body and its object at a pose at once and stops it.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (Body is not { } body)
            return;
        body.Position = DynamicsMath.ToJitter(position);
        body.Orientation = DynamicsMath.ToJitter(rotation);
        if (body.MotionType == MotionType.Static)
            return;
        body.Velocity = default;
        body.AngularVelocity = default;
    }

    /// <summary>Adds an impulse through the body's centre.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        if (Body is not { } body)
            return;
        var j = DynamicsMath.ToJitter(impulse);
        body.ApplyImpulse(j, wakeup: true);
    }

    /// <summary>Adds a force through the body's centre for the coming step.</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is not { } body)
            return;
        var f = DynamicsMath.ToJitter(force);
        body.AddForce(f, wakeup: true);
    }

    /// <summary>How much of its linear and angular velocity the body loses each step, each in [0, 1].</summary>
    public (float Linear, float Angular) Damping
    {
        get => Body?.Damping ?? default;
        set
        {
            if (Body is { } body)
                body.Damping = (Math.Clamp(value.Linear, 0f, 1f), Math.Clamp(value.Angular, 0f, 1f));
        }
    }

    /// <summary>Adds a torque for the coming step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (Body is { } body)
            body.Torque += DynamicsMath.ToJitter(torque);
    }

    internal void Attach(DynamicsWorld world, RigidBody body)
    {
        _world = world;
        Body = body;
        body.Tag = this;
    }

    internal void Detach()
    {
        _world = null;
        Body = null;
    }

    internal void PushKinematic(float seconds)
    {
        if (Body is not { MotionType: MotionType.Kinematic } body || seconds <= 0)
            return;
        var target = DynamicsMath.ToJitter(Transform.Position);
        body.Velocity = (target - body.Position) * (1f / seconds);
        body.Orientation = DynamicsMath.ToJitter(Transform.Rotation);
    }

    internal void PullDynamic()
    {
        if (Body is not { MotionType: MotionType.Dynamic } body)
            return;
        Transform.Position = DynamicsMath.ToNumerics(body.Position);
        Transform.Rotation = DynamicsMath.ToNumerics(body.Orientation);
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => _world?.RemoveBody(this);
}
