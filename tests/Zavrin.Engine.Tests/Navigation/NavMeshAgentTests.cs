/*
 * Walks a NavMeshAgent over a small mesh and checks where it ends up. The constructor makes that
 * mesh the active one before a test creates its agent. NewAgent then warps the agent to its start,
 * and the test gives it a destination or an offset and, where walking is involved, steps the host.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;

namespace Zavrin.Engine.Tests.Navigation;

public class NavMeshAgentTests : EngineTest
{
    public NavMeshAgentTests()
    {
        // The wall covers x from -0.5 to 0.5 and z from -3 to 3, which leaves a way round at both
        // ends of the 10 by 10 ground.
        NavigationSystem.Current.Active = NavMesh.Build(new NavMeshSource()
            .AddQuad(Vector3.Zero, new Vector2(10, 10))
            .AddObstacle(new Vector3(0, 1, 0), new Vector3(1, 2, 6)));
    }

    private static NavMeshAgent NewAgent(Vector3 at)
    {
        var agent = new GameObject("walker").AddComponent<NavMeshAgent>();
        // A start off the mesh fails here and not later as a puzzling walk.
        Assert.True(agent.Warp(at));
        return agent;
    }

    [Fact]
    public void AgentWalksAroundTheWallAndStopsWithinStoppingDistance()
    {
        var agent = NewAgent(new Vector3(-3, 0, 0));
        agent.StoppingDistance = 0.5f;
        var target = new Vector3(3, 0, 0);
        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);

        var closest = float.MaxValue;
        Assert.True(Host.StepUntil(() =>
        {
            // Only frames with the agent level with the wall's thickness count; the others yield
            // MaxValue and leave the minimum alone.
            closest = Math.Min(closest, Math.Abs(agent.Transform.Position.X) < 0.5f ? Math.Abs(agent.Transform.Position.Z) : float.MaxValue);
            return !agent.HasPath;
        }, 600));

        var distance = Vector3.Distance(agent.Transform.Position, target);
        // The lower bound shows that the agent halts on entering the 0.5 range and doesn't walk on
        // to the target.
        Assert.InRange(distance, 0.4f, 0.5f + 1e-3f);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance);
        Assert.True(closest >= 3f, "the agent must pass around the wall's end, not through it");
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void AgentFacesWhereItWalksAndRespectsTopSpeed()
    {
        var agent = NewAgent(new Vector3(-4, 0, 4));
        // Turning this fast takes next to no time, so the facing checked below is the walking
        // direction and not a turn still under way.
        agent.AngularSpeed = 10_000f;
        agent.SetDestination(new Vector3(4, 0, 4));
        Host.StepSeconds(1);

        Assert.True(agent.Velocity.Length() <= agent.Speed + 1e-3f);
        Assert.True(agent.Velocity.X > 1f);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void DisabledOrStoppedAgentsStayPut()
    {
        var agent = NewAgent(new Vector3(-4, 0, 4));
        agent.SetDestination(new Vector3(4, 0, 4));
        agent.Enabled = false;
        Host.Step(30);
        Assert.True(Vector3.Distance(new Vector3(-4, 0, 4), agent.Transform.Position) < 1e-4f);

        // Both flags change before the next step, so the agent gets no frame in which it could
        // walk.
        agent.Enabled = true;
        agent.IsStopped = true;
        Host.Step(30);
        Assert.True(Vector3.Distance(new Vector3(-4, 0, 4), agent.Transform.Position) < 1e-4f);
        // Stopping keeps the path, so clearing IsStopped is enough to walk on without a new
        // destination.
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Host.Step(30);
        Assert.True(agent.Transform.Position.X > -4f);
    }

    [Fact]
    public void MovingByAnOffsetSlidesAlongAWallAndNeverCrossesIt()
    {
        var agent = NewAgent(new Vector3(-2, 0, 0));

        // Small steps into the wall at a slant: across is blocked, along is not.
        for (var i = 0; i < 20; i++)
            Assert.True(agent.Move(new Vector3(0.3f, 0, 0.05f)));
        var at = agent.Transform.Position;
        // Unblocked, 20 steps of 0.3 would end at x = 4. The wall's face at -0.5 holds x back
        // while z still gains 20 * 0.05 = 1.
        Assert.InRange(at.X, -1.5f, -0.5f);
        Assert.Equal(1f, at.Z, 0.1f);

        // One long offset straight through the wall ends at its near side.
        Assert.True(agent.Move(new Vector3(4, 0, 0)));
        Assert.True(agent.Transform.Position.X < -0.5f, $"crossed to {agent.Transform.Position}");

        // Off the mesh there is nowhere to go.
        agent.Transform.Position = new Vector3(30, 0, 0);
        Assert.False(agent.Move(new Vector3(0.1f, 0, 0)));
        Assert.Equal(new Vector3(30, 0, 0), agent.Transform.Position);
    }

    [Fact]
    public void WarpPlacesWithoutWalkingAndDropsThePath()
    {
        var agent = NewAgent(new Vector3(-4, 0, 4));
        agent.SetDestination(new Vector3(4, 0, 4));

        // The point floats 0.4 above the ground; the agent must land on the mesh at y = 0.
        Assert.True(agent.Warp(new Vector3(3, 0.4f, -3)));

        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(new Vector3(3, 0, -3), agent.Transform.Position) < 1e-3f);
        Assert.False(agent.Warp(new Vector3(30, 0, 0)));
    }
}
