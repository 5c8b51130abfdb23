using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Navigation;

/// <summary>
/// Walks its object along paths on a navigation mesh: speeds up with <see cref="Acceleration"/>, brakes so
/// as to stop within <see cref="StoppingDistance"/> of the destination, turns toward where it walks. Paths
/// are found at once, so <see cref="PathPending"/> is always false. A disabled agent does not move.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath _path = new();
    private int _corner;
    private float _speedNow;

    /// <summary>The mesh to walk on; null means the runtime's active one.</summary>
    public NavMesh? NavMesh { get; set; }

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Metres per second squared, for speeding up and braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent counts as arrived this close to the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Whether the agent turns to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is while keeping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Always false: paths are found at once.</summary>
    public bool PathPending => false;

    /// <summary>Whether the agent has a path to follow.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Where the agent was last sent.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>The agent's velocity this frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The path being followed.</summary>
    public NavMeshPath Path => _path;

    /// <summary>Whether the path reaches the destination.</summary>
    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>Distance left along the path's corners (0 without a path).</summary>
    public float RemainingDistance { get; private set; }

    private NavMesh? Mesh => NavMesh ?? NavigationSystem.Current.Active;

    /// <summary>Plans a path to a point; false when the agent or the point is not near the mesh (a partial path is kept).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (Mesh is not { } mesh || !mesh.CalculatePath(Transform.Position, target, _path))
        {
            ResetPath();
            return false;
        }
        Destination = target;
        HasPath = true;
        _corner = 1;
        RemainingDistance = _path.Length;
        return true;
    }

    /// <summary>Stops following the path.</summary>
    public void ResetPath()
    {
        _path.ClearCorners();
        HasPath = false;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
        _speedNow = 0f;
    }

    /// <summary>Puts the agent on the mesh point nearest to a position without walking there; false when none is near.</summary>
    public bool Warp(Vector3 position)
    {
        if (Mesh is not { } mesh || !mesh.SamplePosition(position, out var hit, mesh.SnapDistance))
            return false;
        ResetPath();
        Transform.Position = hit.Position;
        return true;
    }

    /// <summary>
    /// Moves the agent by an offset, kept on the mesh: it goes to the walkable point nearest to where the offset
    /// would take it, so at an edge it slides along it. False, and the agent stays, when no walkable point is near.
    /// A long offset goes in steps of a quarter cell, so that it cannot jump across an obstacle. A path being
    /// followed is kept.
    /// </summary>
    public bool Move(Vector3 offset)
    {
        if (Mesh is not { } mesh)
            return false;
        var steps = Math.Max(1, (int)MathF.Ceiling(offset.Length() / (mesh.Settings.CellSize / 4f)));
        var step = offset / steps;
        var position = Transform.Position;
        for (var i = 0; i < steps; i++)
        {
            if (!mesh.SamplePosition(position + step, out var hit, step.Length() + mesh.SnapDistance))
                return false;
            position = hit.Position;
            Transform.Position = position;
        }
        return true;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Velocity = Vector3.Zero;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            _speedNow = 0f;
            return;
        }
        var delta = EngineRuntime.Current.Clock.DeltaTime;
        if (delta <= 0f)
            return;

        var position = Transform.Position;
        var remaining = Remaining(position);
        if (remaining <= StoppingDistance)
        {
            Arrive(remaining);
            return;
        }
        // Brake so that the speed reaches zero at the stopping distance.
        var brake = MathF.Sqrt(2f * Acceleration * Math.Max(0f, remaining - StoppingDistance));
        var wanted = Math.Min(Speed, brake);
        _speedNow = wanted > _speedNow ? Math.Min(wanted, _speedNow + Acceleration * delta) : wanted;
        var travel = Math.Min(_speedNow * delta, remaining - StoppingDistance);

        var start = position;
        while (travel > 0f && _corner < _path.Corners.Count)
        {
            var corner = _path.Corners[_corner];
            var toCorner = Vector3.Distance(position, corner);
            if (toCorner <= travel)
            {
                position = corner;
                travel -= toCorner;
                _corner++;
            }
            else
            {
                position += (corner - position) / toCorner * travel;
                travel = 0f;
            }
        }
        Transform.Position = position;
        Velocity = (position - start) / delta;
        if (UpdateRotation)
            TurnToward(Velocity, delta);

        remaining = Remaining(position);
        if (remaining <= StoppingDistance + 1e-4f)
            Arrive(remaining);
        else
            RemainingDistance = remaining;
    }

    private void Arrive(float remaining)
    {
        HasPath = false;
        RemainingDistance = remaining;
        Velocity = Vector3.Zero;
        _speedNow = 0f;
    }

    private float Remaining(Vector3 position)
    {
        if (_corner >= _path.Corners.Count)
            return 0f;
        var distance = Vector3.Distance(position, _path.Corners[_corner]);
        for (var i = _corner + 1; i < _path.Corners.Count; i++)
            distance += Vector3.Distance(_path.Corners[i - 1], _path.Corners[i]);
        return distance;
    }

    private void TurnToward(Vector3 direction, float delta)
    {
        var flat = new Vector2(direction.X, direction.Z);
        if (flat.LengthSquared() < 1e-8f)
            return;
        // Forward is -Z: a yaw of θ faces (-sin θ, -cos θ) on XZ.
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-flat.X, -flat.Y));
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * 180f / MathF.PI;
        var step = AngularSpeed * delta;
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(current, target, step / angle);
    }
}
