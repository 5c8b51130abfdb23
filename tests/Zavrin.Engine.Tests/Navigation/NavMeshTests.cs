using System.Numerics;
using Zavrin.Engine.Navigation;

namespace Zavrin.Engine.Tests.Navigation;

public class NavMeshTests
{
    private const float Radius = 0.3f;

    /// <summary>A 10 m square with a wall 1 m thick and 6 m long across its middle (x = 0, z in -3..3).</summary>
    private static NavMesh WalledSquare(float wallYaw = 0f) => NavMesh.Build(new NavMeshSource()
        .AddQuad(Vector3.Zero, new Vector2(10, 10))
        .AddObstacle(new Vector3(0, 1, 0), new Vector3(1, 2, 6), wallYaw));

    /// <summary>Home ground at the origin, an island across a gap and a ledge one metre up beside home.</summary>
    private static NavMesh Islands() => NavMesh.Build(new NavMeshSource()
        .AddQuad(Vector3.Zero, new Vector2(4, 4))
        .AddQuad(new Vector3(10, 0, 0), new Vector2(4, 4))
        .AddQuad(new Vector3(0, 1, 4), new Vector2(4, 4)));

    private static float DistanceToWall(Vector3 p) =>
        new Vector2(Math.Max(0, Math.Abs(p.X) - 0.5f), Math.Max(0, Math.Abs(p.Z) - 3f)).Length();

    [Fact]
    public void CorridorPathIsOneStraightSegment()
    {
        var mesh = NavMesh.Build(new NavMeshSource().AddQuad(Vector3.Zero, new Vector2(10, 2)));
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(-4, 0, 0), new Vector3(4, 0, 0.2f), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(2, path.Corners.Count);
        Assert.Equal(new Vector3(4, 0, 0.2f), path.Corners[^1]);
    }

    [Fact]
    public void PathGoesAroundAnObstacleKeepingTheAgentRadius()
    {
        var mesh = WalledSquare();
        var path = new NavMeshPath();

        Assert.True(mesh.CalculatePath(new Vector3(-3, 0, 0), new Vector3(3, 0, 0), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.True(path.Corners.Count >= 3, "a straight line would cross the wall");
        // The shortest way round the clearance is 9.53 m; the grid may add a little.
        Assert.InRange(path.Length, 9.5f, 10f);
        for (var i = 1; i < path.Corners.Count; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], t);
                Assert.True(DistanceToWall(p) >= Radius - 0.05f, $"{p} is inside the wall's clearance");
                Assert.InRange(Math.Abs(p.X), 0, 5 - Radius + 0.05f);
                Assert.InRange(Math.Abs(p.Z), 0, 5 - Radius + 0.05f);
            }
        }
    }

    [Theory]
    [InlineData(10f, 0f, "across a gap")]
    [InlineData(0f, 4.5f, "up a one metre ledge")]
    [InlineData(40f, 40f, "far off the mesh")]
    public void UnreachableTargetsGiveAPartialPathEndingOnHomeGround(float x, float z, string why)
    {
        var path = new NavMeshPath();

        Assert.True(Islands().CalculatePath(new Vector3(0, 0, 0), new Vector3(x, z > 4 ? 1 : 0, z), path), why);

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.Corners[^1];
        Assert.InRange(end.X, -2f, 2f);
        Assert.InRange(end.Z, -2f, 2f);
        Assert.Equal(0f, end.Y);
    }

    [Fact]
    public void StartOffTheMeshHasNoPath()
    {
        var path = new NavMeshPath();
        Assert.False(Islands().CalculatePath(new Vector3(5, 0, -10), Vector3.Zero, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Theory]
    [InlineData(2f, 0.5f, 2f, 2f, 0f, 2f, 0.5f)] // above the ground: straight down
    [InlineData(0f, 0f, 1f, 0.8f, 0f, 1f, 0.8f)] // inside the wall: out to its clearance, either side
    [InlineData(5.5f, 0f, 0f, 4.7f, 0f, 0f, 0.8f)] // beyond the edge: back to the eroded border
    public void SamplePositionFindsTheNearestWalkablePoint(float px, float py, float pz, float hx, float hy, float hz, float distance)
    {
        Assert.True(WalledSquare().SamplePosition(new Vector3(px, py, pz), out var hit, 2f));

        Assert.True(hit.Hit);
        Assert.Equal(hx, Math.Abs(hit.Position.X), 0.06f);
        Assert.Equal(hy, hit.Position.Y, 0.001f);
        Assert.Equal(hz, hit.Position.Z, 0.06f);
        Assert.Equal(distance, hit.Distance, 0.06f);
    }

    [Fact]
    public void SamplePositionFailsBeyondMaxDistance()
    {
        Assert.False(WalledSquare().SamplePosition(new Vector3(9, 0, 0), out var hit, 2f));
        Assert.False(hit.Hit);
    }

    [Fact]
    public void TurnedObstacleBlocksItsOwnFootprint()
    {
        var turned = WalledSquare(wallYaw: 90f);
        // Turned a quarter, the wall runs along X: the point (2, 0, 0) is inside it, (0, 0, 2) is open.
        Assert.True(turned.SamplePosition(new Vector3(0, 0, 2), out var open, 0.01f));
        Assert.False(turned.SamplePosition(new Vector3(2, 0, 0), out _, 0.5f));
        Assert.Equal(0f, open.Distance, 0.001f);
    }

    /// <summary>Searches one after another on one mesh keep nothing of each other: each path is the one a fresh mesh finds.</summary>
    [Fact]
    public void SearchesInARowFindTheSamePathsAsAFreshMeshDoes()
    {
        (Vector3 From, Vector3 To)[] trips =
        [
            (new Vector3(-3, 0, 0), new Vector3(3, 0, 0)),
            (new Vector3(-3, 0, 0), new Vector3(-3, 0, 4)),
            (new Vector3(2, 0, -4), new Vector3(20, 0, 0)),
            (new Vector3(3, 0, 0), new Vector3(-3, 0, 0)),
            (new Vector3(-3, 0, 0), new Vector3(3, 0, 0)),
        ];
        var shared = WalledSquare();
        foreach (var (from, to) in trips)
        {
            var again = new NavMeshPath();
            var fresh = new NavMeshPath();
            Assert.True(shared.CalculatePath(from, to, again));
            Assert.True(WalledSquare().CalculatePath(from, to, fresh));
            Assert.Equal(fresh.Status, again.Status);
            Assert.Equal(fresh.Corners, again.Corners);
        }
    }
}
