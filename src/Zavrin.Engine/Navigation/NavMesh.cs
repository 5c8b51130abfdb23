using System.Numerics;

namespace Zavrin.Engine.Navigation;

/// <summary>
/// Where agents can walk, as a grid of walkable cells (see <see cref="NavMeshBuilder"/>). Paths are found
/// with A* over the eight neighbours of a cell (no cutting past blocked corners) and then pulled straight:
/// a corner is kept only where the straight line to the next one would leave the walkable cells.
/// </summary>
public sealed class NavMesh
{
    private static readonly (int Dx, int Dz)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly float[] _heights;
    private readonly bool[] _walkable;
    private readonly Vector2 _origin;
    private readonly SearchScratch _search = new();

    internal NavMesh(NavMeshBuildSettings settings, Vector2 origin, int width, int depth, float[] heights, bool[] walkable)
    {
        Settings = settings;
        _origin = origin;
        Width = width;
        Depth = depth;
        _heights = heights;
        _walkable = walkable;
    }

    /// <summary>The settings the mesh was built with.</summary>
    public NavMeshBuildSettings Settings { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    /// <summary>How far off the mesh the start and end of a path may lie and still be snapped onto it.</summary>
    public float SnapDistance { get; set; } = 1f;

    /// <summary>Builds a mesh of the walkable triangles less the obstacles.</summary>
    public static NavMesh Build(NavMeshSource source, NavMeshBuildSettings? settings = null) =>
        NavMeshBuilder.Build(source, settings ?? new NavMeshBuildSettings());

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of a point.</summary>
    public bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        if (Width == 0 || maxDistance < 0)
            return false;
        var cell = Settings.CellSize;
        var reach = (int)Math.Ceiling(maxDistance / cell) + 1;
        var (cx, cz) = CellOf(point);
        var best = float.MaxValue;
        for (var z = Math.Max(0, cz - reach); z <= Math.Min(Depth - 1, cz + reach); z++)
        {
            for (var x = Math.Max(0, cx - reach); x <= Math.Min(Width - 1, cx + reach); x++)
            {
                var i = z * Width + x;
                if (!_walkable[i])
                    continue;
                var candidate = new Vector3(
                    Nearest(point.X, _origin.X + x * cell, cell),
                    _heights[i],
                    Nearest(point.Z, _origin.Y + z * cell, cell));
                var distance = Vector3.Distance(point, candidate);
                if (distance <= maxDistance && distance < best)
                {
                    best = distance;
                    hit = new NavMeshHit(true, candidate, distance);
                }
            }
        }
        return hit.Hit;
    }

    /// <summary>The nearest coordinate in [start, start + size]; a point from outside lands just inside so that it maps to that cell.</summary>
    private static float Nearest(float value, float start, float size)
    {
        const float inset = 1e-3f;
        if (value < start)
            return start + inset;
        if (value >= start + size)
            return start + size - inset;
        return value;
    }

    /// <summary>
    /// Finds a path; true when there is one (complete, or partial up to the reachable point nearest to the
    /// destination). False and an invalid path when the start is not on the mesh.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        path.ClearCorners();
        if (!SamplePosition(from, out var start, SnapDistance))
            return false;
        var startCell = Index(CellOf(start.Position));
        var hasEnd = SamplePosition(to, out var end, SnapDistance);
        var goalCell = hasEnd ? Index(CellOf(end.Position)) : -1;

