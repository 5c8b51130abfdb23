/*
 * Turns triangles of ground and boxes into a grid of heights and walkable flags, stored row by row
 * along X with index z * width + x. Build sizes the grid to the ground's XZ bounds, has Rasterise
 * write heights, then flags each cell that received one. Erode and Block afterwards only clear
 * flags and leave the heights alone, so a cell under an obstacle still counts as ground when its
 * neighbours are tested for edges. NaN in the height array means no ground and must be tested with
 * IsNaN.
 */
using System.Numerics;

namespace Zavrin.Engine.Navigation;

/// <summary>
/// Rasterises walkable ground into a grid of square cells on the XZ plane: a cell is walkable when a
/// walkable triangle covers its centre (the highest one wins: one floor per column), it is at least the
/// agent radius from the edge of the ground, and no inflated obstacle footprint covers it at its height.
/// A grid is simple, exact enough at a quarter metre and easy to test; paths are then smoothed.
/// </summary>
internal static class NavMeshBuilder
{
    public static NavMesh Build(NavMeshSource source, NavMeshBuildSettings settings)
    {
        if (settings.CellSize <= 0 || settings.AgentRadius < 0)
            throw new ArgumentOutOfRangeException(nameof(settings), "The cell size must be positive and the agent radius not negative.");
        // Without triangles the bounds below would keep their extreme starting values, so an empty
        // source returns a mesh of zero cells here.
        if (source.Triangles.Count == 0)
            return new NavMesh(settings, Vector2.Zero, 0, 0, Array.Empty<float>(), Array.Empty<bool>());

        var cell = settings.CellSize;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var t in source.Triangles)
        {
            foreach (var p in new[] { t.A, t.B, t.C })
            {
                // These vectors are flat: their Y component holds world Z, here and wherever the
                // grid origin is used.
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
            }
        }
        // Rounding up covers a partly filled last cell: 1.1 m of ground at 0.25 m gives 4.4, so 5
        // cells. Ground with no extent along an axis still gets one.
        var width = Math.Max(1, (int)Math.Ceiling((max.X - min.X) / cell));
        var depth = Math.Max(1, (int)Math.Ceiling((max.Y - min.Y) / cell));
        var heights = new float[width * depth];
        Array.Fill(heights, float.NaN);

        foreach (var t in source.Triangles)
            Rasterise(t, min, cell, width, depth, heights);

