using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// A trigger volume for the balls of the pool: at every simulation step it tells which balls out of the pool have
/// come into it since the step before. Checking every step, not every frame, keeps a fast ball from slipping through.
/// </summary>
public abstract class BallVolume : Behaviour
{
    public BallController? balls;
    private readonly HashSet<Ball> _inside = [];
    private DynamicsWorld? _world;

    /// <summary>Starts checking at the steps of <paramref name="world"/>.</summary>
    public void Watch(DynamicsWorld world)
    {
        if (_world is not null)
            _world.BeforeStep -= Check;
        _world = world;
        world.BeforeStep += Check;
    }

    protected override void OnDestroy()
    {
        if (_world is not null)
            _world.BeforeStep -= Check;
    }

    /// <summary>Whether a ball's centre at <paramref name="position"/> is inside the volume.</summary>
    public abstract bool Contains(Vector3 position);

    /// <summary>A ball came into the volume.</summary>
    public abstract void OnBallEnter(Ball ball);

    /// <summary>Looks at every ball out of the pool once; the balls that came in are told after the look.</summary>
    public void Check(float seconds = 0)
    {
        var pool = balls?.pooler?.ExternalPool;
        if (pool is null)
            return;
        _inside.RemoveWhere(ball => ball.IsDestroyed || !pool.Contains(ball));
        List<Ball>? entered = null;
        foreach (var ball in pool)
        {
            var position = ball.Body?.Position ?? ball.Transform.Position;
            if (!Contains(position) || ball.StatusBall == StatusBall.Hit)
            {
                _inside.Remove(ball);
                continue;
            }
            if (_inside.Add(ball))
                (entered ??= []).Add(ball);
        }
        foreach (var ball in entered ?? [])
            OnBallEnter(ball);
    }
}