        lock (_search)
        {
            var cells = FindCells(startCell, goalCell, hasEnd ? end.Position : to, out var reached);
            var complete = hasEnd && reached;
            var last = complete ? end.Position : Center(cells[^1]);
            var points = _search.Points;
            points.Clear();
            points.Add(start.Position);
            for (var i = 1; i < cells.Count - 1; i++)
                points.Add(Center(cells[i]));
            points.Add(last);
            path.Set(Smooth(points, _search.Corners), complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial);
        }
        return true;
    }

    /// <summary>A* from the start cell; the cells of the path to the goal, or to the reached cell nearest to the target.</summary>
    private List<int> FindCells(int start, int goal, Vector3 target, out bool reached)
    {
        var cell = Settings.CellSize;
        var search = _search;
        search.Begin(Width * Depth);
        var (cost, cameFrom, seen, closed, stamp, open) = (search.Cost!, search.CameFrom!, search.Seen!, search.Closed!, search.Stamp, search.Open);
        seen[start] = stamp;
        cost[start] = 0f;
        cameFrom[start] = -1;
        open.Enqueue(start, Heuristic(start));
        var nearest = start;
        var nearestDistance = HorizontalDistance(start);
        reached = false;
        while (open.TryDequeue(out var current, out _))
        {
            if (closed[current] == stamp)
                continue;
            closed[current] = stamp;
            if (current == goal)
            {
                reached = true;
                nearest = current;
                break;
            }
            var distance = HorizontalDistance(current);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (current, distance);
            var x = current % Width;
            var z = current / Width;
            foreach (var (dx, dz) in Neighbours)
            {
                if (!CanStep(x, z, dx, dz))
                    continue;
                var next = (z + dz) * Width + x + dx;
                var step = (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f) * cell;
                var nextCost = cost[current] + step;
                if (seen[next] == stamp && cost[next] <= nextCost)
                    continue;
                seen[next] = stamp;
                cost[next] = nextCost;
                cameFrom[next] = current;
                open.Enqueue(next, nextCost + Heuristic(next));
            }
        }

        var cells = search.Cells;
        cells.Add(nearest);
        while (cameFrom[cells[^1]] is var previous and >= 0)
            cells.Add(previous);
        cells.Reverse();
        return cells;

        float Heuristic(int i) => goal < 0 ? HorizontalDistance(i) : Octile(i, goal) * cell;

        float HorizontalDistance(int i)
        {
            var c = Center(i);
            return Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(target.X, target.Z));
        }
    }

    private float Octile(int a, int b)
    {
        var dx = Math.Abs(a % Width - b % Width);
        var dz = Math.Abs(a / Width - b / Width);
        return Math.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz);
    }

    private bool CanStep(int x, int z, int dx, int dz)
    {
        if (!IsWalkable(x + dx, z + dz) || !StepOk(x, z, x + dx, z + dz))
            return false;
        // A diagonal needs both cells beside it, so paths do not squeeze past a blocked corner.
        return dx == 0 || dz == 0 || (IsWalkable(x + dx, z) && IsWalkable(x, z + dz));
    }

    private bool StepOk(int x, int z, int nx, int nz) =>
        MathF.Abs(_heights[z * Width + x] - _heights[nz * Width + nx]) <= Settings.MaxStepHeight;

    private List<Vector3> Smooth(List<Vector3> points, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(points[0]);
        var anchor = 0;
        for (var i = 1; i < points.Count - 1; i++)
        {
            if (!IsClear(points[anchor], points[i + 1]))
            {
                corners.Add(points[i]);
                anchor = i;
            }
        }
        if (points.Count > 1)
            corners.Add(points[^1]);
        return corners;
    }

    /// <summary>Walks the segment in quarter cells, checking each cell and each change of cell.</summary>
    private bool IsClear(Vector3 from, Vector3 to)
    {
        var (px, pz) = CellOf(from);
        if (!IsWalkable(px, pz))
            return false;
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        var steps = (int)Math.Ceiling(flat.Length() / (Settings.CellSize * 0.25f));
        for (var s = 1; s <= steps; s++)
        {
            var p = Vector3.Lerp(from, to, (float)s / steps);
            var (x, z) = CellOf(p);
            if (x == px && z == pz)
                continue;
            if (!IsWalkable(x, z) || !StepOk(px, pz, x, z))
                return false;
            // Moving diagonally between cells passes their shared corner: both side cells must be open.
            if (x != px && z != pz && (!IsWalkable(x, pz) || !IsWalkable(px, z)))
                return false;
            (px, pz) = (x, z);
        }
        return true;
    }

    internal float HeightAt(Vector3 point, float fallback)
    {
        var (x, z) = CellOf(point);
        return InGrid(x, z) && !float.IsNaN(_heights[z * Width + x]) ? _heights[z * Width + x] : fallback;
    }

    private (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - _origin.X) / Settings.CellSize), (int)MathF.Floor((p.Z - _origin.Y) / Settings.CellSize));

    private int Index((int X, int Z) cell) => cell.Z * Width + cell.X;

    private Vector3 Center(int i) =>
        new(_origin.X + (i % Width + 0.5f) * Settings.CellSize, _heights[i], _origin.Y + (i / Width + 0.5f) * Settings.CellSize);

    private bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    private bool IsWalkable(int x, int z) => InGrid(x, z) && _walkable[z * Width + x];

    /// <summary>
    /// What a path search works in, kept from one search to the next so that walking a crowd makes no garbage: per
    /// cell the cost so far, where it was reached from, and the search that last saw and closed it (a newer search
    /// ignores older marks instead of clearing them).
    /// </summary>
    private sealed class SearchScratch
    {
        public float[]? Cost;
        public int[]? CameFrom;
        public int[]? Seen;
        public int[]? Closed;
        public int Stamp;
        public readonly PriorityQueue<int, float> Open = new();
        public readonly List<int> Cells = new();
        public readonly List<Vector3> Points = new();
        public readonly List<Vector3> Corners = new();

        public void Begin(int cellCount)
        {
            if (Cost is null || Cost.Length != cellCount || Stamp == int.MaxValue)
            {
                Cost = new float[cellCount];
                CameFrom = new int[cellCount];
                Seen = new int[cellCount];
                Closed = new int[cellCount];
                Stamp = 0;
            }
            Stamp++;
            Open.Clear();
            Cells.Clear();
        }
    }
}
