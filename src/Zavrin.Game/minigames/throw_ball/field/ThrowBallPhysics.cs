using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Zavrin.MiniGame.ThrowBall;

/// <summary>
/// The field's physics world: thrown balls fly straight up, the balloon row falls at its own gravity scale, and a
/// ball entering a balloon's sensor is reported after the step (never inside it, where the world is locked).
/// </summary>
public sealed class ThrowBallPhysics
{
    public const float Gravity = 9.81f;

    private readonly nkast.Aether.Physics2D.Dynamics.World _world = new(AVector2.Zero);
    private readonly List<(Balloon Balloon, BallThrow Ball)> _hits = [];

    public nkast.Aether.Physics2D.Dynamics.World World => _world;

    public Body Ball(BallThrow ball, float radius)
    {
        var body = _world.CreateBody(AVector2.Zero, 0, BodyType.Dynamic);
        body.IgnoreGravity = true;
        body.FixedRotation = true;
        var fixture = body.CreateCircle(radius, 1);
        // Balls pass through each other.
        fixture.CollisionGroup = -1;
        fixture.Tag = ball;
        body.Tag = ball;
        return body;
    }

    public Body Holder() => _world.CreateBody(AVector2.Zero, 0, BodyType.Dynamic);

    /// <summary>A balloon's sensor on the row's holder, at its place in the row.</summary>
    public Fixture BalloonSensor(Body holder, Balloon balloon, float radius, System.Numerics.Vector2 offset)
    {
        var fixture = holder.CreateCircle(radius, 0.01f, new AVector2(offset.X, offset.Y));
        fixture.IsSensor = true;
        fixture.Tag = balloon;
        fixture.OnCollision += (Fixture _, Fixture other, nkast.Aether.Physics2D.Dynamics.Contacts.Contact _) =>
        {
            if (other.Tag is BallThrow ball)
                _hits.Add((balloon, ball));
            return true;
        };
        return fixture;
    }

    /// <summary>Steps the world, then lets each balloon hit in that step react, in the order they happened.</summary>
    public void Step(float seconds)
    {
        if (seconds <= 0)
            return;
        _world.Step(Math.Min(seconds, 1f / 20));
        var hits = _hits.ToList();
        _hits.Clear();
        foreach (var (balloon, ball) in hits)
            balloon.OnHit(ball);
    }
}
