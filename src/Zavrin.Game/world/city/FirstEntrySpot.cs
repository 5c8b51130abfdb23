using System.Numerics;
using Zavrin.Engine.Navigation;

namespace Zavrin.World;

/// <summary>
/// Where a child entering the city for the first time starts: around the first spawn point, at a spot drawn from
/// the child's own id, so that two new children do not appear one inside the other, and one child always comes
/// back to the same spot.
/// </summary>
public static class FirstEntrySpot
{
    public const float MinRadius = 1.5f;
    public const float MaxRadius = 3.5f;

    public static Vector3 For(Vector3 spawn, string? userId)
    {
        if (string.IsNullOrEmpty(userId))
            return spawn;
        // FNV-1a: the same id gives the same spot on every device and every run.
        var hash = 2166136261u;
        foreach (var c in userId)
            hash = (hash ^ c) * 16777619u;
        // Mixed, so that ids a letter apart land far apart.
        hash ^= hash >> 16;
        hash *= 0x85EBCA6Bu;
        hash ^= hash >> 13;
        hash *= 0xC2B2AE35u;
        hash ^= hash >> 16;
        var angle = (hash & 0xFFFF) / 65536f * MathF.Tau;
        var radius = MinRadius + ((hash >> 16) & 0xFF) / 255f * (MaxRadius - MinRadius);
        var spot = spawn + new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
        // Off the walkable ground (a flower bed, a wall) the spawn point itself is kept.
        return NavigationSystem.Current.Active is { } mesh && !mesh.SamplePosition(spot, out _, 1f) ? spawn : spot;
    }
}