        var walkable = new bool[heights.Length];
        for (var i = 0; i < heights.Length; i++)
            walkable[i] = !float.IsNaN(heights[i]);
        Erode(heights, walkable, width, depth, settings);
        foreach (var obstacle in source.Obstacles)
            Block(obstacle, min, width, depth, heights, walkable, settings);
        return new NavMesh(settings, min, width, depth, heights, walkable);
    }

    private static void Rasterise(WalkableTriangle t, Vector2 origin, float cell, int width, int depth, float[] heights)
    {
        var x0 = Math.Max(0, (int)Math.Floor((Math.Min(t.A.X, Math.Min(t.B.X, t.C.X)) - origin.X) / cell));
        // A vertex on the far border of the grid floors to width itself, one past the last column,
        // hence the clamp.
        var x1 = Math.Min(width - 1, (int)Math.Floor((Math.Max(t.A.X, Math.Max(t.B.X, t.C.X)) - origin.X) / cell));
        var z0 = Math.Max(0, (int)Math.Floor((Math.Min(t.A.Z, Math.Min(t.B.Z, t.C.Z)) - origin.Y) / cell));
        var z1 = Math.Min(depth - 1, (int)Math.Floor((Math.Max(t.A.Z, Math.Max(t.B.Z, t.C.Z)) - origin.Y) / cell));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var px = origin.X + (x + 0.5f) * cell;
                var pz = origin.Y + (z + 0.5f) * cell;
                if (HeightAt(t, px, pz) is { } h)
                {
                    var i = z * width + x;
                    // A comparison with NaN is false, so the first height needs its own test;
                    // after that the result does not depend on triangle order.
                    if (float.IsNaN(heights[i]) || h > heights[i])
                        heights[i] = h;
                }
            }
        }
    }

    /// <summary>The triangle's height above (x, z), or null when the point is outside it.</summary>
    private static float? HeightAt(WalkableTriangle t, float x, float z)
    {
        // Twice the signed area of the triangle seen from above. Near zero means it is vertical or
        // degenerate and covers no centre. Dividing by the signed value makes the weights work for
        // either winding.
        var d = (t.B.Z - t.C.Z) * (t.A.X - t.C.X) + (t.C.X - t.B.X) * (t.A.Z - t.C.Z);
        if (MathF.Abs(d) < 1e-9f)
            return null;
        var u = ((t.B.Z - t.C.Z) * (x - t.C.X) + (t.C.X - t.B.X) * (z - t.C.Z)) / d;
        var v = ((t.C.Z - t.A.Z) * (x - t.C.X) + (t.A.X - t.C.X) * (z - t.C.Z)) / d;
        var w = 1 - u - v;
        // The slight tolerance keeps a centre on an edge shared by two triangles from being
        // rejected by both through rounding.
        const float edge = -1e-5f;
        if (u < edge || v < edge || w < edge)
            return null;
        return u * t.A.Y + v * t.B.Y + w * t.C.Y;
    }

    /// <summary>Drops cells nearer to the ground's edge (a missing cell, a drop or a wall-like step) than the agent radius.</summary>
    private static void Erode(float[] heights, bool[] walkable, int width, int depth, NavMeshBuildSettings settings)
    {
        var cell = settings.CellSize;
        var reach = (int)Math.Ceiling(settings.AgentRadius / cell);
        var blocked = new List<int>();
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = z * width + x;
                if (!walkable[i] || !NearEdge(x, z))
                    continue;
                blocked.Add(i);
            }
        }
        foreach (var i in blocked)
            walkable[i] = false;

        bool NearEdge(int x, int z)
        {
            var h = heights[z * width + x];
            for (var dz = -reach; dz <= reach; dz++)
            {
                for (var dx = -reach; dx <= reach; dx++)
                {
                    if (dx == 0 && dz == 0)
                        continue;
                    // The boundary lies half a cell before the centre of the cell beyond it.
                    var gap = MathF.Sqrt(dx * dx + dz * dz) * cell - cell / 2f;
                    // With the default 0.25 m cell and 0.3 m radius, direct neighbours have a gap
                    // of 0.125 and diagonal ones about 0.23, so both count; two cells away is
                    // 0.375 and is skipped. A zero radius makes reach 0, and nothing is eroded.
                    if (gap >= settings.AgentRadius)
                        continue;
                    var nx = x + dx;
                    var nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= width || nz >= depth)
                        return true;
                    var nh = heights[nz * width + nx];
                    // The allowed difference grows with the distance in cells, so a steady slope
                    // is no edge: at 0.35 m per step, a cell two away may differ by 0.7 m.
                    if (float.IsNaN(nh) || MathF.Abs(nh - h) > settings.MaxStepHeight * Math.Max(1, Math.Max(Math.Abs(dx), Math.Abs(dz))))
                        return true;
                }
            }
            return false;
        }
    }

    private static void Block(NavObstacle obstacle, Vector2 origin, int width, int depth, float[] heights, bool[] walkable, NavMeshBuildSettings settings)
    {
        var cell = settings.CellSize;
        var half = new Vector2(obstacle.Size.X / 2f, obstacle.Size.Z / 2f);
        var yaw = obstacle.YawDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(yaw);
        // Half the footprint's diagonal plus the radius bounds the box at any yaw, so the cell
        // range needs no rotation.
        var extent = half.Length() + settings.AgentRadius;
        // Feet strictly between bottom and top are blocked. A box from 0 to 2 m with a 2 m agent
        // blocks floors between -2 and 2; a floor exactly at 2 stays walkable.
        var bottom = obstacle.Center.Y - obstacle.Size.Y / 2f - settings.AgentHeight;
        var top = obstacle.Center.Y + obstacle.Size.Y / 2f;
        var x0 = Math.Max(0, (int)Math.Floor((obstacle.Center.X - extent - origin.X) / cell));
        var x1 = Math.Min(width - 1, (int)Math.Floor((obstacle.Center.X + extent - origin.X) / cell));
        var z0 = Math.Max(0, (int)Math.Floor((obstacle.Center.Z - extent - origin.Y) / cell));
        var z1 = Math.Min(depth - 1, (int)Math.Floor((obstacle.Center.Z + extent - origin.Y) / cell));
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var i = z * width + x;
                if (!walkable[i] || heights[i] <= bottom || heights[i] >= top)
                    continue;
                var dx = origin.X + (x + 0.5f) * cell - obstacle.Center.X;
                var dz = origin.Y + (z + 0.5f) * cell - obstacle.Center.Z;
                // Into the box's own axes (the turn is about Y).
                var lx = dx * cos - dz * sin;
                // At a yaw of 90 degrees a world offset of (1, 0) becomes (0, 1), so it is
                // compared with half the box's Z size.
                var lz = dx * sin + dz * cos;
                // Zero on an axis where the centre lies within the box, so the length is the
                // distance to the footprint and the inflated outline has rounded corners.
                var outside = new Vector2(Math.Max(0, Math.Abs(lx) - half.X), Math.Max(0, Math.Abs(lz) - half.Y));
                if (outside.Length() < settings.AgentRadius + 1e-4f)
                    walkable[i] = false;
            }
        }
    }
}
