using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.Physics.Dynamics;

/// <summary>
/// A rigid-body simulation for one scene's objects. It advances in fixed steps from the frame time, so the
/// result does not depend on the frame rate; before each step <see cref="BeforeStep"/> lets the game add its
/// forces, and after it the objects of dynamic bodies follow their bodies.
/// </summary>
public sealed class DynamicsWorld : Behaviour
{
    private readonly List<DynamicBody> _bodies = [];
    private float _accumulated;

    /// <summary>Seconds of one simulation step.</summary>
    public float FixedStep { get; set; } = 1f / 120f;

    /// <summary>Most steps taken in one frame; a slow frame drops the rest instead of falling further behind.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>The simulation itself, for constraints and settings the wrapper does not name.</summary>
    public Jitter2.World World { get; } = new();

    /// <summary>Runs before each step with the step's seconds.</summary>
    public event Action<float>? BeforeStep;

    /// <summary>The bodies of this world's objects.</summary>
    public IReadOnlyList<DynamicBody> Bodies => _bodies;

    /// <inheritdoc/>
    protected override void Awake()
    {
        World.Gravity = new Jitter2.LinearMath.JVector(0, -9.81f, 0);
        World.SubstepCount = 2;
        World.SolverIterations = (8, 4);
        World.BroadPhaseFilter = new GroupFilter();
    }

    /// <summary>A body for <paramref name="gameObject"/> at its current pose, made of the given shapes.</summary>
    public DynamicBody AddBody(GameObject gameObject, MotionType motion, params RigidBodyShape[] shapes)
    {
        var body = World.CreateRigidBody();
        body.AddShapes(shapes);
        body.Position = DynamicsMath.ToJitter(gameObject.Transform.Position);
        body.Orientation = DynamicsMath.ToJitter(gameObject.Transform.Rotation);
        body.MotionType = motion;
        var component = gameObject.AddComponent<DynamicBody>();
        component.Attach(this, body);
        _bodies.Add(component);
        return component;
    }

    /// <summary>Takes a body out of the simulation (its object stays).</summary>
    public void RemoveBody(DynamicBody body)
    {
        if (!_bodies.Remove(body) || body.Body is not { } rigid)
            return;
        World.Remove(rigid);
        body.Detach();
    }

    /// <summary>Advances the simulation by <paramref name="seconds"/> in fixed steps.</summary>
    public void Advance(float seconds)
    {
        _accumulated = Math.Min(_accumulated + seconds, FixedStep * MaxStepsPerFrame);
        while (_accumulated >= FixedStep)
        {
            _accumulated -= FixedStep;
            Step(FixedStep);
        }
    }

    /// <summary>One step: kinematic bodies take their objects' poses, the game adds forces, the world moves, objects follow.</summary>
    public void Step(float seconds)
    {
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].PushKinematic(seconds);
        BeforeStep?.Invoke(seconds);
        World.Step(seconds, multiThread: false);
        for (var i = 0; i < _bodies.Count; i++)
            _bodies[i].PullDynamic();
    }

    /// <inheritdoc/>
    protected override void Update() => Advance(Runtime.Time.DeltaTime);

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        foreach (var body in _bodies)
            body.Detach();
        _bodies.Clear();
        World.Dispose();
    }

    /// <summary>Bodies of one non-zero <see cref="DynamicBody.Group"/> pass through each other (the parts of one jointed thing).</summary>
    private sealed class GroupFilter : Jitter2.Collision.IBroadPhaseFilter
    {
        public bool Filter(Jitter2.Collision.IDynamicTreeProxy proxyA, Jitter2.Collision.IDynamicTreeProxy proxyB) =>
            proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b
            || a.RigidBody.Tag is not DynamicBody first || b.RigidBody.Tag is not DynamicBody second
            || first.Group == 0 || first.Group != second.Group;
    }

    /// <summary>World gravity as a vector.</summary>
    public Vector3 Gravity
    {
        get => DynamicsMath.ToNumerics(World.Gravity);
        set => World.Gravity = DynamicsMath.ToJitter(value);
    }
}
