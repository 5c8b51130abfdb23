using System.Numerics;

namespace Zavrin.Engine.Navigation;

/// <summary>How far a path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path reaches the destination.</summary>
    PathComplete,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    PathPartial,

    /// <summary>No path: the start is not on the mesh.</summary>
    PathInvalid,
}

/// <summary>The corners of a path from its start to its end, and whether it reaches the destination.</summary>
public sealed class NavMeshPath
{
    private readonly List<Vector3> _corners = new();

    /// <summary>How far the path gets.</summary>
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The path's corners from start to end.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>Length along the corners.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < _corners.Count; i++)
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    /// <summary>Empties the path.</summary>
    public void ClearCorners()
    {
        _corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    internal void Set(IEnumerable<Vector3> corners, NavMeshPathStatus status)
    {
        _corners.Clear();
        _corners.AddRange(corners);
        Status = status;
    }
}

/// <summary>The result of <see cref="NavMesh.SamplePosition"/>.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance);
