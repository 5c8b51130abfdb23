using System.Numerics;

namespace Zavrin.Engine.Navigation;

/// <summary>A triangle of ground an agent can stand on (any winding), in world space.</summary>
public readonly record struct WalkableTriangle(Vector3 A, Vector3 B, Vector3 C);

/// <summary>A box that agents keep clear of: world centre, full size and turn about the Y axis in degrees.</summary>
public readonly record struct NavObstacle(Vector3 Center, Vector3 Size, float YawDegrees = 0f);

/// <summary>What a navigation mesh is built from: a map's walkable ground and the boxes standing on it.</summary>
public sealed class NavMeshSource
{
    /// <summary>The ground to walk on.</summary>
    public List<WalkableTriangle> Triangles { get; } = new();

    /// <summary>The boxes that block it.</summary>
    public List<NavObstacle> Obstacles { get; } = new();

    /// <summary>A flat rectangle of ground centred at <paramref name="center"/>, <paramref name="size"/> along X and Z.</summary>
    public NavMeshSource AddQuad(Vector3 center, Vector2 size)
    {
        var hx = size.X / 2f;
        var hz = size.Y / 2f;
        var a = center + new Vector3(-hx, 0, -hz);
        var b = center + new Vector3(hx, 0, -hz);
        var c = center + new Vector3(hx, 0, hz);
        var d = center + new Vector3(-hx, 0, hz);
        Triangles.Add(new WalkableTriangle(a, b, c));
        Triangles.Add(new WalkableTriangle(a, c, d));
        return this;
    }

    /// <summary>Adds a walkable triangle; returns this source for chaining.</summary>
    public NavMeshSource AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Triangles.Add(new WalkableTriangle(a, b, c));
        return this;
    }

    /// <summary>Adds a blocking box turned about the vertical axis; returns this source for chaining.</summary>
    public NavMeshSource AddObstacle(Vector3 center, Vector3 size, float yawDegrees = 0f)
    {
        Obstacles.Add(new NavObstacle(center, size, yawDegrees));
        return this;
    }
}

/// <summary>How the walkable grid is made.</summary>
public sealed record NavMeshBuildSettings
{
    /// <summary>Edge of one grid cell in metres; smaller follows walls closer and costs more.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Agents keep this far from edges and obstacles.</summary>
    public float AgentRadius { get; init; } = 0.3f;

    /// <summary>An obstacle blocks an agent whose feet are below its top and less than this below its bottom.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>The largest height difference between neighbouring cells an agent walks over.</summary>
    public float MaxStepHeight { get; init; } = 0.35f;
}
